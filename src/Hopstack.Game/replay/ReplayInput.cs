/// <summary>
/// The presses a round reacts to, as a replay names them: each is a control of the round that a player (or the demo
/// player) pressed and the round took.
/// </summary>
public static class ReplayInput
{
    /// <summary>The tap area, when the tap made the character jump.</summary>
    public const string Tap = "tap";

    /// <summary>The drifting field item, picked up.</summary>
    public const string Item = "item";

    /// <summary>An item slot's button (the press names the item kind), using its item.</summary>
    public const string Slot = "slot";

    /// <summary>The pause button, pausing the round or stopping a countdown.</summary>
    public const string Pause = "pause";

    /// <summary>The pause panel's resume control, starting the countdown.</summary>
    public const string Resume = "resume";

    /// <summary>The start offer's watch control.</summary>
    public const string Watch = "watch";

    /// <summary>The start offer's decline control.</summary>
    public const string Decline = "decline";

    /// <summary>Whether <paramref name="input"/> is one of the names above.</summary>
    public static bool IsKnown(string? input) => input is Tap or Item or Slot or Pause or Resume or Watch or Decline;
}
