/// <summary>
/// Settings chosen for one run from the command line (see <see cref="SettingsManager.UseForThisRun"/>), held in an
/// engine slot: they win over the stored settings and are never stored. Volumes are 0 to 1; null leaves the stored one.
/// </summary>
public sealed record RunSettings(bool ReducedMotion = false, float? MusicVolume = null, float? EffectsVolume = null);
