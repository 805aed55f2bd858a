/// <summary>Told when a tapped block has been made, before it slides in.</summary>
public delegate void BlockCreateCallback(Block block, bool isSpecial);

/// <summary>Told when the tower steps down: the dropped size and the round's speed factor.</summary>
public delegate void BlockDropCallback(Vector2 size, float upSpeed);

/// <summary>Told when a tapped block has finished sliding onto the tower.</summary>
public delegate void BlockMoveComplateCallback();

/// <summary>Told when a tapped jump has landed.</summary>
public delegate void OnClickJumpCallback();
