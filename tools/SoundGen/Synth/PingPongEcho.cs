/*
 * Feeds two delay lines into each other, so a sound crosses sides on each repeat and loses highs
 * and level as it goes.
 */
namespace SoundGen.Synth;

/// <summary>A stereo echo whose repeats alternate between the sides. Input is summed to mono; output is wet.</summary>
public sealed class PingPongEcho : IStereoProcessor
{
    private readonly DelayLine leftLine;
    private readonly DelayLine rightLine;
    private readonly OnePole leftDamping;
    private readonly OnePole rightDamping;
    private readonly double delay;
    private readonly double feedback;

    public PingPongEcho(double seconds, double feedback, double dampingHz = 4000.0)
    {
        delay = seconds * Dsp.SampleRate;
        leftLine = DelayLine.Holding(seconds);
        rightLine = DelayLine.Holding(seconds);
        leftDamping = OnePole.LowPass(dampingHz);
        rightDamping = OnePole.LowPass(dampingHz);
        this.feedback = feedback;
    }

    /// <summary>
    /// Both reads come before the writes, so each crossing takes the full delay. Only the left line
    /// receives input: at 0.5 s, a click returns left at 0.5 s, right at 1.0 s and left at 1.5 s.
    /// </summary>
    public void Process(ref double left, ref double right)
    {
        var wetLeft = leftLine.Read(delay);
        var wetRight = rightLine.Read(delay);
        leftLine.Write(0.5 * (left + right) + feedback * rightDamping.Process(wetRight));
        rightLine.Write(feedback * leftDamping.Process(wetLeft));
        left = wetLeft;
        right = wetRight;
    }
}
