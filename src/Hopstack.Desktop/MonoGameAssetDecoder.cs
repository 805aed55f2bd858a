using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop;

/// <summary>
/// Decodes pictures into GPU textures with their colour premultiplied by alpha (so scaled edges blend without a dark
/// or bright fringe) and sounds into MonoGame sound effects; without an audio device, sounds keep only their length.
/// A file the decoders refuse is reported as unreadable data naming the file.
/// </summary>
internal sealed class MonoGameAssetDecoder(GraphicsDevice device, bool audible) : IAssetDecoder
{
    public Sprite DecodeSprite(string name, string file)
    {
        Texture2D texture;
        try
        {
            texture = Texture2D.FromFile(device, file, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException or OutOfMemoryException))
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }

        texture.Name = name;
        return new Sprite(name, texture.Width, texture.Height, texture);
    }

    public AudioClip DecodeClip(string name, string file)
    {
        if (!audible)
        {
            return new AudioClip(name, WaveHeader.Read(file).Duration);
        }

        SoundEffect effect;
        try
        {
            effect = SoundEffect.FromFile(file);
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException or OutOfMemoryException))
        {
            throw new InvalidDataException($"{file}: {e.Message}", e);
        }

        effect.Name = name;
        return new AudioClip(name, (float)effect.Duration.TotalSeconds, effect);
    }
}
