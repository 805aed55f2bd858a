namespace SoundGen.Sounds;

/// <summary>One sine partial of a struck tone: its frequency ratio to the note, level and decay time (seconds).</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);
