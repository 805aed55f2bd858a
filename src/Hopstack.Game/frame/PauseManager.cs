using Larkfen.Audio;

/// <summary>
/// The pause hub: owns the paused flag and the pause and continue subscriber lists. It never stops the clock;
/// subscribers freeze their own work. Resuming normally runs a 3.6-second countdown before they are told; a pause
/// asked for during the countdown stops it, and the next resume counts from "3" again.
/// </summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    internal SceneObject? parent;
    internal TextLabel? count;
    internal Image? start;
    internal MenuManager? menu;
    internal bool isPause;
    internal bool continueLock;

    /// <summary>Told at once, once per pause.</summary>
    public OnPauseCallback? onPauseCallback;

    /// <summary>Told when play goes on: after the countdown, or at once without it.</summary>
    public OnContinueCallback? onContinueCallback;

    private Action? countdownComplete;
    private Tween countdown;

    /// <summary>True from <see cref="Pause"/> until play goes on (the countdown included).</summary>
    public bool IsPause => isPause;

    /// <summary>
    /// Pauses the game: music paused, pause button off, pause subscribers told (once per pause). During a countdown
    /// the game is still paused, so the subscribers hear nothing; the countdown stops and waits for the next
    /// <see cref="Continue"/>, so a pause asked for then is a pause too.
    /// </summary>
    public void Pause()
    {
        if (isPause)
        {
            if (continueLock)
            {
                HoldCountdown();
            }

            return;
        }

        SoundManager.Instance?.PauseMusic();
        isPause = true;
        SetPauseClickable(false);
        onPauseCallback?.Invoke();
    }

    /// <summary>
    /// Resumes with the countdown; does nothing unless paused and no countdown runs. The pause button works during
    /// the countdown, so it can be paused again.
    /// </summary>
    public void Continue()
    {
        if (!isPause || continueLock)
        {
            return;
        }

        continueLock = true;
        countdown = ContinueSequence();
        SetPauseClickable(true);
    }

    /// <summary>Resumes at once, without the countdown; one under way ends here, so it does not resume the game again later.</summary>
    public void NonAnimationContinue()
    {
        countdown.Kill();
        countdown = default;
        continueLock = false;
        parent?.SetActive(false);
        onContinueCallback?.Invoke();
        isPause = false;
        SetPauseClickable(true);
        SoundManager.Instance?.ResumeMusic();
    }

    /// <inheritdoc />
    protected override void Start() => parent?.SetActive(false);

    /// <summary>Builds and plays the countdown: "3", "2", "1" a second apart, then the start picture.</summary>
    private Tween ContinueSequence()
    {
        count?.SceneObject.SetActive(true);
        parent?.SetActive(true);
        start?.SceneObject.SetActive(false);

        var tweens = Engine.Tweens;
        var sequence = tweens.Sequence();
        if (count is null)
        {
            // Without a label the countdown is only its 3.6 seconds.
            sequence.AppendInterval(3.6f);
        }
        else
        {
            var label = count.SceneObject;
            sequence.Append(Step(label, 0f, 0.2f).OnStart(() => ShowDigit("3")));
            sequence.Append(Step(label, 0.8f, 0.2f).OnStart(() => ShowDigit("2")));
            sequence.Append(Step(label, 0.8f, 0.2f).OnStart(() => ShowDigit("1")));
            sequence.Append(Step(label, 0.8f, 0.6f).OnStart(ShowStartPicture));
        }

        countdownComplete ??= CountdownComplete;
        sequence.OnComplete(countdownComplete);
        return sequence;
    }

    private Tween Step(SceneObject label, float waitBefore, float length) =>
        Engine.Tweens.MoveLocal(label, label.LocalPosition, length).SetDelay(waitBefore);

    private void ShowDigit(string digit)
    {
        if (count is null)
        {
            return;
        }

        count.Text = digit;
        count.SceneObject.LocalScale = new Vector3(ScreenMotion.Of(Engine).PopFrom(0.5f));
        Engine.Tweens.Scale(count.SceneObject, Vector3.One, 0.5f);
    }

    private void ShowStartPicture()
    {
        if (count is not null)
        {
            count.Text = string.Empty;
            count.SceneObject.SetActive(false);
        }

        if (start is not null)
        {
            start.SceneObject.SetActive(true);
            start.SceneObject.LocalScale = new Vector3(ScreenMotion.Of(Engine).PopFrom(0.2f));
            Engine.Tweens.Scale(start.SceneObject, Vector3.One, 0.5f);
        }
    }

    /// <summary>The countdown stops unfinished and its overlay goes; the game stays paused, the music too.</summary>
    private void HoldCountdown()
    {
        countdown.Kill();
        countdown = default;
        continueLock = false;
        parent?.SetActive(false);
        SetPauseClickable(false);
        SoundManager.Instance?.PauseMusic();
    }

    private void CountdownComplete()
    {
        countdown = default;
        isPause = false;
        onContinueCallback?.Invoke();
        continueLock = false;
        parent?.SetActive(false);
        SetPauseClickable(true);
        SoundManager.Instance?.ResumeMusic();
    }

    private void SetPauseClickable(bool clickable)
    {
        if (menu?.pause is { } button)
        {
            button.Interactable = clickable;
        }
    }
}
