namespace Hopstack.Platform;

/// <summary>A slot as written: a picture placed in a bone's space.</summary>
internal sealed class SlotRecord
{
    public string? name = null;
    public string? bone = null;
    public string? picture = null;
    public float x = 0f;
    public float y = 0f;
    public float rotation = 0f;
    public float width = 0f;
    public float height = 0f;
    public float[]? color = null;
}
