namespace SoundGen.Synth;

/// <summary>
/// A trapezoidal (zero-delay) state-variable filter: stable under fast cutoff sweeps, which the whooshes and
/// filter envelopes do every sample.
/// </summary>
public sealed class StateVariableFilter
{
    private double state1;
    private double state2;
    private double damping = Math.Sqrt(2.0);
    private double a1;
    private double a2;
    private double a3;

    public StateVariableFilter(double cutoff = 1000.0, double q = 0.7071)
    {
        Set(cutoff, q);
    }

    /// <summary>Sets the cutoff (Hz, kept below Nyquist) and the resonance Q (0.5 soft, 10 ringing).</summary>
    public void Set(double cutoff, double q)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10.0, 0.45 * Dsp.SampleRate) / Dsp.SampleRate);
        damping = 1.0 / Math.Max(q, 0.1);
        a1 = 1.0 / (1.0 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public SvfOutput Process(double input)
    {
        var v3 = input - state2;
        var v1 = a1 * state1 + a2 * v3;
        var v2 = state2 + a2 * state1 + a3 * v3;
        state1 = 2.0 * v1 - state1;
        state2 = 2.0 * v2 - state2;
        return new SvfOutput(v2, v1, input - damping * v1 - v2);
    }
}
