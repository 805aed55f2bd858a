/*
 * Plays rounds on real backgrounds and checks the scene tree that results: layer movement, the
 * drifting sky object, the wrapping layer, the margins of a wide window and a missing background
 * template. A GameScreen starts the round, and BackgroundManager.Instance is read after Play, when
 * it belongs to that screen. The tests then drive the screen by jumps, by single frames or by
 * calling the manager's totalCallback directly. Collect and Filled walk the background depth-first
 * to find the movers and the nodes that extend into the margins.
 */
namespace Hopstack.Game.Tests.Backgrounds;

public sealed class BackgroundRoundTests
{
    /// <summary>
    /// One case for each background id from 0 to 4; the name proves that the id led to the intended
    /// template.
    /// </summary>
    [Theory]
    [InlineData(0, "Background Meadow")]
    [InlineData(1, "Background Treasure")]
    [InlineData(2, "Background Dusk")]
    [InlineData(3, "Background Frost")]
    [InlineData(4, "Background Candy")]
    public void EachBackgroundIsPlacedUnderTheHostItsLayersStepDownAtTheirOwnRatesAndItsBlockLookDressesTheBlocks(int id, string name)
    {
        var screen = new GameScreen(id).Play();
        var host = BackgroundManager.Instance!;
        var background = host.background!;
        Assert.Equal(name, background.Name);
        Assert.Same(host.parent, background.Parent);
        Assert.Equal(new Vector2(1080f, 1920f), host.Size);

        // Positions are recorded before the jump because each mover's drop is measured as old
        // height minus new height, which makes a downward move positive.
        var movers = new List<BGGoDown>();
        Collect(background, movers);
        var before = movers.Select(m => m.target.LocalPosition.Y).ToList();
        screen.Jump();

        // A mover drops by the block's base height times its own magnification: 1 moves a full
        // block height, 0.5 half of one and 0 not at all. The comparison is to two decimals.
        for (var i = 0; i < movers.Count; i++)
        {
            var moved = before[i] - movers[i].target.LocalPosition.Y;
            Assert.Equal(RoundValues.BlockBaseSize.Y * movers[i].magnification, moved, 2);
        }

        // At least one layer must stand still, and exactly two rotating movers must carry the tile
        // name, since the wrapping layer is a pair of copies that take turns.
        Assert.Contains(movers, m => m.magnification == 0f);
        Assert.Equal(2, movers.Count(m => m.isRotation && m.target.Name.StartsWith(HazardValues.Backgrounds[id].Tile, StringComparison.Ordinal)));

        // On the special background a block may come out special, dressed in the special block's picture.
        var look = DataManager.Instance!.GetBlockData(id)!.spriteName.Split(Common.SplitWord.JsonSprite).Select(n => Common.Path.BlockSprite + n)
            .Concat(id == Common.ID.SpecialBackgroundID ? [Common.Path.BlockSprite + "Special"] : []);
        // A look can name several pictures, so the current block may show whichever of them its
        // turn gave it.
        Assert.Contains(screen.Game.currentBlock!.showImage.Sprite?.Name, look);
        Assert.DoesNotContain(screen.Host.LogLines, l => l.StartsWith("Missing", StringComparison.Ordinal) || l.StartsWith("Data error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheSkyDrifterCrossesAndStartsOverWhileThePauseHubRuns(int id)
    {
        var screen = new GameScreen(id).Play();
        var loop = BackgroundManager.Instance!.background!.GetComponentInChildren<ObjectMoveLoop>()!;
        // The search for the farthest point begins at the start position, so it can grow only by
        // real movement to the right.
        var startX = loop.startPos.X;
        var farthest = startX;

        // Runs 1200 frames and samples the position after each one. The last position depends on
        // this count and on the loop's duration, so changing either can break the final assertion.
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            screen.Host.Step();
            farthest = Math.Max(farthest, loop.transform.LocalPosition.X);
        }

        // The loop is put back on the frame it passes its end, so a sample can stop short of the
        // end by up to one frame's travel; 20 units allow for that. The second check then needs a
        // restart: on a path from -100 to 100 the object must have passed 80 and finish left of
        // -60.
        Assert.True(farthest > loop.endPos.X - 20f);
        Assert.True(loop.transform.LocalPosition.X < startX + 0.2f * (loop.endPos.X - startX));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheWrappingLayerKeepsTheScreenCoveredHoweverHighTheTowerGrows(int id)
    {
        var screen = new GameScreen(id).Play();
        var copies = new List<BGGoDown>();
        Collect(BackgroundManager.Instance!.background!, copies);
        // The space after the tile name keeps the numbered copies, such as the ones ending in 1
        // and 2, and drops the other movers.
        copies.RemoveAll(m => !m.target.Name.StartsWith(HazardValues.Backgrounds[id].Tile + " ", StringComparison.Ordinal));
        var half = HazardValues.ScreenLayerSize.Y * 0.5f;

        // Hundreds of steps in a row: whenever a step has ended, the two copies together cover the whole screen.
        for (var i = 0; i < 300; i++)
        {
            // The step is sent straight through the relay, so 300 of them need no jumps or
            // landings. Advancing 0.21 seconds lets each move end before the positions are read.
            BackgroundManager.Instance.totalCallback!(RoundValues.BlockBaseSize, 0.45f);
            screen.Host.Advance(0.21f);
            // A layer's position is its centre, so its edges lie half a height away. With a height
            // of 1920, copies at 300 and -1620 reach from -2580 to 1260 and cover the screen's
            // -960 to 960.
            var bottom = copies.Min(c => c.target.LocalPosition.Y) - half;
            var top = copies.Max(c => c.target.LocalPosition.Y) + half;
            Assert.True(bottom <= -half, $"bottom {bottom} at step {i}");
            Assert.True(top >= half, $"top {top} at step {i}");
            // The outer edges alone would not reveal a hole in the middle; copies exactly one
            // height apart meet without a gap or an overlap.
            Assert.Equal(HazardValues.ScreenLayerSize.Y, Math.Abs(copies[0].target.LocalPosition.Y - copies[1].target.LocalPosition.Y), 1);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ALandscapeWindowsMarginsShowTheSkyDrawnOutAndTheLayersMirroredButNoDecoration(int id)
    {
        var screen = new GameScreen(id).Play();
        // A 1080 by 1920 canvas in a window 720 pixels high is scaled by 0.375 to a width of 405.
        // That leaves 437.5 pixels on each side, or about 1166 canvas units.
        Assert.True(new Letterbox(screen.Host.Engine.CanvasSize, 1280, 720).TryGetMargin(0, out var margin));
        var list = new DrawList();

        DrawListBuilder.BuildMargin(screen.Host.Engine, list, margin);

        // The first quad is the sky over the whole margin, so no bar shows however wide the window is.
        var half = margin.CanvasSize / 2;
        // Vertices 0 and 2 are opposite corners of the first quad. The margin's origin is its
        // centre, so they must lie at minus and plus half its size.
        var v = list.Vertices;
        Assert.True(Vector2.Distance(-half, v[0].Position) < 0.5f && Vector2.Distance(half, v[2].Position) < 0.5f, $"the sky spans {v[0].Position} to {v[2].Position}");
        var scene = HazardValues.Backgrounds[id];
        var filled = new List<SceneObject>();
        Filled(BackgroundManager.Instance!.background!, filled);
        // The walk lists a parent before its children, so this fixes the order of the filled nodes
        // as well as their names; a decoration carrying a MarginFill would appear here as an extra
        // name.
        Assert.Equal(["Sky", scene.Tile + " 1", scene.Tile + " 2", scene.Far, scene.Near], filled.Select(f => f.Name));
        // The sky once, each piece of the mirrored layers in the two copies of the canvas that a 1166-unit margin
        // shows part of.
        var pieces = filled.Skip(1).Sum(Pictures);
        // The lower bound keeps the quad count below from passing on empty layers; four pieces,
        // for example, give 1 + 4 × 2 = 9 quads.
        Assert.True(pieces >= 4, $"{pieces} pieces in the mirrored layers");
        Assert.Equal(1 + pieces * 2, list.QuadCount);
        Assert.Empty(list.Texts.ToArray());
    }

    private static void Filled(SceneObject node, List<SceneObject> fills)
    {
        if (node.GetComponent<MarginFill>() is not null)
        {
            fills.Add(node);
        }

        foreach (var child in node.Children)
        {
            Filled(child, fills);
        }
    }

    /// <summary>The pictures an active subtree draws.</summary>
    private static int Pictures(SceneObject node) =>
        !node.ActiveInHierarchy ? 0
        : (node.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: not null } ? 1 : 0) + node.Children.Sum(Pictures);

    [Fact]
    public void AMissingTemplateLeavesTheRoundWithoutABackgroundAndPlayableAfterOneReport()
    {
        // The name is spoiled before the round loads its background. Record 0 is itself the base
        // that other records fall back to, so nothing is left to show.
        var screen = new GameScreen(autoplaySkill: 0.5f, beforeRound: _ => DataManager.Instance!.GetBackgroundData(0)!.ObjectName = "Lost");

        // Autoplay gets up to 72,000 frames to reach two rounds. Two are needed to show that the
        // report is not repeated when the next round starts.
        Assert.True(screen.Host.StepUntil(() => Autoplay.Rounds(screen.Host.Engine).Count >= 2, 60 * 60 * 20));

        Assert.Null(BackgroundManager.Instance!.background);
        Assert.Equal(1, screen.Host.LogLines.Count(l => l.StartsWith("Data error", StringComparison.Ordinal) && l.Contains("record 0") && l.Contains("Prefabs/Background/Lost")));
        Assert.All(Autoplay.Rounds(screen.Host.Engine), r => Assert.True(r.blocks > 0));
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, and ignores active state, so movers on
    /// hidden nodes are included.
    /// </summary>
    private static void Collect(SceneObject node, List<BGGoDown> movers)
    {
        foreach (var behaviour in node.Behaviours)
        {
            if (behaviour is BGGoDown mover)
            {
                movers.Add(mover);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, movers);
        }
    }
}
