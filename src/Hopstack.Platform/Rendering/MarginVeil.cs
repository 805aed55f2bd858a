namespace Hopstack.Platform;

/// <summary>
/// Marks a picture laid over the whole canvas to dim what lies under it (a modal panel's shade) as one that dims the
/// window's margins too: each margin takes one plain quad of the picture's colour over the margin pictures drawn
/// before it (see <see cref="DrawListBuilder.BuildMargin"/>), so a wide window darkens as a whole, not only its canvas.
/// </summary>
public sealed class MarginVeil : Behaviour
{
}
