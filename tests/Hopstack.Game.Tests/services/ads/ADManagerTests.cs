using Hopstack.Game.Tests.Services.Audio;
using Larkfen.Audio;

namespace Hopstack.Game.Tests.Services.Ads;

/// <summary>
/// The advertising manager on the real main screen over the house network, its cards pressed as a player presses
/// them: one answer for each rewarded showing, the failure handlers alone after a failure, and the interstitial
/// loaded on demand.
/// </summary>
public sealed class ADManagerTests
{
    private readonly HeadlessHost host = new(AssetLibrary.DefaultRoot, seed: 1);
    private readonly List<string> answers = [];

    private static ADManager Ads => ADManager.Instance!;

    private static HouseAdNetwork Network => (HouseAdNetwork)Ads.network!;

    private static bool MusicPlaying => SoundManager.Instance!.IsMusicPlaying();

    /// <summary>The main screen on the lobby, its house network answering with <paramref name="fill"/> after <paramref name="loadDelay"/> seconds.</summary>
    private void Open(HouseAdFill fill = HouseAdFill.Fill, float loadDelay = 0.5f)
    {
        HouseAdNetwork.Configure(host.Engine, fill, loadDelay);
        // A device that plays, so that the music's pause shows.
        host.Engine.Audio = new RecordingAudioDevice();
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        host.Step();
    }

    private void Request() => Ads.OpenRewardAD(() => answers.Add("earned"), () => answers.Add("closed"));

    private void Press(string control)
    {
        Assert.True(host.Engine.InjectedInput.PressControl(control), control);
        host.Step();
    }

    // How the player leaves a rewarded card, and when → the one answer the request gets.
    [Theory]
    [InlineData(5.2f, AdLayout.RewardedContinue, "earned")]
    [InlineData(5.2f, AdLayout.RewardedClose, "earned")]
    [InlineData(2f, AdLayout.RewardedClose, "closed")]
    [InlineData(4.9f, AdLayout.RewardedClose, "closed")]
    public void ARewardedCardCountsFiveSecondsAndItsShowingGetsExactlyOneAnswer(float watched, string control, string answer)
    {
        Open();
        host.Advance(1f);
        Assert.True(MusicPlaying);
        var shown = Ads.rewardAD;

        Request();
        host.Step();
        Assert.True(Network.rewardedCard!.Showing);
        Assert.False(MusicPlaying);
        host.Advance(watched);
        Assert.Empty(answers);
        Assert.Equal(watched > 5f, Network.rewardedCard.earnedRow!.ActiveSelf);

        Press(control);
        host.Step(2);

        Assert.Equal([answer], answers);
        Assert.False(Network.rewardedCard.Showing);
        Assert.True(MusicPlaying);
        Assert.NotSame(shown, Ads.rewardAD);
        Assert.False(Ads.rewardAD!.IsLoaded);
        host.Advance(0.6f);
        Assert.True(Ads.rewardAD.IsLoaded);
        Assert.Equal(1, FlowCounts.Of(host.Engine).AdsShown.GetValueOrDefault(FlowCounts.Rewarded));
    }

    [Fact]
    public void ARequestWithNothingLoadedClosesAtOnceAndShowsNothingAndOneWhileAnotherShowsIsRefused()
    {
        Open(loadDelay: 100f);
        Request();
        Assert.Equal(["closed"], answers);
        Assert.False(Network.rewardedCard!.Showing);

        Network.loadDelay = 0f;
        Ads.rewardAD!.Load();
        host.Step(2);
        Request();
        Request();
        Assert.Equal(["closed", "closed"], answers);
        Assert.True(Network.rewardedCard.Showing);
    }

    [Fact]
    public void AFailureToShowRunsOnlyTheFailureHandlersOnceThenAFreshAdvertisementLoadsAndTheNextRequestShows()
    {
        Open(HouseAdFill.FailToShow);
        host.Advance(1f);
        var failures = 0;
        Ads.callbackFailADShow += () => failures++;

        Request();
        host.Step(3);

        Assert.Equal(1, failures);
        Assert.Null(Ads.callbackFailADShow);
        Assert.Empty(answers);
        Assert.False(Network.rewardedCard!.Showing);
        Assert.True(MusicPlaying);
        Assert.Contains(DiagnosticLines.RewardFailed(HouseAdNetwork.FailedToShowMessage), host.LogLines);

        Network.fill = HouseAdFill.Fill;
        host.Advance(0.6f);
        Request();
        host.Step();
        Assert.True(Network.rewardedCard.Showing);
        Assert.Equal(1, failures);
    }

    // A network may report the reward and the close in one frame, in either order: the reward counts, alone.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardEarnedInTheFrameItClosesRunsOnlyTheEarnedAction(bool earnedFirst)
    {
        var network = new ScriptedAdNetwork();
        var manager = new SceneObject(host.Engine, "ADManager").AddComponent<ADManager>();
        manager.network = network;
        host.Step();
        manager.OpenRewardAD(() => answers.Add("earned"), () => answers.Add("closed"));
        var shown = network.Rewarded[0];
        Assert.True(shown.Shown);

        shown.EarnAndClose(earnedFirst);
        host.Step(3);

        Assert.Equal(["earned"], answers);
        Assert.Equal(2, network.Rewarded.Count);
        Assert.True(network.Rewarded[1].IsLoaded);
    }

    [Fact]
    public void TheFirstLobbyShowsNoInterstitialALeaveShowsTheLoadedOneAndALeaveThatFindsNoneStartsALoadForTheNext()
    {
        Open();
        host.Advance(1f);
        var card = Network.interstitialCard!;
        Assert.False(card.Showing);
        Assert.True(Ads.inter!.IsLoaded);

        GameManager.Instance!.GameClear(true);
        host.Step();
        Assert.True(card.Showing);
        // It can be closed once its count is out, by its close control or Escape.
        host.Advance(1.8f);
        Assert.False(card.close!.Interactable);
        host.Advance(0.4f);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.False(card.Showing);

        // Nothing reloads it after a showing: this leave finds none, shows nothing and starts a load.
        GameManager.Instance.GameClear(true);
        host.Step();
        Assert.False(card.Showing);
        host.Advance(0.6f);
        GameManager.Instance.GameClear(true);
        host.Step();
        Assert.True(card.Showing);
        Assert.Equal(2, FlowCounts.Of(host.Engine).AdsShown[FlowCounts.Interstitial]);
    }

    /// <summary>The rectangle the count's badge and line cover on the canvas.</summary>
    private static CanvasRect CountRow(HouseAdCard card)
    {
        var badge = CanvasRect.Of(card.timer!.SceneObject.Parent!);
        var line = CanvasRect.Of(card.countdown!.SceneObject);
        return new CanvasRect(Math.Min(badge.Left, line.Left), Math.Min(badge.Bottom, line.Bottom), Math.Max(badge.Right, line.Right), Math.Max(badge.Top, line.Top));
    }

    // Each card, once its count is out, fills the count's place with its continue control, which Enter presses.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnceTheCountIsOutTheContinueControlStandsWhereTheCountStoodAndEnterPressesIt(bool rewarded)
    {
        Open();
        host.Advance(1f);
        var card = rewarded ? Network.rewardedCard! : Network.interstitialCard!;
        if (rewarded)
        {
            Request();
        }
        else
        {
            GameManager.Instance!.GameClear(true);
        }

        host.Step();
        Assert.True(card.Showing);
        var count = CountRow(card);

        host.Advance((rewarded ? AdValues.RewardSeconds : AdValues.InterstitialSeconds) + 0.2f);

        Assert.False(card.countRow!.ActiveInHierarchy);
        var proceed = card.proceed!;
        Assert.True(proceed.IsActiveAndEnabled && proceed.Interactable);
        var place = CanvasRect.Of(proceed.SceneObject);
        Assert.True(place.Overlaps(count), $"{place} away from the count's {count}");
        Assert.InRange((place.Bottom + place.Top) / 2f, count.Bottom, count.Top);

        host.PressKey(Key.Enter);
        host.Step(2);
        Assert.False(card.Showing);
        Assert.Equal(rewarded ? ["earned"] : [], answers);
    }

    // Every text of either card, however long (the description runs widest), keeps clear of the frame's side rims.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryTextOfACardStandsClearOfTheFramesSides(bool rewarded)
    {
        Open();
        var card = rewarded ? Network.rewardedCard! : Network.interstitialCard!;
        FrameRim.AssertTextsClearOfSides(card.SceneObject.Children.Single(c => c.Name == "Card"), rim: 40f, shownOnly: false);
    }
}
