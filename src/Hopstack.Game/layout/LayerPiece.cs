/// <summary>One piece of a <see cref="LayerPieceTable"/>, in pixels: its rectangle on the sheet, and its top-left corner in the layer.</summary>
public sealed class LayerPiece
{
    public int x;
    public int y;
    public int width;
    public int height;
    public int left;
    public int top;
}
