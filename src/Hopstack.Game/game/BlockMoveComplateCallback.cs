/// <summary>Told when a tapped block has finished sliding onto the tower.</summary>
public delegate void BlockMoveComplateCallback();
