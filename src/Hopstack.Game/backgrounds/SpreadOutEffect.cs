/// <summary>Rings that pop out one after another in a colour: the ring effect after a landing.</summary>
public sealed class SpreadOutEffect : Behaviour
{
    internal List<Image> targets = [];

    /// <summary>Plays <paramref name="count"/> rings (at most as many as there are) in <paramref name="color"/>; the rest are hidden.</summary>
    public void Run(Color color, int count)
    {
        var n = Math.Clamp(count, 0, targets.Count);
        var tweens = Engine.Tweens;
        for (var i = 0; i < n; i++)
        {
            var ring = targets[i];
            ring.Color = color;
            ring.SceneObject.LocalScale = Vector3.Zero;
            var delay = i * 0.1f;
            tweens.Scale(ring.SceneObject, new Vector3(2f), 0.4f).SetDelay(delay);
            tweens.Color(ring, color.WithAlpha(0f), 0.5f).SetDelay(delay).SetEase(Ease.InCirc);
        }

        for (var i = n; i < targets.Count; i++)
        {
            targets[i].Color = Common.ColorAlpha;
        }
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (Engine.Input.KeyPressed(Key.S))
        {
            Run(Color.Red, 6);
        }
    }
}
