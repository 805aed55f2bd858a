namespace SoundGen.Synth;

/// <summary>The three simultaneous outputs of a state-variable filter.</summary>
public readonly record struct SvfOutput(double Low, double Band, double High);
