namespace Hopstack.Desktop;

/// <summary>
/// Start-up help for the window: while the window and the GPU come up on the main thread, a spare core boots the game
/// once on a throw-away headless engine (its own thread, store in memory, pictures read only for their size). That
/// compiles the game's code paths and fills the JSON reader's caches, so the real first screen builds in a fraction of
/// the time. Nothing of the throw-away engine is kept; a failure there only costs the head start.
/// </summary>
internal static class GameWarmUp
{
    /// <summary>Starts the warm-up on a worker.</summary>
    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 0);
            GameBoot.Configure(host.Engine);
            GameBoot.Start(host.Engine);
            host.Step(2);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The real start reports whatever is really wrong; the warm-up stays silent.
        }
    }
}
