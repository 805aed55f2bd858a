/// <summary>The game's entry point for every host: registers the screens and templates and opens the first screen.</summary>
public static class GameBoot
{
    /// <summary>The screen the game opens on.</summary>
    public const string FirstScreen = MainScreenLayout.ScreenName;

    /// <summary>Registers the game's screens and templates with the engine.</summary>
    public static void Configure(Engine engine)
    {
        engine.Tweens.DefaultEase = Ease.OutQuad;
        BackgroundLayout.RegisterTemplates(engine);
        engine.RegisterScreen(MainScreenLayout.ScreenName, () => MainScreenLayout.Build(engine));
    }

    /// <summary>Loads <see cref="FirstScreen"/>; call it once <see cref="Configure"/> has run.</summary>
    public static void Start(Engine engine) => engine.LoadScreen(FirstScreen);
}
