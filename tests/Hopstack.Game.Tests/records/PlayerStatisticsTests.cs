/*
 * Counts made-up rounds into PlayerStatistics and checks the running totals, the bests and the
 * list of last scores. The sequence test starts from an empty MemoryKeyValueStore, reads figures
 * from it and counts each round in order, with Replay turning a Round row into the replay that
 * Count takes. The figures are then checked twice, on the object that counted and on a second read
 * of the same store, so a total that was not written would show. The other two tests seed the
 * store first, to reach values out of range and totals near the largest int.
 */
namespace Hopstack.Game.Tests.Records;

/// <summary>The running figures after known sequences of rounds, as the profile keeps them.</summary>
public sealed class PlayerStatisticsTests
{
    /// <summary>
    /// A round as the statistics read it: score, character, background, whether it was the daily tower's, judged taps
    /// (perfect, nice, normal, none), longest combo, fevers, gold paid and seconds played.
    /// </summary>
    public sealed record Round(int Score, int Character, int Background, bool Daily, int Perfect, int Nice, int Normal, int None, int Combo, int Fevers, int Gold, double Seconds);

    /// <summary>What the figures must show: rounds, play time in ms, Perfect share, longest combo, fevers, gold earned, the bests of character 0 and 1 and of background 0 and 2, and the last scores.</summary>
    public sealed record Expected(int Rounds, long PlayMilliseconds, float PerfectShare, int LongestCombo, int Fevers, int GoldEarned, int[] CharacterBests, int[] BackgroundBests, int[] LastScores);

    /// <summary>
    /// The Perfect share is Perfects over all judged taps, None included: the three-round case has
    /// 2 + 10 + 1 = 13 Perfects in 4 + 10 + 4 = 18 taps. Seconds add up as milliseconds, 20 + 75.5
    /// + 30 giving 125500. Negative figures add nothing, so the play time stays at 3500, while the
    /// round itself still counts and its score of -50 is listed as 0.
    /// </summary>
    public static TheoryData<string, Round[], Expected> Sequences => new()
    {
        { "no round yet", [], new Expected(0, 0, 0f, 0, 0, 0, [0, 0], [0, 0], []) },
        {
            "one round",
            [new Round(1200, 0, 0, false, 6, 3, 1, 0, 4, 1, 32, 41.256)],
            new Expected(1, 41256, 0.6f, 4, 1, 32, [1200, 0], [1200, 0], [1200])
        },
        {
            "bests per character and background, the longest combo the longest of any round",
            [
                new Round(900, 0, 0, false, 2, 2, 0, 0, 2, 0, 9, 20),
                new Round(3000, 1, 2, false, 10, 0, 0, 0, 10, 2, 60, 75.5),
                new Round(1500, 0, 2, false, 1, 1, 1, 1, 1, 0, 15, 30),
            ],
            new Expected(3, 125500, 13 / 18f, 10, 2, 84, [1500, 3000], [900, 3000], [900, 3000, 1500])
        },
        {
            "a daily round counts in everything but the bests, being scored apart",
            [
                new Round(700, 0, 0, false, 1, 0, 0, 1, 1, 0, 7, 10),
                new Round(9000, 0, 0, true, 20, 0, 0, 0, 20, 3, 90, 120),
            ],
            new Expected(2, 130000, 21 / 22f, 20, 3, 97, [700, 0], [700, 0], [700, 9000])
        },
        {
            "a round of no taps at all, and one of negative figures a damaged replay could hold",
            [
                new Round(0, 1, 0, false, 0, 0, 0, 0, 0, 0, 0, 3.5),
                new Round(-50, 1, 0, false, -3, 0, 0, 0, 0, -1, -10, -2),
            ],
            new Expected(2, 3500, 0f, 0, 0, 0, [0, 0], [0, 0], [0, 0])
        },
        {
            "31 rounds: the chart keeps the latest 30",
            [.. Enumerable.Range(1, 31).Select(i => new Round(i * 100, 0, 0, false, 1, 1, 0, 0, 1, 0, 1, 1))],
            new Expected(31, 31000, 0.5f, 1, 0, 31, [3100, 0], [3100, 0], [.. Enumerable.Range(2, 30).Select(i => i * 100)])
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void AKnownSequenceOfRoundsGivesItsFigures(string what, Round[] rounds, Expected expected)
    {
        var store = new MemoryKeyValueStore();
        var figures = PlayerStatistics.Read(store);
        // Order matters here, because the last scores are expected oldest first.
        foreach (var round in rounds)
        {
            // Count is given the store as well as the replay, and nothing else here saves, so the
            // second read below sees only what Count itself wrote.
            figures.Count(store, Replay(round));
        }

        // What a later start reads back is what was counted.
        foreach (var shown in new[] { figures, PlayerStatistics.Read(store) })
        {
            // A plain true check instead of an equality one, so that a failure names the sequence
            // it came from.
            Assert.True(expected.Rounds == shown.rounds, $"{what}: {shown.rounds} rounds");
            Assert.Equal(expected.PlayMilliseconds, shown.playMilliseconds);
            // Compared to five decimals, since shares such as 13/18 have no exact float value.
            Assert.Equal(expected.PerfectShare, shown.PerfectShare, 5);
            Assert.Equal((expected.LongestCombo, expected.Fevers, expected.GoldEarned), (shown.longestCombo, shown.fevers, shown.goldEarned));
            Assert.Equal(expected.LastScores, shown.lastScores);
        }

        // The bests are read straight from the store by id and not from the figures object, so
        // they are checked once, after the loop. An id with no ordinary round reads as 0.
        Assert.Equal(expected.CharacterBests, new[] { PlayerStatistics.BestOfCharacter(store, 0), PlayerStatistics.BestOfCharacter(store, 1) });
        Assert.Equal(expected.BackgroundBests, new[] { PlayerStatistics.BestOfBackground(store, 0), PlayerStatistics.BestOfBackground(store, 2) });
    }

    [Fact]
    public void StoredValuesOutOfRangeReadAsZeroAndALastScoresListKeepsWhatReadsAsScores()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PlayerStatistics.RoundsKey, -7);
        store.SetString(PlayerStatistics.PlayMillisecondsKey, "-1");
        store.SetInt(PlayerStatistics.TapsKey, 4);
        store.SetInt(PlayerStatistics.PerfectsKey, 9);
        // Two of the six entries survive, in their order. The others are not a number, empty,
        // negative, and larger than an int can hold (99999999999 against 2147483647); a bad entry
        // is dropped alone and does not spoil the ones after it.
        store.SetString(PlayerStatistics.LastScoresKey, "120,x,,-5,99999999999,340");
        // Puts text under a key that is read as a number; the best must then read as 0 and not
        // throw.
        store.SetString(StoreKey.Of(PlayerStatistics.CharacterBestFormat, 2), "a string where a number belongs");

        var figures = PlayerStatistics.Read(store);

        Assert.Equal((0, 0L), (figures.rounds, figures.playMilliseconds));
        // More Perfects than taps cannot be: the share stays a share.
        Assert.Equal(1f, figures.PerfectShare);
        Assert.Equal([120, 340], figures.lastScores);
        Assert.Equal(0, PlayerStatistics.BestOfCharacter(store, 2));
    }

    [Fact]
    public void TheTotalsStopAtTheLargestNumberRatherThanTurnNegative()
    {
        var store = new MemoryKeyValueStore();
        // Five below the limit, so the 50 gold of the round counted next would wrap to a negative
        // total if it were simply added.
        store.SetInt(PlayerStatistics.GoldEarnedKey, int.MaxValue - 5);
        var figures = PlayerStatistics.Read(store);

        figures.Count(store, Replay(new Round(10, 0, 0, false, 0, 0, 0, 0, 0, 0, 50, 1)));
        // The first spending brings the total from 0 exactly to the limit, and the second tries to
        // go past it; the total must stay where it is.
        figures.Spend(store, int.MaxValue);
        figures.Spend(store, 10);

        Assert.Equal((int.MaxValue, int.MaxValue), (figures.goldEarned, figures.goldSpent));
    }

    /// <summary>
    /// Fills in just the parts of a replay that these figures need; frames and presses stay at
    /// their defaults. A daily round is told by its date being present, so an ordinary one must
    /// have null there.
    /// </summary>
    private static Replay Replay(Round round) => new()
    {
        character = round.Character,
        background = round.Background,
        daily = round.Daily ? "2026-05-04" : null,
        result = new ReplayResult
        {
            score = round.Score,
            judgements = new Judgements { perfect = round.Perfect, nice = round.Nice, normal = round.Normal, none = round.None },
            longestCombo = round.Combo,
            fevers = round.Fevers,
            gold = round.Gold,
            seconds = round.Seconds,
        },
    };
}
