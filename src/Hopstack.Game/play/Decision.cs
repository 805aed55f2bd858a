using Larkfen.Audio;

/// <summary>
/// The timing bar: a marker sweeps back and forth between the bar's ends at a speed tied to the round's block
/// speed; a tap reads its place, and the resulting judgement flies its picture and plays its sound and effect.
/// The bar also draws the judgement zones from the character's zone bounds. With high-contrast judgements
/// (<see cref="SettingsManager.HighContrastJudgement"/>) each judgement flies its plate of a shape and a word of its own.
/// </summary>
public sealed class Decision : Behaviour
{
    internal Image showImage = null!;
    internal List<Image> criteria = [];
    internal List<Type> db = [];
    internal SceneObject bar = null!;
    internal SceneObject pivot = null!;
    internal SceneObject leftPos = null!;
    internal SceneObject rightPos = null!;
    internal SceneObject startPos = null!;
    internal SceneObject endPos = null!;
    internal float duration;
    internal Curve? curve;
    internal ParticleEffect? perfectEffect;
#pragma warning disable IDE1006 // The one-shot flag keeps the name the game's design gives it.
    internal bool OnePerfect;
#pragma warning restore IDE1006
    internal int count;
    internal Tween animationTweener;
    internal Tween decisionTweener;
    internal Tween effectTweener;

    /// <summary>The judgement of the latest tap, as the bar showed it (-1 when a skill made none).</summary>
    internal int lastKind = -1;

    private bool sweepReverse;
    private Action? sweepStep;
    private Action? flightComplete;
    private Action? perfectTimer;
    private Action? niceTimer;
    private Action? normalTimer;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;

    /// <summary>
    /// Prepares the bar for a new round: zones scaled to the character's bounds, bar hidden, no free Perfect left over,
    /// and the judgement picture back at its start and hidden, since the last round's end may have stopped a flight
    /// halfway.
    /// </summary>
    public void Init()
    {
        var bounds = SkillFactory.Instance?.criteriaGet?.Invoke();
        if (bounds is not null)
        {
            for (var i = 0; i < criteria.Count && i < bounds.Length; i++)
            {
                var zone = criteria[i].SceneObject;
                var scale = zone.LocalScale;
                zone.LocalScale = new Vector3(bounds[i], scale.Y, scale.Z);
            }
        }

        decisionTweener.Kill();
        bar.SetActive(false);
        count = 0;
        OnePerfect = false;
        showImage.SceneObject.LocalPosition = startPos.LocalPosition;
        showImage.SceneObject.SetSize(Vector2.Zero);
    }

    /// <summary>Shows the bar and starts the marker's endless sweep; one sweep lasts <paramref name="duration"/> seconds.</summary>
    public void Run(float duration, bool kill, bool reverse)
    {
        bar.SetActive(true);
        if (kill)
        {
            decisionTweener.Kill();
        }

        sweepReverse = reverse;
        var from = reverse ? rightPos : leftPos;
        var to = reverse ? leftPos : rightPos;
        pivot.LocalPosition = from.LocalPosition;
        decisionTweener = Engine.Tweens.MoveLocal(pivot, to.LocalPosition, duration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(sweepStep);
    }

    /// <summary>The marker's place from 0 (left end) to 1 (right end); 0.5 once after <see cref="SetPerfact"/>.</summary>
    public float GetDecision()
    {
        if (OnePerfect)
        {
            OnePerfect = false;
            return 0.5f;
        }

        var left = Flat(leftPos.LocalPosition);
        var whole = Vector2.Distance(left, Flat(rightPos.LocalPosition));
        return whole > 0f ? MathF.Abs(Vector2.Distance(left, Flat(pivot.LocalPosition)) / whole) : 0.5f;
    }

    /// <summary>Flies the judgement's picture and, a little later, plays its sound and effect.</summary>
    public void StartAnimation(Type.Kind type)
    {
        animationTweener.Kill();
        lastKind = (int)type;
        if (type == Type.Kind.None)
        {
            type = Type.Kind.Miss;
        }

        var contrast = SettingsManager.Instance?.HighContrastJudgement ?? false;
        foreach (var row in db)
        {
            if (row.kind == type)
            {
                showImage.Sprite = contrast ? row.contrastSprite ?? row.sprite : row.sprite;
                showImage.SetNativeSize();
                break;
            }
        }

        var picture = showImage.SceneObject;
        picture.LocalPosition = startPos.LocalPosition;
        animationTweener = Engine.Tweens.MoveLocal(picture, endPos.LocalPosition, duration).OnComplete(flightComplete);
        if (curve is not null)
        {
            animationTweener.SetEase(curve);
        }

        var effect = type switch
        {
            Type.Kind.Perfect => perfectTimer,
            Type.Kind.Nice => niceTimer,
            Type.Kind.Normal => normalTimer,
            _ => null,
        };
        if (effect is null)
        {
            effectTweener = default;
            return;
        }

        // A timer that moves the effect to where it already is; an earlier judgement's timer still fires.
        var holder = perfectEffect?.SceneObject ?? SceneObject;
        effectTweener = Engine.Tweens.MoveLocal(holder, holder.LocalPosition, duration * 0.6f).OnComplete(effect);
    }

    /// <summary>Whether the bar is shown (taps are accepted only then).</summary>
    public bool GetActiveBar() => bar.ActiveSelf;

    /// <summary>Hides the bar and stops the sweep, the picture flight and the effect timer.</summary>
    public void OffBar()
    {
        bar.SetActive(false);
        animationTweener.Kill();
        animationTweener = default;
        decisionTweener.Kill();
        decisionTweener = default;
        effectTweener.Kill();
        effectTweener = default;
    }

    /// <summary>Makes the next reading the exact centre.</summary>
    public void SetPerfact() => OnePerfect = true;

    /// <inheritdoc />
    protected override void Awake()
    {
        sweepStep = SweepStep;
        flightComplete = () => showImage.SceneObject.SetSize(Vector2.Zero);
        perfectTimer = () =>
        {
            perfectEffect?.Play();
            PlaySound(SoundManager.Instance?.Perfect);
        };
        niceTimer = () => PlaySound(SoundManager.Instance?.Nice);
        normalTimer = () => PlaySound(SoundManager.Instance?.Miss);
        pauseCallback = Pause;
        continueCallback = Continue;
    }

    /// <inheritdoc />
    protected override void Start() => PauseSubscription.Add(pauseCallback, continueCallback);

    /// <inheritdoc />
    protected override void OnDestroy() => PauseSubscription.Remove(pauseCallback, continueCallback);

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private static void PlaySound(SoundClip? clip) => SoundManager.Instance?.PlayOneSound(clip);

    private void SweepStep()
    {
        count++;
        if (count < 5)
        {
            return;
        }

        // Every five sweeps the marker follows the round's speed again, varied by -25 % to +15 %.
        var speed = InGameManager.Instance?.BlockMoveSpeed ?? decisionTweener.Duration;
        Run(Engine.Random.Range(0.75f * speed, 1.15f * speed), true, !sweepReverse);
        count = 0;
    }

    private void Pause()
    {
        decisionTweener.Pause();
        animationTweener.Pause();
        effectTweener.Pause();
    }

    private void Continue()
    {
        decisionTweener.Play();
        animationTweener.Play();
        effectTweener.Play();
    }

    /// <summary>One row of the picture table: a judgement kind, its picture and its high-contrast plate.</summary>
    public sealed class Type
    {
        internal Kind kind;
        internal Sprite? sprite;
        internal Sprite? contrastSprite;

        /// <summary>The judgement kinds; the first three number the zone a reading fell in, innermost first.</summary>
        public enum Kind
        {
            /// <summary>The marker was in the innermost zone.</summary>
            Perfect = 0,

            /// <summary>The marker was in the second zone.</summary>
            Nice = 1,

            /// <summary>The marker was outside every zone.</summary>
            Normal = 2,

            /// <summary>Shown for a reading that gave no judgement; no zone gives it.</summary>
            Miss = 3,

            /// <summary>No judgement; shown as a miss.</summary>
            None = 4,
        }
    }
}
