/// <summary>The game's entry point for every host: registers the screens and templates and opens the first screen.</summary>
public static class GameBoot
{
    /// <summary>The screen the game opens on: the loading screen, which loads the main screen.</summary>
    public const string FirstScreen = LoadingLayout.ScreenName;

    /// <summary>
    /// Registers the game's screens and templates with the engine, and the run summary's motion counts and what the
    /// run went through (screens, advertisements, analytics events).
    /// </summary>
    public static void Configure(Engine engine)
    {
        engine.Tweens.DefaultEase = Ease.OutQuad;
        var motion = ScreenMotion.Of(engine);
        engine.SummarySections["shakes"] = () => motion.Shakes;
        engine.SummarySections["flashes"] = () => motion.Flashes;
        engine.SummarySections["flashPeakPerSecond"] = () => motion.FlashPeakPerSecond;
        var flow = FlowCounts.Of(engine);
        engine.SummarySections["screens"] = () => flow.Screens;
        engine.SummarySections["adsShown"] = () => flow.AdsShown;
        engine.SummarySections["analyticsEvents"] = () => flow.AnalyticsEvents;
        BackgroundLayout.RegisterTemplates(engine);
        engine.RegisterScreen(LoadingLayout.ScreenName, () => LoadingLayout.Build(engine, MainScreenLayout.ScreenName));
        engine.RegisterScreenInPieces(MainScreenLayout.ScreenName, () => MainScreenLayout.Build(engine));
        engine.RegisterScreen(TextSheetLayout.ScreenName, () => TextSheetLayout.Build(engine));
    }

    /// <summary>
    /// Loads <paramref name="screen"/> (<see cref="FirstScreen"/> unless a check asks for another); call it once
    /// <see cref="Configure"/> has run. A game started to play a replay skips the loading screen: it opens on the round.
    /// </summary>
    public static void Start(Engine engine, string screen = FirstScreen) =>
        engine.LoadScreen(screen == FirstScreen && engine.GetSlot<ReplayStart>() is not null ? MainScreenLayout.ScreenName : screen);
}
