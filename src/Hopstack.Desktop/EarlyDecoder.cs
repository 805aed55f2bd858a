namespace Hopstack.Desktop;

/// <summary>The warm-up's decoder: pictures get their size from the header and start decoding for the real screen.</summary>
internal sealed class EarlyDecoder : IAssetDecoder
{
    private readonly HeaderAssetDecoder headers = new();

    public Sprite DecodeSprite(string name, string file)
    {
        var sprite = headers.DecodeSprite(name, file);
        PictureDecodes.Start(file);
        return sprite;
    }

    public AudioClip DecodeClip(string name, string file) => headers.DecodeClip(name, file);
}
