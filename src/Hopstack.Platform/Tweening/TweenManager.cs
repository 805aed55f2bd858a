namespace Hopstack.Platform;

/// <summary>
/// Makes and runs tweens on the game clock (a pause of the game does not stop them). Tweens are pooled;
/// advancing them allocates nothing. A tween whose target has been destroyed ends silently.
/// </summary>
/// <remarks>
/// A tween made during a frame is advanced by that frame's update, also when a callback made it during the update.
/// A tween given no target (an unset layout field) is reported once and runs as a timer, so its callbacks still come.
/// </remarks>
public sealed class TweenManager
{
    private readonly Engine engine;
    private readonly List<TweenCore> running = [];
    private readonly Stack<TweenCore> pool = new();
    private int count;

    internal TweenManager(Engine engine) => this.engine = engine;

    /// <summary>The project-wide default ease, used where no ease is named (OutQuad unless set).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The number of tweens that exist (running or paused, sequences' parts excluded).</summary>
    public int Count => count;

    internal GameRandom Random => engine.EffectsRandom;

    /// <summary>Cores waiting in the pool for reuse.</summary>
    internal int Pooled => pool.Count;

    /// <summary>Moves the whole local position to <paramref name="to"/>, from where the target is when the tween begins.</summary>
    public Tween MoveLocal(SceneObject target, Vector3 to, float duration) =>
        new(Make(TweenKind.MoveLocal, target, duration, Ease.Default, nameof(MoveLocal), new Vector4(to, 0f)));

    /// <summary>Moves the local x to <paramref name="to"/>; y and z stay free for other moves.</summary>
    public Tween MoveLocalX(SceneObject target, float to, float duration) =>
        new(Make(TweenKind.MoveLocalX, target, duration, Ease.Default, nameof(MoveLocalX), new Vector4(to, 0f, 0f, 0f)));

    /// <summary>Moves the local y to <paramref name="to"/>; x and z stay free for other moves.</summary>
    public Tween MoveLocalY(SceneObject target, float to, float duration) =>
        new(Make(TweenKind.MoveLocalY, target, duration, Ease.Default, nameof(MoveLocalY), new Vector4(0f, to, 0f, 0f)));

    /// <summary>
    /// Turns the local Euler angles toward <paramref name="to"/> by the shortest-route rule, per axis: a target above
    /// 360 is reduced modulo 360 (negative ones are kept), the current angle is read in [0, 360), and a change of
    /// more than half a turn goes the other way round. The angles end at the start (read in [0, 360)) plus that
    /// change, unreduced: from 0 toward −1008 the angle ends holding −648, the same as 72.
    /// </summary>
    public Tween RotateLocal(SceneObject target, Vector3 to, float duration) =>
        new(Make(TweenKind.RotateLocal, target, duration, Ease.Default, nameof(RotateLocal), new Vector4(to, 0f)));

    /// <summary>Changes the local scale to <paramref name="to"/>, all three axes together.</summary>
    public Tween Scale(SceneObject target, Vector3 to, float duration) =>
        new(Make(TweenKind.Scale, target, duration, Ease.Default, nameof(Scale), new Vector4(to, 0f)));

    /// <summary>Changes an image's or a label's colour to <paramref name="to"/>.</summary>
    public Tween Color(IColored target, Color to, float duration) =>
        new(Make(TweenKind.Color, target, duration, Ease.Default, nameof(Color), new Vector4(to.R, to.G, to.B, to.A)));

    /// <summary>Changes the element's size (<see cref="SceneObject.SizeDelta"/>) to <paramref name="to"/>.</summary>
    public Tween Size(SceneObject target, Vector2 to, float duration) =>
        new(Make(TweenKind.Size, target, duration, Ease.Default, nameof(Size), new Vector4(to, 0f, 0f)));

    /// <summary>
    /// Types <paramref name="to"/> into a label over the duration, rich-text tags shown whole; the label shows
    /// exactly <paramref name="to"/> at the end.
    /// </summary>
    public Tween Text(TextLabel target, string to, float duration)
    {
        var core = Make(TweenKind.Text, target, duration, Ease.Default, nameof(Text));
        if (target is not null)
        {
            core.AimText(target, to ?? string.Empty);
        }

        return new Tween(core);
    }

    /// <summary>
    /// Shakes the local position and ends where it started: about <paramref name="vibrato"/> turns a second, each
    /// up to <paramref name="strength"/> away and strayed by up to <paramref name="randomness"/> degrees (0..180),
    /// rounded to whole units with <paramref name="snapping"/>, dying down with <paramref name="fadeOut"/>. The path
    /// is drawn from the engine's random source when the shake begins. Runs at constant speed unless an ease is set.
    /// </summary>
    public Tween ShakePosition(SceneObject target, float duration, float strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true)
    {
        var core = Make(TweenKind.ShakePosition, target, duration, Ease.Linear, nameof(ShakePosition));
        core.SetShake(new ShakeSettings(strength, vibrato, randomness, snapping, fadeOut));
        return new Tween(core);
    }

    /// <summary>Shakes the local scale around its start scale and ends there (the settings as for <see cref="ShakePosition"/>).</summary>
    public Tween ShakeScale(SceneObject target, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var core = Make(TweenKind.ShakeScale, target, duration, Ease.Linear, nameof(ShakeScale));
        core.SetShake(new ShakeSettings(strength, vibrato, randomness, false, fadeOut));
        return new Tween(core);
    }

    /// <summary>A tween that changes nothing and only takes time.</summary>
    public Tween Timer(float duration) => new(Take(TweenKind.Timer, Checked(duration, nameof(Timer)), Ease.Linear));

    /// <summary>
    /// An empty sequence to append and join parts to; it plays at once. Its own time runs at constant speed unless
    /// an ease is set on it, which then eases the whole timeline.
    /// </summary>
    public Tween Sequence() => new(Take(TweenKind.Sequence, 0f, Ease.Linear));

    /// <summary>
    /// The object moved by a paused tween (a sequence: by any of its parts) that lies at or under
    /// <paramref name="root"/>, or null when no paused tween moves anything there. Allocates nothing, so a check may
    /// look every frame for a tween that nobody is going to play again.
    /// </summary>
    public SceneObject? PausedTargetUnder(SceneObject root)
    {
        foreach (var core in running)
        {
            if (core.IsAlive && core.Owner is null && core.IsPaused && core.TargetUnder(root) is { } moved)
            {
                return moved;
            }
        }

        return null;
    }

    internal void Update(float deltaTime)
    {
        // Index loop with in-place compaction: tweens made by callbacks join at the end and run this frame; ended
        // cores leave the list before they go back to the pool, so a reused core is never listed twice.
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var core = running[i];
            if (core.IsAlive && core.Owner is null)
            {
                core.Tick(deltaTime);
            }

            if (core.IsAlive && core.Owner is null)
            {
                running[kept++] = core;
                continue;
            }

            core.Listed = false;
            if (!core.IsAlive)
            {
                pool.Push(core);
            }
        }

        running.RemoveRange(kept, running.Count - kept);
    }

    internal TweenCore Take(TweenKind kind, float duration, Ease ease, SceneObject? target = null, IColored? colored = null, Vector4 goal = default)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore(this);
        core.Init(kind, duration, ease, target, colored, goal);
        core.Listed = true;
        running.Add(core);
        count++;
        return core;
    }

    internal void Recycle(TweenCore core) => pool.Push(core);

    internal void Ended() => count--;

    internal void Adopted() => count--;

    internal void Warn(string key, string line) => engine.Log.WriteOnce("tweens:" + key, line);

    /// <summary>A time that is not a number or below zero is reported once and read as zero.</summary>
    internal float Checked(float seconds, string operation)
    {
        if (seconds >= 0f && float.IsFinite(seconds))
        {
            return seconds;
        }

        Warn("time:" + operation, $"Tweens: {operation} was given the time {seconds}; zero is used.");
        return 0f;
    }

    // A missing target (an unset layout field) is reported once and the tween runs as a timer of the same length.
    private TweenCore Make(TweenKind kind, object? target, float duration, Ease ease, string operation, Vector4 goal = default)
    {
        var length = Checked(duration, operation);
        if (target is null)
        {
            Warn("target:" + operation, $"Tweens: {operation} was given no target; it runs as a timer.");
            return Take(TweenKind.Timer, length, Ease.Linear);
        }

        return Take(kind, length, ease, target as SceneObject, target as IColored, goal);
    }
}
