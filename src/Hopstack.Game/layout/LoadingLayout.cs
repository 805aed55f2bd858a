/// <summary>
/// The loading screen the game opens on: the meadow's sky, the title and a progress bar, while the main screen loads
/// behind it. A tap anywhere (or Enter, or Space) lets the main screen take over as soon as it is built. The player's
/// settings come up with it, kept for the main screen: the window, the volumes and the frame cap need them from the
/// first frame.
/// </summary>
public static class LoadingLayout
{
    public const string ScreenName = "Loading";

    /// <summary>Builds the screen; it loads <paramref name="next"/>.</summary>
    public static void Build(Engine engine, string next)
    {
        new SceneObject(engine, "SettingsManager", null).AddComponent<SettingsManager>();
        var root = new SceneObject(engine, "Loading", null);
        root.Stretch(Vector2.Zero);
        LobbyLayout.BuildSky(engine, root);

        SelectionLayout.Picture(engine, root, "Logo", "Texture/UI/Logo", LobbyValues.Loading.LogoPosition, LobbyValues.Loading.LogoSize);
        var track = SelectionLayout.Picture(engine, root, "Track", "Texture/UI/Loading/Track", LobbyValues.Loading.BarPosition, LobbyValues.Loading.BarSize);
        track.Border = LobbyValues.Loading.BarBorder;
        var inset = LobbyValues.Loading.FillInset;
        var bar = LobbyValues.Loading.BarSize;
        var fill = SelectionLayout.Picture(engine, track.SceneObject, "Fill", "Texture/UI/Loading/Fill", new Vector3(inset - bar.X / 2f, 0f, 0f), new Vector2(LobbyValues.Loading.FillMinWidth, bar.Y - 2f * inset));
        fill.Border = LobbyValues.Loading.BarBorder;
        fill.SceneObject.Pivot = new Vector2(0f, 0.5f);

        var loading = root.AddComponent<Loading>();
        loading.sceneName = next;
        loading.delay = LobbyValues.Loading.Delay;
        loading.progressFill = fill.SceneObject;
        loading.progressWidth = bar.X - 2f * inset;
        loading.progressMinWidth = LobbyValues.Loading.FillMinWidth;
        var skip = root.AddComponent<TapTrigger>();
        skip.OnTap.AddListener(loading.NextScene);
    }
}
