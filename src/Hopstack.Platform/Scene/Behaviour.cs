using System.Collections;

namespace Hopstack.Platform;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order: <see cref="Awake"/> once when the object
/// first becomes live and active, <see cref="OnEnable"/> each time it becomes active and enabled, <see cref="Start"/>
/// once before its first per-frame call, then <see cref="Update"/> every frame and <see cref="FixedUpdate"/> every
/// fixed step, <see cref="OnDisable"/> when it stops being active and enabled, and <see cref="OnDestroy"/> once.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The engine the object belongs to.</summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>The behaviour's own switch; a disabled behaviour gets no per-frame calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (SceneObject is { ActiveInHierarchy: true })
            {
                if (value)
                {
                    Engine.Activate(this);
                }
                else
                {
                    Engine.Deactivate(this);
                }
            }
        }
    }

    /// <summary>True while the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsRemoved && SceneObject.ActiveInHierarchy;

    /// <summary>True once the behaviour's object has been destroyed.</summary>
    public bool IsDestroyed => IsRemoved || SceneObject.IsDestroyed;

    internal bool IsRemoved { get; set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Starts a timed routine owned by this behaviour; it stops when the behaviour is destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(routine, this);

    /// <summary>Stops a routine started earlier; a routine that has ended is ignored.</summary>
    public void StopRoutine(Routine routine) => Engine.Routines.Stop(routine);

    /// <summary>Runs once, when the object first becomes live and active.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Runs each time the behaviour becomes active and enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first per-frame call.</summary>
    protected virtual void Start()
    {
    }

    /// <summary>Runs every frame with the frame time in seconds.</summary>
    protected internal virtual void Update(float deltaTime)
    {
    }

    /// <summary>Runs every fixed step with the step length in seconds.</summary>
    protected internal virtual void FixedUpdate(float step)
    {
    }

    /// <summary>Runs each time the behaviour stops being active and enabled.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the behaviour's object is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();
}
