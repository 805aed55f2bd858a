using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>
/// One piece of a rig: its picture box and drawing (which gets the side, -1 left or +1 right, for mirrored pairs),
/// its bone's place (X, Y) in the parent bone and its picture's centre (SlotX, SlotY) in its own bone.
/// </summary>
public sealed record Piece(int Width, int Height, Action<SKCanvas, float> Draw, float X = 0f, float Y = 0f, float SlotX = 0f, float SlotY = 0f)
{
    public static Action<SKCanvas, float> Same(Action<SKCanvas> draw) => (c, _) => draw(c);
}
