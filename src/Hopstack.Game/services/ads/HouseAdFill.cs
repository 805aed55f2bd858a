/// <summary>How the house network answers, for tests and demos (the command line's <c>--ads house|none|fail</c>).</summary>
public enum HouseAdFill
{
    /// <summary>Every request loads and shows ("house").</summary>
    Fill,

    /// <summary>No request ever fills ("none"): nothing loads, the banner fails to load.</summary>
    NoFill,

    /// <summary>Requests load but fail to show ("fail"): a rewarded advertisement reports it, an interstitial shows nothing, the banner fails to load.</summary>
    FailToShow,
}
