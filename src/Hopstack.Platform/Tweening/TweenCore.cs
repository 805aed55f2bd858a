namespace Hopstack.Platform;

/// <summary>The pooled state behind a <see cref="Tween"/> handle.</summary>
internal sealed class TweenCore
{
    // IMPLEMENTATION PENDING (tween work item).
    public int Version { get; set; }
}
