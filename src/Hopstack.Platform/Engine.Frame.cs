using System.Collections.Concurrent;
using System.Reflection;

namespace Hopstack.Platform;

// The frame and the behaviours' lifecycle: start-of-life calls, fixed steps, per-frame calls, enabling,
// disabling and destroying.
public sealed partial class Engine
{
    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> startBatch = [];
    private readonly InputSnapshot pointerOnly = new();
    private bool updatersDirty;

    /// <summary>
    /// Advances one frame: start-of-life calls, fixed steps (0.02 s each, accumulated, at most
    /// <see cref="GameTime.MaxFixedStepsPerFrame"/>), the frame's input and then the programs that play in place of
    /// the player (<see cref="InjectedInput.Acting"/>), per-frame calls, tweens and routines. A held engine
    /// (<see cref="Held"/>) only routes the input. A host <see cref="OnWallClock"/> with a <see cref="Pace"/> set runs
    /// the frames the pace finds due instead, as many as there are: the input goes to the first, and a step in which
    /// none is due only routes it.
    /// </summary>
    public void Step(float deltaTime, InputSnapshot? input = null)
    {
        MakeCurrent();
        input ??= InputSnapshot.None;
        if (Held)
        {
            Route(input);
            return;
        }

        if (!OnWallClock || Pace is not { } pace)
        {
            RunFrame(deltaTime, input);
            return;
        }

        pace.Pass(deltaTime);
        if (!pace.TakeDue())
        {
            Route(input);
            return;
        }

        RunFrame(deltaTime, input);
        // The frames after the first were pressed nothing in, but the pointer still hovers where it did.
        pointerOnly.CarryPointer(input);
        while (!Held && Pace == pace && pace.TakeDue())
        {
            RunFrame(deltaTime, pointerOnly);
        }
    }

    /// <summary>A frame in which no time passes: only the input is routed.</summary>
    private void Route(InputSnapshot input)
    {
        Input = input;
        Time.DeltaTime = 0f;
        InputRouter.Dispatch(this, Input);
        RunPendingStarts();
    }

    private void RunFrame(float deltaTime, InputSnapshot input)
    {
        Input = input;
        if (FrameLength is { } length)
        {
            deltaTime = length(deltaTime);
        }

        Time.DeltaTime = deltaTime;
        Time.Total += deltaTime;
        Time.FrameCount++;

        AdvancePendingLoad();
        RunPendingStarts();

        Time.FixedAccumulator += deltaTime;
        var steps = 0;
        while (Time.FixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= GameTime.FixedStep;
            steps++;
            RunFixed();
            RunPendingStarts();
        }

        if (steps == GameTime.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator = 0;
        }

        InputRouter.Dispatch(this, Input);
        InjectedInput.RaiseActing();
        RunPendingStarts();
        RunUpdates(deltaTime);
        Tweens.Update(deltaTime);
        Routines.Update(deltaTime);
        CompactUpdaters();
    }

    internal void Activate(Behaviour behaviour)
    {
        if (behaviour.IsRemoved)
        {
            return;
        }

        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            behaviour.InvokeAwake();
            if (!behaviour.SceneObject.ActiveInHierarchy || behaviour.IsRemoved)
            {
                return;
            }
        }

        if (!behaviour.Enabled || behaviour.EnableCalled)
        {
            return;
        }

        behaviour.EnableCalled = true;
        behaviour.InvokeOnEnable();
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStarts.Add(behaviour);
        }

        var type = behaviour.GetType();
        if (Overrides(type, nameof(Behaviour.Update)) && !updaters.Contains(behaviour))
        {
            updaters.Add(behaviour);
        }

        if (Overrides(type, nameof(Behaviour.FixedUpdate)) && !fixedUpdaters.Contains(behaviour))
        {
            fixedUpdaters.Add(behaviour);
        }
    }

    internal void Deactivate(Behaviour behaviour)
    {
        if (!behaviour.EnableCalled)
        {
            return;
        }

        behaviour.EnableCalled = false;
        updatersDirty = true;
        behaviour.InvokeOnDisable();
    }

    internal void DestroyBehaviour(Behaviour behaviour)
    {
        if (behaviour.IsRemoved)
        {
            return;
        }

        var awoken = behaviour.Awoken;
        behaviour.IsRemoved = true;
        updatersDirty = true;
        Routines.StopOwnedBy(behaviour);
        if (awoken)
        {
            behaviour.InvokeOnDestroy();
        }
    }

    private static bool Overrides(Type type, string method) =>
        overrides.GetOrAdd((type, method), key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(float)])?.DeclaringType != typeof(Behaviour));

    private void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startBatch)
            {
                behaviour.StartQueued = false;
                if (behaviour.Started || behaviour.IsRemoved)
                {
                    continue;
                }

                if (!behaviour.IsActiveAndEnabled)
                {
                    continue;
                }

                behaviour.Started = true;
                behaviour.InvokeStart();
            }

            startBatch.Clear();
        }
    }

    private void RunFixed()
    {
        // Index loop: behaviours enabled during the pass join at the end and run in this pass.
        for (var i = 0; i < fixedUpdaters.Count; i++)
        {
            var behaviour = fixedUpdaters[i];
            if (behaviour.Started && behaviour.EnableCalled && !behaviour.IsRemoved)
            {
                behaviour.FixedUpdate(GameTime.FixedStep);
            }
        }
    }

    private void RunUpdates(float deltaTime)
    {
        for (var i = 0; i < updaters.Count; i++)
        {
            var behaviour = updaters[i];
            if (behaviour.Started && behaviour.EnableCalled && !behaviour.IsRemoved)
            {
                behaviour.Update(deltaTime);
            }
        }
    }

    private void CompactUpdaters()
    {
        if (!updatersDirty)
        {
            return;
        }

        updatersDirty = false;
        updaters.RemoveAll(static b => b.IsRemoved || !b.EnableCalled);
        fixedUpdaters.RemoveAll(static b => b.IsRemoved || !b.EnableCalled);
    }
}
