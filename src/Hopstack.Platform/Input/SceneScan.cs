namespace Hopstack.Platform;

/// <summary>
/// One walk of the scene in drawing order for the router: the topmost open panels, and what a press at
/// <see cref="Point"/> or the shortcut <see cref="ShortcutKey"/> would reach over the topmost modal panel.
/// </summary>
internal struct SceneScan(Vector2 point, Key shortcutKey = Key.None, string? name = null)
{
    /// <summary>Where the pointer is, in canvas coordinates.</summary>
    public Vector2 Point { get; } = point;

    /// <summary>The key whose shortcut button is looked for; <see cref="Key.None"/> for none.</summary>
    public Key ShortcutKey { get; } = shortcutKey;

    /// <summary>The name of the control looked for, wherever it lies; null for none.</summary>
    public string? Name { get; } = name;

    /// <summary>The topmost open modal panel.</summary>
    public Panel? Modal { get; private set; }

    /// <summary>The topmost open panel, modal or not.</summary>
    public Panel? Topmost { get; private set; }

    /// <summary>The topmost clickable button under the point, drawn over the modal panel.</summary>
    public Button? Hit { get; private set; }

    /// <summary>The topmost enabled tap trigger drawn over the modal panel.</summary>
    public TapTrigger? Trigger { get; private set; }

    /// <summary>The topmost clickable button whose shortcut is <see cref="ShortcutKey"/>, drawn over the modal panel.</summary>
    public Button? Shortcut { get; private set; }

    /// <summary>The topmost clickable button named <see cref="Name"/>, covered or not.</summary>
    public Button? Named { get; private set; }

    /// <summary>Where keys go: the topmost modal panel, or the topmost panel when none is modal.</summary>
    public readonly Panel? KeyPanel => Modal ?? Topmost;

    /// <summary>Walks every screen of <paramref name="engine"/>; allocates nothing.</summary>
    public void Walk(Engine engine)
    {
        var screens = engine.Screens;
        for (var s = 0; s < screens.Count; s++)
        {
            var roots = screens[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                Visit(roots[r]);
            }
        }
    }

    private void Visit(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case Panel { IsActiveAndEnabled: true } panel:
                    Topmost = panel;
                    if (panel.Modal)
                    {
                        // Everything found so far lies under the modal panel.
                        Modal = panel;
                        Hit = null;
                        Trigger = null;
                        Shortcut = null;
                    }

                    break;
                case Button button when InputRouter.Clickable(button):
                    Hit = ElementGeometry.Contains(node, Point) ? button : Hit;
                    Shortcut = ShortcutKey != Key.None && button.Shortcut == ShortcutKey ? button : Shortcut;
                    Named = Name is not null && node.Name == Name ? button : Named;
                    break;
                case TapTrigger { IsActiveAndEnabled: true } trigger:
                    Trigger = trigger;
                    break;
            }
        }

        // An index loop: a foreach over the read-only list would box its enumerator at every node.
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i]);
        }
    }
}
