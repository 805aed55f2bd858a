/// <summary>Pulses an image between two colours forever; not stopped by the pause hub.</summary>
public sealed class LoopColor : Behaviour
{
    internal Image target = null!;
    internal Color first;
    internal Color second;
    internal float duration;

    /// <inheritdoc />
    protected override void Awake()
    {
        target.Color = first;
        var tweens = Engine.Tweens;
        tweens.Sequence()
            .Append(tweens.Color(target, second, duration))
            .Append(tweens.Color(target, first, duration))
            .SetLoops(-1, LoopType.Restart);
    }
}
