/// <summary>
/// The version of the statistics' keys in the profile, and the steps that bring an older profile's up to it. Each step
/// takes the keys from one version to the next and the version is stored after it, so a start cut short goes on from
/// the last step done; a step writes only keys still absent, so doing it twice changes nothing. A profile of a later
/// version (a newer game's) is read as far as its keys are known and never written, so that game's figures stay whole.
/// The profile's other keys are never touched. docs/profile.md says how to add the next step.
/// </summary>
public static class StatisticsSchema
{
    internal const string VersionKey = "Statistics schema : save";

    /// <summary>The version this game writes.</summary>
    public const int Current = 1;

    /// <summary>Step <c>i</c> takes the keys from version <c>i</c> to <c>i + 1</c>.</summary>
    private static readonly Action<IKeyValueStore>[] steps = [FirstFigures];

    /// <summary>The version <paramref name="store"/>'s statistics are kept in; 0 for a profile from before them.</summary>
    public static int VersionOf(IKeyValueStore store) => Math.Max(0, store.GetInt(VersionKey, 0));

    /// <summary>
    /// Brings <paramref name="store"/>'s statistics up to <see cref="Current"/>; false when they belong to a later
    /// version, which this game leaves alone.
    /// </summary>
    public static bool Migrate(IKeyValueStore store)
    {
        var version = VersionOf(store);
        if (version > Current)
        {
            return false;
        }

        for (; version < Current; version++)
        {
            steps[version](store);
            store.SetInt(VersionKey, version + 1);
        }

        return true;
    }

    /// <summary>0 → 1: a profile from before the statistics starts them at zero (its best score and gold stay where they are).</summary>
    private static void FirstFigures(IKeyValueStore store)
    {
        foreach (var key in (ReadOnlySpan<string>)[
            PlayerStatistics.RoundsKey, PlayerStatistics.TapsKey, PlayerStatistics.PerfectsKey, PlayerStatistics.LongestComboKey,
            PlayerStatistics.FeversKey, PlayerStatistics.GoldEarnedKey, PlayerStatistics.GoldSpentKey])
        {
            if (!store.HasKey(key))
            {
                store.SetInt(key, 0);
            }
        }

        foreach (var (key, empty) in (ReadOnlySpan<(string, string)>)[(PlayerStatistics.PlayMillisecondsKey, "0"), (PlayerStatistics.LastScoresKey, string.Empty)])
        {
            if (!store.HasKey(key))
            {
                store.SetString(key, empty);
            }
        }
    }
}
