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
    public (IReadOnlyList<AutoplayRound> Rounds, List<Replay> Replays) Play(float skill, int seed, int rounds, float superJump = 0f)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: seed);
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
        // A game started to play a replay opens on the round, not on the selection screen.
        Assert.False(GameManager.Instance!.selectUI!.SceneObject.ActiveInHierarchy);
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
