using System.Globalization;

/// <summary>
/// A volume slider, 0 to 100 %, with the mute control of its channel beside it. A press on it puts the knob under
/// the pointer and a drag carries it along; Left and Right on the focused slider move it a step. Every move is heard
/// at once; when the drag is let go, or the keys rest a moment, a short preview sound plays at the new volume. Moving
/// the slider of a muted channel unmutes it. A muted channel shows "Muted" and a faded slider, however it was muted
/// (here, or by the menu's mute), and the slider shows the stored volume each time it is shown.
/// </summary>
public sealed class SettingSlider : Behaviour
{
    internal Button? button;
    internal Button? mute;
    internal Image? muteIcon;
    internal Sprite? soundSprite;
    internal Sprite? mutedSprite;
    internal SceneObject? track;
    internal SceneObject? fill;
    internal SceneObject? knob;
    internal TextLabel? value;

    /// <summary>The music's slider (true) or the effects' (false).</summary>
    internal bool music;

    /// <summary>The fill's inset from the groove's ends and its width at 0, in reference pixels.</summary>
    internal float fillInset;

    internal float fillMinWidth;

    /// <summary>What Left and Right move, 0 to 1.</summary>
    internal float step;

    /// <summary>Seconds the keys rest before the preview plays.</summary>
    internal float previewDelay;

    /// <summary>The opacity of a muted channel's slider.</summary>
    internal float mutedOpacity;

    private bool dragging;

    /// <summary>Seconds left before the preview of a key move plays; 0: none waiting.</summary>
    private float previewIn;

    /// <summary>The channel's volume, 0 to 1.</summary>
    internal float Volume
    {
        get => music ? Settings?.MusicVolume ?? 1f : Settings?.EffectsVolume ?? 1f;
        private set
        {
            if (Settings is not { } settings)
            {
                return;
            }

            // Whole percents, so a drag stores only real changes.
            var rounded = MathF.Round(Math.Clamp(value, 0f, 1f) * 100f) / 100f;
            if (Muted)
            {
                Muted = false;
            }

            if (music)
            {
                settings.MusicVolume = rounded;
            }
            else
            {
                settings.EffectsVolume = rounded;
            }
        }
    }

    internal bool Muted
    {
        get => music ? Settings?.MusicMuted ?? false : Settings?.EffectsMuted ?? false;
        private set
        {
            if (Settings is not { } settings)
            {
                return;
            }

            if (music)
            {
                settings.MusicMuted = value;
            }
            else
            {
                settings.EffectsMuted = value;
            }
        }
    }

    private static SettingsManager? Settings => SettingsManager.Instance;

    /// <summary>Shows the channel's volume and switch as they are now.</summary>
    internal void Show()
    {
        var volume = Volume;
        var muted = Muted;
        if (track is not null && knob is not null)
        {
            var width = track.Size.X;
            knob.LocalPosition = new Vector3((volume - 0.5f) * width, 0f, 0f);
            if (fill is not null)
            {
                fill.SetSize(new Vector2(fillMinWidth + volume * (width - 2f * fillInset - fillMinWidth), fill.Size.Y));
            }

            var opacity = muted ? mutedOpacity : 1f;
            foreach (var part in (ReadOnlySpan<SceneObject?>)[track, fill, knob])
            {
                if (part?.GetComponent<Image>() is { } image)
                {
                    image.Color = new Color(opacity, opacity, opacity, opacity);
                }
            }
        }

        if (value is not null)
        {
            value.Text = muted ? SettingChoice.Text("SettingsMuted")
                : string.Format(CultureInfo.InvariantCulture, SettingChoice.Text("SettingsPercent"), (int)MathF.Round(volume * 100f));
        }

        if (muteIcon is not null)
        {
            muteIcon.Sprite = muted ? mutedSprite : soundSprite;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        button ??= SceneObject.GetComponent<Button>();
        if (button is not null)
        {
            button.OnClick.AddListener(Pressed);
            button.OnStep = Step;
        }

        mute?.OnClick.AddListener(() =>
        {
            Muted = !Muted;
            Show();
        });
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        dragging = false;
        previewIn = 0f;
        Show();
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        var input = Engine.Input;
        if (dragging)
        {
            if (input.PointerHeld)
            {
                MoveTo(input.PointerPosition.X);
            }
            else
            {
                dragging = false;
                Preview();
            }
        }

        if (previewIn > 0f)
        {
            previewIn -= deltaTime;
            if (previewIn <= 0f)
            {
                previewIn = 0f;
                Preview();
            }
        }
    }

    /// <summary>
    /// A press of the pointer takes the knob there and starts a drag; Enter or Space on the focused slider (or a press
    /// a program makes) only plays the preview.
    /// </summary>
    private void Pressed()
    {
        var input = Engine.Input;
        if (input.PointerPressed && track is not null && ElementUnder(input.PointerPosition))
        {
            dragging = true;
            MoveTo(input.PointerPosition.X);
            if (!input.PointerHeld)
            {
                // A click shorter than a frame: let go at once.
                dragging = false;
                Preview();
            }

            return;
        }

        Preview();
    }

    private bool ElementUnder(Vector2 point)
    {
        var centre = SceneObject.Position;
        var half = SceneObject.Size / 2f;
        return MathF.Abs(point.X - centre.X) <= half.X && MathF.Abs(point.Y - centre.Y) <= half.Y;
    }

    private void MoveTo(float canvasX)
    {
        if (track is null)
        {
            return;
        }

        var width = track.Size.X;
        var target = (canvasX - (track.Position.X - width / 2f)) / width;
        if (MathF.Abs(Math.Clamp(target, 0f, 1f) - Volume) >= 0.005f || Muted)
        {
            Volume = target;
        }

        Show();
    }

    private void Step(int direction)
    {
        Volume += direction * step;
        Show();
        previewIn = previewDelay;
    }

    private void Preview() => Larkfen.Audio.SoundManager.Instance?.PlayPreview(music);
}
