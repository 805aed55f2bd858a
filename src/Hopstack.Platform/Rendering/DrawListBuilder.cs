namespace Hopstack.Platform;

/// <summary>
/// Fills a <see cref="DrawList"/> from the live scene: the screens in drawing order, each root's subtree depth first
/// in sibling order, inactive objects and their subtrees skipped. On each object its drawing behaviours emit in the
/// order they were added. World matrices and element sizes are carried down the walk, so each is computed once.
/// The controls' looks come in too (<see cref="ControlLook"/>): the hovered button is drawn larger, the focused one
/// inside a ring drawn over it and what it holds, an unclickable one faded with all it holds.
/// </summary>
public static partial class DrawListBuilder
{
    /// <summary>Clears <paramref name="list"/> and fills it with what <paramref name="engine"/>'s scene draws now.</summary>
    public static void Build(Engine engine, DrawList list)
    {
        list.Clear();
        var screens = engine.Screens;
        for (var s = 0; s < screens.Count; s++)
        {
            var roots = screens[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                Visit(roots[r], Matrix3x2.Identity, engine.CanvasSize, 1f, engine.Controls, list, margin: false);
            }
        }
    }

    /// <summary>A straight colour, clamped to 0..1, multiplied through by its alpha.</summary>
    public static Color Premultiply(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    // The opacity falls below 1 inside an unclickable button, and carries down to all it holds. A margin's copy
    // (see MarginFill) draws pictures only.
    private static void Visit(SceneObject node, in Matrix3x2 parentWorld, Vector2 parentSize, float opacity, ControlState controls, DrawList list, bool margin)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var world = node.LocalMatrix * parentWorld;
        var size = parentSize * (node.AnchorMax - node.AnchorMin) + node.SizeDelta;
        var min = -node.Pivot * size;
        var look = controls.Look;
        if (node.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
        {
            if (!button.Interactable)
            {
                opacity *= look.UnclickableOpacity;
            }
            else if (button == controls.Hovered)
            {
                world = Matrix3x2.CreateScale(look.HoverScale) * world;
            }
        }

        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (!behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            switch (behaviour)
            {
                case Image image:
                    EmitImage(image, node.GetComponent<UiGradient>(), min, size, world, opacity, list);
                    break;
                case TextLabel label when !margin:
                    EmitText(label, min, size, world, opacity, list);
                    break;
                case ParticleEffect effect:
                    EmitParticles(effect, world, opacity, list);
                    break;
                case SkeletonView view:
                    EmitSkeleton(view, world, opacity, list);
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], world, size, opacity, controls, list, margin);
        }

        if (!margin && controls.Focused is { } focused && focused.SceneObject == node && focused.Interactable)
        {
            EmitFocusRing(look, min, size, world, list);
        }
    }

    /// <summary>The ring round a focused control: its edge colour as a wider frame, the ring's colour over it.</summary>
    private static void EmitFocusRing(ControlLook look, Vector2 min, Vector2 size, in Matrix3x2 world, DrawList list)
    {
        var inner = look.FocusRingGap;
        var edge = look.FocusRingEdgeWidth;
        var ring = look.FocusRingWidth;
        EmitFrame(min - new Vector2(inner), size + new Vector2(2 * inner), ring + 2 * edge, Premultiply(look.FocusRingEdgeColor), world, list);
        EmitFrame(min - new Vector2(inner + edge), size + new Vector2(2 * (inner + edge)), ring, Premultiply(look.FocusRingColor), world, list);
    }

    /// <summary>A frame of plain colour <paramref name="width"/> wide round the outside of a rectangle.</summary>
    private static void EmitFrame(Vector2 min, Vector2 size, float width, Color color, in Matrix3x2 world, DrawList list)
    {
        if (color.A <= 0 || width <= 0)
        {
            return;
        }

        var max = min + size;
        var w = new Vector2(width);
        AddRect(list, null, min - w, new Vector2(max.X + width, min.Y), world, color, color, color, color);
        AddRect(list, null, new Vector2(min.X - width, max.Y), max + w, world, color, color, color, color);
        AddRect(list, null, new Vector2(min.X - width, min.Y), new Vector2(min.X, max.Y), world, color, color, color, color);
        AddRect(list, null, new Vector2(max.X, min.Y), new Vector2(max.X + width, max.Y), world, color, color, color, color);
    }

    private static void EmitImage(Image image, UiGradient? gradient, Vector2 min, Vector2 size, in Matrix3x2 world, float opacity, DrawList list)
    {
        var sprite = image.Sprite;
        if (sprite is null || size.X <= 0 || size.Y <= 0)
        {
            return;
        }

        Span<Color> corners = stackalloc Color[4];
        if (gradient is { IsActiveAndEnabled: true })
        {
            gradient.CornerColors(image.Color, corners);
        }
        else
        {
            corners.Fill(image.Color);
        }

        var visible = false;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Premultiply(corners[i], opacity);
            visible |= corners[i].A > 0;
        }

        if (!visible)
        {
            return;
        }

        var border = image.Border;
        if (border == Vector4.Zero)
        {
            AddRect(list, sprite, min, min + size, world, corners[0], corners[1], corners[2], corners[3]);
            return;
        }

        EmitNineSlice(sprite, border, corners, min, size, world, list);
    }

    /// <summary>
    /// Nine patches: the corners keep their pixel size, the edges stretch along one axis, the centre along both.
    /// Borders wider than the element shrink together so opposite corners meet.
    /// </summary>
    private static void EmitNineSlice(Sprite sprite, Vector4 border, ReadOnlySpan<Color> corners, Vector2 min, Vector2 size, in Matrix3x2 world, DrawList list)
    {
        var (left, bottom, right, top) = (border.X, border.Y, border.Z, border.W);
        var fitX = left + right > size.X ? size.X / (left + right) : 1f;
        var fitY = bottom + top > size.Y ? size.Y / (bottom + top) : 1f;
        Span<float> xs = [min.X, min.X + left * fitX, min.X + size.X - right * fitX, min.X + size.X];
        Span<float> ys = [min.Y, min.Y + bottom * fitY, min.Y + size.Y - top * fitY, min.Y + size.Y];
        var width = Math.Max(sprite.Width, 1);
        var height = Math.Max(sprite.Height, 1);
        var uvMin = sprite.UvMin;
        var uvSize = sprite.UvMax - sprite.UvMin;
        Span<float> us = [0, left / width, 1 - right / width, 1];
        Span<float> vs = [1, 1 - bottom / height, top / height, 0];
        for (var i = 0; i < 4; i++)
        {
            us[i] = uvMin.X + us[i] * uvSize.X;
            vs[i] = uvMin.Y + vs[i] * uvSize.Y;
        }

        for (var row = 0; row < 3; row++)
        {
            if (ys[row + 1] <= ys[row])
            {
                continue;
            }

            for (var column = 0; column < 3; column++)
            {
                if (xs[column + 1] <= xs[column])
                {
                    continue;
                }

                list.AddQuad(
                    sprite.Native,
                    SliceCorner(new Vector2(xs[column], ys[row]), new Vector2(us[column], vs[row]), corners, min, size, world),
                    SliceCorner(new Vector2(xs[column + 1], ys[row]), new Vector2(us[column + 1], vs[row]), corners, min, size, world),
                    SliceCorner(new Vector2(xs[column + 1], ys[row + 1]), new Vector2(us[column + 1], vs[row + 1]), corners, min, size, world),
                    SliceCorner(new Vector2(xs[column], ys[row + 1]), new Vector2(us[column], vs[row + 1]), corners, min, size, world));
            }
        }
    }

    /// <summary>A patch corner, its colour blended from the element's four corner colours by where it lies.</summary>
    private static DrawVertex SliceCorner(Vector2 local, Vector2 uv, ReadOnlySpan<Color> corners, Vector2 min, Vector2 size, in Matrix3x2 world)
    {
        var f = (local - min) / size;
        var color = Color.Lerp(Color.Lerp(corners[0], corners[1], f.X), Color.Lerp(corners[3], corners[2], f.X), f.Y);
        return new DrawVertex(Vector2.Transform(local, world), uv, color);
    }

    private static void EmitParticles(ParticleEffect effect, in Matrix3x2 world, float opacity, DrawList list)
    {
        // World-space particles were placed on the canvas when they were emitted.
        var toCanvas = effect.SimulateInWorld ? Matrix3x2.Identity : world;
        var sprite = effect.Sprite;
        foreach (ref readonly var particle in effect.LiveParticles)
        {
            var color = Premultiply(particle.Color, opacity);
            if (color.A <= 0 || particle.Size <= 0)
            {
                continue;
            }

            var half = new Vector2(particle.Size / 2);
            var place = Matrix3x2.CreateRotation(particle.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(particle.Position) * toCanvas;
            AddRect(list, sprite, -half, half, place, color, color, color, color);
        }
    }

    private static void EmitSkeleton(SkeletonView view, in Matrix3x2 world, float opacity, DrawList list)
    {
        foreach (ref readonly var slot in view.Slots)
        {
            var color = Premultiply(slot.Color, opacity);
            if (slot.Sprite is null || color.A <= 0)
            {
                continue;
            }

            var half = slot.Size / 2;
            AddRect(list, slot.Sprite, -half, half, slot.Transform * world, color, color, color, color);
        }
    }

    /// <summary>
    /// A whole picture (all of <paramref name="sprite"/>, plain colour when null) over the rectangle from
    /// <paramref name="min"/> to <paramref name="max"/> of a space placed by <paramref name="transform"/>.
    /// </summary>
    private static void AddRect(
        DrawList list, Sprite? sprite, Vector2 min, Vector2 max, in Matrix3x2 transform,
        Color bottomLeft, Color bottomRight, Color topRight, Color topLeft)
    {
        var (uvMin, uvMax) = sprite is null ? (Vector2.Zero, Vector2.One) : (sprite.UvMin, sprite.UvMax);
        list.AddQuad(
            sprite?.Native,
            new DrawVertex(Vector2.Transform(min, transform), new Vector2(uvMin.X, uvMax.Y), bottomLeft),
            new DrawVertex(Vector2.Transform(new Vector2(max.X, min.Y), transform), uvMax, bottomRight),
            new DrawVertex(Vector2.Transform(max, transform), new Vector2(uvMax.X, uvMin.Y), topRight),
            new DrawVertex(Vector2.Transform(new Vector2(min.X, max.Y), transform), uvMin, topLeft));
    }

    private static void EmitText(TextLabel label, Vector2 min, Vector2 size, in Matrix3x2 world, float opacity, DrawList list)
    {
        var color = Premultiply(label.Color, opacity);
        var outline = Premultiply(label.OutlineColor, opacity);
        if (string.IsNullOrEmpty(label.Text) || (color.A <= 0 && outline.A <= 0) || label.FontSize <= 0)
        {
            return;
        }

        list.AddText(new DrawText
        {
            Text = label.Text,
            FontSize = label.FontSize,
            Color = color,
            OutlineColor = outline,
            Alignment = label.Alignment,
            Wrap = label.Wrap,
            MinFontSize = label.MinFontSize > 0 && label.MinFontSize < label.FontSize ? label.MinFontSize : 0,
            Bold = label.Bold,
            RectMin = min,
            RectSize = size,
            World = world,
        });
    }

    /// <summary>A straight colour premultiplied, then faded by <paramref name="opacity"/>.</summary>
    private static Color Premultiply(Color c, float opacity)
    {
        var p = Premultiply(c);
        return new Color(p.R * opacity, p.G * opacity, p.B * opacity, p.A * opacity);
    }
}
