namespace Hopstack.Platform;

/// <summary>Turns asset files into the host's pictures and sounds (GPU textures on the desktop, sizes only headless).</summary>
public interface IAssetDecoder
{
    /// <summary>Decodes a PNG file into a picture named <paramref name="name"/>.</summary>
    Sprite DecodeSprite(string name, string file);

    /// <summary>Decodes a WAV file into a sound named <paramref name="name"/>.</summary>
    AudioClip DecodeClip(string name, string file);
}
