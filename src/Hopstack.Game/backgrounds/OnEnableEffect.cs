using Larkfen.Audio;

/// <summary>
/// A coin burst that plays when its object is activated again after its creation, then destroys its object: the
/// coins fly from <see cref="startPos"/> to <see cref="endPos"/> spinning and brightening, the particle flies to the
/// end and bursts there with the coin sound.
/// </summary>
public sealed class OnEnableEffect : Behaviour
{
    internal Image mainEffect = null!;
    internal List<Image> subEffects = [];
    internal ParticleEffect? particle;
    internal List<SceneObject> lowGoldCoin = [];
    internal bool isCreate = true;
    internal Vector2 startPos;
    internal Vector2 endPos;
    internal float xRange;
    internal float yRange;
    internal float yRangeMultyple;
    internal float duration;
    internal float destoryDelay;
    internal Curve curve = Curve.Linear;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (isCreate)
        {
            // The activation that comes with creation only arms the effect.
            isCreate = false;
            return;
        }

        Run();
    }

    private void Run()
    {
        var tweens = Engine.Tweens;
        var sequence = tweens.Sequence();
        AnimationSet(sequence, mainEffect, Vector2.Zero);
        foreach (var sub in subEffects)
        {
            var x = Engine.Random.Range(-xRange, xRange);
            var y = Engine.Random.Range(-yRange, -yRange * yRangeMultyple);
            AnimationSet(sequence, sub, new Vector2(x, y));
        }

        foreach (var coin in lowGoldCoin)
        {
            var to = new Vector3(coin.LocalPosition.X, endPos.Y - yRange - 50f, 0f);
            sequence.Join(tweens.MoveLocal(coin, to, duration).SetEase(curve));
        }

        if (particle is not null)
        {
            var burst = particle;
            burst.Stop();
            sequence.Join(tweens.MoveLocal(burst.SceneObject, new Vector3(endPos, 0f), duration * 0.5f)
                .SetEase(curve)
                .OnComplete(() =>
                {
                    burst.Play();
                    if (SoundManager.Instance is { } sound)
                    {
                        sound.PlayOneSound(sound.CoinSound);
                    }
                }));
        }

        sequence.OnComplete(() => tweens.Timer(destoryDelay).OnComplete(SceneObject.Destroy));
    }

    /// <summary>Joins one coin's brighten, flight and spin, shifted by <paramref name="offset"/>.</summary>
    private void AnimationSet(Tween sequence, Image image, Vector2 offset)
    {
        var tweens = Engine.Tweens;
        image.Color = Common.HasColorHalf(image.Color);
        sequence.Join(tweens.Color(image, Common.HasColorNormal(image.Color), duration));
        sequence.SetEase(curve);

        var coin = image.SceneObject;
        coin.LocalPosition = new Vector3(startPos + offset, 0f);
        sequence.Join(tweens.MoveLocal(coin, new Vector3(endPos + offset, 0f), duration).SetEase(curve));
        // Shortest-route turning: −720 × duration degrees, so a half-second burst makes no visible turn.
        sequence.Join(tweens.RotateLocal(coin, new Vector3(0f, -720f * duration, 0f), duration).SetEase(curve));
    }
}
