namespace Hopstack.Platform;

/// <summary>A button over the object's element rectangle: clickable flag, click listeners and an optional shortcut key.</summary>
public sealed class Button : Behaviour
{
    /// <summary>Run by <see cref="Press"/>: a click on the button, or Escape when that is its <see cref="Shortcut"/>, while it is clickable and active.</summary>
    public ClickEvent OnClick { get; } = new();

    /// <summary>Whether the button reacts to presses (the clickable flag).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A key that presses this button while it is clickable (Escape for pause and close buttons).</summary>
    public Key Shortcut { get; set; }

    /// <summary>Presses the button: runs its listeners when it is clickable and active.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        OnClick.Invoke();
    }
}
