/// <summary>The house network's banner: the strip under the canvas, kept from its creation until it fails to load.</summary>
internal sealed class HouseBanner(HouseAdNetwork network) : IAdBanner, IHouseAd
{
    private bool loaded;
    /// <summary>
    /// Stays set once Show is called, so a Show made before the load ends is remembered and
    /// LoadEnded opens the strip.
    /// </summary>
    private bool wanted;

    public event Action? Opening;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public void Load() => network.RequestLoad(this);

    public void Show()
    {
        wanted = true;
        Open();
    }

    public void LoadEnded(bool filled)
    {
        if (!filled || network.Fill == HouseAdFill.FailToShow)
        {
            // Give the strip back first, so FailedToLoad handlers run with its room already
            // returned to the canvas.
            network.ReleaseBanner();
            FailedToLoad?.Invoke(network.Fill == HouseAdFill.FailToShow ? HouseAdNetwork.FailedToShowMessage : HouseAdNetwork.NoFillMessage);
            return;
        }

        loaded = true;
        Loaded?.Invoke();
        Open();
    }

    private void Open()
    {
        // ShowBanner is tested last because it counts a showing and restarts the promotions;
        // without a strip it returns false and Opening is not raised.
        if (loaded && wanted && network.ShowBanner())
        {
            Opening?.Invoke();
        }
    }
}
