/*
 * Checks the quads and texts that DrawListBuilder writes into a DrawList for a scene. Objects join
 * the engine without being handed it, so a test just makes them, calls Build for the canvas or
 * BuildMargin for a strip beside it, and reads the list. A quad is four consecutive vertices in
 * the order bottom-left, bottom-right, top-right, top-left, so quad n starts at vertex 4n.
 * Positions are in canvas units with y up, while v grows downwards, from 0 at a picture's top to 1
 * at its bottom. BuildMargin's positions are relative to the margin's centre.
 */
namespace Hopstack.Platform.Tests.Rendering;

using Engine = Hopstack.Platform.Engine;

public sealed class DrawListBuilderTests
{
    private readonly Engine engine = new();
    private readonly DrawList list = new();
    private readonly Sprite picture = new("picture", 64, 32, "texture A");
    /// <summary>
    /// A second texture, so that a change of picture ends a run of quads.
    /// </summary>
    private readonly Sprite other = new("other", 16, 16, "texture B");

    /// <summary>
    /// cos 60° = 0.5 halves the 200 width to 100 round x = 100, giving 50 to 150. The height stays
    /// 100, because depth adds no perspective.
    /// </summary>
    [Fact]
    public void TurningAboutYForeshortensTheQuadAcross()
    {
        var card = Picture("card", null, new Vector2(200, 100));
        card.LocalPosition = new Vector3(100, 50, 0);
        card.LocalEulerAngles = new Vector3(0, 60, 0);

        DrawListBuilder.Build(engine, list);

        var v = list.Vertices;
        AssertNear(new Vector2(50, 0), v[0].Position);
        AssertNear(new Vector2(150, 0), v[1].Position);
        AssertNear(new Vector2(150, 100), v[2].Position);
        AssertNear(new Vector2(50, 100), v[3].Position);
    }

    /// <summary>
    /// Compares the builder's corners with those of ElementGeometry, which takes the object's world
    /// matrix, so the two ways of placing an element can't drift apart. Scale, tilt, stretch and an
    /// off-centre pivot are combined, since a wrong multiplication order wouldn't show with plain
    /// offsets.
    /// </summary>
    [Fact]
    public void NestedTransformsAndStretchedSizesMatchTheObjectsOwnGeometry()
    {
        var outer = Picture("outer", null, new Vector2(400, 300));
        outer.LocalPosition = new Vector3(-120, 200, 0);
        outer.LocalScale = new Vector3(1.5f, 0.5f, 1);
        outer.LocalEulerAngles = new Vector3(30, 0, 20);
        var middle = new SceneObject("middle", outer) { LocalPosition = new Vector3(40, -10, 0), LocalEulerAngles = new Vector3(0, 45, -35) };
        middle.Stretch(new Vector2(-100, -50));
        var inner = Picture("inner", middle, Vector2.Zero);
        inner.AnchorMin = new Vector2(0.25f, 0);
        inner.AnchorMax = new Vector2(0.75f, 1);
        inner.SizeDelta = new Vector2(10, -20);
        inner.Pivot = new Vector2(0, 1);
        inner.LocalPosition = new Vector3(5, 15, 0);

        DrawListBuilder.Build(engine, list);

        Span<Vector2> expected = stackalloc Vector2[4];
        ElementGeometry.WorldCorners(inner, inner.WorldMatrix, expected);
        // The outer picture fills vertices 0 to 3 and middle has no image, so inner is the second
        // quad.
        var drawn = list.Vertices[4..8];
        for (var i = 0; i < 4; i++)
        {
            AssertNear(expected[i], drawn[i].Position);
        }
    }

    /// <summary>
    /// The four numbers index the ends array for the corners in vertex order: 0 is Color1, 1 is
    /// Color2. Bottom to top gives 0, 0, 1, 1, because the two bottom corners come first.
    /// </summary>
    [Theory]
    [InlineData(GradientDirection.BottomToTop, 0, 0, 1, 1)]
    [InlineData(GradientDirection.LeftToRight, 0, 1, 1, 0)]
    public void GradientColoursTheCornersTimesTheTintPremultiplied(GradientDirection direction, int bottomLeft, int bottomRight, int topRight, int topLeft)
    {
        var bar = Picture("bar", null, new Vector2(100, 100));
        var image = bar.GetComponent<Image>()!;
        image.Color = new Color(1, 1, 1, 0.5f);
        var gradient = bar.AddComponent<UiGradient>();
        gradient.Color1 = new Color(1, 0, 0);
        gradient.Color2 = new Color(0, 0, 1);
        gradient.Direction = direction;

        DrawListBuilder.Build(engine, list);

        // Red times the half-transparent white tint has alpha 0.5, and premultiplying turns its
        // red 1 into 0.5; blue goes the same way.
        Color[] ends = [new(0.5f, 0, 0, 0.5f), new(0, 0, 0.5f, 0.5f)];
        var v = list.Vertices;
        Assert.Equal([ends[bottomLeft], ends[bottomRight], ends[topRight], ends[topLeft]], [v[0].Color, v[1].Color, v[2].Color, v[3].Color]);
    }

    [Fact]
    public void NineSliceKeepsTheBordersAndStretchesTheMiddle()
    {
        var panel = Picture("panel", null, new Vector2(300, 200));
        panel.GetComponent<Image>()!.Border = new Vector4(16, 8, 16, 8);

        DrawListBuilder.Build(engine, list);

        // Three columns by three rows. The 300 × 200 panel is centred on the origin, so its
        // bottom-left corner is (-150, -100) and the 16 × 8 border ends at (-134, -92).
        Assert.Equal(9, list.QuadCount);
        var v = list.Vertices;
        // Bottom-left patch: the border's size in reference pixels, the picture's corner in texture space.
        AssertNear(new Vector2(-150, -100), v[0].Position);
        AssertNear(new Vector2(-134, -92), v[2].Position);
        AssertNear(new Vector2(0, 1), v[0].Uv);
        AssertNear(new Vector2(16f / 64, 1 - 8f / 32), v[2].Uv);
        // Centre patch (fifth): everything between the borders.
        AssertNear(new Vector2(-134, -92), v[16].Position);
        AssertNear(new Vector2(134, 92), v[18].Position);
    }

    /// <summary>
    /// Borders of 20 + 20 don't fit a width of 20, so both are halved to 10: the left patch runs
    /// from -10 to 0 and the right one from 0 to 10. With no top or bottom border there is one row,
    /// and patches without an area are left out.
    /// </summary>
    [Fact]
    public void BordersWiderThanTheElementShrinkUntilTheyMeet()
    {
        var chip = Picture("chip", null, new Vector2(20, 100));
        chip.GetComponent<Image>()!.Border = new Vector4(20, 0, 20, 0);

        DrawListBuilder.Build(engine, list);

        // No middle column: the left and right patches each take half of the width.
        Assert.Equal(2, list.QuadCount);
        AssertNear(new Vector2(0, 50), list.Vertices[2].Position);
        AssertNear(new Vector2(10, 50), list.Vertices[6].Position);
    }

    /// <summary>
    /// The persistent picture is made first but drawn last, after the loaded screen's objects. A
    /// hidden object and a disabled image must leave no quad and must not split a run.
    /// </summary>
    [Fact]
    public void WalksScreensAndSiblingsInOrderSkippingWhatIsOff()
    {
        var persistent = Picture("persistent", null, new Vector2(10, 10));
        // Has to come before LoadScreen, so that the picture outlives the load and belongs to the
        // persistent screen.
        engine.KeepAcrossLoads(persistent);
        engine.RegisterScreen("Main", () =>
        {
            var first = Picture("first", null, new Vector2(10, 10));
            Picture("child of first", first, new Vector2(10, 10)).GetComponent<Image>()!.Sprite = other;
            var hidden = Picture("hidden", null, new Vector2(10, 10));
            hidden.SetActive(false);
            var label = new SceneObject("label").AddComponent<TextLabel>();
            label.Text = "Score";
            var muted = Picture("disabled image", null, new Vector2(10, 10)).GetComponent<Image>()!;
            muted.Enabled = false;
            Picture("last", null, new Vector2(10, 10));
        });
        engine.LoadScreen("Main");

        DrawListBuilder.Build(engine, list);

        // first, its child, the label, last, then the persistent screen's picture; same-texture neighbours share a run.
        var items = list.Items.ToArray();
        Assert.Equal(
            [(DrawItemKind.Quads, "texture A", 1), (DrawItemKind.Quads, "texture B", 1), (DrawItemKind.Text, null, 1), (DrawItemKind.Quads, "texture A", 2)],
            items.Select(i => (i.Kind, i.Texture as string, i.Count)));
        Assert.Equal("Score", list.Texts[0].Text);
        // The quads of first, its child, last and persistent. The final two share a run although
        // they belong to different screens, because nothing with another texture lies between
        // them.
        Assert.Equal(4, list.QuadCount);
    }

    /// <summary>
    /// A minimum counts when it is above 0 and below the font size of 56. Otherwise there is
    /// nothing to shrink to, and 0 tells the renderer not to fit: 56 and 80 both give 0, as does
    /// -5.
    /// </summary>
    [Theory]
    [InlineData(28f, 28f)]
    [InlineData(0f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(56f, 0f)]
    [InlineData(80f, 0f)]
    public void BestFitReachesTheRendererOnlyBelowTheFontSize(float minFontSize, float carried)
    {
        var label = new SceneObject("title").AddComponent<TextLabel>();
        label.Text = "Character";
        label.FontSize = 56;
        label.MinFontSize = minFontSize;

        DrawListBuilder.Build(engine, list);

        Assert.Equal(carried, Assert.Single(list.Texts.ToArray()).MinFontSize);
    }

    [Fact]
    public void TextCarriesItsStyleRectAndWorldMatrix()
    {
        var holder = new SceneObject("holder") { LocalPosition = new Vector3(30, -40, 0), LocalEulerAngles = new Vector3(0, 0, 90) };
        holder.SetSize(new Vector2(500, 120));
        var label = holder.AddComponent<TextLabel>();
        label.Text = "Best";
        label.FontSize = 64;
        label.Bold = true;
        label.Wrap = true;
        label.Alignment = TextAlignment.LowerRight;
        label.Color = new Color(1, 1, 0, 0.5f);
        label.OutlineColor = Color.Black;

        DrawListBuilder.Build(engine, list);

        var text = Assert.Single(list.Texts.ToArray());
        Assert.Equal(("Best", 64f, true, true, TextAlignment.LowerRight), (text.Text, text.FontSize, text.Bold, text.Wrap, text.Alignment));
        // The text colour arrives premultiplied: (1, 1, 0) at alpha 0.5 becomes (0.5, 0.5, 0).
        Assert.Equal(new Color(0.5f, 0.5f, 0, 0.5f), text.Color);
        Assert.Equal(Color.Black, text.OutlineColor);
        // The rectangle is in the object's own space, centred on its pivot: half of 500 × 120 to
        // either side. Position and the quarter turn are left to the world matrix, so applying
        // them here too would move the text twice.
        Assert.Equal((new Vector2(-250, -60), new Vector2(500, 120)), (text.RectMin, text.RectSize));
        Assert.Equal(holder.WorldMatrix, text.World);
    }

    /// <summary>
    /// Follows one particle whose ranges have equal ends, so nothing random remains: it stands
    /// still, lives 5 seconds and turns 90° a second.
    /// </summary>
    [Theory]
    [InlineData(false, 400)]
    [InlineData(true, 100)]
    public void ParticlesDrawAsTurnedSquaresInTheirSpace(bool inWorld, float centreXAfterMove)
    {
        var holder = new SceneObject("sparks") { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector3(2, 2, 1) };
        var effect = holder.AddComponent<ParticleEffect>();
        // Playing is left to the explicit Play call, after the settings are in place, so the burst
        // uses them.
        effect.PlayOnAwake = false;
        effect.Looping = false;
        effect.Burst = 1;
        effect.EmissionRate = 0;
        (effect.SpeedMin, effect.SpeedMax) = (0, 0);
        (effect.StartSizeMin, effect.StartSizeMax) = (20, 20);
        (effect.LifetimeMin, effect.LifetimeMax) = (5, 5);
        (effect.SpinMin, effect.SpinMax) = (90, 90);
        effect.StartColor = new Color(1, 1, 1, 0.5f);
        effect.SimulateInWorld = inWorld;
        effect.Sprite = other;
        effect.Play();

        DrawListBuilder.Build(engine, list);
        // Size 20 times the object's scale of 2 is 40, so the square reaches 20 to either side of
        // (100, 50).
        AssertNear(new Vector2(80, 30), list.Vertices[0].Position);
        AssertNear(new Vector2(120, 70), list.Vertices[2].Position);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), list.Vertices[0].Color);
        Assert.Equal("texture B", list.Items[0].Texture);

        // A quarter turn later the square's first corner has moved round to the bottom right; a local effect follows its object.
        effect.Advance(1);
        holder.LocalPosition = new Vector3(400, 50, 0);
        DrawListBuilder.Build(engine, list);
        AssertNear(new Vector2(centreXAfterMove + 20, 30), list.Vertices[0].Position);
    }

    [Fact]
    public void SkeletonSlotsDrawThroughTheirBonesAndTheViewsObject()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-draw-").FullName;
        try
        {
            // The file may be empty because FixedSizeDecoder doesn't read it. No file is made for
            // "missing", and the glove slot that names it adds no quad.
            File.WriteAllText(Path.Combine(folder, "arm.png"), "");
            var assets = new AssetLibrary(folder, new FixedSizeDecoder(), new DiagnosticLog());
            const string skeleton = """
                { "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "y": 100, "rotation": 90 } ],
                  "slots": [ { "name": "arm", "bone": "arm", "picture": "arm", "x": 25, "width": 60, "height": 20 },
                             { "name": "glove", "bone": "arm", "picture": "missing", "width": 10, "height": 10 } ] }
                """;
            var figure = new SceneObject("figure") { LocalPosition = new Vector3(200, 0, 0), LocalScale = new Vector3(2, 2, 1) };
            var view = figure.AddComponent<SkeletonView>();
            view.Data = SkeletonData.Parse(skeleton, "figure", assets);
            view.Rebuild();

            DrawListBuilder.Build(engine, list);

            // The slot's centre sits 25 along the upright arm: (0, 125) in the figure, (200, 250) on the canvas.
            Assert.Equal(1, list.QuadCount);
            // The slot's corner (-30, -10) turned by 90° is (10, -30). Added to the centre (0,
            // 125) it is (10, 95), doubled (20, 190), and moved by 200 it is (220, 190). The
            // opposite corner (30, 10) goes the same way to (180, 310).
            AssertNear(new Vector2(220, 190), list.Vertices[0].Position);
            AssertNear(new Vector2(180, 310), list.Vertices[2].Position);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Four separate reasons to draw nothing: no sprite, a fully transparent colour, a size of zero
    /// and an empty text. The item count is checked, so an empty run would fail as well.
    /// </summary>
    [Fact]
    public void InvisibleOrEmptyElementsEmitNothing()
    {
        Picture("no sprite", null, new Vector2(10, 10)).GetComponent<Image>()!.Sprite = null;
        Picture("transparent", null, new Vector2(10, 10)).GetComponent<Image>()!.Color = Color.Clear;
        Picture("no area", null, Vector2.Zero);
        new SceneObject("empty text").AddComponent<TextLabel>().Text = "";

        DrawListBuilder.Build(engine, list);

        Assert.Equal(0, list.Items.Length);
    }

    [Fact]
    public void APartOfAPictureDrawsItsOwnRectangleOfTheTextureWholeAndNineSliced()
    {
        // 16 × 8 pixels from (32, 8) of the 64 × 32 picture: u 0.5 to 0.75, v 0.25 to 0.5.
        var part = picture.Part(32, 8, 16, 8);
        var whole = Picture("whole", null, new Vector2(100, 50));
        whole.GetComponent<Image>()!.Sprite = part;
        var sliced = Picture("sliced", null, new Vector2(100, 50));
        var slicedImage = sliced.GetComponent<Image>()!;
        slicedImage.Sprite = part;
        slicedImage.Border = new Vector4(4, 0, 4, 0);

        DrawListBuilder.Build(engine, list);

        var v = list.Vertices;
        // A part keeps its parent's texture and has a size of its own, so pictures cut from one
        // texture can share a run.
        Assert.Equal((16, 8, "texture A"), (part.Width, part.Height, part.Native));
        AssertNear(new Vector2(0.5f, 0.5f), v[0].Uv);
        AssertNear(new Vector2(0.75f, 0.25f), v[2].Uv);
        // The slices: left border 4 of 16 pixels, so its right edge lies a quarter into the part.
        AssertNear(new Vector2(0.5f, 0.5f), v[4].Uv);
        // A quarter of the part's 0.25 width is 0.0625, added to its left edge at 0.5. Taking the
        // quarter from the whole texture would give 0.75.
        AssertNear(new Vector2(0.5625f, 0.25f), v[6].Uv);
        // The whole picture takes vertices 0 to 3 and the three slices 4 to 15, so 14 is the last
        // slice's top-right corner.
        AssertNear(new Vector2(0.75f, 0.25f), v[14].Uv);
    }

    // A 200 × 100 button at (100, 0) on a panel, with a label: hovered it is drawn 1.08 times larger about its
    // centre, focused a ring is drawn round it (an edge frame 8 to 22 units out, the ring over it), unclickable it
    // and its label are faded to half.
    [Theory]
    [InlineData("plain", 1, 0f, -50f, 1f)]
    [InlineData("hovered", 1, -8f, -54f, 1f)]
    [InlineData("focused", 9, 0f, -50f, 1f)]
    [InlineData("unclickable", 1, 0f, -50f, 0.5f)]
    public void TheControlsLooksAreDrawnForEveryButton(string look, int quads, float cornerX, float cornerY, float alpha)
    {
        // The panel has no image, so the button's picture is the first quad in every case and any
        // ring follows it.
        var panel = new SceneObject("panel").AddComponent<Panel>();
        var play = Picture("play", panel.SceneObject, new Vector2(200, 100));
        play.LocalPosition = new Vector3(100, 0, 0);
        var button = play.AddComponent<Button>();
        new SceneObject("label", play).AddComponent<TextLabel>().Text = "Play";
        var input = new InputSnapshot();
        switch (look)
        {
            case "hovered":
                input.PointerOver = true;
                // Inside the button, which covers x 0 to 200 and y -50 to 50. Hovered, its half
                // sizes grow from 100 × 50 to 108 × 54, which puts the corner at (-8, -54).
                input.PointerPosition = new Vector2(150, 20);
                break;
            case "focused":
                input.PressKey(Key.Tab);
                break;
            case "unclickable":
                button.Interactable = false;
                break;
        }

        // The step turns the input into hover and focus, so it must run before Build, which draws
        // the state it finds.
        engine.Step(1f / 60, input);
        DrawListBuilder.Build(engine, list);

        Assert.Equal(quads, list.QuadCount);
        AssertNear(new Vector2(cornerX, cornerY), list.Vertices[0].Position);
        Assert.Equal(alpha, list.Vertices[0].Color.A, 3);
        Assert.Equal(alpha, list.Texts[0].Color.A, 3);
        if (look == "focused")
        {
            // Skips the button's own quad. The ring's outer edge is 22 units beyond the button: 0
            // - 22 on the left and 50 + 22 at the top.
            var ring = list.Vertices[4..];
            Assert.Equal(-22f, ring.ToArray().Min(v => v.Position.X), 3);
            Assert.Equal(72f, ring.ToArray().Max(v => v.Position.Y), 3);
            Assert.Equal(Color.White, ring[^1].Color);
        }
    }

    /// <summary>
    /// The fill's mark covers the backdrop alone here: the sign is a text and the tower isn't
    /// marked, so neither may appear in the margin.
    /// </summary>
    [Fact]
    public void AMarginShowsTheMarkedPicturesMirroredAtTheCanvasEdgeShadedAndNothingElse()
    {
        var backdrop = Picture("backdrop", null, new Vector2(1080, 1920));
        backdrop.AddComponent<MarginFill>().Shade = new Color(0.5f, 0.5f, 0.5f, 1f);
        var label = new SceneObject("sign", backdrop).AddComponent<TextLabel>();
        label.Text = "Shop";
        Picture("tower", null, new Vector2(300, 300));
        // A 720-pixel height shows 1920 units, a scale of 0.375, so the canvas is 405 pixels wide
        // and the 437 pixels left of it are about 1165 units.
        Assert.True(new Letterbox(engine.CanvasSize, 1280, 720).TryGetMargin(0, out var margin));

        DrawListBuilder.BuildMargin(engine, list, margin);

        // The left margin is 1165 units wide: the mirror copy beside the canvas, then part of the next, unmirrored.
        Assert.Equal(2, list.QuadCount);
        Assert.Empty(list.Texts.ToArray());
        var v = list.Vertices;
        var centre = margin.Centre;
        // The order of the two copies isn't fixed by the test. Back in canvas units their left
        // corners are at -1620 and -2700, so -2000 tells which quad is the near one.
        var near = v[0].Position.X + centre.X > -2000 ? 0 : 4;
        var far = 4 - near;
        // Mirrored: the corner at the canvas's left edge shows the picture's left edge (u = 0), the far corner its right.
        AssertNear(new Vector2(-1620, -960) - centre, v[near].Position);
        Assert.Equal(new Vector2(1, 1), v[near].Uv);
        AssertNear(new Vector2(-540, -960) - centre, v[near + 1].Position);
        Assert.Equal(new Vector2(0, 1), v[near + 1].Uv);
        AssertNear(new Vector2(-540, 960) - centre, v[near + 2].Position);
        // The next copy is the canvas again, its right edge meeting the mirror copy's far edge.
        AssertNear(new Vector2(-2700, -960) - centre, v[far].Position);
        Assert.Equal(new Vector2(0, 1), v[far].Uv);
        AssertNear(new Vector2(-1620, -960) - centre, v[far + 1].Position);
        Assert.All(v.ToArray(), corner => Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), corner.Color));
    }

    /// <summary>
    /// At scale 0.5 the 120 pixels above the canvas are 240 units, so one copy from 960 up to 2880
    /// covers them. Mirroring swaps the texture coordinates and not the positions, so the first
    /// corner is still the bottom-left one.
    /// </summary>
    [Fact]
    public void AMarginAboveMirrorsAcrossTheTopEdgeKeepingTheCornerOrder()
    {
        var backdrop = Picture("backdrop", null, new Vector2(1080, 1920));
        backdrop.AddComponent<MarginFill>();
        Assert.True(new Letterbox(engine.CanvasSize, 540, 1200).TryGetMargin(0, out var margin));

        DrawListBuilder.BuildMargin(engine, list, margin);

        var v = list.Vertices;
        Assert.Equal(1, list.QuadCount);
        // Bottom-left first, on the canvas's top edge, showing the picture's top edge (v = 0).
        AssertNear(new Vector2(-540, 960) - margin.Centre, v[0].Position);
        Assert.Equal(new Vector2(0, 0), v[0].Uv);
        AssertNear(new Vector2(540, 2880) - margin.Centre, v[2].Position);
        Assert.Equal(new Vector2(1, 1), v[2].Uv);
    }

    /// <summary>
    /// Side 0 is the left margin and repeats the picture's left column, side 1 the right one.
    /// Across the margin u stays constant, while v still runs from 1 at the bottom to 0 at the top.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0f)]
    [InlineData(1280, 720, 1, 1f)]
    public void AStretchedFillDrawsThePicturesEdgeAcrossTheWholeMargin(int width, int height, int side, float edgeU)
    {
        var sky = Picture("sky", null, new Vector2(1080, 1920));
        sky.AddComponent<MarginFill>().StretchEdge = true;
        Assert.True(new Letterbox(engine.CanvasSize, width, height).TryGetMargin(side, out var margin));

        DrawListBuilder.BuildMargin(engine, list, margin);

        // One quad over the margin from edge to edge, every corner on the picture's column at the canvas's edge.
        Assert.Equal(1, list.QuadCount);
        var v = list.Vertices;
        var half = margin.CanvasSize / 2;
        AssertNear(-half, v[0].Position);
        AssertNear(half, v[2].Position);
        Assert.All(v.ToArray(), corner => Assert.Equal(edgeU, corner.Uv.X));
        Assert.Equal((1f, 0f), (v[0].Uv.Y, v[2].Uv.Y));
    }

    // A fill's strip 100 units high with its middle at a height → how high a part of it the copies beside the canvas
    // show and the picture's v at that part's bottom edge: nothing of what lies beyond the canvas, across an edge the
    // part on the canvas with its picture cut alike.
    [Theory]
    [InlineData(0f, 100f, 1f)]
    [InlineData(-1500f, 0f, 0f)]
    [InlineData(1100f, 0f, 0f)]
    [InlineData(-940f, 70f, 0.7f)]
    [InlineData(950f, 60f, 1f)]
    public void ACopyShowsOnlyWhatLiesOnTheCanvasNotWhatAFillHoldsBeyondIt(float y, float shownHeight, float bottomV)
    {
        // The layer has the mark but no image, so what the margin shows comes from the strip below
        // it: the mark holds for children too.
        var layer = new SceneObject("layer", null);
        layer.SetSize(new Vector2(1080, 1920));
        layer.AddComponent<MarginFill>();
        var strip = Picture("strip", layer, new Vector2(600, 100));
        // At -940 the strip spans -990 to -890. The canvas ends at -960, so 70 units remain, and
        // with 30 of 100 cut from the bottom v starts at 0.7. At 950 the cut is at the top: 900 to
        // 960 remain, and v at the bottom stays 1.
        strip.LocalPosition = new Vector3(0, y, 0);
        // A banner strip under the canvas, so the copy under it shows in the margin beside the strip.
        Assert.True(new Letterbox(engine.CanvasSize, 1280, 720, footer: 160f).TryGetMargin(0, out var margin));

        DrawListBuilder.BuildMargin(engine, list, margin);

        // Quads with an area, in canvas units; those wholly under the canvas belong to the copy mirrored across its
        // bottom edge, which the margin shows beside the footer.
        var v = list.Vertices.ToArray();
        // Adding the margin's centre brings the corners back to canvas units. Vertices 0 and 2 are
        // a quad's lowest and highest corners, also in a mirrored copy.
        var beside = Enumerable.Range(0, v.Length / 4)
            .Select(q => (Corners: v[(q * 4)..((q * 4) + 4)], Low: v[q * 4].Position + margin.Centre, High: v[(q * 4) + 2].Position + margin.Centre))
            .Where(q => q.High.Y - q.Low.Y > 0.01f && q.High.Y > -960f + 0.01f)
            .ToList();
        // Needed beside Assert.All, which passes on an empty list: a strip that should show must
        // yield at least one quad.
        Assert.Equal(shownHeight > 0, beside.Count > 0);
        Assert.All(beside, q =>
        {
            Assert.InRange(q.Low.Y, -960.01f, 960.01f);
            Assert.InRange(q.High.Y, -960.01f, 960.01f);
            Assert.Equal(shownHeight, q.High.Y - q.Low.Y, 2);
            Assert.Equal(bottomV, q.Corners[0].Uv.Y, 2);
        });
    }

    // A veil over the canvas dims the margin too, over the fills before it, only while it and its picture are on.
    [Theory]
    [InlineData(1280, 720, 0, "on")]
    [InlineData(1280, 720, 1, "on")]
    [InlineData(540, 1200, 0, "on")]
    [InlineData(1280, 720, 0, "panel hidden")]
    [InlineData(1280, 720, 0, "picture off")]
    [InlineData(1280, 720, 0, "veil off")]
    public void AVeiledPanelDimsTheWholeMarginOverTheFillsAndAHiddenOneNothing(int width, int height, int side, string state)
    {
        // A stretched fill is one quad in any margin, so the count is 1 without the veil and 2
        // with it, whatever the window's shape.
        var backdrop = Picture("backdrop", null, new Vector2(1080, 1920));
        backdrop.AddComponent<MarginFill>().StretchEdge = true;
        var panel = Picture("panel", null, new Vector2(1080, 1920));
        var shade = panel.GetComponent<Image>()!;
        shade.Color = new Color(0.2f, 0.2f, 0.4f, 0.5f);
        var veil = panel.AddComponent<MarginVeil>();
        // A child of the veiled panel without a mark of its own; it must not add a quad to the
        // margin.
        Picture("frame", panel, new Vector2(600, 600));
        panel.SetActive(state != "panel hidden");
        shade.Enabled = state != "picture off";
        veil.Enabled = state != "veil off";
        Assert.True(new Letterbox(engine.CanvasSize, width, height).TryGetMargin(side, out var margin));

        DrawListBuilder.BuildMargin(engine, list, margin);

        var on = state == "on";
        Assert.Equal(on ? 2 : 1, list.QuadCount);
        if (on)
        {
            // The backdrop first, then one plain quad of the shade's colour, premultiplied, from edge to edge.
            var v = list.Vertices[4..];
            var half = margin.CanvasSize / 2;
            AssertNear(-half, v[0].Position);
            AssertNear(half, v[2].Position);
            // The veil takes the colour of the panel's image but not its texture, although that
            // image has a sprite.
            Assert.Null(list.Items[^1].Texture);
            // The shade (0.2, 0.2, 0.4) times its alpha of 0.5.
            Assert.All(v.ToArray(), corner => Assert.Equal(new Color(0.1f, 0.1f, 0.2f, 0.5f), corner.Color));
        }
    }

    /// <summary>
    /// Makes an object with one plain image of the shared picture, centred on its position. Without
    /// a parent it becomes a root object, drawn in creation order; tests swap the sprite or colour
    /// afterwards.
    /// </summary>
    private SceneObject Picture(string name, SceneObject? parent, Vector2 size)
    {
        var node = new SceneObject(name, parent);
        node.SetSize(size);
        node.AddComponent<Image>().Sprite = picture;
        return node;
    }

    /// <summary>
    /// The tolerance is on the distance between the points, wide enough for the rounding of float
    /// matrices and far below one unit.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Returns a sprite of fixed size for any file without opening it, so the skeleton test needs
    /// no real image.
    /// </summary>
    private sealed class FixedSizeDecoder : IAssetDecoder
    {
        public Sprite DecodeSprite(string name, string file) => new(name, 60, 20, "slot texture");

        public AudioClip DecodeClip(string name, string file) => new(name, 0);
    }
}
