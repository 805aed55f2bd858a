/// <summary>
/// What a run went through, for its summary: how often each screen came up ("loading", "lobby", "selection",
/// "offer", "round", "result"), each kind of advertisement showed ("rewarded", "interstitial", "banner"), and how many
/// analytics events were sent. Counted as they happen, never per frame.
/// </summary>
public sealed class FlowCounts
{
    public const string Loading = "loading";
    public const string Lobby = "lobby";
    public const string Selection = "selection";
    public const string Offer = "offer";
    public const string Round = "round";
    public const string Result = "result";
    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";
    public const string Banner = "banner";

    /// <summary>Visits by screen.</summary>
    public SortedDictionary<string, int> Screens { get; } = new(StringComparer.Ordinal);

    /// <summary>Advertisements shown, by kind.</summary>
    public SortedDictionary<string, int> AdsShown { get; } = new(StringComparer.Ordinal);

    /// <summary>Analytics events handed to the platform's service.</summary>
    public int AnalyticsEvents { get; private set; }

    /// <summary>The one instance of <paramref name="engine"/>, made on first use.</summary>
    public static FlowCounts Of(Engine engine)
    {
        if (engine.GetSlot<FlowCounts>() is not { } counts)
        {
            counts = new FlowCounts();
            engine.SetSlot(counts);
        }

        return counts;
    }

    public void Visited(string screen) => Screens[screen] = Screens.GetValueOrDefault(screen) + 1;

    public void Shown(string kind) => AdsShown[kind] = AdsShown.GetValueOrDefault(kind) + 1;

    public void EventSent() => AnalyticsEvents++;
}
