using System.Diagnostics;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Keeps the window from drawing faster than it should: after each frame it sleeps until one period of the
/// <see cref="Rate"/> has passed since the frame began, the last stretch waited out in short yields so the period
/// holds to a fraction of a millisecond. With VSync on the rate is the display's (also where VSync is not honoured:
/// software GL, some drivers, remote desktops), or the frame-rate cap when that is lower; where VSync is honoured the
/// present has already used the period up and nothing is slept. With VSync off the cap alone sets it, and no cap
/// leaves the rate free. While nothing moves, the game stands paused, or the window is in the background while the
/// player's settings pause the game there, it drops to <see cref="IdleRate"/>, waking at once when input arrives.
/// The player's settings are followed as they change (<see cref="Follow"/>).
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
    private readonly TimeSpan idlePeriod = TimeSpan.FromSeconds(1.0 / IdleRate);
    private readonly SettingChangedCallback settingChanged;
    private SettingsManager? followed;
    private int stillFrames;
    private bool woken;

    /// <param name="refreshRate">The display's rate in hertz; 0 or less when unknown.</param>
    /// <param name="inputPending">Whether input waits to be handled (checked while idling).</param>
    public FramePacer(int refreshRate, Func<bool> inputPending)
    {
        this.inputPending = inputPending;
        RefreshRate = refreshRate > 0 ? refreshRate : DefaultRate;
        settingChanged = OnSettingChanged;
    }

    /// <summary>The display's rate in hertz, <see cref="DefaultRate"/> when it is unknown.</summary>
    public int RefreshRate { get; }

    /// <summary>Whether the window waits for the display's refresh (the player's VSync setting); on at first.</summary>
    public bool VSync { get; set; } = true;

    /// <summary>The player's frame-rate cap in hertz; 0 for none.</summary>
    public int Cap { get; set; }

    /// <summary>Whether a window in the background rests (the player's pause-on-focus-loss setting); on at first.</summary>
    public bool RestWhenUnfocused { get; set; } = true;

    /// <summary>The full rate in hertz; 0 when nothing caps it (VSync off and no cap).</summary>
    public int Rate => VSync ? (Cap > 0 ? Math.Min(Cap, RefreshRate) : RefreshRate) : Cap;

    /// <summary>True while the rate is dropped.</summary>
    public bool Idle { get; private set; }

    /// <summary>Takes the player's VSync, frame-rate cap and pause-on-focus-loss from <paramref name="settings"/>, now and whenever they change.</summary>
    public void Follow(SettingsManager settings)
    {
        if (followed is not null)
        {
            followed.settingChangedCallback -= settingChanged;
        }

        followed = settings;
        settings.settingChangedCallback += settingChanged;
        VSync = settings.VSync;
        Cap = settings.FrameCap;
        RestWhenUnfocused = settings.PauseOnFocusLoss;
    }

    /// <summary>
    /// The rate for the frame ending now, in hertz (0 for no limit), counting it in: <paramref name="sameAsLast"/>
    /// says it drew what the one before drew, <paramref name="paused"/> that the game stands paused,
    /// <paramref name="focused"/> that the window has the focus.
    /// </summary>
    public int Choose(bool sameAsLast, bool paused, bool focused)
    {
        // Input that woke an idle wait gets full rate for a while: what it does may take a few frames to show.
        stillFrames = sameAsLast && !woken ? stillFrames + 1 : 0;
        woken = false;
        Idle = paused || (!focused && RestWhenUnfocused) || stillFrames >= StillFramesBeforeIdle;
        return Idle ? IdleRate : Rate;
    }

    /// <summary>
    /// Waits out the rest of the frame that began at <paramref name="frameStart"/> (a <see cref="Stopwatch"/>
    /// timestamp) at the rate <see cref="Choose"/> picks for it.
    /// </summary>
    public void Wait(long frameStart, bool sameAsLast, bool paused, bool focused)
    {
        var rate = Choose(sameAsLast, paused, focused);
        if (Idle)
        {
            WaitIdle(frameStart);
            return;
        }

        if (rate <= 0)
        {
            return;
        }

        var activePeriod = TimeSpan.FromSeconds(1.0 / rate);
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

    private void OnSettingChanged(Setting setting)
    {
        if (followed is not { } settings)
        {
            return;
        }

        switch (setting)
        {
            case Setting.VSync:
                VSync = settings.VSync;
                break;
            case Setting.FrameCap:
                Cap = settings.FrameCap;
                break;
            case Setting.PauseOnFocusLoss:
                RestWhenUnfocused = settings.PauseOnFocusLoss;
                break;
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
