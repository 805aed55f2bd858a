/// <summary>Told when the game pauses.</summary>
public delegate void OnPauseCallback();

/// <summary>Told when the game resumes.</summary>
public delegate void OnContinueCallback();

/// <summary>A factory's return operation, bound to the factory that made the object.</summary>
public delegate void ReturnFactory<in T>(T thisObject);
