namespace SoundGen.Synth;

/// <summary>A gentle stereo high-pass that removes any offset and sub-bass rumble below the cutoff.</summary>
public sealed class DcBlocker : IStereoProcessor
{
    private readonly OnePole leftFilter;
    private readonly OnePole rightFilter;

    public DcBlocker(double cutoff = 20.0)
    {
        leftFilter = OnePole.HighPass(cutoff);
        rightFilter = OnePole.HighPass(cutoff);
    }

    public void Process(ref double left, ref double right)
    {
        left = leftFilter.Process(left);
        right = rightFilter.Process(right);
    }
}
