namespace Larkfen.Audio;

/// <summary>Told when a sound switch or volume changes, whoever changed it (the in-game menu, the settings).</summary>
public delegate void SoundChangedCallback();
