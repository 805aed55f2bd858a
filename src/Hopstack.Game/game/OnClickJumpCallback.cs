/// <summary>Told when a tapped jump has landed.</summary>
public delegate void OnClickJumpCallback();
