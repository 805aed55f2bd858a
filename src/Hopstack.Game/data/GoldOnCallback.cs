/// <summary>Told of every change of the player's gold.</summary>
public delegate void GoldOnCallback(int gold);
