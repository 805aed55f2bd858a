namespace SoundGen.Synth;

/// <summary>
/// A stereo loop being mixed. Everything added wraps past the end back to the start, and effects run over the
/// loop twice keeping the second pass, so tails of notes, echoes and reverb flow across the seam.
/// </summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int length)
    {
        Left = new double[length];
        Right = new double[length];
    }

    public double[] Left { get; }

    public double[] Right { get; }

    public int Length => Left.Length;

    /// <summary>Adds a mono sound from <paramref name="start"/>, panned (-1 left to 1 right) at equal power.</summary>
    public void AddLooped(double[] mono, int start, double gain, double pan)
    {
        var angle = (Math.Clamp(pan, -1.0, 1.0) + 1.0) * Math.PI / 4.0;
        var leftGain = gain * Math.Cos(angle) * Math.Sqrt(2.0);
        var rightGain = gain * Math.Sin(angle) * Math.Sqrt(2.0);
        for (var i = 0; i < mono.Length; i++)
        {
            var index = (start + i) % Length;
            Left[index] += mono[i] * leftGain;
            Right[index] += mono[i] * rightGain;
        }
    }

    public void Add(StereoBuffer other, double gain)
    {
        for (var i = 0; i < Length; i++)
        {
            Left[i] += other.Left[i] * gain;
            Right[i] += other.Right[i] * gain;
        }
    }

    /// <summary>Multiplies both sides by a gain that depends on the sample position.</summary>
    public void Shape(Func<int, double> gainAt)
    {
        for (var i = 0; i < Length; i++)
        {
            var gain = gainAt(i);
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>The effect's steady-state output over the loop: its second pass, fed by the loop's own end.</summary>
    public StereoBuffer ProcessLooped(IStereoProcessor processor)
    {
        var output = new StereoBuffer(Length);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < Length; i++)
            {
                var left = Left[i];
                var right = Right[i];
                processor.Process(ref left, ref right);
                output.Left[i] = left;
                output.Right[i] = right;
            }
        }

        return output;
    }

    public double Rms()
    {
        var sum = 0.0;
        for (var i = 0; i < Length; i++)
        {
            sum += Left[i] * Left[i] + Right[i] * Right[i];
        }

        return Math.Sqrt(sum / (2.0 * Length));
    }
}
