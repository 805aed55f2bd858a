namespace Hopstack.Platform;

/// <summary>
/// One thing to tell the player: <see cref="Code"/> names the text in the game's text table, and
/// <see cref="Argument"/> (possibly empty) fills that text's "{0}".
/// </summary>
public readonly record struct PlayerNotice(string Code, string Argument);
