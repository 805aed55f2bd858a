/// <summary>Told when the tower steps down: the dropped size and the round's speed factor.</summary>
public delegate void BlockDropCallback(Vector2 size, float upSpeed);
