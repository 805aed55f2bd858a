using System.Diagnostics;

namespace Hopstack.Desktop.Hosting;

/// <summary>The --headless mode: the game on the engine's headless host, every frame 1/60 s, as fast as it goes.</summary>
internal static class HeadlessRun
{
    public static int Run(HostOptions options)
    {
        var wall = Stopwatch.StartNew();
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, options.Seed, calendar: new SystemCalendar());
        var stats = new FrameStats();
        using (var services = HostServices.Attach(host.Engine, options))
        {
            host.Engine.Log.Write(StartLine.Of(options, StartLine.Headless, host.Engine.Audio));
            services.StartGame();
            var frames = options.Frames ?? 1;
            var clock = new Stopwatch();
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                host.Step();
                stats.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        if (options.Summary is not null)
        {
            RunSummary.Write(options.Summary, stats, wall.Elapsed.TotalSeconds, host.Engine);
        }

        return 0;
    }
}
