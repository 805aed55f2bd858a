namespace Hopstack.Platform;

/// <summary>
/// The full-screen tap area: while it is enabled a press that hits no button taps it, and so do Space and Enter when no
/// panel takes them (see <see cref="InputRouter"/>).
/// </summary>
public sealed class TapTrigger : Behaviour
{
    /// <summary>Run by <see cref="Tap"/> while the trigger is enabled and active.</summary>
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
