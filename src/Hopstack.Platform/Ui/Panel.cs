namespace Hopstack.Platform;

/// <summary>
/// A panel of controls (a popup, a window, a screen of buttons), open while its object is active and the panel is
/// enabled. An open modal panel blocks whatever is drawn before it: the pointer reaches only its controls and what is
/// drawn over it, and every key goes to it. Enter and Space press its <see cref="DefaultControl"/> (or the control
/// that has the focus), Escape its <see cref="BackControl"/>; Tab, Shift+Tab and the arrows move the focus among its
/// clickable buttons. See <see cref="InputRouter"/>.
/// </summary>
public sealed class Panel : Behaviour
{
    /// <summary>Whether the panel blocks what lies under it (true unless set otherwise).</summary>
    public bool Modal { get; set; } = true;

    /// <summary>What Enter and Space press when no control has the focus; null: they press nothing on a modal panel.</summary>
    public Button? DefaultControl { get; set; }

    /// <summary>What Escape presses: the panel's close, back or cancel control; null: Escape looks for an Escape shortcut.</summary>
    public Button? BackControl { get; set; }

    /// <summary>
    /// The order Tab moves the focus in. Empty (as made): the panel's clickable buttons in reading order, rows from
    /// the top, each row from the left.
    /// </summary>
    public List<Button> FocusOrder { get; } = [];
}
