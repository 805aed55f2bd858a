using System.Globalization;
using System.Text;

/// <summary>
/// The player's running figures over every round played to its result (a replay watched is not one): rounds, play
/// time, judged taps and their Perfect share, the longest combo, fevers, gold earned by rounds and spent, the last
/// scores (oldest first) and the best score per character and per background. The daily tower's rounds count in all of
/// them but the two bests, being scored apart. Kept under keys of their own (<see cref="StatisticsSchema"/>); a value
/// stored out of its range reads as 0, a last-scores list keeps what reads as scores.
/// </summary>
public sealed class PlayerStatistics
{
    /// <summary>How many of the last rounds' scores are kept, for the chart.</summary>
    public const int LastScoresKept = 30;

    internal const string RoundsKey = "Statistics rounds : save";
    internal const string PlayMillisecondsKey = "Statistics play milliseconds : save";
    internal const string TapsKey = "Statistics taps : save";
    internal const string PerfectsKey = "Statistics perfects : save";
    internal const string LongestComboKey = "Statistics longest combo : save";
    internal const string FeversKey = "Statistics fevers : save";
    internal const string GoldEarnedKey = "Statistics gold earned : save";
    internal const string GoldSpentKey = "Statistics gold spent : save";
    internal const string LastScoresKey = "Statistics last scores : save";
    internal const string CharacterBestFormat = "Statistics best of character {0} : save";
    internal const string BackgroundBestFormat = "Statistics best of background {0} : save";

    public int rounds;

    /// <summary>Game time of every round, set-up to result, in milliseconds.</summary>
    public long playMilliseconds;

    /// <summary>Taps that made the character jump, each judged.</summary>
    public int taps;

    public int perfects;
    public int longestCombo;
    public int fevers;
    public int goldEarned;
    public int goldSpent;

    /// <summary>The scores of the last rounds, at most <see cref="LastScoresKept"/>, oldest first.</summary>
    public readonly List<int> lastScores = new(LastScoresKept);

    /// <summary>The share of judged taps that were Perfect, 0 to 1; 0 before any.</summary>
    public float PerfectShare => taps == 0 ? 0f : perfects / (float)taps;

    /// <summary>The figures <paramref name="store"/> holds.</summary>
    public static PlayerStatistics Read(IKeyValueStore store)
    {
        var figures = new PlayerStatistics
        {
            rounds = Stored(store, RoundsKey),
            playMilliseconds = long.TryParse(store.GetString(PlayMillisecondsKey, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var ms) ? ms : 0,
            taps = Stored(store, TapsKey),
            perfects = Stored(store, PerfectsKey),
            longestCombo = Stored(store, LongestComboKey),
            fevers = Stored(store, FeversKey),
            goldEarned = Stored(store, GoldEarnedKey),
            goldSpent = Stored(store, GoldSpentKey),
        };
        figures.perfects = Math.Min(figures.perfects, figures.taps);
        foreach (var part in store.GetString(LastScoresKey, string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var score))
            {
                figures.AddScore(score);
            }
        }

        return figures;
    }

    /// <summary>The best score of ordinary rounds with character <paramref name="id"/>; 0 before any.</summary>
    public static int BestOfCharacter(IKeyValueStore store, int id) => Stored(store, StoreKey.Of(CharacterBestFormat, id));

    /// <summary>The best score of ordinary rounds on background <paramref name="id"/>; 0 before any.</summary>
    public static int BestOfBackground(IKeyValueStore store, int id) => Stored(store, StoreKey.Of(BackgroundBestFormat, id));

    /// <summary>Counts <paramref name="round"/> into the figures and stores them, with its character's and background's best unless it was a daily round.</summary>
    public void Count(IKeyValueStore store, Replay round)
    {
        var result = round.result;
        var judged = result.judgements;
        rounds = Add(rounds, 1);
        playMilliseconds += (long)Math.Round(Math.Max(0.0, result.seconds) * 1000.0);
        taps = Add(taps, judged.perfect + judged.nice + judged.normal + judged.none);
        perfects = Add(perfects, judged.perfect);
        longestCombo = Math.Max(longestCombo, result.longestCombo);
        fevers = Add(fevers, result.fevers);
        goldEarned = Add(goldEarned, result.gold);
        AddScore(result.score);
        Write(store);
        if (round.daily is null)
        {
            KeepBest(store, StoreKey.Of(CharacterBestFormat, round.character), result.score);
            KeepBest(store, StoreKey.Of(BackgroundBestFormat, round.background), result.score);
        }
    }

    /// <summary>Gold spent in the shop, counted and stored.</summary>
    public void Spend(IKeyValueStore store, int gold)
    {
        goldSpent = Add(goldSpent, gold);
        store.SetInt(GoldSpentKey, goldSpent);
    }

    /// <summary>Writes every running figure (not the bests, which <see cref="Count"/> keeps) to <paramref name="store"/>.</summary>
    public void Write(IKeyValueStore store)
    {
        store.SetInt(RoundsKey, rounds);
        store.SetString(PlayMillisecondsKey, playMilliseconds.ToString(CultureInfo.InvariantCulture));
        store.SetInt(TapsKey, taps);
        store.SetInt(PerfectsKey, perfects);
        store.SetInt(LongestComboKey, longestCombo);
        store.SetInt(FeversKey, fevers);
        store.SetInt(GoldEarnedKey, goldEarned);
        store.SetInt(GoldSpentKey, goldSpent);
        var scores = new StringBuilder(LastScoresKept * 6);
        foreach (var score in lastScores)
        {
            scores.Append(scores.Length == 0 ? string.Empty : ",").Append(score.ToString(CultureInfo.InvariantCulture));
        }

        store.SetString(LastScoresKey, scores.ToString());
    }

    private void AddScore(int score)
    {
        if (lastScores.Count == LastScoresKept)
        {
            lastScores.RemoveAt(0);
        }

        lastScores.Add(Math.Max(0, score));
    }

    private static void KeepBest(IKeyValueStore store, string key, int score)
    {
        if (score > Stored(store, key))
        {
            store.SetInt(key, score);
        }
    }

    private static int Stored(IKeyValueStore store, string key) => Math.Max(0, store.GetInt(key, 0));

    /// <summary>A sum that stops at the largest int rather than turn negative; a negative part adds nothing.</summary>
    private static int Add(int total, int part) => (int)Math.Min(int.MaxValue, (long)total + Math.Max(0, part));
}
