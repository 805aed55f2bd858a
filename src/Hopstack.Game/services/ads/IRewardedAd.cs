/// <summary>
/// A rewarded advertisement of an <see cref="IAdNetwork"/>: loaded, then shown once. While it shows, the player may
/// earn the reward (<see cref="Earned"/>) and closes it (<see cref="Closed"/>), in either order and in the same frame
/// or not; or it fails to show (<see cref="FailedToShow"/>) and neither follows.
/// </summary>
public interface IRewardedAd
{
    /// <summary>The player has earned the reward.</summary>
    event Action? Earned;

    /// <summary>The advertisement has closed.</summary>
    event Action? Closed;

    /// <summary>The advertisement could not show; the network's message says why.</summary>
    event Action<string>? FailedToShow;

    /// <summary>True once it has loaded and can show.</summary>
    bool IsLoaded { get; }

    /// <summary>Loads it (an empty request).</summary>
    void Load();

    /// <summary>Shows it; only once it is loaded.</summary>
    void Show();
}
