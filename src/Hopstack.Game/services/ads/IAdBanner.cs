/// <summary>A banner of an <see cref="IAdNetwork"/>: loaded once and shown for the rest of the run.</summary>
public interface IAdBanner
{
    /// <summary>The banner has opened (shown its content).</summary>
    event Action? Opening;

    /// <summary>The banner has loaded.</summary>
    event Action? Loaded;

    /// <summary>The banner could not load; the network's message says why.</summary>
    event Action<string>? FailedToLoad;

    /// <summary>Loads the banner (an empty request).</summary>
    void Load();

    /// <summary>Shows the banner, once it has loaded.</summary>
    void Show();
}
