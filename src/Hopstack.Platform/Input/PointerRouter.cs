namespace Hopstack.Platform;

/// <summary>
/// Routes a frame's input: a press goes to the topmost clickable button under the pointer, otherwise to the
/// topmost enabled full-screen tap trigger. Space and Enter tap the trigger; Escape presses the topmost
/// clickable button that names it as its shortcut.
/// </summary>
public static class PointerRouter
{
    /// <summary>Dispatches one frame's input to the scene.</summary>
    public static void Dispatch(Engine engine, InputSnapshot input)
    {
        if (input.PointerPressed)
        {
            var point = input.PointerPosition;
            var button = Topmost<Button>(engine, b => b.Interactable && ElementGeometry.Contains(b.SceneObject, point));
            if (button is not null)
            {
                button.Press();
            }
            else
            {
                Topmost<TapTrigger>(engine, static _ => true)?.Tap();
            }
        }

        if (input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter))
        {
            Topmost<TapTrigger>(engine, static _ => true)?.Tap();
        }

        if (input.KeyPressed(Key.Escape))
        {
            Topmost<Button>(engine, static b => b.Interactable && b.Shortcut == Key.Escape)?.Press();
        }
    }

    /// <summary>The topmost clickable button on an object named <paramref name="name"/>, or null.</summary>
    internal static Button? TopmostClickable(Engine engine, string name) =>
        Topmost<Button>(engine, b => b.Interactable && b.SceneObject.Name == name);

    /// <summary>The topmost clickable button whose shortcut is Enter (the default control of its panel), or null.</summary>
    internal static Button? TopmostDefault(Engine engine) =>
        Topmost<Button>(engine, static b => b.Interactable && b.Shortcut == Key.Enter);

    /// <summary>The last behaviour in drawing order (the topmost) that is active, enabled and accepted, or null.</summary>
    private static T? Topmost<T>(Engine engine, Func<T, bool> accept) where T : Behaviour
    {
        T? found = null;
        foreach (var screen in engine.Screens)
        {
            foreach (var root in screen.Roots)
            {
                Visit(root, accept, ref found);
            }
        }

        return found;
    }

    private static void Visit<T>(SceneObject node, Func<T, bool> accept, ref T? found) where T : Behaviour
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        // Later siblings draw on top, so the last match in drawing order wins.
        var candidate = node.GetComponent<T>();
        if (candidate is { IsActiveAndEnabled: true } && accept(candidate))
        {
            found = candidate;
        }

        // An index loop: a foreach over the read-only list would box its enumerator at every node.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], accept, ref found);
        }
    }
}
