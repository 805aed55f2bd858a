namespace SoundGen.Synth;

/// <summary>
/// A soft stereo room: eight damped combs in parallel and four all-passes in series per side, the right side's
/// delays a little longer than the left's so the tail spreads. Input is summed to mono; output is wet.
/// </summary>
public sealed class Reverb : IStereoProcessor
{
    private const int StereoSpread = 23;
    private const double InputGain = 0.015;
    private static readonly int[] combLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] allPassLengths = [556, 441, 341, 225];

    private readonly CombFilter[] leftCombs;
    private readonly CombFilter[] rightCombs;
    private readonly AllPassFilter[] leftAllPasses;
    private readonly AllPassFilter[] rightAllPasses;

    /// <param name="room">0 to 1: how long the tail rings.</param>
    /// <param name="damping">0 to 1: how fast the highs die in the tail.</param>
    public Reverb(double room, double damping)
    {
        var feedback = 0.7 + 0.28 * Math.Clamp(room, 0.0, 1.0);
        var damp = 0.4 * Math.Clamp(damping, 0.0, 1.0);
        leftCombs = combLengths.Select(length => new CombFilter(length, feedback, damp)).ToArray();
        rightCombs = combLengths.Select(length => new CombFilter(length + StereoSpread, feedback, damp)).ToArray();
        leftAllPasses = allPassLengths.Select(length => new AllPassFilter(length)).ToArray();
        rightAllPasses = allPassLengths.Select(length => new AllPassFilter(length + StereoSpread)).ToArray();
    }

    public void Process(ref double left, ref double right)
    {
        var input = (left + right) * InputGain;
        left = Side(input, leftCombs, leftAllPasses);
        right = Side(input, rightCombs, rightAllPasses);
    }

    private static double Side(double input, CombFilter[] combs, AllPassFilter[] allPasses)
    {
        var sum = 0.0;
        foreach (var comb in combs)
        {
            sum += comb.Process(input);
        }

        foreach (var allPass in allPasses)
        {
            sum = allPass.Process(sum);
        }

        return sum;
    }
}
