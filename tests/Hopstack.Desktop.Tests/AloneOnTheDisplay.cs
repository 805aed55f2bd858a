namespace Hopstack.Desktop.Tests;

/// <summary>
/// Tests that drive a window with X input and read its pixels run after the others, one at a time: a second window
/// opening on the same display takes the keyboard's focus, and the game pauses a round it cannot hear.
/// </summary>
[CollectionDefinition(nameof(AloneOnTheDisplay), DisableParallelization = true)]
public sealed class AloneOnTheDisplay
{
}
