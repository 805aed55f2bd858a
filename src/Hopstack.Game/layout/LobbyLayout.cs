/// <summary>
/// The lobby, the front door of the game: the meadow, the title, the best-score badge, the selected character idling
/// on a short tower, the gold, a large play control (Enter), the mute control and, in the bottom corners, the link to
/// the game's home page and the version. Slots keep the places of the entries other layouts build under them (their
/// names below): the settings left of the mute control, the daily tower and the statistics either side of the tower.
/// The lobby is a modal panel over everything else on the canvas; it has no back control, being the first screen.
/// </summary>
public static class LobbyLayout
{
    /// <summary>The name of the play control's object (the demo player presses it by name).</summary>
    public const string PlayControl = "Play";

    /// <summary>The names of the slots kept for entries other layouts build; an entry is built under its slot.</summary>
    public const string SettingsSlot = "SettingsSlot";

    /// <inheritdoc cref="SettingsSlot"/>
    public const string DailyTowerSlot = "DailyTowerSlot";

    /// <inheritdoc cref="SettingsSlot"/>
    public const string StatisticsSlot = "StatisticsSlot";

    private const string Meadow = "Texture/Background/Meadow/";

    /// <summary>Builds the lobby under <paramref name="canvas"/>, hidden until the screen switcher shows it; its mute control switches as <paramref name="menu"/>'s does.</summary>
    public static Robby Build(Engine engine, SceneObject canvas, MenuManager menu)
    {
        var root = new SceneObject(engine, "Lobby", canvas);
        root.Stretch(Vector2.Zero);
        BuildMeadow(engine, root);
        var lobby = root.AddComponent<Robby>();
        lobby.character = BuildTower(engine, root);

        SelectionLayout.Picture(engine, root, "Logo", "Texture/UI/Logo", LobbyValues.Lobby.LogoPosition, LobbyValues.Lobby.LogoSize);
        lobby.score = BuildBestScore(engine, root);
        SelectionLayout.BuildGoldCounter(engine, root, LobbyValues.Lobby.GoldPosition);

        var mute = new SceneObject(engine, "LobbyMute", root) { LocalPosition = LobbyValues.Lobby.MutePosition };
        mute.SetSize(LobbyValues.Lobby.ButtonSize);
        menu.soundImages.Add(mute.AddComponent<Image>());
        SoundButton.Add(mute).OnClick.AddListener(menu.SoundControl);

        Slot(engine, root, SettingsSlot, LobbyValues.Lobby.SettingsSlotPosition);
        Slot(engine, root, DailyTowerSlot, LobbyValues.Lobby.DailyTowerSlotPosition);
        Slot(engine, root, StatisticsSlot, LobbyValues.Lobby.StatisticsSlotPosition);

        var link = ResultLayout.RoundButton(engine, root, "HomePage", LobbyValues.Lobby.LinkPosition, "Texture/UI/Button/Web", LobbyValues.Lobby.LinkSize.X);
        var opener = link.SceneObject.AddComponent<OpenURL>();
        opener.url = LobbyValues.HomePage;
        link.OnClick.AddListener(opener.Open);

        var version = SelectionLayout.Label(engine, root, "Version", LobbyValues.Lobby.VersionPosition, LobbyValues.Lobby.VersionSize, LobbyValues.Lobby.VersionFontSize, LobbyValues.Lobby.VersionColor);
        version.Bold = false;
        version.Alignment = TextAlignment.MiddleRight;
        version.Text = "v" + GameVersion.Number;

        var play = SelectionLayout.PillButton(engine, root, PlayControl, LobbyValues.Lobby.PlayPosition, "Texture/UI/Button/Start", "Play", LobbyValues.Lobby.PlaySize);
        var caption = play.SceneObject.GetComponentInChildren<TextLabel>()!;
        TextValues.PlayText.Apply(caption);
        play.OnClick.AddListener(() => GameManager.Instance?.GameReady());
        root.AddComponent<Panel>().DefaultControl = play;
        root.SetActive(false);
        return lobby;
    }

    /// <summary>A place of a control's size, kept for an entry built under it later.</summary>
    private static void Slot(Engine engine, SceneObject root, string name, Vector3 position) =>
        new SceneObject(engine, name, root) { LocalPosition = position }.SetSize(LobbyValues.Lobby.ButtonSize);

    /// <summary>
    /// The meadow's sky and clouds over the whole screen, and beside it in a wide window's margins as a round's
    /// background is: the sky drawn out from its edge, the clouds mirrored. The clouds, like the hills and the grass,
    /// are drawn as the pieces their sheet holds, so the screen is filled only where they draw.
    /// </summary>
    internal static void BuildSky(Engine engine, SceneObject root)
    {
        var sky = new SceneObject(engine, "Sky", root);
        sky.Stretch(Vector2.Zero);
        sky.AddComponent<Image>().Sprite = engine.Assets.LoadSprite(Meadow + "Sky");
        var margins = sky.AddComponent<MarginFill>();
        margins.StretchEdge = true;
        margins.Shade = HazardValues.MarginShade;
        Scenery(root, "Clouds", Vector3.Zero, HazardValues.ScreenLayerSize);
    }

    /// <summary>The meadow as a round starts on it: the sky, the clouds, the far hills and the near grass, mirrored into a wide window's margins.</summary>
    private static void BuildMeadow(Engine engine, SceneObject root)
    {
        BuildSky(engine, root);
        Scenery(root, "Hills", LobbyValues.Scenery.HillsPosition, LobbyValues.Scenery.HillsSize);
        Scenery(root, "Grass", LobbyValues.Scenery.GrassPosition, LobbyValues.Scenery.GrassSize);
    }

    /// <summary>One of the meadow's cut layers at <paramref name="position"/> over <paramref name="size"/>, mirrored into a wide window's margins.</summary>
    private static void Scenery(SceneObject root, string layer, Vector3 position, Vector2 size)
    {
        var holder = new SceneObject(root.Engine, layer, root) { LocalPosition = position };
        holder.AddComponent<MarginFill>().Shade = HazardValues.MarginShade;
        BackgroundLayout.Pieces(holder, Meadow + layer, size);
    }

    /// <summary>Three blocks of the meadow's look on the grass, and on top of them the place the character idles.</summary>
    private static SkeletonView BuildTower(Engine engine, SceneObject root)
    {
        var block = engine.Assets.LoadSprite("Texture/Block/Plain");
        for (var i = 0; i < LobbyValues.Lobby.BlockPositions.Count; i++)
        {
            var slab = SelectionLayout.Picture(engine, root, "Block" + i, null, LobbyValues.Lobby.BlockPositions[i], LobbyValues.Lobby.BlockSizes[i]);
            slab.Sprite = block;
            slab.Border = RoundValues.BlockBorder;
            var gradient = slab.SceneObject.AddComponent<UiGradient>();
            (gradient.Color1, gradient.Color2) = LobbyValues.Lobby.BlockColors[i];
        }

        var figure = new SceneObject(engine, "Character", root)
        {
            LocalPosition = LobbyValues.Lobby.CharacterPosition,
            LocalScale = new Vector3(LobbyValues.Lobby.CharacterScale),
        };
        return figure.AddComponent<SkeletonView>();
    }

    /// <summary>The best-score badge: its plate, the trophy, the caption and the score, which the lobby shows or hides.</summary>
    private static TextLabel BuildBestScore(Engine engine, SceneObject root)
    {
        var badge = new SceneObject(engine, "BestScore", root) { LocalPosition = LobbyValues.Lobby.BadgePosition };
        badge.SetSize(LobbyValues.Lobby.BadgeSize);
        badge.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Badge");
        SelectionLayout.Picture(engine, badge, "Trophy", "Texture/UI/Lobby/Trophy", LobbyValues.Lobby.TrophyPosition, LobbyValues.Lobby.TrophySize);
        var caption = SelectionLayout.Label(engine, badge, "Caption", LobbyValues.Lobby.BestPosition, TextValues.BadgeCaption, Color.White);
        caption.SceneObject.AddComponent<TextByCode>().code = "BestScore";
        var score = SelectionLayout.Label(engine, badge, "Score", LobbyValues.Lobby.ScorePosition, LobbyValues.Lobby.ScoreSize, LobbyValues.Lobby.ScoreFontSize, LobbyValues.Lobby.ScoreColor);
        return score;
    }
}
