/*
 * Exercises the settings panel with real keys and pointer presses, then reads the result from
 * SettingsManager, the sound sources, the shown texts and the store. OpenFromLobby brings the
 * panel up, and one test reaches it from a paused round instead. The pages are numbered 0 for
 * sound, 1 for language, 2 for display and 3 for the remaining switches, and a page is shown
 * before its controls are clicked. Input takes effect when the host steps, so direct host calls
 * are followed by Step.
 */
using Larkfen.Audio;

namespace Hopstack.Game.Tests.Frontend;

/// <summary>The settings panel on the real main screen: reaching it, its keys and focus, and what its controls change.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Looked up on each use, as is Settings below; a static field would be filled once and keep
    /// that instance while later tests build new screens.
    /// </summary>
    private static SoundManager Sound => SoundManager.Instance!;

    private static SettingsManager Settings => SettingsManager.Instance!;

    [Fact]
    public void TheLobbysCogOpensThePanelOverTheLobbyWhichThenTakesNoPress()
    {
        var screen = new SettingsScreen().OpenFromLobby();

        Assert.Same(screen.Panel.SceneObject.GetComponent<Panel>(), InputRouter.KeyPanel(screen.Engine));
        screen.Click(SettingsScreen.Find(screen.Lobby, LobbyLayout.PlayControl));
        Assert.True(screen.Lobby.ActiveInHierarchy);
        // An active lobby alone would not prove that the click was ignored, so the presses counted
        // for the play control must be 0 too.
        Assert.Equal(0, screen.Engine.Controls.PressesOf(LobbyLayout.PlayControl));

        // The same kind of click works on the panel itself, so the one before was blocked and not
        // simply lost.
        screen.Click(screen.Tab(1).SceneObject);
        Assert.Equal(1, screen.Panel.Page);
    }

    // Every text of every page keeps clear of the frame's side rims, with room to breathe inside them.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryTextOfAPageStandsClearOfTheFramesSides(int page)
    {
        var screen = new SettingsScreen().OpenFromLobby();
        screen.Click(screen.Tab(page).SceneObject);
        FrameRim.AssertTextsClearOfSides(SettingsScreen.Find(screen.Panel.SceneObject, "Frame"), rim: 40f, shownOnly: true);
    }

    // Tab starts on the close control (the panel's default), then walks the tabs, the page shown and back round;
    // Shift+Tab walks the other way. Each page brings its own controls into the walk.
    [Theory]
    [InlineData(0, "SettingsMusicVolumeMute,SettingsMusicVolumeSlider,SettingsEffectsVolumeMute,SettingsEffectsVolumeSlider")]
    [InlineData(2, "SettingsFullscreenControl,SettingsVSyncControl,SettingsFrameCapControl,SettingsWindowSizeControl")]
    [InlineData(3, "SettingsPauseOnFocusLossControl,SettingsReducedMotionControl,SettingsHighContrastControl,SettingsLargerTextControl")]
    public void TabWalksTheTabsThenThePageShownThenTheCloseControl(int page, string pageControls)
    {
        var screen = new SettingsScreen().OpenFromLobby();
        // The page is set directly and not by a click on its tab, so nothing has the focus yet and
        // the first Tab lands on the close control.
        screen.Panel.ShowPage(page);
        var expected = string.Join(",", SettingsLayout.CloseControl, "Tab0", "Tab1", "Tab2", "Tab3", pageControls, SettingsLayout.CloseControl);

        var walked = new List<string>();
        // Ten presses make one full round: the close control, four tabs, four page controls and
        // the close control again.
        for (var i = 0; i < 10; i++)
        {
            screen.Press(Key.Tab);
            walked.Add(screen.Focused);
        }

        Assert.Equal(expected, string.Join(",", walked));
        // Going back from the close control wraps to the page's last control, on page 0 the
        // effects slider.
        screen.Press(Key.BackTab);
        Assert.Equal(pageControls.Split(',')[^1], screen.Focused);
    }

    [Fact]
    public void TheLanguagePageWalksItsFourteenTitlesInTheTablesOrder()
    {
        var screen = new SettingsScreen().OpenFromLobby();
        screen.Panel.ShowPage(1);
        // Starting from the last tab makes the next Tab press land on the first language, so the
        // walk holds titles and nothing else.
        screen.FocusOn(screen.Tab(3));

        var walked = new List<string>();
        for (var i = 0; i < LanguageManager.TitledLanguages.Count; i++)
        {
            screen.Press(Key.Tab);
            walked.Add(screen.Focused);
        }

        Assert.Equal(LanguageManager.TitledLanguages.Select(code => "Language" + code), walked);
    }

    // Enter and Space press the focused control, else the close; Escape always closes.
    [Theory]
    [InlineData(Key.Enter, false, true)]
    [InlineData(Key.Space, false, true)]
    [InlineData(Key.Escape, false, true)]
    [InlineData(Key.Enter, true, false)]
    [InlineData(Key.Space, true, false)]
    [InlineData(Key.Escape, true, true)]
    public void EnterAndSpacePressTheFocusedControlElseCloseAndEscapeCloses(Key key, bool focusOnATab, bool closes)
    {
        var screen = new SettingsScreen().OpenFromLobby();
        if (focusOnATab)
        {
            screen.FocusOn(screen.Tab(2));
        }

        screen.Press(key);

        Assert.Equal(!closes, screen.Open);
        // Only a focused tab that was pressed changes the page to 2. Escape closes the panel
        // without pressing the tab, so the page stays 0 even with the focus there.
        Assert.Equal(focusOnATab && !closes ? 2 : 0, screen.Panel.Page);
        Assert.True(screen.Lobby.ActiveInHierarchy);
    }

    [Fact]
    public void FromThePausePanelTheSettingsCloseBackOntoItAndTheRoundStaysPaused()
    {
        var round = new RoundScreen();
        round.StartPlay();
        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        var pausePanel = round.Game.menu!.SceneObject.GetComponent<PausePanel>()!.panel!;
        Assert.True(pausePanel.ActiveSelf);

        round.Host.PointerDown(SettingsScreen.Find(pausePanel, SettingsLayout.PauseEntry));
        round.Host.Step();
        // The settings object is found two levels above the pause panel, not beneath it.
        var settings = SettingsScreen.Find(pausePanel.Parent!.Parent!, "Settings");
        Assert.True(settings.ActiveSelf);
        round.Host.PressKey(Key.Escape);
        // The extra steps give a wrongly resumed round or a second closing time to show before the
        // checks.
        round.Host.Step(30);

        Assert.False(settings.ActiveSelf);
        Assert.True(pausePanel.ActiveSelf);
        Assert.True(PauseManager.Instance!.IsPause);
        // A second Escape is needed for the pause panel, which proves that the first was used up
        // by the settings.
        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        Assert.False(pausePanel.ActiveSelf);
    }

    [Fact]
    public void LeftAndRightMoveAFocusedSliderByAStepHeardAtOnceAndPreviewedWhenTheKeysRest()
    {
        var screen = new SettingsScreen().OpenFromLobby();
        var music = screen.Slider(music: true);
        // The lobby's music has faded in.
        screen.Host.Advance(1f);
        screen.FocusOn(music.button!);

        screen.Press(Key.Left);
        screen.Press(Key.Left);
        // Two presses of 0.05 take the setting from 1 to 0.9. The music source plays at 0.3 of the
        // setting, hence 0.27, while the effects source in the next test equals its setting.
        Assert.Equal(0.9f, Settings.MusicVolume, 3);
        Assert.Equal(0.27f, Sound.musicSource!.Volume, 3);
        Assert.Equal("90%", SettingsScreen.TextOf(screen.Panel.SceneObject, "SettingsMusicVolumeValue"));
        // No preview follows the presses directly; after the pause there is a single one for both,
        // at the final volume.
        Assert.Empty(screen.Previews);
        screen.Host.Advance(0.5f);
        Assert.Equal(["0.27"], screen.Previews);

        // Past the ends the slider stays put.
        for (var i = 0; i < 25; i++)
        {
            screen.Host.PressKey(Key.Right);
            screen.Host.Step();
        }

        Assert.Equal(1f, Settings.MusicVolume, 3);
        Assert.Same(music.button, screen.Engine.Controls.Focused);
        // The default of 0 makes an unsaved volume fail here.
        Assert.Equal(1f, Engine.Current!.Store.GetFloat(SoundManager.MusicVolumeKey, 0f), 3);
    }

    [Fact]
    public void APressPutsTheKnobUnderThePointerADragCarriesItAndLettingGoPreviews()
    {
        var screen = new SettingsScreen().OpenFromLobby();
        var effects = screen.Slider(music: false);
        var track = effects.track!;
        // Turns a share of the track into a point: 0 is the left end, 0.5 the centre and 1 the
        // right end. On a track 400 wide, 0.25 lies 100 left of the centre, and 1.4 lies beyond
        // the right end.
        Vector2 At(float share) => new(track.Position.X + (share - 0.5f) * track.Size.X, track.Position.Y);

        screen.Host.PointerDown(At(0.25f));
        screen.Host.Step();
        Assert.Equal(0.25f, Settings.EffectsVolume, 2);
        Assert.Equal(0.25f, Sound.soundSource!.Volume, 2);
        // The pointer was not held, so this press is over within its step and previews at once.
        Assert.Equal(["0.25"], screen.Previews);

        screen.Host.PointerDown(At(0.5f));
        // HoldPointer is called before each step to keep the press going; the drag to 1.4 stops at
        // full volume and adds no preview.
        screen.Host.HoldPointer(At(0.5f));
        screen.Host.Step();
        screen.Host.HoldPointer(At(0.8f));
        screen.Host.Step();
        screen.Host.HoldPointer(At(1.4f));
        screen.Host.Step();
        Assert.Equal(1f, Settings.EffectsVolume, 2);
        Assert.Single(screen.Previews);
        // A step without a hold counts as letting go, and only then is the second preview heard.
        screen.Host.Step();

        Assert.Equal(["0.25", "1"], screen.Previews);
        Assert.Equal("100%", SettingsScreen.TextOf(screen.Panel.SceneObject, "SettingsEffectsVolumeValue"));
    }

    [Fact]
    public void TheMenusMuteShowsMutedHereAndMutingBothHereShowsMutedOnTheMenu()
    {
        var screen = new SettingsScreen();
        var menu = GameManager.Instance!.inGame!.Parent!.GetComponentInChildren<MenuManager>(includeInactive: true)!;
        // Muted before the panel is opened, so the panel has to pick up the state when it appears.
        menu.Mute();
        screen.OpenFromLobby();
        string Value(string channel) => SettingsScreen.TextOf(screen.Panel.SceneObject, channel + "Value");
        Assert.Equal(("Muted", "Muted"), (Value("SettingsMusicVolume"), Value("SettingsEffectsVolume")));

        // One channel on again: something is heard, so the menu shows sound.
        screen.Click(SettingsScreen.Find(screen.Panel.SceneObject, "SettingsMusicVolumeMute"));
        Assert.Equal(("100%", "Muted"), (Value("SettingsMusicVolume"), Value("SettingsEffectsVolume")));
        Assert.Same(menu.normalSound, menu.soundImage!.Sprite);

        // Moving the muted channel's slider unmutes it too; muting both here mutes the menu.
        screen.FocusOn(screen.Slider(music: false).button!);
        // This also matters for the clicks below: the mute control toggles, so on a channel that
        // was still muted the click would bring the sound back.
        screen.Press(Key.Left);
        Assert.False(Settings.EffectsMuted);
        screen.Click(SettingsScreen.Find(screen.Panel.SceneObject, "SettingsMusicVolumeMute"));
        screen.Click(SettingsScreen.Find(screen.Panel.SceneObject, "SettingsEffectsVolumeMute"));
        Assert.Same(menu.muteSound, menu.soundImage.Sprite);
        // With both channels muted the menu's own sound setting is stored as 0; the default of -1
        // rules out an absent key.
        Assert.Equal(0, screen.Engine.Store.GetInt(Common.String.SoundSettingSave, -1));
    }

    /// <summary>
    /// Pairs a control's name with the setting it should change. The readers take the manager as an
    /// argument, so building the rows needs no SettingsManager yet.
    /// </summary>
    public static TheoryData<string, Func<SettingsManager, bool>> Switches => new()
    {
        { "SettingsFullscreenControl", s => s.Fullscreen },
        { "SettingsVSyncControl", s => s.VSync },
        { "SettingsPauseOnFocusLossControl", s => s.PauseOnFocusLoss },
        { "SettingsReducedMotionControl", s => s.ReducedMotion },
        { "SettingsHighContrastControl", s => s.HighContrastJudgement },
        { "SettingsLargerTextControl", s => s.LargerText },
    };

    // A click flips a switch; Right turns it on and Left off, whatever it was.
    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchFlipsOnAPressAndRightOnLeftOffAndSaysWhichItIs(string control, Func<SettingsManager, bool> read)
    {
        var screen = new SettingsScreen().OpenFromLobby();
        var button = screen.Control(control);
        // The parent's name tells which page holds the switch, and that page must be shown before
        // the click can reach it.
        screen.Panel.ShowPage(button.SceneObject.Parent!.Name == "DisplayPage" ? 2 : 3);
        // The starting value is read and not assumed, so the row holds whether the switch begins
        // on or off.
        var was = read(Settings);

        screen.Click(button.SceneObject);
        Assert.Equal(!was, read(Settings));
        Assert.Equal(was ? "Off" : "On", SettingsScreen.TextOf(button.SceneObject, "Value"));

        screen.FocusOn(button);
        screen.Press(Key.Right);
        Assert.True(read(Settings));
        screen.Press(Key.Left);
        // Pressed a second time while already off: a Left that merely toggled would turn the
        // switch on again.
        screen.Press(Key.Left);
        Assert.False(read(Settings));
        Assert.Equal("Off", SettingsScreen.TextOf(button.SceneObject, "Value"));
    }

    [Fact]
    public void TheFrameCapGoesRoundOnAPressAndStopsAtTheEndsOnTheArrows()
    {
        var screen = new SettingsScreen().OpenFromLobby();
        screen.Panel.ShowPage(2);
        var cap = screen.Control("SettingsFrameCapControl");

        var seen = new List<string>();
        for (var i = 0; i < SettingsManager.FrameCapChoices.Count; i++)
        {
            screen.Click(cap.SceneObject);
            seen.Add($"{Settings.FrameCap}:{SettingsScreen.TextOf(cap.SceneObject, "Value")}");
        }

        // The list ends on 0, where it began, so five presses make one full round of the choices.
        Assert.Equal(["30:30 FPS", "60:60 FPS", "120:120 FPS", "144:144 FPS", "0:No cap"], seen);
        screen.FocusOn(cap);
        // No cap is the first choice, so Left stays there instead of wrapping to 144; two steps
        // right then pass 30 and reach 60.
        screen.Press(Key.Left);
        Assert.Equal(0, Settings.FrameCap);
        screen.Press(Key.Right);
        screen.Press(Key.Right);
        Assert.Equal(60, Settings.FrameCap);
    }

    [Fact]
    public void TheWindowSizeStepsThroughTheSizesFromTheOneTheWindowHasAndRestsInFullScreen()
    {
        var screen = new SettingsScreen().OpenFromLobby();
        // A stand-in for the window, which takes the size chosen and says so.
        Settings.OpenWindowSize = (700, 1244);
        // For settings other than the window size the value is assigned back to itself, so only a
        // newly chosen size changes it.
        Settings.settingChangedCallback += setting => Settings.OpenWindowSize = setting == Setting.Window ? Settings.WindowSize : Settings.OpenWindowSize;
        screen.Panel.ShowPage(2);
        var size = screen.Control("SettingsWindowSizeControl");
        Assert.Equal("700 × 1244", SettingsScreen.TextOf(size.SceneObject, "Value"));

        screen.FocusOn(size);
        // 700 × 1244 is where the stepping starts, and one step right gives 810 × 1440.
        screen.Press(Key.Right);
        Assert.Equal((810, 1440), Settings.WindowSize);
        Assert.Equal("810 × 1440", SettingsScreen.TextOf(size.SceneObject, "Value"));

        Settings.Fullscreen = true;
        // The control is disabled only while full screen is on, and has to come back when it is
        // turned off.
        Assert.False(size.Interactable);
        Settings.Fullscreen = false;
        Assert.True(size.Interactable);
    }

    // The panel and the lobby show the language at once; a screen shown later shows it when it comes up; Arabic,
    // which has a title but no texts of its own, reads the English ones.
    [Theory]
    [InlineData(22, "設定", "サウンド", "プレイ", "スタート")]
    [InlineData(14, "Paramètres", "Son", "Jouer", "Jouer")]
    [InlineData(1, "Settings", "Sound", "Play", "Start")]
    public void ChoosingALanguageSetsThePanelsAndTheLobbysTextsAtOnceAndTheNextScreensWhenShown(int code, string title, string tab, string play, string start)
    {
        var screen = new SettingsScreen().OpenFromLobby();
        screen.Click(screen.Tab(1).SceneObject);

        screen.Click(SettingsScreen.Find(screen.Panel.SceneObject, "Language" + code));

        var panel = screen.Panel.SceneObject;
        Assert.Equal((title, tab), (SettingsScreen.TextOf(panel, "Title"), SettingsScreen.TextOf(screen.Tab(0).SceneObject, "Title")));
        Assert.Equal(play, SettingsScreen.TextOf(SettingsScreen.Find(screen.Lobby, LobbyLayout.PlayControl), "Caption"));
        Assert.Equal(code, screen.Engine.Store.GetInt("LangCode", -1));
        // Goes through the whole list, so the plate chosen earlier must have been reset and not
        // just the new one marked.
        foreach (var (_, plate, titled) in screen.Panel.languages)
        {
            Assert.Equal(titled == code ? screen.Panel.chosenPlate : screen.Panel.otherPlate, plate.Sprite);
        }

        screen.Press(Key.Escape);
        // The selection page is shown only now, after the language was chosen, so its caption
        // proves that the text is set when the page comes up.
        GameManager.Instance!.GameReady();
        screen.Host.Step();
        Assert.Equal(start, SettingsScreen.TextOf(GameManager.Instance.selectUI!.startButton!.SceneObject, "Caption"));
    }
}
