namespace Hopstack.Platform;

/// <summary>The click listeners of a control, run in the order they were added over the list as it stood.</summary>
public sealed class ClickEvent
{
    private Action? listeners;

    /// <summary>Adds a listener after those already added; one added twice runs twice.</summary>
    public void AddListener(Action listener) => listeners += listener;

    /// <summary>Removes the most recently added equal listener.</summary>
    public void RemoveListener(Action listener) => listeners -= listener;

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners = null;

    /// <summary>Runs every listener.</summary>
    public void Invoke() => listeners?.Invoke();
}
