/// <summary>
/// The pause protocol of the game screen's objects: their pause and continue handlers join the pause hub's lists
/// at the start of their life and leave them when they are destroyed, if the hub is still there.
/// </summary>
public static class PauseSubscription
{
    /// <summary>Appends the two handlers to the hub's lists.</summary>
    public static void Add(OnPauseCallback? pause, OnContinueCallback? resume)
    {
        if (PauseManager.Instance is { } hub)
        {
            hub.onPauseCallback += pause;
            hub.onContinueCallback += resume;
        }
    }

    /// <summary>Removes the two handlers again; nothing when the hub has already gone with its screen.</summary>
    public static void Remove(OnPauseCallback? pause, OnContinueCallback? resume)
    {
        if (PauseManager.Instance is { } hub)
        {
            hub.onPauseCallback -= pause;
            hub.onContinueCallback -= resume;
        }
    }
}
