namespace Hopstack.Platform;

/// <summary>
/// Routes a frame's input to the scene, in drawing order: what is drawn later lies on top.
/// <para>An open modal <see cref="Panel"/> blocks everything drawn before it: no press, tap or shortcut reaches what
/// lies under it. A pointer press goes to the topmost clickable button under the pointer, else to the topmost enabled
/// tap trigger, else to nothing.</para>
/// <para>Keys go to the key panel: the topmost open modal panel, or when none is open the topmost open panel.
/// Enter and Space press the focused control, else the key panel's default control, else the topmost button with
/// that shortcut, else (unless a modal panel is open) they tap the tap trigger. Escape presses the key panel's back
/// control, else the topmost button whose shortcut is Escape. Tab, Shift+Tab and the arrows move the focus among the
/// key panel's clickable buttons, but Left and Right step a focused control that has a value of its own
/// (<see cref="Button.OnStep"/>). Any other key presses the topmost button whose shortcut it is.</para>
/// </summary>
public static class InputRouter
{
    /// <summary>The keys in the order a frame routes them: focus moves first, so an Enter in the same frame presses where the focus went.</summary>
    private static readonly Key[] routingOrder = Enum.GetValues<Key>().Where(static k => k != Key.None)
        .OrderBy(static k => MovesFocus(k) ? 0 : 1).ToArray();

    /// <summary>
    /// Routes one frame of the host's input: the hover and the focus follow the scene, then the press and the keys
    /// are delivered. A frame without input, hover or focus walks nothing.
    /// </summary>
    public static void Dispatch(Engine engine, InputSnapshot input)
    {
        var controls = engine.Controls;
        if (!input.PointerPressed && !input.PointerOver && !input.AnyKeyPressed && controls.Hovered is null && controls.Focused is null)
        {
            return;
        }

        var scan = Scan(engine, input.PointerPosition);
        controls.Hovered = input.PointerOver ? scan.Hit : null;
        if (controls.Focused is { } focused && (!Clickable(focused) || scan.KeyPanel is not { } panel || !Inside(focused.SceneObject, panel.SceneObject)))
        {
            controls.Focused = null;
        }

        Deliver(engine, input, scan);
    }

    /// <summary>True for the keys that move the focus (Tab, Shift+Tab, the arrows); a host lets these repeat while held.</summary>
    public static bool MovesFocus(Key key) => key is Key.Tab or Key.BackTab or Key.Up or Key.Down or Key.Left or Key.Right;

    /// <summary>The key panel: the topmost open modal panel, or the topmost open panel when none is modal; null when none is open.</summary>
    public static Panel? KeyPanel(Engine engine) => Scan(engine, Vector2.Zero).KeyPanel;

    /// <summary>Routes a press a program made (see <see cref="InjectedInput"/>) as the host's would be, leaving the hover alone.</summary>
    internal static void Route(Engine engine, InputSnapshot input) => Deliver(engine, input, Scan(engine, input.PointerPosition));

    /// <summary>The topmost clickable button on an object named <paramref name="name"/>, covered or not; null when none shows.</summary>
    internal static Button? TopmostClickable(Engine engine, string name)
    {
        var scan = new SceneScan(Vector2.Zero, name: name);
        scan.Walk(engine);
        return scan.Named;
    }

    /// <summary>True while <paramref name="button"/> would take a press: clickable, enabled and on an active object.</summary>
    internal static bool Clickable(Button button) => button.Interactable && button.IsActiveAndEnabled;

    /// <summary>Adds the clickable buttons under <paramref name="node"/> (itself included) in drawing order.</summary>
    internal static void CollectClickable(SceneObject node, List<Button> into)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<Button>() is { } button && Clickable(button))
        {
            into.Add(button);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectClickable(children[i], into);
        }
    }

    private static SceneScan Scan(Engine engine, Vector2 point, Key shortcutKey = Key.None)
    {
        var scan = new SceneScan(point, shortcutKey);
        scan.Walk(engine);
        return scan;
    }

    private static void Deliver(Engine engine, InputSnapshot input, SceneScan scan)
    {
        var controls = engine.Controls;
        if (input.PointerPressed)
        {
            // The focus is the keyboard's: a pointer press puts it away.
            controls.Focused = null;
            if (scan.Hit is { } hit)
            {
                Press(controls, hit);
            }
            else
            {
                Tap(controls, scan.Trigger);
            }
        }

        if (!input.AnyKeyPressed)
        {
            return;
        }

        foreach (var key in routingOrder)
        {
            // Each key meets the scene as the press and the keys before it left it.
            if (input.KeyPressed(key))
            {
                RouteKey(engine, key, Scan(engine, input.PointerPosition, key));
            }
        }
    }

    private static void RouteKey(Engine engine, Key key, in SceneScan scan)
    {
        var controls = engine.Controls;
        var panel = scan.KeyPanel;
        if (key is Key.Left or Key.Right && panel is not null && controls.Focused is { OnStep: { } step })
        {
            step(key == Key.Left ? -1 : 1);
            return;
        }

        if (MovesFocus(key) && panel is not null)
        {
            controls.Focused = FocusNavigation.Move(panel, controls.Focused, key, controls.FocusCandidates);
            return;
        }

        var confirms = key is Key.Enter or Key.Space;
        var chosen = confirms ? controls.Focused ?? panel?.DefaultControl
            : key == Key.Escape ? panel?.BackControl
            : null;
        if (chosen is not null)
        {
            // The panel takes the key even while its control is not clickable yet (a panel still popping in).
            Press(controls, chosen);
        }
        else if (scan.Shortcut is { } shortcut)
        {
            Press(controls, shortcut);
        }
        else if (confirms && scan.Modal is null)
        {
            Tap(controls, scan.Trigger);
        }
    }

    private static void Press(ControlState controls, Button button)
    {
        if (Clickable(button))
        {
            controls.CountPress(button);
            button.Press();
        }
    }

    private static void Tap(ControlState controls, TapTrigger? trigger)
    {
        if (trigger is { IsActiveAndEnabled: true })
        {
            controls.CountTap();
            trigger.Tap();
        }
    }

    private static bool Inside(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
