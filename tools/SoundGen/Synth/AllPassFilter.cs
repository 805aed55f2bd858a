namespace SoundGen.Synth;

/// <summary>A Schroeder all-pass: smears the comb echoes into a dense tail without colouring it.</summary>
public sealed class AllPassFilter
{
    private const double Feedback = 0.5;
    private readonly double[] buffer;
    private int index;

    public AllPassFilter(int length)
    {
        buffer = new double[length];
    }

    public double Process(double input)
    {
        var delayed = buffer[index];
        buffer[index] = input + delayed * Feedback;
        index = (index + 1) % buffer.Length;
        return delayed - input;
    }
}
