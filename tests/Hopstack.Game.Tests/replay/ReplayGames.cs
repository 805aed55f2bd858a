namespace Hopstack.Game.Tests.Replays;

/// <summary>
/// Games on the headless host for replays: one the demo player plays, keeping its replays in a throw-away folder,
/// and a fresh one that plays a replay from its start.
/// </summary>
internal sealed class ReplayGames : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "hopstack-replays-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Lets the demo player play until it has finished <paramref name="rounds"/> rounds, with the super jump picked
    /// when <paramref name="superJump"/> is not 0; returns its figures of each round and the replays kept of them.
    /// </summary>
    public (IReadOnlyList<AutoplayRound> Rounds, List<Replay> Replays) Play(float skill, int seed, int rounds, float superJump = 0f)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: seed);
        Autoplay.Configure(host.Engine, true, skill, seed);
        ReplayLibrary.Configure(host.Engine, Folder);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        ItemManager.Instance!.useItem[Common.ID.SpecialJump] = superJump;
        var played = Autoplay.Rounds(host.Engine);
        Assert.True(host.StepUntil(() => played.Count >= rounds, 60 * 60 * 60));
        ReplayLibrary.Of(host.Engine)!.Flush();
        var replays = Directory.GetFiles(Folder).Order(StringComparer.Ordinal).Select(ReplayFile.Load).ToList();
        Watched = WatchLast(host);
        return (played, replays);
    }

    /// <summary>How the last round played went when watched again in the game that played it.</summary>
    public ReplayOutcome? Watched { get; private set; }

    /// <summary>Plays <paramref name="replay"/> in a fresh game (seeded unlike the one that recorded it) and returns how it went.</summary>
    public static ReplayOutcome Replay(Replay replay)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 99);
        ReplayPlayer.Configure(host.Engine, replay);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        Assert.True(host.StepUntil(() => ReplayPlayer.Instance?.Outcome is not null, replay.FrameCount() + 300));
        return ReplayPlayer.Instance!.Outcome!;
    }

    /// <summary>The result panel's watch replay in the demo player's game, the demo player put away first (it would hold the replay).</summary>
    private static ReplayOutcome WatchLast(HeadlessHost host)
    {
        host.Engine.FindFirstActive<Autoplay>()!.Enabled = false;
        Assert.True(host.Engine.InjectedInput.PressControl("WatchReplay"));
        Assert.True(host.StepUntil(() => ReplayPlayer.Instance!.Outcome is not null, 60 * 60 * 30));
        return ReplayPlayer.Instance!.Outcome!;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
