/// <summary>Told of every change of the player's gold.</summary>
public delegate void GoldOnCallback(int gold);

/// <summary>Told of every change of the best score.</summary>
public delegate void BestScoreOnCallback(int score);

/// <summary>Fired when an item tile is tapped.</summary>
public delegate void ItemSelect(ItemSlot slot);

/// <summary>Told of every change of the player's settings, naming the one that changed.</summary>
public delegate void SettingChangedCallback(Setting setting);
