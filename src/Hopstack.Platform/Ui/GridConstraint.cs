namespace Hopstack.Platform;

/// <summary>Which count a grid holds fixed, and so the order in which it fills its cells.</summary>
public enum GridConstraint
{
    /// <summary>A fixed number of columns: rows fill left to right, from the top down.</summary>
    FixedColumnCount,

    /// <summary>A fixed number of rows: columns fill top to bottom, from the left on.</summary>
    FixedRowCount,
}
