namespace Hopstack.Platform;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops run forward and backward in turn.</summary>
    Yoyo,
}
