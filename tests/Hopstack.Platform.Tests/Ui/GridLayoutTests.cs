namespace Hopstack.Platform.Tests.Ui;

using Engine = Hopstack.Platform.Engine;

public sealed class GridLayoutTests
{
    private readonly Engine engine = new();

    /// <summary>A 400 × 300 container whose pivot is its top-left corner, with five children of assorted pivots.</summary>
    private (GridLayout Grid, List<SceneObject> Cells) Grid(GridConstraint constraint, int count)
    {
        var container = new SceneObject(engine, "grid", null) { Pivot = new Vector2(0, 1), LocalPosition = new Vector3(-200, 150, 0) };
        container.SetSize(new Vector2(400, 300));
        var cells = new List<SceneObject>();
        for (var i = 0; i < 5; i++)
        {
            cells.Add(new SceneObject(engine, "cell" + i, container) { Pivot = i == 3 ? new Vector2(0, 0) : new Vector2(0.5f, 0.5f) });
        }

        var grid = container.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new Margins(5, 7, 11, 13);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        return (grid, cells);
    }

    /// <summary>The cell's rectangle on the canvas: its left and top edges.</summary>
    private static (float Left, float Top) Edges(SceneObject cell)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ElementGeometry.WorldCorners(cell, cell.WorldMatrix, corners);
        return (corners[3].X, corners[3].Y);
    }

    [Theory]
    // Three columns: rows fill left to right from the top; the container's top-left corner is at (-200, 150).
    [InlineData(GridConstraint.FixedColumnCount, 3, new[] { -195f, -85f, 25f, -195f, -85f }, new[] { 139f, 139f, 139f, 39f, 39f })]
    // Two rows: columns fill top to bottom from the left.
    [InlineData(GridConstraint.FixedRowCount, 2, new[] { -195f, -195f, -85f, -85f, 25f }, new[] { 139f, 39f, 139f, 39f, 139f })]
    public void ChildrenFillTheirCellsInOrderInsideThePadding(GridConstraint constraint, int count, float[] lefts, float[] tops)
    {
        var (grid, cells) = Grid(constraint, count);

        grid.Rebuild();

        for (var i = 0; i < cells.Count; i++)
        {
            Assert.Equal(new Vector2(100, 80), cells[i].Size);
            Assert.Equal((lefts[i], tops[i]), Edges(cells[i]));
        }
    }

    [Fact]
    public void AnInactiveChildTakesNoCellAndTheGridLaysOutWhenItBecomesActive()
    {
        List<SceneObject> cells = null!;
        engine.Build(() =>
        {
            var (grid, made) = Grid(GridConstraint.FixedColumnCount, 3);
            cells = made;
            cells[1].SetActive(false);
            return grid.SceneObject;
        });

        Assert.Equal((-85f, 139f), Edges(cells[2]));
        Assert.Equal((-195f, 39f), Edges(cells[4]));
    }
}
