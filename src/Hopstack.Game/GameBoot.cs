/// <summary>The game's entry point for every host: registers the screens and templates and opens the first screen.</summary>
public static class GameBoot
{
    /// <summary>The screen the game opens on.</summary>
    public const string FirstScreen = MainScreenLayout.ScreenName;

    /// <summary>Registers the game's screens and templates with the engine, and the run summary's motion counts.</summary>
    public static void Configure(Engine engine)
    {
        engine.Tweens.DefaultEase = Ease.OutQuad;
        var motion = ScreenMotion.Of(engine);
        engine.SummarySections["shakes"] = () => motion.Shakes;
        engine.SummarySections["flashes"] = () => motion.Flashes;
        engine.SummarySections["flashPeakPerSecond"] = () => motion.FlashPeakPerSecond;
        BackgroundLayout.RegisterTemplates(engine);
        engine.RegisterScreen(MainScreenLayout.ScreenName, () => MainScreenLayout.Build(engine));
        engine.RegisterScreen(TextSheetLayout.ScreenName, () => TextSheetLayout.Build(engine));
    }

    /// <summary>Loads <paramref name="screen"/> (<see cref="FirstScreen"/> unless a check asks for another); call it once <see cref="Configure"/> has run.</summary>
    public static void Start(Engine engine, string screen = FirstScreen) => engine.LoadScreen(screen);
}
