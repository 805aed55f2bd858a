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
    /// (lasting <paramref name="superJump"/> seconds) when that is not 0; returns its figures of each round and the
    /// replays kept of them.
    /// </summary>
    public (IReadOnlyList<AutoplayRound> Rounds, List<Replay> Replays) Play(float skill, int seed, int rounds, float superJump = 0f) =>
        Play(skill, seed, rounds, superJump, frameLengths: null);

    /// <summary>
    /// Lets the demo player play one round on a clock whose frames last <paramref name="frameLengths"/> in turn, as a
    /// window's on the real clock do, and returns its replay.
    /// </summary>
    public Replay Record(float skill, int seed, float[] frameLengths) => Play(skill, seed, 1, 0f, frameLengths).Replays.Single();

    private (IReadOnlyList<AutoplayRound> Rounds, List<Replay> Replays) Play(float skill, int seed, int rounds, float superJump, float[]? frameLengths)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: seed);
        var frame = 0;
        if (frameLengths is not null)
        {
            host.Engine.FrameLength = _ => frameLengths[frame++ % frameLengths.Length];
        }

        // The demo player buys nothing here, so every round plays with the item as the test picks it.
        Autoplay.Configure(host.Engine, true, skill, seed, shops: false);
        ReplayLibrary.Configure(host.Engine, Folder);
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        if (superJump > 0f)
        {
            var jump = ItemManager.Instance!.ItemSlots.Single(s => s.Item.id == Common.ID.SpecialJump);
            jump.item.value = superJump;
            jump.ChangeImage(true);
        }

        var played = Autoplay.Rounds(host.Engine);
        Assert.True(host.StepUntil(() => played.Count >= rounds, 60 * 60 * 60));
        host.Engine.FrameLength = null;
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
        // A game started to play a replay opens on the round, not on the lobby or the selection screen.
        Assert.False(GameManager.Instance!.selectUI!.SceneObject.ActiveInHierarchy);
        Assert.False(GameManager.Instance.robby!.ActiveInHierarchy);
        Assert.Equal(0, FlowCounts.Of(host.Engine).Screens.GetValueOrDefault(FlowCounts.Loading));
        return ReplayPlayer.Instance!.Outcome!;
    }

    /// <summary>
    /// Plays <paramref name="replay"/> in a fresh game on a wall clock, as a window on the real clock does: host frame
    /// <c>i</c> lasts <c>hostFrame(i)</c> seconds, and <paramref name="beforeFrame"/> (when given) may press something
    /// before it. Returns how the replay went and, from its start to its end, how many of its frames each host frame
    /// ran and the host frames' lengths.
    /// </summary>
    public static (ReplayOutcome Outcome, List<int> FramesRun, List<float> HostFrames) ReplayOnWallClock(
        Replay replay, Func<int, float> hostFrame, Action<HeadlessHost, int>? beforeFrame = null)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 99);
        host.Engine.OnWallClock = true;
        ReplayPlayer.Configure(host.Engine, replay);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        // The replay begins with the host frame after the one its player starts in.
        Assert.True(host.StepUntil(() => host.Engine.FrameLength is not null, 10));
        var framesRun = new List<int>();
        var hostFrames = new List<float>();
        while (ReplayPlayer.Instance!.Outcome is null)
        {
            Assert.True(framesRun.Count < replay.FrameCount() * 4, "the replay ends");
            beforeFrame?.Invoke(host, framesRun.Count);
            host.FrameTime = hostFrame(framesRun.Count);
            var before = host.Engine.Time.FrameCount;
            host.Step();
            framesRun.Add((int)(host.Engine.Time.FrameCount - before));
            hostFrames.Add(host.FrameTime);
        }

        return (ReplayPlayer.Instance.Outcome, framesRun, hostFrames);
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
