namespace Hopstack.Platform;

/// <summary>
/// A button over the object's element rectangle: clickable flag, click listeners and an optional shortcut key. The
/// router (<see cref="InputRouter"/>) presses it for a click on it, for its shortcut, and for Enter, Space or Escape
/// when it has the focus or is its panel's default or back control; the drawing shows it hovered, focused or
/// unclickable (<see cref="ControlLook"/>).
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>Run by <see cref="Press"/> while the button is clickable and active.</summary>
    public ClickEvent OnClick { get; } = new();

    /// <summary>Whether the button reacts to presses (the clickable flag); an unclickable button is drawn faded.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>A key that presses this button while it is clickable (the pause button's Escape, a slot's digit); <see cref="Key.None"/> for none.</summary>
    public Key Shortcut { get; set; }

    /// <summary>
    /// Set on a control with a value of its own (a slider, a choice): Left and Right on the focused button call it with
    /// −1 or +1 in place of moving the focus. Null (as made): the arrows move the focus.
    /// </summary>
    public Action<int>? OnStep { get; set; }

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
