namespace Hopstack.Platform;

/// <summary>
/// The click listeners of a control, run in the order they were added over the list as it stood. Listeners bound
/// with <see cref="Bind"/> (what the layout gives a control for its whole life, such as its click sound) run first
/// and stay through <see cref="RemoveAllListeners"/>.
/// </summary>
public sealed class ClickEvent
{
    private Action? bound;
    private Action? listeners;

    /// <summary>Adds a listener after those already added; one added twice runs twice.</summary>
    public void AddListener(Action listener) => listeners += listener;

    /// <summary>Removes the most recently added equal listener.</summary>
    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Removes every listener added with <see cref="AddListener"/>; the bound ones stay.</summary>
    public void RemoveAllListeners() => listeners = null;

    /// <summary>Binds a listener for the control's whole life: it runs before the added ones and no removal takes it away.</summary>
    public void Bind(Action listener) => bound += listener;

    /// <summary>Runs the bound listeners, then the added ones.</summary>
    public void Invoke()
    {
        bound?.Invoke();
        listeners?.Invoke();
    }
}
