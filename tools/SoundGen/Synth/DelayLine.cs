namespace SoundGen.Synth;

/// <summary>A circular buffer read back at a fractional delay (linear interpolation).</summary>
public sealed class DelayLine
{
    private readonly double[] buffer;
    private int head;

    public DelayLine(int capacity)
    {
        buffer = new double[Math.Max(capacity, 2)];
    }

    /// <summary>A line long enough for delays up to <paramref name="seconds"/>.</summary>
    public static DelayLine Holding(double seconds) => new((int)Math.Ceiling(seconds * Dsp.SampleRate) + 2);

    public void Write(double value)
    {
        buffer[head] = value;
        head = (head + 1) % buffer.Length;
    }

    /// <summary>The value written <paramref name="delay"/> writes ago (at least 1, at most the capacity).</summary>
    public double Read(double delay)
    {
        var position = head - Math.Clamp(delay, 1.0, buffer.Length);
        var whole = (int)Math.Floor(position);
        var fraction = position - whole;
        var first = buffer[Index(whole)];
        var second = buffer[Index(whole + 1)];
        return first + (second - first) * fraction;
    }

    private int Index(int position) => ((position % buffer.Length) + buffer.Length) % buffer.Length;
}
