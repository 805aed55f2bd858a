/// <summary>An interstitial of an <see cref="IAdNetwork"/>: a full-screen advertisement, loaded, then shown once.</summary>
public interface IInterstitialAd
{
    /// <summary>True once it has loaded and can show.</summary>
    bool IsLoaded { get; }

    /// <summary>Loads it (an empty request).</summary>
    void Load();

    /// <summary>Shows it; only once it is loaded.</summary>
    void Show();
}
