/// <summary>Fades an image in from transparent to opaque white once, when it first becomes live.</summary>
public sealed class FadeInOut : Behaviour
{
    internal Image target = null!;
    internal float duration;

    /// <inheritdoc />
    protected override void Awake()
    {
        target.Color = Common.ColorAlpha;
        Engine.Tweens.Color(target, Color.White, duration);
    }
}
