namespace Hopstack.Game.Tests.Replays;

/// <summary>
/// The result panel's "watch replay", pressed as a player presses it: the round just lost plays again under the
/// replay's panel, which takes the viewer's presses, and its result pays nothing.
/// </summary>
public sealed class WatchReplayTests : IDisposable
{
    private readonly ReplayGames games = new();
    private readonly HeadlessHost host = new(AssetLibrary.DefaultRoot, seed: 21);

    public WatchReplayTests()
    {
        ReplayLibrary.Configure(host.Engine, games.Folder);
        GameBoot.Configure(host.Engine);
        Opening.ToSelection(host);
        host.Step();
        // On the selection screen Enter starts.
        host.PressKey(Key.Enter);
        host.Step();
    }

    private InGameManager Game => InGameManager.Instance!;

    private ReplayPlayer Player => ReplayPlayer.Instance!;

    private bool ResultShows => Game.reward.SceneObject.ActiveSelf;

    public void Dispose() => games.Dispose();

    [Fact]
    public void TheRoundJustLostPlaysAgainToItsFiguresAndItsResultPaysNothing()
    {
        var lost = LoseARound();
        var gold = UserManager.Instance!.Gold;
        var best = UserManager.Instance.BestScore;

        Assert.True(host.Engine.InjectedInput.PressControl("WatchReplay"));
        Assert.True(host.StepUntil(() => Game.isReplay && Player.overlay.ActiveSelf, 5));
        Assert.True(host.StepUntil(() => Player.Outcome is not null, lost.FrameCount() + 10));

        Assert.True(Player.Outcome!.matches, Player.Outcome.reason);
        Assert.Equal(lost.result.score, Player.Outcome.replayed!.score);
        Assert.True(ResultShows);
        Assert.False(Player.overlay.ActiveSelf);
        Assert.Equal((gold, best), (UserManager.Instance.Gold, UserManager.Instance.BestScore));
        // No replay is kept of a replay.
        Assert.Single(Directory.GetFiles(games.Folder));

        // Enter still plays again, through the selection screen: a round of the player's own.
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(ResultShows);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(Game.isReplay);
    }

    [Fact]
    public void TheViewersPressesOnlyHoldTheReplayOrLeaveIt()
    {
        var lost = LoseARound();
        host.Engine.InjectedInput.PressControl("WatchReplay");
        Assert.True(host.StepUntil(() => Game.isReplay && Game.decision.GetActiveBar(), 60 * 10));

        // Space is the replay panel's: it holds the replay rather than tapping, and while it is held a click or a
        // tap changes nothing either.
        host.PressKey(Key.Space);
        host.Step();
        Assert.True(host.Engine.Held);
        var blocks = Game.blockIndex;
        host.PointerDown(Vector2.Zero);
        host.Step();
        host.PointerDown(Vector2.Zero);
        host.Step(120);
        Assert.Equal(blocks, Game.blockIndex);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(host.Engine.Held);

        // Held for two seconds, it still plays as recorded.
        Assert.True(host.StepUntil(() => Player.Outcome is not null, lost.FrameCount() + 10));
        Assert.True(Player.Outcome!.matches, Player.Outcome.reason);

        // The result's watch replay plays the replay again; Escape leaves it, and its result shows where it stopped.
        host.Engine.InjectedInput.PressControl("WatchReplay");
        Assert.True(host.StepUntil(() => Game.isReplay && Game.decision.GetActiveBar(), 60 * 10));
        host.PressKey(Key.Escape);
        host.Step();
        Assert.True(host.StepUntil(() => Player.Outcome is not null, 120));
        Assert.False(Player.Outcome!.matches);
        Assert.Contains("left", Player.Outcome.reason, StringComparison.Ordinal);
        Assert.True(ResultShows);
        Assert.False(Player.popup.ActiveSelf);
    }

    [Theory]
    [InlineData("damaged", "ReplayDamaged")]
    [InlineData("another release", "ReplayOtherVersion")]
    [InlineData("a character this game lacks", "ReplayDamaged")]
    public void AReplayThatCannotBePlayedSaysWhyInAPopupAndNothingPlays(string damage, string text)
    {
        var lost = LoseARound();
        var file = ReplayLibrary.Of(host.Engine)!.Latest!;
        if (damage == "damaged")
        {
            File.WriteAllText(file, File.ReadAllText(file)[..100]);
        }
        else
        {
            // Changed and written again, so its checksum is sound.
            lost.gameVersion = damage == "another release" ? "9.9.9" : lost.gameVersion;
            lost.character = damage == "another release" ? lost.character : 999;
            File.WriteAllText(file, ReplayFile.Write(lost));
        }

        host.Engine.InjectedInput.PressControl("WatchReplay");
        host.Step(3);

        Assert.True(Player.popup.ActiveSelf);
        Assert.Equal(LanguageManager.Instance!.GetString(text), Player.popupMessage.Text);
        Assert.False(Game.isReplay);
        Assert.False(Player.overlay.ActiveSelf);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(Player.popup.ActiveSelf);

        // Under it the result shows again, and Enter plays again through the selection screen.
        Assert.True(ResultShows);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.False(ResultShows);
        host.PressKey(Key.Enter);
        host.Step();
        Assert.True(Game.rewardAD.SceneObject.ActiveSelf);
    }

    /// <summary>Plays a short round by hand (declined offer, a few taps, then the monster) and returns its replay once its result shows.</summary>
    private Replay LoseARound()
    {
        Assert.True(host.StepUntil(() => Game.rewardAD.close is { Interactable: true, IsActiveAndEnabled: true }, 120));
        host.PressKey(Key.Escape);
        for (var taps = 0; taps < 6 && !Game.IsDie; taps++)
        {
            Assert.True(host.StepUntil(() => Game.IsDie || RoundView.TryFind(out var view) && view.CanTapJump, 60 * 20));
            host.Step(taps * 7);
            host.Tap();
        }

        Assert.True(host.StepUntil(() => ResultShows, 60 * 120));
        var file = ReplayLibrary.Of(host.Engine)!.Latest;
        Assert.NotNull(file);
        return ReplayFile.Load(file);
    }
}
