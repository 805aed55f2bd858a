namespace Hopstack.Platform;

/// <summary>How a shake moves: its size, how often it turns, how far each turn strays and whether it dies down.</summary>
/// <param name="Strength">The largest offset from the start.</param>
/// <param name="Vibrato">Turns per second, roughly.</param>
/// <param name="Randomness">How far (degrees, 0..180) each turn strays from straight back.</param>
/// <param name="Snapping">Rounds the shaken value to whole units.</param>
/// <param name="FadeOut">The offsets shrink to nothing over the duration.</param>
internal readonly record struct ShakeSettings(float Strength, int Vibrato, float Randomness, bool Snapping, bool FadeOut);
