/// <summary>How the taps of one round were judged, as the demo player and a replay count them.</summary>
public sealed class Judgements
{
    /// <summary>Perfect taps.</summary>
    public int perfect;

    /// <summary>Nice taps.</summary>
    public int nice;

    /// <summary>Normal taps.</summary>
    public int normal;

    /// <summary>Taps a skill left without a judgement.</summary>
    public int none;

    /// <summary>Counts one tap judged <paramref name="kind"/>; a kind outside the three zones counts as none.</summary>
    public void Count(Decision.Type.Kind kind)
    {
        switch (kind)
        {
            case Decision.Type.Kind.Perfect:
                perfect++;
                break;
            case Decision.Type.Kind.Nice:
                nice++;
                break;
            case Decision.Type.Kind.Normal:
                normal++;
                break;
            default:
                none++;
                break;
        }
    }

    /// <summary>The same four counts.</summary>
    public bool SameAs(Judgements other) =>
        perfect == other.perfect && nice == other.nice && normal == other.normal && none == other.none;
}
