using System.Diagnostics;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Keeps the window from drawing faster than the display shows, where VSync is off or not honoured (software GL,
/// some drivers, remote desktops): after each frame it sleeps until one refresh period has passed since the frame
/// began, the last stretch waited out in short yields so the period holds to a fraction of a millisecond. Where VSync
/// is honoured the present has already used the period up and nothing is slept. While nothing moves, or while the
/// host says the game rests (the window in the background, the game paused), it drops to <see cref="IdleRate"/>,
/// waking at once when input arrives.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate when the display's is unknown, in hertz.</summary>
    public const int DefaultRate = 60;

    /// <summary>The rate while nothing on screen moves or the window is in the background, in hertz.</summary>
    public const int IdleRate = 10;

    /// <summary>Frames in a row that draw the same before the rate drops: a short pause in a motion keeps full rate.</summary>
    public const int StillFramesBeforeIdle = 10;

    /// <summary>A remainder shorter than this is not slept: the frame is as good as on time.</summary>
    private static readonly TimeSpan slack = TimeSpan.FromMilliseconds(1);

    /// <summary>What Thread.Sleep may overshoot by; the rest of a wait is yielded.</summary>
    private static readonly TimeSpan sleepOvershoot = TimeSpan.FromMilliseconds(1.5);

    /// <summary>How often an idle wait looks for input.</summary>
    private static readonly TimeSpan inputPoll = TimeSpan.FromMilliseconds(4);

    private readonly Func<bool> inputPending;
    private readonly TimeSpan activePeriod;
    private readonly TimeSpan idlePeriod = TimeSpan.FromSeconds(1.0 / IdleRate);
    private int stillFrames;
    private bool woken;

    /// <param name="refreshRate">The display's rate in hertz; 0 or less when unknown.</param>
    /// <param name="inputPending">Whether input waits to be handled (checked while idling).</param>
    public FramePacer(int refreshRate, Func<bool> inputPending)
    {
        this.inputPending = inputPending;
        Rate = refreshRate > 0 ? refreshRate : DefaultRate;
        activePeriod = TimeSpan.FromSeconds(1.0 / Rate);
    }

    /// <summary>The full rate in hertz.</summary>
    public int Rate { get; }

    /// <summary>True while the rate is dropped.</summary>
    public bool Idle { get; private set; }

    /// <summary>
    /// Waits out the rest of the frame that began at <paramref name="frameStart"/> (a <see cref="Stopwatch"/>
    /// timestamp). <paramref name="sameAsLast"/> says the frame drew what the one before drew; <paramref name="resting"/>
    /// that the game needs no full rate now.
    /// </summary>
    public void Wait(long frameStart, bool sameAsLast, bool resting)
    {
        // Input that woke an idle wait gets full rate for a while: what it does may take a few frames to show.
        stillFrames = sameAsLast && !woken ? stillFrames + 1 : 0;
        woken = false;
        Idle = resting || stillFrames >= StillFramesBeforeIdle;
        if (Idle)
        {
            WaitIdle(frameStart);
            return;
        }

        var remaining = activePeriod - Stopwatch.GetElapsedTime(frameStart);
        if (remaining < slack)
        {
            return;
        }

        if (remaining > sleepOvershoot)
        {
            Thread.Sleep(remaining - sleepOvershoot);
        }

        while (Stopwatch.GetElapsedTime(frameStart) < activePeriod)
        {
            Thread.Yield();
        }
    }

    private void WaitIdle(long frameStart)
    {
        while (true)
        {
            var remaining = idlePeriod - Stopwatch.GetElapsedTime(frameStart);
            if (remaining <= TimeSpan.Zero)
            {
                return;
            }

            if (inputPending())
            {
                woken = true;
                return;
            }

            Thread.Sleep(remaining < inputPoll ? remaining : inputPoll);
        }
    }
}
