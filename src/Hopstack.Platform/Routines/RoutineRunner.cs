using System.Collections;

namespace Hopstack.Platform;

/// <summary>Runs timed routines once per frame on the game clock, after the per-frame calls and the tweens.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> running = [];
    private readonly List<Routine> added = [];

    /// <summary>The number of routines still running.</summary>
    public int Count => running.Count + added.Count;

    /// <summary>Starts a routine; it runs to its first yield at once.</summary>
    public Routine Start(IEnumerator body, Behaviour? owner = null)
    {
        var routine = new Routine(body, owner);
        Advance(routine);
        if (routine.IsRunning)
        {
            added.Add(routine);
        }

        return routine;
    }

    /// <summary>Stops a routine; a finished one is ignored.</summary>
    public void Stop(Routine? routine)
    {
        if (routine is not null)
        {
            routine.IsRunning = false;
        }
    }

    internal void StopOwnedBy(Behaviour owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
            {
                routine.IsRunning = false;
            }
        }

        foreach (var routine in added)
        {
            if (routine.Owner == owner)
            {
                routine.IsRunning = false;
            }
        }
    }

    internal void Update(float deltaTime)
    {
        // Routines started since the last pass wait from this frame on; those started during the pass, from the next.
        running.AddRange(added);
        added.Clear();
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning)
            {
                continue;
            }

            if (routine.WaitLeft > 0)
            {
                routine.WaitLeft -= deltaTime;
                if (routine.WaitLeft > 1e-6f)
                {
                    continue;
                }

                routine.WaitLeft = 0;
            }

            if (routine.WaitUntil is { } condition)
            {
                if (!condition())
                {
                    continue;
                }

                routine.WaitUntil = null;
            }

            Advance(routine);
        }

        running.RemoveAll(static r => !r.IsRunning);
    }

    private static void Advance(Routine routine)
    {
        if (!routine.IsRunning)
        {
            return;
        }

        if (!routine.Body.MoveNext())
        {
            routine.IsRunning = false;
            return;
        }

        switch (routine.Body.Current)
        {
            case Wait.SecondsWait seconds:
                routine.WaitLeft = seconds.Length;
                break;
            case Wait.UntilWait until:
                routine.WaitUntil = until.Condition;
                break;
        }
    }
}
