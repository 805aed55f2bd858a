namespace Hopstack.Platform;

/// <summary>A bone as written: its setup pose relative to its parent.</summary>
internal sealed class BoneRecord
{
    public string? name = null;
    public string? parent = null;
    public float x = 0f;
    public float y = 0f;
    public float rotation = 0f;
    public float scaleX = 1f;
    public float scaleY = 1f;
}
