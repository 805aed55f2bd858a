/// <summary>Told when the game pauses.</summary>
public delegate void OnPauseCallback();
