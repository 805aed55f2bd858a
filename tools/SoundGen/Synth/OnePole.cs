/*
 * Smooths a signal by moving a running state part of the way towards each input sample; the
 * high-pass is the input minus that state.
 */
namespace SoundGen.Synth;

/// <summary>A one-pole low-pass or high-pass filter (6 dB per octave).</summary>
public sealed class OnePole
{
    private readonly bool highPass;
    private double coefficient;
    private double state;

    private OnePole(double cutoff, bool highPass)
    {
        this.highPass = highPass;
        SetCutoff(cutoff);
    }

    public static OnePole LowPass(double cutoff) => new(cutoff, false);

    public static OnePole HighPass(double cutoff) => new(cutoff, true);

    /// <summary>
    /// Leaves the filter state alone; cutoffs above 0.45 of the sample rate (19845 Hz) are held
    /// there.
    /// </summary>
    public void SetCutoff(double cutoff) =>
        coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(cutoff, 0.45 * Dsp.SampleRate) / Dsp.SampleRate);

    public double Process(double input)
    {
        state += coefficient * (input - state);
        return highPass ? input - state : state;
    }
}
