namespace Hopstack.Platform;

/// <summary>The game clock as the host advances it. A pause of the game never stops it.</summary>
public sealed class GameTime
{
    /// <summary>The fixed step length in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many fixed steps run in one frame; the rest of a long stall is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    /// <summary>Seconds the current frame advances the clock.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Seconds of game time since the engine started.</summary>
    public double Total { get; internal set; }

    /// <summary>Frames stepped since the engine started.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>
    /// Seconds gathered toward the next fixed step, from 0 up to <see cref="FixedStep"/>: the phase of the fixed steps
    /// against the frames. A replay starts its round in the phase the recorded round started in.
    /// </summary>
    public float FixedAccumulator { get; set; }
}
