/// <summary>How the taps of one autoplayed round were judged.</summary>
public sealed class AutoplayJudgements
{
    /// <summary>Perfect taps.</summary>
    public int perfect;

    /// <summary>Nice taps.</summary>
    public int nice;

    /// <summary>Normal taps.</summary>
    public int normal;

    /// <summary>Taps a skill left without a judgement.</summary>
    public int none;
}
