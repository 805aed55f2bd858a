/// <summary>
/// Fired by a character or background slot: when tapped and when made as the stored selection (eventOpen true), and
/// with id 0, not locked and eventOpen false when a counted background it shows has run out of games.
/// </summary>
public delegate void Select(int id, bool isLock, bool eventOpen);

/// <summary>What a completed purchase of the character or background <paramref name="id"/> unlocks.</summary>
public delegate void BuyCallback(int id);
