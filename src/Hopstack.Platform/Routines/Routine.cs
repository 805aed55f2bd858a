using System.Collections;

namespace Hopstack.Platform;

/// <summary>A handle to a running timed routine; a stopped or finished routine's handle is inert.</summary>
public sealed class Routine
{
    internal Routine(IEnumerator body, Behaviour? owner)
    {
        Body = body;
        Owner = owner;
    }

    /// <summary>True until the routine has finished or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal IEnumerator Body { get; }

    internal Behaviour? Owner { get; }

    internal float WaitLeft { get; set; }

    internal Func<bool>? WaitUntil { get; set; }
}
