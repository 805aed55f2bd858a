/// <summary>Told when a tapped block has been made, before it slides in.</summary>
public delegate void BlockCreateCallback(Block block, bool isSpecial);
