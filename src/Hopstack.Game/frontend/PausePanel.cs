/// <summary>
/// The pause panel: the menu's pause button opens it and pauses the game; its resume control closes it and resumes
/// with the countdown. A window that loses the focus presses the pause button, as a desktop player expects.
/// </summary>
public sealed class PausePanel : Behaviour
{
    internal SceneObject? panel;
    internal Button? pauseButton;

    private Action<bool>? focusChanged;

    /// <summary>Pauses the game and shows the panel.</summary>
    public void Open()
    {
        var hub = PauseManager.Instance;
        if (hub is null)
        {
            return;
        }

        hub.Pause();
        panel?.SetActive(hub.IsPause);
    }

    /// <summary>Hides the panel and resumes with the countdown.</summary>
    public void Resume()
    {
        panel?.SetActive(false);
        PauseManager.Instance?.Continue();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        focusChanged = OnFocusChanged;
        Engine.FocusChanged += focusChanged;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.FocusChanged -= focusChanged;

    private void OnFocusChanged(bool focused)
    {
        // Only while the pause button could be pressed: not during the start, a countdown or an open panel.
        if (!focused && pauseButton is { Interactable: true, IsActiveAndEnabled: true })
        {
            pauseButton.Press();
        }
    }
}
