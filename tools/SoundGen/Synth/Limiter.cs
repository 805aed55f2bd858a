namespace SoundGen.Synth;

/// <summary>
/// A look-ahead peak limiter for loops: the gain starts falling before a peak arrives so the peak never passes
/// the ceiling, then recovers slowly. It runs over the loop twice, so the gain at the start matches the end.
/// </summary>
public static class Limiter
{
    /// <summary>Limits <paramref name="buffer"/> in place; returns the deepest gain reduction in dB (0 or less).</summary>
    public static double ApplyLooped(StereoBuffer buffer, double ceiling, double lookAheadSeconds = 0.003, double releaseSeconds = 0.12)
    {
        var length = buffer.Length;
        var lookAhead = Math.Max(1, Dsp.Samples(lookAheadSeconds));
        var wanted = new double[length];
        for (var i = 0; i < length; i++)
        {
            var peak = Math.Max(Math.Abs(buffer.Left[i]), Math.Abs(buffer.Right[i]));
            wanted[i] = peak > ceiling ? ceiling / peak : 1.0;
        }

        var target = new double[length];
        for (var i = 0; i < length; i++)
        {
            var lowest = 1.0;
            for (var k = 0; k <= lookAhead; k++)
            {
                lowest = Math.Min(lowest, wanted[(i + k) % length]);
            }

            target[i] = lowest;
        }

        var attack = 1.0 - Math.Exp(-5.0 / lookAhead);
        var release = 1.0 - Math.Exp(-1.0 / (releaseSeconds * Dsp.SampleRate));
        var gain = 1.0;
        var deepest = 1.0;
        var gains = new double[length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < length; i++)
            {
                gain += (target[i] - gain) * (target[i] < gain ? attack : release);
                gains[i] = gain;
            }
        }

        for (var i = 0; i < length; i++)
        {
            // The envelope can sit a hair above its target; the clamp catches that last fraction.
            buffer.Left[i] = Math.Clamp(buffer.Left[i] * gains[i], -ceiling, ceiling);
            buffer.Right[i] = Math.Clamp(buffer.Right[i] * gains[i], -ceiling, ceiling);
            deepest = Math.Min(deepest, gains[i]);
        }

        return Dsp.GainToDb(deepest);
    }
}
