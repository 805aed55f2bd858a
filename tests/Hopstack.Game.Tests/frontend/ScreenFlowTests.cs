/*
 * Presses named controls, keys and pointer targets on headless screens, steps the host so that the
 * presses take effect, then reads the static managers, the views and the FlowCounts tallies. Tests
 * of a round start from RoundScreen, those of the selection from SelectionScreen, and those that
 * need a prepared or reused store from Open. As the managers are static, they have to be read
 * after the screen under test is built.
 */
using Larkfen.Audio;

namespace Hopstack.Game.Tests.Frontend;

/// <summary>
/// The main screen's flow on the real screens: the lobby with its best score, the selection screen and back, a round
/// left through the pause menu or from its result, and the lobby's mute kept across a restart.
/// </summary>
public sealed class ScreenFlowTests
{
    private static GameManager Screens => GameManager.Instance!;

    /// <summary>
    /// False also when no lobby view can be found, so a missing lobby fails the assertion instead
    /// of throwing.
    /// </summary>
    private static bool LobbyShowing => LobbyView.TryFind(out var lobby) && lobby.Showing;

    /// <summary>
    /// The badge is the parent of the score label, so the tests check the whole badge and not just
    /// its text.
    /// </summary>
    private static SceneObject Badge => Screens.robby!.GetComponent<Robby>()!.score!.SceneObject.Parent!;

    /// <summary>
    /// The cast ties these tests to the house network: with another one behind ADManager they would
    /// stop here with an exception.
    /// </summary>
    private static HouseAdCard Interstitial => ((HouseAdNetwork)ADManager.Instance!.network!).interstitialCard!;

    [Fact]
    public void AFirstStartHidesTheBestScoreBadgeAndAScoredGameLeftForTheLobbyShowsItWithAnInterstitial()
    {
        var round = new RoundScreen();
        Assert.False(Badge.ActiveSelf);
        // A kind that was not counted yet has no entry, and GetValueOrDefault reads it as 0.
        Assert.Equal(0, FlowCounts.Of(round.Engine).AdsShown.GetValueOrDefault(FlowCounts.Interstitial));

        round.StartPlay();
        // The half point checks the rounding as well: 850.5 has to appear on the badge as 850.
        round.Game.Score.Init(850.5f);
        round.Game.Score.Move();
        round.Game.GameOver(0f);
        // The result panel opens only after the fall, so its lobby control is pressed once 1.1
        // seconds have passed.
        round.Host.Advance(1.1f);
        Assert.True(round.Engine.InjectedInput.PressControl(ResultLayout.LobbyControl));
        round.Host.Step();

        Assert.True(LobbyShowing);
        Assert.False(round.Game.reward.SceneObject.ActiveSelf);
        Assert.True(Badge.ActiveSelf);
        Assert.Equal(Gold.ConvertGoldToText(850), Screens.robby!.GetComponent<Robby>()!.score!.Text);
        Assert.True(Interstitial.Showing);
    }

    // The entries built in the lobby's slots (the settings cog, the daily tower and the statistics, each with all it
    // shows: caption, flame) lie on the canvas, clear of each other and of the lobby's own controls, texts and pictures.
    [Fact]
    public void TheEntriesInTheLobbysSlotsLieClearOfEachOtherAndOfItsControlsAndOnTheCanvas()
    {
        // A streak of a day, so the daily entry shows its flame (the headless host's calendar stands on 15 January 2026).
        var store = new MemoryKeyValueStore();
        var record = new DailyRecord();
        record.Played(new DateOnly(2026, 1, 15), 1200);
        record.Write(store);
        // The record has to be in the store before the scene opens on it, so that the daily entry
        // is built with its flame.
        _ = Open(store);
        var lobby = Screens.robby!;
        // A canvas of 1080 by 1920 units with its origin in the middle, so the edges lie at 540
        // and 960 on either side.
        var canvas = new CanvasRect(-540f, -960f, 540f, 960f);
        string[] slotNames = [LobbyLayout.SettingsSlot, LobbyLayout.DailyTowerSlot, LobbyLayout.StatisticsSlot];
        // The lobby's own elements are its direct children that have a button or one of the listed
        // names; the slots are left out because their contents are what is compared.
        var own = lobby.Children
            .Where(c => !slotNames.Contains(c.Name) && (c.GetComponent<Button>() is not null || c.Name is "BestScore" or "Gold" or "Logo" or "Version" || c.Name.StartsWith("Block", StringComparison.Ordinal)))
            .Select(CanvasRect.Of).ToList();
        // Single fails the test if a slot is missing or its name occurs twice.
        var entries = slotNames.Select(name => Shown(lobby.Children.Single(c => c.Name == name)).ToList()).ToList();
        for (var i = 0; i < entries.Count; i++)
        {
            // An empty slot would pass the loop below without a single comparison, so it is ruled
            // out first.
            Assert.True(entries[i].Count > 0, slotNames[i] + " holds no entry");
            foreach (var part in entries[i])
            {
                Assert.True(part.Left >= canvas.Left && part.Right <= canvas.Right && part.Bottom >= canvas.Bottom && part.Top <= canvas.Top, slotNames[i]);
                Assert.DoesNotContain(own, control => control.Overlaps(part));
                // Parts are compared only with those of other entries: within one entry a caption
                // may well lie on its own button.
                Assert.DoesNotContain(entries.Where((_, j) => j != i).SelectMany(other => other), other => other.Overlaps(part));
            }
        }
    }

    /// <summary>The rectangles of <paramref name="element"/> and of everything under it that shows a picture or a text.</summary>
    private static IEnumerable<CanvasRect> Shown(SceneObject element)
    {
        if (element.ActiveInHierarchy && (element.GetComponent<Image>() is not null || element.GetComponent<TextLabel>() is not null || element.GetComponent<Button>() is not null))
        {
            yield return CanvasRect.Of(element);
        }

        // The search goes on below an element that gave no rectangle, so pictures inside a plain
        // holder are found too.
        foreach (var child in element.Children.SelectMany(Shown))
        {
            yield return child;
        }
    }

    [Fact]
    public void ExitDuringAPauseShowsTheLobbyAtOncePaysTheGoldWhenTheFallEndsAndNeverShowsTheResult()
    {
        var round = new RoundScreen();
        round.StartPlay();
        var user = UserManager.Instance!;
        var gold = user.Gold;
        // The seven gold belong to the round until it is paid out: the user's total is unchanged
        // right after the exit and 7 higher once the fall has ended.
        round.Game.AddBounsGold(7);
        var menu = round.Game.menu!;
        menu.pause!.Press();
        Assert.True(PauseManager.Instance!.IsPause);

        Assert.True(round.Engine.InjectedInput.PressControl(MainScreenLayout.ExitControl));
        round.Host.Step();

        Assert.True(LobbyShowing);
        Assert.True(menu.pause.Interactable);
        Assert.False(PauseManager.Instance.IsPause);
        Assert.Equal(gold, user.Gold);
        var resultShown = false;
        // Looks after every one of the 90 frames, since a result panel that flashed up briefly
        // would escape a single check at the end.
        for (var frame = 0; frame < 90; frame++)
        {
            round.Host.Step();
            resultShown |= round.Game.reward.SceneObject.ActiveInHierarchy || round.Game.reward.SceneObject.ActiveSelf;
        }

        Assert.Equal(gold + 7, user.Gold);
        Assert.False(resultShown);
        Assert.True(LobbyShowing);
        Assert.Equal(0, FlowCounts.Of(round.Engine).Screens.GetValueOrDefault(FlowCounts.Result));
    }

    [Fact]
    public void ExitDuringTheFirstCountdownLeavesTheRoundOverWithItsBarOff()
    {
        var round = new RoundScreen();
        round.AnswerOffer();
        // The lock marks the running start countdown, so the pause and the exit below fall before
        // play has begun.
        Assert.True(round.Host.StepUntil(() => PauseManager.Instance!.continueLock, 60 * 5));
        round.Game.menu!.pause!.Press();

        Assert.True(round.Engine.InjectedInput.PressControl(MainScreenLayout.ExitControl));
        round.Host.Advance(2f);

        Assert.False(round.Bar.GetActiveBar());
        Assert.True(round.Game.IsDie);
        Assert.True(LobbyShowing);
    }

    [Fact]
    public void ExitDuringAFeverJumpLeavesTheRoundOverWhenItsBlocksEndTheirSlide()
    {
        var round = new RoundScreen();
        round.StartPlay();
        round.Game.SetFeverJump();
        // Waits until feverReady has dropped, at most 120 frames, so that the pause does not come
        // before the fever jump has been taken up.
        Assert.True(round.Host.StepUntil(() => !round.Game.feverReady, 120));
        round.Game.menu!.pause!.Press();

        Assert.True(round.Engine.InjectedInput.PressControl(MainScreenLayout.ExitControl));
        round.Host.Advance(2f);

        // Both are needed: a round left halfway through the slide could be marked as over and
        // still count as in play.
        Assert.True(RoundView.TryFind(out var view) && view.IsOver && !view.InPlay);
        Assert.True(LobbyShowing);
    }

    // The selection screen's way back to the lobby, by its back control or Escape: no game was left, so no interstitial.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSelectionScreenGoesBackToTheLobbyWithoutAnInterstitial(bool byEscape)
    {
        var screen = new SelectionScreen();
        screen.Host.Advance(2f);

        if (byEscape)
        {
            screen.Press(Key.Escape);
        }
        else
        {
            screen.Click(screen.Host.Engine.FindFirstActive<SelectUI>()!.SceneObject.GetComponent<Panel>()!.BackControl!);
        }

        Assert.True(LobbyShowing);
        Assert.False(screen.Select.SceneObject.ActiveInHierarchy);
        Assert.False(Interstitial.Showing);
        // The selection screen's music is expected to go on playing in the lobby.
        Assert.Equal(SoundManager.Instance!.SelectUI, SoundManager.Instance.NowBackground);
        // Enter opens the selection again, which shows that the lobby not only is visible but also
        // takes keys.
        screen.Press(Key.Enter);
        Assert.True(screen.Select.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheRoundsMuteLiesUnderTheStartOfferAndThePausePanelAndTakesNoPressThere()
    {
        var round = new RoundScreen();
        var store = round.Engine.Store;
        Assert.True(round.Host.StepUntil(() => round.Game.rewardAD.close is { Interactable: true }, 120));
        // PressControl returns true here although the mute does not act, so its result does not
        // show that a press took effect; the stored value does.
        Assert.True(round.Engine.InjectedInput.PressControl("Mute"));
        // The fallback of -1 tells a key that was not written from a stored 0 (muted) or 1 (sound
        // on).
        Assert.Equal(1, store.GetInt(Common.String.SoundSettingSave, -1));

        round.StartPlay();
        round.Game.menu!.pause!.Press();
        Assert.True(round.Engine.InjectedInput.PressControl("Mute"));
        Assert.Equal(1, store.GetInt(Common.String.SoundSettingSave, -1));

        // In play it mutes.
        round.Host.PressKey(Key.Escape);
        // The resume countdown has to run out first; 3.7 seconds cover its count from 3.
        round.Host.Advance(3.7f);
        Assert.True(round.Engine.InjectedInput.PressControl("Mute"));
        Assert.Equal(0, store.GetInt(Common.String.SoundSettingSave, -1));
    }

    [Fact]
    public void TheLobbysMuteStoresZeroUnderTheThreeKeysAndTheNextStartIsMutedToo()
    {
        var store = new MemoryKeyValueStore();
        var host = Open(store);
        Assert.Equal(1, store.GetInt(Common.String.SoundSettingSave, -1));

        Assert.True(host.Engine.InjectedInput.PressControl("LobbyMute"));
        host.Step();

        Assert.Equal((0, 0, 0), (store.GetInt(Common.String.SoundSettingSave, -1), store.GetInt(SoundManager.Sound_PPK, -1), store.GetInt(SoundManager.Music_PPK, -1)));
        // Opening a second host on the same store stands for a restart: what it knows of the mute
        // can come only from the stored keys.
        var again = Open(store);
        var menu = InGameManager.Instance!.menu!;
        Assert.True(SoundManager.Instance!.IsSoundOff() && SoundManager.Instance.IsMusicOff());
        Assert.Same(menu.muteSound, menu.soundImage!.Sprite);
        Assert.All(menu.soundImages, icon => Assert.Same(menu.muteSound, icon.Sprite));
        Assert.Equal(0, store.GetInt(Common.String.SoundSettingSave, -1));
        Assert.NotNull(again);
    }

    [Fact]
    public void NoAnalyticsEventIsSentWhereTheHostHasNoServiceNorWhileThePlayerHasTurnedThemOff()
    {
        var events = new List<string>();
        var screen = new SelectionScreen();
        // With no receiver set, starting a round must neither fail nor raise the count of events.
        screen.Host.Engine.Analytics = null;
        screen.Start();
        Assert.Equal(0, FlowCounts.Of(screen.Host.Engine).AnalyticsEvents);

        screen.Host.Engine.Analytics = events.Add;
        SettingsManager.Instance!.Analytics = false;
        Screens.LogEvent(Common.EventLog.StartGame);
        Assert.Empty(events);

        SettingsManager.Instance.Analytics = true;
        Screens.LogEvent(Common.EventLog.StartGame);
        Assert.Equal([Common.EventLog.StartGame], events);
        // The count is 1 after three occasions to send, so events held back by a missing service
        // or by the setting are not counted either.
        Assert.Equal(1, FlowCounts.Of(screen.Host.Engine).AnalyticsEvents);
    }

    /// <summary>
    /// Starts the game on the given store: the engine is configured before the main screen opens,
    /// and one step follows so that callers find a scene that has run a frame. The fixed seed keeps
    /// the runs alike.
    /// </summary>
    private static HeadlessHost Open(IKeyValueStore store)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1, store: store);
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        host.Step();
        return host;
    }
}
