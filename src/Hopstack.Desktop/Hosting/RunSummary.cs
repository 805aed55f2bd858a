using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hopstack.Desktop.Hosting;

/// <summary>The JSON figures of a run (--summary): frames, wall time, frame times, collections and allocation, then the engine's own sections.</summary>
internal static class RunSummary
{
    private static readonly JsonSerializerOptions sectionOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        WriteIndented = true,
    };

    public static JsonObject Build(FrameStats frames, double wallSeconds, Engine engine)
    {
        var root = new JsonObject
        {
            ["frames"] = frames.Count,
            ["wallSeconds"] = Math.Round(wallSeconds, 4),
            ["frameMs"] = new JsonObject
            {
                ["mean"] = Math.Round(frames.MeanMs, 4),
                ["p95"] = Math.Round(frames.Percentile(0.95), 4),
                ["max"] = Math.Round(frames.MaxMs, 4),
            },
            ["gcCollections"] = new JsonObject
            {
                ["gen0"] = GC.CollectionCount(0),
                ["gen1"] = GC.CollectionCount(1),
                ["gen2"] = GC.CollectionCount(2),
            },
            ["allocatedBytes"] = GC.GetTotalAllocatedBytes(),
            // How much faster than real time the run simulated: game seconds per wall second.
            ["gameSeconds"] = Math.Round(engine.Time.Total, 3),
            ["speedFactor"] = wallSeconds > 0 ? Math.Round(engine.Time.Total / wallSeconds, 1) : 0,
        };

        foreach (var (key, section) in engine.SummarySections)
        {
            try
            {
                root[key] = JsonSerializer.SerializeToNode(section(), sectionOptions);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
            {
                engine.Log.Write($"Summary section '{key}' cannot be written: {e.Message}");
                root[key] = null;
            }
        }

        return root;
    }

    /// <summary>Writes the summary to <paramref name="file"/>; throws <see cref="OutputFailedException"/> when it cannot be written.</summary>
    public static void Write(string file, FrameStats frames, double wallSeconds, Engine engine)
    {
        var json = Build(frames, wallSeconds, engine).ToJsonString(sectionOptions) + "\n";
        OutputFile.Write(file, "the summary", stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(json)));
    }
}
