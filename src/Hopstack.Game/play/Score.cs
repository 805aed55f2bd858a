/// <summary>
/// The score, the height climbed, shown as a ruler beside the tower: two segments scroll down one block height per
/// added block, and a segment that has left the ruler area jumps back above the other with the next numbers. The
/// ruler ends at <see cref="ceiling"/>, under the round's top controls: what passes it is cut off or hidden.
/// </summary>
public sealed class Score : Behaviour
{
    internal List<SceneObject> ruller = [];
    internal List<TextLabel> topScoreUI = [];
    internal List<TextLabel> bottomScoreUI = [];
    internal SceneObject rulersParent = null!;
    internal float lastRulerScore;
    internal int downStep;
    internal float size;
    internal bool nowUnderIsBottom;

    /// <summary>The large score at the top of the screen, told every new score; set in the layout.</summary>
    internal ScoreCounter? counter;

    /// <summary>Where the ruler ends, in the ruler area's units up from its middle; nothing of it is drawn above.</summary>
    internal float ceiling = float.MaxValue;

    /// <summary>The segments' pictures, each drawn up from its bottom edge at <see cref="tilePicture"/>'s own size until it nears the ceiling.</summary>
    internal List<Image> tiles = [];

    internal Sprite? tilePicture;

    // The tile picture cut to each height a tile under the ceiling has shown, made once per height.
    private readonly Dictionary<int, Sprite> cutTiles = [];

    // The segments' places as the layout made them, taken at the first Init: every round's ruler starts from them.
    private readonly List<Vector3> startPositions = [];

    /// <summary>The score: one block height per block added in this round.</summary>
    public float ScoreF => size * downStep;

    /// <summary>
    /// Starts the ruler for a round whose block height is <paramref name="size"/>: the segments go back to where the
    /// layout put them, so the first label marks the starting height again however far the last round scrolled.
    /// </summary>
    public void Init(float size)
    {
        for (var i = 0; i < ruller.Count; i++)
        {
            if (i == startPositions.Count)
            {
                startPositions.Add(ruller[i].LocalPosition);
            }
            else
            {
                ruller[i].LocalPosition = startPositions[i];
            }
        }

        this.size = size;
        lastRulerScore = 0f;
        downStep = 0;
        nowUnderIsBottom = true;
        ScoreSetting();
        counter?.Show(0);
        StopAtCeiling();
    }

    /// <summary>One block was added on top: the ruler scrolls one step and wraps a segment that has left the area.</summary>
    public void Move()
    {
        foreach (var segment in ruller)
        {
            var p = segment.LocalPosition;
            segment.LocalPosition = new Vector3(p.X, p.Y - size, p.Z);
        }

        downStep++;
        counter?.Show((int)ScoreF);
        var area = rulersParent.Size.Y;
        foreach (var segment in ruller)
        {
            var h = segment.Size.Y;
            var p = segment.LocalPosition;
            if (p.Y <= -(h + area * 0.5f))
            {
                segment.LocalPosition = new Vector3(p.X, p.Y + h * ruller.Count, p.Z);
                nowUnderIsBottom = segment.Name.Contains("bottom", StringComparison.Ordinal);
                ScoreUpdate();
            }
        }

        StopAtCeiling();
    }

    /// <summary>Cuts the tile that crosses the ceiling down to what lies under it and hides the tiles and labels above.</summary>
    private void StopAtCeiling()
    {
        var whole = tilePicture;
        for (var i = 0; whole is not null && i < tiles.Count; i++)
        {
            var tile = tiles[i];
            var element = tile.SceneObject;
            var bottom = element.Parent!.LocalPosition.Y + element.LocalPosition.Y;
            var rows = (int)Math.Clamp(MathF.Round(ceiling - bottom), 0f, whole.Height);
            element.SetActive(rows > 0);
            if (rows > 0)
            {
                tile.Sprite = rows == whole.Height ? whole : CutTile(whole, rows);
                element.SetSize(new Vector2(element.Size.X, rows));
            }
        }

        HideAboveCeiling(bottomScoreUI);
        HideAboveCeiling(topScoreUI);
    }

    private void HideAboveCeiling(List<TextLabel> labels)
    {
        foreach (var label in labels)
        {
            var element = label.SceneObject;
            element.SetActive(element.Parent!.LocalPosition.Y + element.LocalPosition.Y + element.Size.Y * 0.5f <= ceiling);
        }
    }

    private Sprite CutTile(Sprite whole, int rows)
    {
        if (!cutTiles.TryGetValue(rows, out var cut))
        {
            cut = whole.Part(0, whole.Height - rows, whole.Width, rows);
            cutTiles.Add(rows, cut);
        }

        return cut;
    }

    private static void Number(List<TextLabel> labels, float first)
    {
        for (var k = 0; k < labels.Count; k++)
        {
            LayoutText.SetText(labels[k], NumberText.Of((int)(first + 100f * k)));
        }
    }

    private void ScoreSetting()
    {
        var lower = nowUnderIsBottom ? bottomScoreUI : topScoreUI;
        var upper = nowUnderIsBottom ? topScoreUI : bottomScoreUI;
        Number(lower, lastRulerScore);
        Number(upper, lastRulerScore + 100f * lower.Count);
        lastRulerScore += 100f * (lower.Count + upper.Count);
    }

    private void ScoreUpdate()
    {
        var labels = nowUnderIsBottom ? bottomScoreUI : topScoreUI;
        Number(labels, lastRulerScore);
        lastRulerScore += 100f * labels.Count;
    }
}
