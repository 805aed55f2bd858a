using SoundGen.Synth;
using SoundGen.Wave;

namespace SoundGen.Sounds;

/// <summary>Renders the whole catalogue into the assets folder.</summary>
public static class SoundWriter
{
    /// <summary>The loudest 50 ms of any effect, RMS dBFS: keeps dense tones level with sparse ones.</summary>
    private const double LoudestEffectDb = -10.0;

    public static void WriteAll(string assetsRoot)
    {
        foreach (var entry in SoundCatalogue.Music)
        {
            var mix = entry.Build().Render();
            WavFile.Write(SoundCatalogue.FileOf(assetsRoot, entry.Path), [mix.Audio.Left, mix.Audio.Right]);
            Console.WriteLine($"wrote {entry.Path,-28} {mix.Audio.Length / (double)Dsp.SampleRate,6:0.00} s  limiter {mix.LimiterReductionDb,6:0.0} dB");
        }

        foreach (var entry in SoundCatalogue.Effects)
        {
            var sound = Signal.Finish(entry.Build(), entry.PeakDb, LoudestEffectDb);
            WavFile.Write(SoundCatalogue.FileOf(assetsRoot, entry.Path), [sound]);
            Console.WriteLine($"wrote {entry.Path,-28} {sound.Length / (double)Dsp.SampleRate,6:0.00} s");
        }
    }
}
