namespace Hopstack.Platform;

/// <summary>
/// Lays the object's active children out in equal cells, in sibling order, starting at the upper-left corner of its
/// element rectangle inside its <see cref="Padding"/>; inactive children take no cell. Each child is sized and placed
/// so that its element rectangle is its cell, whatever its pivot. The layout is made when the grid becomes active and whenever <see cref="Rebuild"/> is called,
/// not every frame.
/// </summary>
public sealed class GridLayout : Behaviour
{
    /// <summary>The size of one cell in reference pixels.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>The gap between neighbouring cells: x between columns, y between rows.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>The inner margins between the element's edges and the cells.</summary>
    public Margins Padding { get; set; }

    /// <summary>Whether the column or the row count is fixed.</summary>
    public GridConstraint Constraint { get; set; } = GridConstraint.FixedColumnCount;

    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount { get; set; } = 1;

    /// <summary>Places every active child in its cell at once.</summary>
    public void Rebuild()
    {
        var node = SceneObject;
        var (min, size) = ElementGeometry.LocalRect(node);
        var top = min.Y + size.Y - Padding.Top;
        var left = min.X + Padding.Left;
        var count = Math.Max(ConstraintCount, 1);
        var index = 0;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }

            var (column, row) = Constraint == GridConstraint.FixedColumnCount
                ? (index % count, index / count)
                : (index / count, index % count);
            index++;
            var cellMin = new Vector2(
                left + column * (CellSize.X + Spacing.X),
                top - (row + 1) * CellSize.Y - row * Spacing.Y);
            child.SetSize(CellSize);
            var place = cellMin + child.Pivot * CellSize;
            child.LocalPosition = new Vector3(place, child.LocalPosition.Z);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Rebuild();
}
