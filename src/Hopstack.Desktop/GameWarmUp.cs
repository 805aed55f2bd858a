namespace Hopstack.Desktop;

/// <summary>
/// Start-up help for the window: while the window and the GPU come up on the main thread, a spare core boots the game
/// once on a throw-away headless engine (its own thread, store in memory). That compiles the game's code paths, fills
/// the JSON reader's caches and starts decoding the pictures the first screen names, so the real first screen builds
/// and draws in a fraction of the time. Nothing of the throw-away engine is kept; a failure there only costs the head
/// start.
/// </summary>
internal static class GameWarmUp
{
    /// <summary>Starts the warm-up on a worker.</summary>
    public static Task Start(int? background) => Task.Run(() => Run(background));

    private static void Run(int? background)
    {
        try
        {
            var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 0);
            host.Engine.Assets = new AssetLibrary(AssetLibrary.DefaultRoot, new EarlyDecoder(), host.Engine.Log);
            if (background is { } id)
            {
                QuickStart.Configure(host.Engine, id);
            }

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
