/// <summary>
/// The pause protocol of the game screen's objects: their pause and continue handlers join the pause hub's lists
/// at the start of their life and leave them when they are destroyed, if the hub is still there.
/// </summary>
public static class PauseSubscription
{
    /// <summary>
    /// Appends the two handlers to the hub's lists. One that joins while the hub is paused is paused at once: an
    /// object whose life starts late (the game screen's, first shown from the lobby) would otherwise run through a
    /// pause that began before it.
    /// </summary>
    public static void Add(OnPauseCallback? pause, OnContinueCallback? resume)
    {
        if (PauseManager.Instance is { } hub)
        {
            hub.onPauseCallback += pause;
            hub.onContinueCallback += resume;
            if (hub.IsPause)
            {
                pause?.Invoke();
            }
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
