using Larkfen.Audio;

/// <summary>
/// The danger overlay: two stripes slide endlessly across the screen edges and fade in while the monster is near,
/// and the music switches to the warning theme; switching off fades them out and restores the music found playing.
/// On and Off act only on a change, so the round can call them every step.
/// </summary>
public sealed class Warning : Behaviour
{
    internal Image left = null!;
    internal Image right = null!;
    internal float duration;
    internal float colorChange;
    internal bool onoff;
    internal SoundClip? background;
    internal Tween leftMove;
    internal Tween rightMove;
    internal Tween leftColor;
    internal Tween rightColor;

    /// <summary>Seconds of the music fade-in when the warning theme starts or the stored music comes back.</summary>
    internal float musicFade = HazardValues.WarningMusicFade;

    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;

    /// <summary>Switches the overlay on: warning theme, stripes faded in.</summary>
    public void On()
    {
        if (onoff)
        {
            return;
        }

        leftColor.Kill();
        rightColor.Kill();
        var sound = SoundManager.Instance;
        background = sound?.NowBackground;
        sound?.PlayMusic(sound.Warning, musicFade);
        onoff = true;
        Fade(Color.White, colorChange);
    }

    /// <summary>Switches the overlay off with a fade, restoring the music that played before.</summary>
    public void Off() => TurnOff(colorChange);

    /// <summary>Switches the overlay off at once.</summary>
    public void ForceOff() => TurnOff(0f);

    /// <summary>
    /// Fades the stripes out when the round has ended, so they do not run on over the result. The overlay stays on,
    /// warning theme and stored music included, until the next round's set-up switches it off.
    /// </summary>
    public void RoundEnded()
    {
        leftColor.Kill();
        rightColor.Kill();
        Fade(Common.ColorAlpha, colorChange);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        left.Color = Common.ColorAlpha;
        right.Color = Common.ColorAlpha;
        pauseCallback = Pause;
        continueCallback = Continue;
        PauseSubscription.Add(pauseCallback, continueCallback);

        leftMove = Slide(left, 500f);
        rightMove = Slide(right, -500f);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => PauseSubscription.Remove(pauseCallback, continueCallback);

    private Tween Slide(Image stripe, float x)
    {
        var position = stripe.SceneObject.LocalPosition;
        return Engine.Tweens.MoveLocal(stripe.SceneObject, new Vector3(x, position.Y, 0f), duration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    private void TurnOff(float fade)
    {
        if (!onoff)
        {
            return;
        }

        leftColor.Kill();
        rightColor.Kill();
        if (background is not null)
        {
            SoundManager.Instance?.PlayMusic(background, musicFade);
            background = null;
        }

        onoff = false;
        Fade(Common.ColorAlpha, fade);
    }

    private void Fade(Color to, float seconds)
    {
        var tweens = Engine.Tweens;
        leftColor = tweens.Color(left, to, seconds);
        rightColor = tweens.Color(right, to, seconds);
    }

    private void Pause()
    {
        rightMove.Pause();
        leftMove.Pause();
    }

    private void Continue()
    {
        rightMove.Play();
        leftMove.Play();
    }
}
