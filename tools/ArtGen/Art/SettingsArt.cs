using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The settings panel's own pieces: the choice pill with its two chevrons (a nine-slice like the other pills, the
/// chevrons inside its round ends) and the slider's knob, a small dome like the round buttons. The slider's groove and
/// fill are the loading bar's.
/// </summary>
public static class SettingsArt
{
    public static void AddTo(Book book)
    {
        book.Add("Texture/UI/Settings/Choice", 360, 130, Choice);
        book.Add("Texture/UI/Settings/Knob", 96, 96, c => ButtonArt.Round(c, Ink.Hex(0xFFD23F), 48f, 44f, 36f));
    }

    /// <summary>A sky-blue pill with a chevron pointing out of each end.</summary>
    private static void Choice(SKCanvas c)
    {
        SelectionArt.Pill(c, 360, 130, Ink.Hex(0x4AA8FF));
        const float y = 60f;
        Toon.Line(c, 44, y - 16, 30, y, 9f, Ink.White);
        Toon.Line(c, 30, y, 44, y + 16, 9f, Ink.White);
        Toon.Line(c, 316, y - 16, 330, y, 9f, Ink.White);
        Toon.Line(c, 330, y, 316, y + 16, 9f, Ink.White);
    }
}
