// What a round is set up with that a replay records and sets up again: its pre-game items, and whether the round is
// a replay being watched.
public sealed partial class InGameManager
{
    // The pre-game items of the round under way, as it read them (or as its replay gives them).
    private RoundItems roundItems = new();

    /// <summary>True while the round under way is a replay being watched: its result pays nothing.</summary>
    internal bool isReplay;

    /// <summary>
    /// Sets up the round of <paramref name="replay"/>: its character, background, items and seed, with the fixed
    /// steps in the phase the recorded round had. Called at the point of a frame a press comes in.
    /// </summary>
    internal void InitReplay(Replay replay)
    {
        Engine.Time.FixedAccumulator = replay.fixedPhase;
        SetUp(replay.character, replay.background, replay.seed, replay.items, DailyRecord.ParseDay(replay.daily), replay: true);
    }

    /// <summary>The value of a pre-game item as the round reads it: the shop's, noted for the replay; in a replay, the replay's.</summary>
    private float RoundItem(int id)
    {
        if (isReplay || daily is not null)
        {
            return roundItems.Of(id);
        }

        var value = ItemManager.Instance?.GetItemValue(id) ?? 0f;
        roundItems.Set(id, value);
        return value;
    }
}
