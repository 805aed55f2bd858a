namespace SoundGen.Synth;

/// <summary>A mono feedback echo whose repeats lose their highs, as tape and rooms do. Returns the wet signal.</summary>
public sealed class Echo
{
    private readonly DelayLine line;
    private readonly double delay;
    private readonly double feedback;
    private readonly OnePole damping;

    public Echo(double seconds, double feedback, double dampingHz = 5000.0)
    {
        delay = seconds * Dsp.SampleRate;
        line = DelayLine.Holding(seconds);
        this.feedback = feedback;
        damping = OnePole.LowPass(dampingHz);
    }

    public double Process(double input)
    {
        var wet = line.Read(delay);
        line.Write(input + damping.Process(wet) * feedback);
        return wet;
    }
}
