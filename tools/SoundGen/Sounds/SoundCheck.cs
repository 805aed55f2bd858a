/*
 * Measures the WAV files on disk against fixed limits, without rendering anything itself. Run
 * passes each catalogue entry to CheckFile with the limits for its kind, and CheckFile adds the
 * file's size to a shared total and returns 1 for a failure or 0 for a pass. The files must
 * therefore be written before Run is called.
 */
using System.Globalization;
using SoundGen.Synth;
using SoundGen.Wave;

namespace SoundGen.Sounds;

/// <summary>
/// Reads every catalogued file back and judges it: format, length, peak, offset, clipping, and for loops the
/// seam, for one-shots silent edges. Prints one line a file and returns how many files failed.
/// </summary>
public static class SoundCheck
{
    /// <summary>
    /// About 0.89 of full scale. As with the other limits, a value exactly on it passes.
    /// </summary>
    private const double MaxPeakDb = -1.0;
    private const double MaxDcOffset = 0.001;
    /// <summary>
    /// A linear level, about -54 dBFS.
    /// </summary>
    private const double MaxEdge = 0.002;
    // A smooth join can be the steepest point of its neighbourhood by a little; a click is several times that.
    private const double MaxSeamRatio = 1.5;
    private const double MaxEffectSeconds = 3.0;
    private const double MinMusicSeconds = 14.0;
    private const double MaxMusicSeconds = 25.0;
    private const long MaxTotalBytes = 15L * 1024 * 1024;

    /// <summary>
    /// An oversized total adds one to the result, so two failing files and a total over the limit
    /// return 3.
    /// </summary>
    public static int Run(string assetsRoot)
    {
        Console.WriteLine("file                          ch  seconds  peak dBFS  rms dBFS   dc        edge/seam");
        var failures = 0;
        long total = 0;
        foreach (var entry in SoundCatalogue.Music)
        {
            failures += CheckFile(assetsRoot, entry.Path, 2, MinMusicSeconds, MaxMusicSeconds, true, ref total);
        }

        foreach (var entry in SoundCatalogue.Effects)
        {
            // The small minimum length catches an effect that came out empty.
            failures += CheckFile(assetsRoot, entry.Path, 1, 0.01, MaxEffectSeconds, false, ref total);
        }

        var sizeProblem = total > MaxTotalBytes;
        failures += sizeProblem ? 1 : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"total {total / 1048576.0:0.00} MiB{(sizeProblem ? "  FAIL: over 15 MiB" : string.Empty)}"));
        Console.WriteLine(failures == 0 ? "check: all sounds OK" : $"check: {failures} problem(s)");
        return failures;
    }

    /// <summary>
    /// A file with several problems lists them all on its line but still counts as one failure.
    /// </summary>
    private static int CheckFile(string assetsRoot, string path, int channels, double minSeconds, double maxSeconds, bool loop, ref long total)
    {
        var file = SoundCatalogue.FileOf(assetsRoot, path);
        // A missing file fails at once and adds nothing to the total.
        if (!File.Exists(file))
        {
            Console.WriteLine($"{path,-28}  FAIL: missing");
            return 1;
        }

        // Counted before judging, so files that fail still use up the size budget.
        total += new FileInfo(file).Length;
        var data = WavFile.Read(file);
        var stats = WavStats.Measure(data);
        var problems = new List<string>();
        if (data.Channels != channels || data.SampleRate != Dsp.SampleRate)
        {
            problems.Add($"expected {channels} channel(s) at {Dsp.SampleRate} Hz");
        }

        if (stats.Seconds < minSeconds || stats.Seconds > maxSeconds)
        {
            problems.Add($"length outside {minSeconds}-{maxSeconds} s");
        }

        // A single clipped sample fails the file, whatever its peak.
        if (stats.PeakDb > MaxPeakDb || stats.Clipped > 0)
        {
            problems.Add($"too hot ({stats.Clipped} clipped)");
        }

        if (stats.DcOffset > MaxDcOffset)
        {
            problems.Add("DC offset");
        }

        // A loop may start and end on sound, so only its seam is judged; a one-shot is judged on
        // its edges instead.
        if (loop ? stats.SeamRatio > MaxSeamRatio : stats.EdgeLevel > MaxEdge)
        {
            problems.Add(loop ? "loop seam jumps" : "does not start and end at silence");
        }

        // The seam jump is printed for information, as is the RMS level below; only the ratio can
        // fail a loop.
        var shape = loop
            ? $"seam jump {stats.SeamJump:0.00000} ratio {stats.SeamRatio:0.00}"
            : $"edge {stats.EdgeLevel:0.00000}";
        var verdict = problems.Count == 0 ? "OK" : "FAIL: " + string.Join("; ", problems);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{path,-28}  {data.Channels}  {stats.Seconds,7:0.000}  {stats.PeakDb,8:0.00}  {stats.RmsDb,8:0.00}  {stats.DcOffset,8:0.00000}  {shape}  {verdict}"));
        return problems.Count == 0 ? 0 : 1;
    }
}
