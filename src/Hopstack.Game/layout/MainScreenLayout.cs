using Larkfen.Audio;

/// <summary>The main screen: the managers, the lobby, the selection screen, the round and the advertisements, as the player sees them.</summary>
public static class MainScreenLayout
{
    public const string ScreenName = "Main";

    /// <summary>The name of the pause panel's exit control.</summary>
    public const string ExitControl = "Exit";

    /// <summary>The name of the pause panel's frame, which the settings' entry is put on.</summary>
    private const string PauseFrame = "Frame";

    /// <summary>
    /// Builds the screen in pieces, each yielding the share built so far: the managers, then the canvas with the menu,
    /// the pause hub, the round's screen, the selection screen and over them the lobby and the settings panel, then the screen switcher
    /// that opens on the lobby, the notice line above it all, and the house advertisements over that and in the strip
    /// under the canvas.
    /// </summary>
    public static IEnumerable<float> Build(Engine engine)
    {
        var managers = new SceneObject("Managers");
        // First, so that the stored settings are mended before any other manager reads the profile.
        new SceneObject("SettingsManager", managers).AddComponent<SettingsManager>();
        BuildSound(engine, managers);
        DataLayout.BuildManagers(engine, managers);
        yield return 0.15f;

        var canvas = new SceneObject("Canvas");
        canvas.Stretch(Vector2.Zero);
        SetControlLook(engine.Controls.Look);
        var menu = BuildMenu(engine, canvas);
        BuildPauseHub(engine, managers, canvas, menu);
        yield return 0.25f;

        var game = GameScreenLayout.Build(engine, canvas);
        yield return 0.55f;

        ReplayLayout.Build(engine, canvas);
        var select = SelectionLayout.Build(engine, canvas, managers.GetComponentInChildren<ItemManager>());
        yield return 0.8f;

        var lobby = LobbyLayout.Build(engine, canvas, menu);
        BuildSettings(engine, canvas, lobby.SceneObject, menu);
        // A root of its own, after the round's managers: its start shows the lobby and starts the lobby music after the
        // round's start has put the round in its ready state, whose pause would otherwise hold the music.
        var screens = new SceneObject("GameManager").AddComponent<GameManager>();
        screens.robby = lobby.SceneObject;
        screens.score = lobby.score;
        screens.inGame = game;
        screens.selectUI = select;
        RecordsLayout.Build(engine, managers, canvas, lobby.SceneObject, game);
        Autoplay.AttachIfConfigured(canvas);
        NoticeLayout.Build(engine);
        AdLayout.Build(engine, managers.GetComponentInChildren<ADManager>());
        yield return 1f;
    }

    /// <summary>The settings panel over everything on the canvas, and its entries in the lobby's slot for them (its top right corner) and on the pause panel.</summary>
    private static void BuildSettings(Engine engine, SceneObject canvas, SceneObject lobby, MenuManager menu)
    {
        var settings = SettingsLayout.Build(engine, canvas);
        if (Child(lobby, LobbyLayout.SettingsSlot) is { } slot)
        {
            SettingsLayout.Entry(engine, slot, SettingsLayout.LobbyEntry, Vector3.Zero, slot.Size.X, settings);
        }

        if (menu.SceneObject.GetComponent<PausePanel>()?.panel is { } pausePanel && Child(pausePanel, PauseFrame) is { } pauseFrame)
        {
            SettingsLayout.Entry(engine, pauseFrame, SettingsLayout.PauseEntry, SettingsValues.PauseEntryPosition, LayoutValues.Menu.PanelButtonSize, settings);
        }
    }

    /// <summary>The child of <paramref name="parent"/> named <paramref name="name"/>, as the layout names its places; null when there is none.</summary>
    internal static SceneObject? Child(SceneObject parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>How every button of the game shows the pointer over it and the keyboard's focus on it.</summary>
    private static void SetControlLook(ControlLook look)
    {
        look.HoverScale = LayoutValues.Controls.HoverScale;
        look.FocusRingColor = LayoutValues.Controls.FocusRingColor;
        look.FocusRingEdgeColor = LayoutValues.Controls.FocusRingEdgeColor;
        look.FocusRingWidth = LayoutValues.Controls.FocusRingWidth;
        look.FocusRingGap = LayoutValues.Controls.FocusRingGap;
    }

    private static void BuildSound(Engine engine, SceneObject managers)
    {
        var holder = new SceneObject("SoundManager", managers);
        var music = new SceneObject("Music", holder).AddComponent<AudioChannel>();
        var effects = new SceneObject("Effects", holder).AddComponent<AudioChannel>();
        var sound = holder.AddComponent<SoundManager>();
        sound.musicSource = music;
        sound.soundSource = effects;
        SoundClip Clip(string path) => new(engine.Assets.LoadClip(path));
        sound.selectUI = Clip("Sound/Music/Lobby");
        sound.inGame = Clip("Sound/Music/InGame");
        sound.warning = Clip("Sound/Music/Warning");
        sound.baseScore = Clip("Sound/Effect/BaseScore");
        sound.bestScore = Clip("Sound/Effect/BestScore");
        sound.feverJump = Clip("Sound/Effect/FeverJump");
        sound.normalBlockCreate = Clip("Sound/Effect/BlockCreate");
        sound.blockSizeUpItem = Clip("Sound/Effect/SizeUp");
        sound.clickSound = Clip("Sound/Effect/Click");
        sound.coinSound = Clip("Sound/Effect/Coin");
        sound.perfect = Clip("Sound/Effect/Perfect");
        sound.nice = Clip("Sound/Effect/Nice");
        sound.miss = Clip("Sound/Effect/Miss");
        foreach (var title in LayoutValues.JumpSoundTitles)
        {
            sound.jumpSounds.Add(new TitleSoundClip(title, Clip("Sound/Jump/" + title)));
        }
    }

    internal static MenuManager BuildMenu(Engine engine, SceneObject canvas)
    {
        var root = new SceneObject("Menu", canvas);
        // Over the whole canvas, so the pause panel's shade stretched in it covers the round.
        root.Stretch(Vector2.Zero);
        var menu = root.AddComponent<MenuManager>();
        var pause = new SceneObject("Pause", root) { LocalPosition = LayoutValues.Menu.PauseButtonPosition };
        pause.SetSize(LayoutValues.Menu.ButtonSize);
        pause.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Button/Pause");
        var pauseButton = SoundButton.Add(pause);
        pauseButton.Shortcut = Key.Escape;
        menu.pause = pauseButton;
        BuildPausePanel(engine, root, menu, pauseButton);

        var mute = new SceneObject("Mute", root) { LocalPosition = LayoutValues.Menu.MuteButtonPosition };
        mute.SetSize(LayoutValues.Menu.ButtonSize);
        var icon = mute.AddComponent<Image>();
        var muteButton = SoundButton.Add(mute);
        muteButton.OnClick.AddListener(menu.SoundControl);
        menu.mute = muteButton;
        menu.soundImage = icon;
        menu.normalSound = engine.Assets.LoadSprite("Texture/UI/Button/Sound");
        menu.muteSound = engine.Assets.LoadSprite("Texture/UI/Button/Mute");
        return menu;
    }

    /// <summary>The pause panel over the round: its title, the resume control (Enter, Space and Escape) and under it the mute control, the settings (added with the settings panel) and the exit to the lobby.</summary>
    private static void BuildPausePanel(Engine engine, SceneObject menuRoot, MenuManager menu, Button pauseButton)
    {
        var panel = new SceneObject("PausePanel", menuRoot);
        panel.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, panel, LayoutValues.ShadeColor);
        var frame = ResultLayout.Panel(engine, panel, PauseFrame, Vector3.Zero, LayoutValues.Menu.PausePanelSize);
        var title = ResultLayout.Label(frame, "Title", LayoutValues.Menu.TitlePosition, TextValues.PanelTitle.Size, TextValues.PanelTitle.FontSize, ResultValues.ScoreLabel.Color);
        TextValues.PanelTitle.Apply(title);
        title.SceneObject.AddComponent<TextByCode>().code = "Paused";
        var resumeButton = ResultLayout.RoundButton(engine, frame, "Resume", LayoutValues.Menu.ResumePosition, "Texture/UI/Button/Play", LayoutValues.Menu.ResumeButtonSize);
        var mute = ResultLayout.RoundButton(engine, frame, "PauseMute", LayoutValues.Menu.PanelMutePosition, "Texture/UI/Button/Sound", LayoutValues.Menu.PanelButtonSize);
        menu.soundImages.Add(mute.SceneObject.GetComponent<Image>()!);
        mute.OnClick.AddListener(menu.SoundControl);
        var exit = ResultLayout.RoundButton(engine, frame, ExitControl, LayoutValues.Menu.ExitPosition, "Texture/UI/Button/Home", LayoutValues.Menu.PanelButtonSize);
        // Resume is what Enter, Space and Escape press on the open panel; leaving takes a deliberate press.
        var keys = panel.AddComponent<Panel>();
        keys.DefaultControl = resumeButton;
        keys.BackControl = resumeButton;

        var pausePanel = menuRoot.AddComponent<PausePanel>();
        pausePanel.panel = panel;
        pausePanel.pauseButton = pauseButton;
        pausePanel.menu = menu;
        pauseButton.OnClick.AddListener(pausePanel.Open);
        resumeButton.OnClick.AddListener(pausePanel.Resume);
        exit.OnClick.AddListener(pausePanel.Exit);
        panel.SetActive(false);
    }

    internal static void BuildPauseHub(Engine engine, SceneObject managers, SceneObject canvas, MenuManager menu)
    {
        var overlay = new SceneObject("Countdown", canvas);
        overlay.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, overlay, LayoutValues.Countdown.ShadeColor);

        var count = new SceneObject("Count", overlay);
        count.SetSize(LayoutValues.Countdown.NumberSize);
        var label = count.AddComponent<TextLabel>();
        label.FontSize = LayoutValues.Countdown.NumberFontSize;
        label.Bold = true;
        label.OutlineColor = LayoutValues.Countdown.NumberOutlineColor;

        var start = new SceneObject("Start", overlay);
        var startImage = start.AddComponent<Image>();
        startImage.Sprite = engine.Assets.LoadSprite("Texture/UI/Countdown/Start");
        startImage.SetNativeSize();

        var hub = new SceneObject("PauseManager", managers).AddComponent<PauseManager>();
        hub.parent = overlay;
        hub.count = label;
        hub.start = startImage;
        hub.menu = menu;
    }
}
