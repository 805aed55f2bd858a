using System.Diagnostics;

namespace Hopstack.Desktop.Hosting;

/// <summary>The --headless mode: the game on the engine's headless host, every frame 1/60 s, as fast as it goes.</summary>
internal static class HeadlessRun
{
    /// <summary>Runs the frames; throws <see cref="OutputFailedException"/> when the summary cannot be written.</summary>
    public static int Run(HostOptions options, CrashReport crash)
    {
        var wall = Stopwatch.StartNew();
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, options.Seed, calendar: new SystemCalendar(), keepLog: false);
        var stats = new FrameStats();
        using (var services = HostServices.Attach(host.Engine, options))
        {
            crash.Watch(host.Engine.Log, services.FlushStore);
            host.Engine.Log.Write(StartLine.Of(options, StartLine.Headless, host.Engine.Audio));
            services.StartGame();
            var replay = options.ReplayToPlay;
            var frames = options.Frames ?? (replay is null ? 1 : ReplayCheck.FramesFor(replay));
            var monkey = options.Monkey is { } seed ? Monkey.Attach(host.Engine, seed, frames, resize: null) : null;
            var clock = new Stopwatch();
            for (var i = 0; i < frames; i++)
            {
                clock.Restart();
                if (monkey is null)
                {
                    host.Step();
                }
                else
                {
                    StepWatched(host, monkey);
                }

                stats.Add(clock.Elapsed.TotalMilliseconds);
                // A replay's check ends with its round.
                if (replay is not null && ReplayCheck.Ended(host.Engine))
                {
                    break;
                }
            }
        }

        if (options.ReplayToPlay is { } checkedReplay && options.Replay is { } file)
        {
            var engine = host.Engine;
            engine.SummarySections["replay"] = () => ReplayCheck.Section(engine, file, checkedReplay);
            WriteSummary(options, stats, wall, engine);
            return ReplayCheck.Report(engine, file, checkedReplay, Console.Out, Console.Error);
        }

        WriteSummary(options, stats, wall, host.Engine);
        return 0;
    }

    /// <summary>One frame under the monkey: an exception is a broken rule it counts, and the run goes on.</summary>
    private static void StepWatched(HeadlessHost host, Monkey monkey)
    {
        try
        {
            if (host.Engine.Held)
            {
                monkey.WhileHeld();
            }

            host.Step();
        }
        catch (Exception e)
        {
            monkey.Failed(e);
        }
    }

    private static void WriteSummary(HostOptions options, FrameStats stats, Stopwatch wall, Engine engine)
    {
        if (options.Summary is not null)
        {
            RunSummary.Write(options.Summary, stats, wall.Elapsed.TotalSeconds, engine);
        }
    }
}
