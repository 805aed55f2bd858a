/// <summary>Told when the game resumes.</summary>
public delegate void OnContinueCallback();
