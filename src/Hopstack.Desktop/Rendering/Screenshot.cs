using Hopstack.Desktop.Hosting;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Writes what the back buffer holds (the frame just drawn, before it is shown) as an opaque PNG; throws
/// <see cref="OutputFailedException"/> when the file cannot be written.
/// </summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string file)
    {
        var width = device.PresentationParameters.BackBufferWidth;
        var height = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255;
        }

        using var texture = new Texture2D(device, width, height);
        texture.SetData(pixels);
        OutputFile.Write(file, "the screenshot", stream => texture.SaveAsPng(stream, width, height));
    }
}
