namespace SoundGen.Synth;

/// <summary>
/// A stereo chorus: each side read from a delay swept by a slow sine, the sides a quarter cycle apart. The sweep
/// runs a whole number of cycles per loop, so the loop stays seamless. Output is wet.
/// </summary>
public sealed class Chorus : IStereoProcessor
{
    private readonly DelayLine leftLine;
    private readonly DelayLine rightLine;
    private readonly int loopSamples;
    private readonly int cycles;
    private readonly double baseDelay;
    private readonly double depth;
    private long position;

    public Chorus(int loopSamples, int cycles, double baseMilliseconds = 14.0, double depthMilliseconds = 4.0)
    {
        this.loopSamples = loopSamples;
        this.cycles = cycles;
        baseDelay = baseMilliseconds * Dsp.SampleRate / 1000.0;
        depth = depthMilliseconds * Dsp.SampleRate / 1000.0;
        var longest = (baseMilliseconds + depthMilliseconds) / 1000.0;
        leftLine = DelayLine.Holding(longest);
        rightLine = DelayLine.Holding(longest);
    }

    public void Process(ref double left, ref double right)
    {
        var angle = 2.0 * Math.PI * cycles * (position % loopSamples) / loopSamples;
        position++;
        leftLine.Write(left);
        rightLine.Write(right);
        left = leftLine.Read(baseDelay + depth * Math.Sin(angle));
        right = rightLine.Read(baseDelay + depth * Math.Cos(angle));
    }
}
