namespace Hopstack.Game.Tests.Replays;

/// <summary>Rounds the demo player played, with field items, fevers and the super jump, replay to the same figures, in a fresh game or in the one that played them.</summary>
public sealed class ReplayRoundTests : IDisposable
{
    private readonly ReplayGames games = new();

    public void Dispose() => games.Dispose();

    [Theory]
    [InlineData(0.3f, 7, 0f)]
    [InlineData(0.3f, 11, 1.5f)]
    [InlineData(0.8f, 5, 0f)]
    [InlineData(0.8f, 12, 1.5f)]
    public void EveryRecordedRoundReplaysToTheFiguresTheDemoPlayerSaw(float skill, int seed, float superJump)
    {
        var (rounds, replays) = games.Play(skill, seed, rounds: 3, superJump);

        Assert.Equal(rounds.Count, replays.Count);
        for (var i = 0; i < replays.Count; i++)
        {
            var played = rounds[i];
            var recorded = replays[i].result;
            // The recording counts what the round did; the demo player counted what it saw: they agree.
            Assert.Equal(
                (played.score, played.blocks, played.gold, played.endedBy, played.judgements.perfect, played.judgements.nice, played.judgements.normal, played.judgements.none),
                (recorded.score, recorded.blocks, recorded.gold, recorded.endedBy, recorded.judgements.perfect, recorded.judgements.nice, recorded.judgements.normal, recorded.judgements.none));

            var outcome = ReplayGames.Replay(replays[i]);

            Assert.True(outcome.matches, $"round {i + 1}: {outcome.reason}");
            var again = outcome.replayed!;
            Assert.Equal(
                (recorded.score, recorded.blocks, recorded.gold, recorded.endedBy, recorded.fevers, recorded.longestCombo),
                (again.score, again.blocks, again.gold, again.endedBy, again.fevers, again.longestCombo));
            Assert.True(recorded.judgements.SameAs(again.judgements));
        }

        // Watched again in the game that played it, after the rounds before it, the last round plays the same.
        Assert.True(games.Watched!.matches, games.Watched.reason);

        // What the rounds had to show: items picked up and used, fevers, and with the item the super jump's blocks.
        Assert.Contains(rounds, r => r.itemsUsed > 0);
        Assert.Contains(rounds, r => r.fevers > 0);
        Assert.Equal(superJump > 0f, rounds.All(r => r.superJumpBlocks > 0));
        Assert.All(replays, r => Assert.Equal(superJump, r.items.specialJump));
    }
}
