using Larkfen.Audio;

/// <summary>The main screen: the managers and the game screen's views, as the player sees them.</summary>
public static class MainScreenLayout
{
    public const string ScreenName = "Main";

    /// <summary>
    /// Builds the screen: the managers, then the canvas with the menu, the pause hub, the round's screen and, over
    /// them all, the selection screen, the screen switcher that opens on it, and the notice line above it all.
    /// </summary>
    public static void Build(Engine engine)
    {
        var managers = new SceneObject("Managers");
        // First, so that the stored settings are mended before any other manager reads the profile.
        new SceneObject("SettingsManager", managers).AddComponent<SettingsManager>();
        BuildSound(engine, managers);
        DataLayout.BuildManagers(engine, managers);
        var canvas = new SceneObject("Canvas");
        canvas.Stretch(Vector2.Zero);
        SetControlLook(engine.Controls.Look);
        var menu = BuildMenu(engine, canvas);
        BuildPauseHub(engine, managers, canvas, menu);
        var game = GameScreenLayout.Build(engine, canvas);
        ReplayLayout.Build(engine, canvas);
        var select = SelectionLayout.Build(engine, canvas, managers.GetComponentInChildren<ItemManager>());
        var screens = new SceneObject("GameManager", managers).AddComponent<GameManager>();
        screens.inGame = game;
        screens.selectUI = select;
        Autoplay.AttachIfConfigured(canvas);
        NoticeLayout.Build(engine);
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
        var pauseButton = pause.AddComponent<Button>();
        pauseButton.Shortcut = Key.Escape;
        menu.pause = pauseButton;
        BuildPausePanel(engine, root, pauseButton);

        var mute = new SceneObject("Mute", root) { LocalPosition = LayoutValues.Menu.MuteButtonPosition };
        mute.SetSize(LayoutValues.Menu.ButtonSize);
        var icon = mute.AddComponent<Image>();
        var muteButton = mute.AddComponent<Button>();
        muteButton.OnClick.AddListener(menu.SoundControl);
        menu.mute = muteButton;
        menu.soundImage = icon;
        menu.normalSound = engine.Assets.LoadSprite("Texture/UI/Button/Sound");
        menu.muteSound = engine.Assets.LoadSprite("Texture/UI/Button/Mute");
        return menu;
    }

    private static void BuildPausePanel(Engine engine, SceneObject menuRoot, Button pauseButton)
    {
        var panel = new SceneObject("PausePanel", menuRoot);
        panel.Stretch(Vector2.Zero);
        var shade = panel.AddComponent<Image>();
        shade.Sprite = engine.Assets.LoadSprite("Texture/UI/White");
        shade.Color = LayoutValues.ShadeColor;
        var frame = new SceneObject("Frame", panel);
        frame.SetSize(LayoutValues.Menu.PausePanelSize);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = engine.Assets.LoadSprite("Texture/UI/Panel");
        frameImage.Border = LayoutValues.PanelBorder;
        var resume = new SceneObject("Resume", frame);
        resume.SetSize(LayoutValues.Menu.ResumeButtonSize);
        resume.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Button/Play");
        var resumeButton = resume.AddComponent<Button>();
        // Resume is what Enter, Space and Escape press on the open panel.
        var keys = panel.AddComponent<Panel>();
        keys.DefaultControl = resumeButton;
        keys.BackControl = resumeButton;

        var pausePanel = menuRoot.AddComponent<PausePanel>();
        pausePanel.panel = panel;
        pausePanel.pauseButton = pauseButton;
        pauseButton.OnClick.AddListener(pausePanel.Open);
        resumeButton.OnClick.AddListener(pausePanel.Resume);
        panel.SetActive(false);
    }

    internal static void BuildPauseHub(Engine engine, SceneObject managers, SceneObject canvas, MenuManager menu)
    {
        var overlay = new SceneObject("Countdown", canvas);
        overlay.Stretch(Vector2.Zero);
        var shade = overlay.AddComponent<Image>();
        shade.Sprite = engine.Assets.LoadSprite("Texture/UI/White");
        shade.Color = LayoutValues.Countdown.ShadeColor;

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
