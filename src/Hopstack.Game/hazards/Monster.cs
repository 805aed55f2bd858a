/// <summary>
/// The hazard of a round: a skeleton creature climbing from below toward the character. Every step of the tower
/// pushes it back a little; reaching its end point ends the round unless a shield absorbs the hit; a bomb stuns it.
/// </summary>
public sealed class Monster : Behaviour
{
    internal SceneObject target = null!;
    internal SceneObject startPos = null!;
    internal SceneObject endPos = null!;
    internal float speed;
    internal float upSpeed;
    internal float knockPercent;
    internal Vector2 direction;
    internal Vector2 shieldKnockBack;
    internal Image? flash;
    internal float colorChange;
    internal ParticleEffect? stunEffect;
    internal float stunDuration;
    internal float stunTime;
    internal SkeletonView? skeleton;
    internal List<SkeletonData> datas = [];
    internal bool isKnockback;
    internal bool initFlag;
    internal bool pause;
    internal bool updateLock;
    internal bool isStun;
    internal Tween knockbackTween;

    // Delegates made once, so subscribing, knocking back and shaking allocate nothing.
    private BlockDropCallback? knockbackCallback;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;
    private Action? knockbackComplete;
    private Action? shakePositionComplete;
    private Action? shakeScaleComplete;
    private Action? flashComplete;
    private Action? flashed;

    /// <summary>Arms the monster for a new round: back at its start, not stunned or pushed back, a random look, no flash, normal speed.</summary>
    public void Init()
    {
        // Whatever the last round left (a stun, a knockback under way) ends here: each round starts alike.
        knockbackTween.Kill();
        knockbackTween = default;
        isKnockback = false;
        isStun = false;
        stunTime = 0f;
        target.LocalPosition = startPos.LocalPosition;
        updateLock = false;
        if (skeleton is not null && datas.Count > 0)
        {
            skeleton.Data = datas[Engine.Random.Range(0, datas.Count)];
            skeleton.Rebuild();
        }

        initFlag = true;
        stunEffect?.SceneObject.SetActive(false);
        upSpeed = 1f;
        if (flash is not null)
        {
            flash.Color = Common.HasColorAlpha(Color.Red);
        }
    }

    /// <summary>Sets the climb factor from the round's speed factor: 2 − <paramref name="upSpeed"/>.</summary>
    public void SetUpspeed(float upSpeed) => this.upSpeed = 2f - upSpeed;

    /// <summary>True while the monster is in the last half of its path.</summary>
    public bool IsWarning()
    {
        var start = Flat(startPos.LocalPosition);
        var end = Flat(endPos.LocalPosition);
        return Vector2.Distance(Flat(target.LocalPosition), end) <= Vector2.Distance(start, end) * 0.5f;
    }

    /// <summary>Stuns the monster (a running stun starts over) and shakes it, unless motion is reduced.</summary>
    public void Stun()
    {
        isStun = true;
        stunTime = 0f;
        if (stunEffect is not null)
        {
            stunEffect.SceneObject.SetActive(true);
            stunEffect.Play();
        }

        if (!ScreenMotion.Of(Engine).Shake())
        {
            return;
        }

        var tweens = Engine.Tweens;
        tweens.ShakePosition(SceneObject, 1f, 5f, 10, 90f, snapping: false, fadeOut: true).OnComplete(shakePositionComplete);
        tweens.ShakeScale(SceneObject, 1f, 1.5f, 10, 90f, fadeOut: true).OnComplete(shakeScaleComplete);
    }

    /// <summary>Pushes the monster down by the dropped height times <see cref="knockPercent"/>, never below its start.</summary>
    public void Knockback(Vector2 size, float upSpeed)
    {
        var height = Math.Max(target.LocalPosition.Y - size.Y * knockPercent, startPos.LocalPosition.Y);
        isKnockback = true;
        // A move still running is left alone; the new one takes over from wherever it has got to.
        knockbackTween = Engine.Tweens.MoveLocalY(target, height, Common.Duration.BlockGoDown).OnComplete(knockbackComplete);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        knockbackCallback = Knockback;
        pauseCallback = Pause;
        continueCallback = Continue;
        knockbackComplete = () => isKnockback = false;
        shakePositionComplete = () => SceneObject.LocalPosition = new Vector3(0f, SceneObject.LocalPosition.Y, 0f);
        shakeScaleComplete = () => SceneObject.LocalScale = new Vector3(2f);
        flashed = () => ScreenMotion.Of(Engine).Flashed();
        flashComplete = () =>
        {
            if (flash is not null)
            {
                Engine.Tweens.Color(flash, Common.HasColorHalf(Color.Red), colorChange);
            }
        };
    }

    /// <inheritdoc />
    protected override void Start()
    {
        initFlag = false;
        if (InGameManager.Instance is { } game)
        {
            game.blockDropCallback += knockbackCallback;
        }

        PauseSubscription.Add(pauseCallback, continueCallback);
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (pause || !initFlag || updateLock)
        {
            return;
        }

        if (isStun)
        {
            stunTime += deltaTime;
            if (stunTime >= stunDuration)
            {
                isStun = false;
                stunEffect?.SceneObject.SetActive(false);
            }

            return;
        }

        if (!isKnockback && InGameManager.Instance is { IsDie: false } game)
        {
            Climb(direction * (speed * upSpeed * deltaTime));
            if (endPos.LocalPosition.Y <= target.LocalPosition.Y)
            {
                Arrive(game);
            }
        }

        if (target.LocalPosition.Y <= startPos.LocalPosition.Y)
        {
            target.LocalPosition = startPos.LocalPosition;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (InGameManager.Instance is { } game)
        {
            game.blockDropCallback -= knockbackCallback;
        }

        PauseSubscription.Remove(pauseCallback, continueCallback);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private void Arrive(InGameManager game)
    {
        if (!game.CheckIfShieldAreUseable())
        {
            DieFlash();
            // Locked first, so the round's end already counts as the monster's catch.
            updateLock = true;
            game.GameOver(0f);
        }
        else
        {
            game.UseShield();
            Knockback(shieldKnockBack, upSpeed);
        }
    }

    /// <summary>Moves the target along its own axes by a distance in canvas units, whatever its parents' scale.</summary>
    private void Climb(Vector2 distance)
    {
        var world = target.WorldMatrix;
        var axisX = new Vector2(world.M11, world.M12);
        var axisY = new Vector2(world.M21, world.M22);
        var step = Along(axisX) * distance.X + Along(axisY) * distance.Y;
        // Into the parent's space without its offset: a shake moves the parents, and where the monster climbs to must
        // not change with it by so much as a rounding (a replay shakes differently, and plays the same).
        var parent = target.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        parent.Translation = Vector2.Zero;
        Matrix3x2.Invert(parent, out var inverse);
        var local = Vector2.Transform(step, inverse);
        var position = target.LocalPosition;
        target.LocalPosition = new Vector3(position.X + local.X, position.Y + local.Y, position.Z);
    }

    private static Vector2 Along(Vector2 axis)
    {
        var length = axis.Length();
        return length > 0f ? axis / length : Vector2.Zero;
    }

    /// <summary>Three red flashes, then the overlay stays half red; with reduced motion it only fades in to half red, as slowly.</summary>
    private void DieFlash()
    {
        if (flash is null)
        {
            return;
        }

        var tweens = Engine.Tweens;
        if (!ScreenMotion.Of(Engine).MayFlash())
        {
            tweens.Color(flash, Common.HasColorHalf(Color.Red), colorChange * 6f);
            return;
        }

        tweens.Sequence()
            .Append(tweens.Color(flash, Common.HasColorHalf(Color.Red), colorChange))
            .Append(tweens.Color(flash, Common.HasColorAlpha(Color.Red), colorChange))
            .SetLoops(3)
            .OnStepComplete(flashed)
            .OnComplete(flashComplete);
    }

    private void Pause()
    {
        pause = true;
        knockbackTween.Pause();
        if (skeleton is not null)
        {
            skeleton.TimeScale = 0f;
        }
    }

    private void Continue()
    {
        pause = false;
        knockbackTween.Play();
        if (skeleton is not null)
        {
            skeleton.TimeScale = 1f;
        }
    }
}
