/// <summary>
/// The pause panel: the menu's pause button (or Escape) opens it and pauses the game, also during a countdown; its
/// resume control (Enter, Space or Escape on the open panel) closes it and resumes with the countdown, its exit leaves
/// the game for the lobby, and its mute control mutes as the menu's does. A window that
/// loses the focus presses the pause button as soon as it works, as a desktop player expects: a round is never left
/// running unattended, even when the intro ends while the window is away. The player may turn that off
/// (<see cref="SettingsManager.PauseOnFocusLoss"/>). A round that has ended is never paused.
/// </summary>
public sealed class PausePanel : Behaviour
{
    internal SceneObject? panel;
    internal Button? pauseButton;
    internal MenuManager? menu;

    private Action<bool>? focusChanged;
    private Action? acting;
    private bool windowFocused = true;

    /// <summary>Pauses the game and shows the panel; nothing once the round has ended.</summary>
    public void Open()
    {
        var hub = PauseManager.Instance;
        if (hub is null || InGameManager.Instance is { IsDie: true })
        {
            return;
        }

        ReplayRecorder.Instance?.Note(ReplayInput.Pause);
        hub.Pause();
        panel?.SetActive(hub.IsPause);
    }

    /// <summary>Hides the panel and resumes with the countdown.</summary>
    public void Resume()
    {
        ReplayRecorder.Instance?.Note(ReplayInput.Resume);
        panel?.SetActive(false);
        PauseManager.Instance?.Continue();
    }

    /// <summary>The pause menu's exit: hides the panel and abandons the game (<see cref="MenuManager.Exit"/>).</summary>
    public void Exit()
    {
        panel?.SetActive(false);
        menu?.Exit();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        focusChanged = focused => windowFocused = focused;
        acting = PauseIfUnattended;
        Engine.FocusChanged += focusChanged;
    }

    /// <summary>
    /// While the window is away, the pause button is pressed the first frame it works, at the point of the frame a
    /// player's press would come, so a round paused this way replays like one paused by hand.
    /// </summary>
    protected override void OnEnable() => Engine.InjectedInput.Acting += acting;

    /// <inheritdoc />
    protected override void OnDisable() => Engine.InjectedInput.Acting -= acting;

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.FocusChanged -= focusChanged;

    private void PauseIfUnattended()
    {
        // Only while the pause button could be pressed: not during the start, a super-jump climb or an open panel.
        if (!windowFocused && pauseButton is { Interactable: true, IsActiveAndEnabled: true } && panel is not { ActiveSelf: true }
            && (SettingsManager.Instance?.PauseOnFocusLoss ?? true))
        {
            pauseButton.Press();
        }
    }
}
