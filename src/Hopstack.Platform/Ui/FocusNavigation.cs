namespace Hopstack.Platform;

/// <summary>
/// Where a navigation key moves the keyboard focus among a panel's clickable buttons: Tab and Shift+Tab step through
/// them in the panel's focus order (wrapping round), the arrows go to the nearest one that way. With no focus yet,
/// any of them focuses the panel's default control, or the first in order.
/// </summary>
internal static class FocusNavigation
{
    /// <summary>The control <paramref name="key"/> moves the focus to from <paramref name="current"/>; null when the panel has none.</summary>
    public static Button? Move(Panel panel, Button? current, Key key, List<Button> order)
    {
        Collect(panel, order);
        if (order.Count == 0)
        {
            return null;
        }

        var index = current is null ? -1 : order.IndexOf(current);
        if (index < 0)
        {
            return panel.DefaultControl is { } start && order.Contains(start) ? start : order[0];
        }

        return key switch
        {
            Key.Tab => order[(index + 1) % order.Count],
            Key.BackTab => order[(index + order.Count - 1) % order.Count],
            _ => Nearest(order, order[index], Direction(key)),
        };
    }

    private static Vector2 Direction(Key key) => key switch
    {
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        Key.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>The panel's clickable buttons in its focus order, or in reading order when it gives none.</summary>
    private static void Collect(Panel panel, List<Button> order)
    {
        order.Clear();
        if (panel.FocusOrder.Count > 0)
        {
            foreach (var button in panel.FocusOrder)
            {
                if (InputRouter.Clickable(button))
                {
                    order.Add(button);
                }
            }

            return;
        }

        InputRouter.CollectClickable(panel.SceneObject, order);
        SortInReadingOrder(order);
    }

    /// <summary>
    /// Rows from the top, each from the left; two buttons share a row when their centres lie less than half the
    /// lower one's height apart. An insertion sort: a panel holds a handful of buttons.
    /// </summary>
    private static void SortInReadingOrder(List<Button> buttons)
    {
        for (var i = 1; i < buttons.Count; i++)
        {
            var moving = buttons[i];
            var j = i - 1;
            while (j >= 0 && ReadsBefore(moving, buttons[j]))
            {
                buttons[j + 1] = buttons[j];
                j--;
            }

            buttons[j + 1] = moving;
        }
    }

    private static bool ReadsBefore(Button a, Button b)
    {
        var ca = ElementGeometry.Centre(a.SceneObject);
        var cb = ElementGeometry.Centre(b.SceneObject);
        var rowHeight = 0.5f * MathF.Min(a.SceneObject.Size.Y, b.SceneObject.Size.Y);
        return MathF.Abs(ca.Y - cb.Y) < rowHeight ? ca.X < cb.X : ca.Y > cb.Y;
    }

    /// <summary>The button nearest to <paramref name="from"/> in <paramref name="direction"/>, a sideways step counting double; <paramref name="from"/> when none lies that way.</summary>
    private static Button Nearest(List<Button> buttons, Button from, Vector2 direction)
    {
        var origin = ElementGeometry.Centre(from.SceneObject);
        var best = from;
        var bestCost = float.MaxValue;
        foreach (var button in buttons)
        {
            var offset = ElementGeometry.Centre(button.SceneObject) - origin;
            var along = Vector2.Dot(offset, direction);
            if (button == from || along <= 1f)
            {
                continue;
            }

            var cost = along + 2f * (offset - along * direction).Length();
            if (cost < bestCost)
            {
                bestCost = cost;
                best = button;
            }
        }

        return best;
    }
}
