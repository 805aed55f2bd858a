/// <summary>
/// A floor line ahead of the climb. When the character, at the top of a jump, has risen more than 300 above it, it
/// bursts: its particle effect is left behind in place for 2.5 seconds and the line is removed.
/// </summary>
public sealed class Guideline : Behaviour
{
    internal const float BurstHeight = 300f;
    internal const float BurstDuration = 2.5f;

    internal ParticleEffect particle = null!;
    internal BGGoDown? down;
    internal SceneObject parent = null!;
    internal int score;

    private Character.OnFlightCallback? blockCallback;
    private Character? watched;

    /// <summary>The height the line marks, in score units: its floor × 2500, or the best score for the best line.</summary>
    public int Score => score;

    /// <summary>Places the line in <paramref name="parent"/> at <paramref name="pos"/> and registers it.</summary>
    public void Init(SceneObject parent, Vector2 pos, int score)
    {
        this.score = score;
        this.parent = parent;
        SceneObject.SetParent(parent, false);
        SceneObject.LocalPosition = new Vector3(pos.X, pos.Y, 0f);
        SceneObject.SizeDelta = new Vector2(0f, SceneObject.SizeDelta.Y);
        SceneObject.LocalScale = Vector3.One;
        GuidelineManager.Instance?.AddGuideLine(this);
    }

    /// <summary>Destroys the line.</summary>
    public void Kill() => SceneObject.Destroy();

    /// <summary>At every apex: a line more than 300 below the character bursts.</summary>
    internal void BlockCallback()
    {
        if (InGameManager.Instance is { } game && SceneObject.LocalPosition.Y < game.CharacterPos.Y - BurstHeight)
        {
            Run();
        }
    }

    /// <inheritdoc />
    protected override void Awake() => blockCallback = BlockCallback;

    /// <inheritdoc />
    protected override void Start()
    {
        watched = InGameManager.Instance?.InCharacter;
        if (watched is not null)
        {
            watched.onFlightCallback += blockCallback;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (watched is not null && InGameManager.Instance is not null)
        {
            watched.onFlightCallback -= blockCallback;
        }
    }

    /// <summary>The burst: the effect stays behind, moving down with the tower, and the line goes.</summary>
    private void Run()
    {
        var effect = particle.SceneObject;
        var scale = effect.LocalScale;
        effect.SetParent(parent, true);
        effect.LocalPosition = SceneObject.LocalPosition;
        effect.LocalScale = scale;
        particle.Play();
        if (down is not null)
        {
            down.Enabled = true;
        }

        var manager = GuidelineManager.Instance;
        manager?.AddRunningParticle(particle);
        var burst = particle;
        Engine.Tweens.MoveLocalX(effect, effect.LocalPosition.X, BurstDuration).OnComplete(() =>
        {
            // A new round may already have destroyed the effect; its timer then has nothing left to do.
            if (burst.IsDestroyed)
            {
                return;
            }

            GuidelineManager.Instance?.RemoveRunningParticle(burst);
            burst.SceneObject.Destroy();
        });
        manager?.RemoveGuideLine(this);
        Kill();
    }
}
