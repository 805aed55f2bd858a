namespace Hopstack.Platform;

/// <summary>The full-screen tap area: while it is enabled a press that hits no button, or Space or Enter, taps it.</summary>
public sealed class TapTrigger : Behaviour
{
    /// <summary>Run by <see cref="Tap"/>: a press no button took, or Space or Enter, while the trigger is enabled and active.</summary>
    public ClickEvent OnTap { get; } = new();

    /// <summary>Taps the trigger when it is enabled and active.</summary>
    public void Tap()
    {
        if (IsActiveAndEnabled)
        {
            OnTap.Invoke();
        }
    }
}
