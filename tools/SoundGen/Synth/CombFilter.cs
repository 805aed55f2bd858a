namespace SoundGen.Synth;

/// <summary>A feedback comb with a low-pass in its loop: one of the parallel resonators of the reverb.</summary>
public sealed class CombFilter
{
    private readonly double[] buffer;
    private readonly double feedback;
    private readonly double damping;
    private double stored;
    private int index;

    public CombFilter(int length, double feedback, double damping)
    {
        buffer = new double[length];
        this.feedback = feedback;
        this.damping = damping;
    }

    public double Process(double input)
    {
        var output = buffer[index];
        stored = output * (1.0 - damping) + stored * damping;
        buffer[index] = input + stored * feedback;
        index = (index + 1) % buffer.Length;
        return output;
    }
}
