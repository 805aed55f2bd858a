namespace SoundGen.Sounds;

/// <summary>A one-shot sound: its resource path (no extension), how to make it and the peak it is scaled to.</summary>
public sealed record EffectEntry(string Path, Func<double[]> Build, double PeakDb = -3.0);
