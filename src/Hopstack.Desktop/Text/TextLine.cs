namespace Hopstack.Desktop.Text;

/// <summary>One laid-out line of a text: where it starts in the string, how many characters, its width in font pixels.</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
