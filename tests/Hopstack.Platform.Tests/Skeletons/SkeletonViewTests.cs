/*
 * Tests skeleton figures from JSON file to posed slots: parsing, setup pose, animation tracks,
 * clocks, tint, and what happens when files, pictures or animation names are missing or wrong.
 * Each test gets its own temporary asset folder and headless host, loads skeleton data through the
 * engine's assets and gives it to a SkeletonView. Rebuild or the first host step builds the slots,
 * and PlayAnimation and Advance repose them. The tests then read slot transforms, sizes and
 * colours, or the host's log lines.
 */
namespace Hopstack.Platform.Tests.Skeletons;

public sealed class SkeletonViewTests : IDisposable
{
    // An arm turned a quarter turn up from the root, a hand stretched along the arm, and a few animations.
    private const string Fixture = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 0, "y": 100, "rotation": 90 },
            { "name": "hand", "parent": "arm", "x": 50, "y": 0, "scaleX": 2 }
          ],
          "slots": [
            { "name": "arm", "bone": "arm", "picture": "Spine/Test/arm", "x": 25, "y": 0, "width": 60, "height": 20 },
            { "name": "hand", "bone": "hand", "picture": "Spine/Test/hand", "x": 10, "y": 0, "width": 20, "height": 24, "color": [1, 0.5, 0.5, 1] }
          ],
          "animations": {
            "wave": { "duration": 1, "bones": {
              "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": -90 } ] },
              "hand": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 0, "y": 20 } ] } } },
            "point": { "duration": 0.5, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 90 } ] } } },
            "blink": { "bones": { "hand": { "scale": [ { "time": 0 }, { "time": 0.3, "x": 0.5 } ] } } }
          }
        }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the random suffix gives each its
    /// own folder, which Dispose deletes again.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "hopstack-skeleton-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host;

    public SkeletonViewTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "Spine/Test"));
        File.WriteAllText(Path.Combine(root, "Spine/Test/SkeletonData.json"), Fixture);
        // Only the arm gets a picture. The hand's file is left out on purpose, so loading the
        // fixture always logs one missing picture.
        WritePngHeader(Path.Combine(root, "Spine/Test/arm.png"), 64, 32);
        host = new HeadlessHost(root, seed: 1);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Writes a PNG signature and the start of its IHDR chunk, where width and height sit
    /// big-endian at offsets 16 and 20. There is no pixel data, so the file serves only for reading
    /// a picture's size.
    /// </summary>
    private static void WritePngHeader(string file, int width, int height)
    {
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        File.WriteAllBytes(file, header);
    }

    /// <summary>
    /// Calls Rebuild itself so that the slots exist in their setup pose without a host step; tests
    /// can then move time by exact amounts with Advance.
    /// </summary>
    private SkeletonView NewView()
    {
        var view = new SceneObject(host.Engine, "figure").AddComponent<SkeletonView>();
        view.Data = host.Engine.Assets.LoadSkeleton("Spine/Test/SkeletonData");
        view.Rebuild();
        return view;
    }

    /// <summary>
    /// Reads the turn from the first matrix row, the image of the x axis, so a positive scale
    /// doesn't change it. The result runs from -180 to 180 degrees, and a half turn may come out
    /// with either sign.
    /// </summary>
    private static float AngleOf(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    /// <summary>
    /// Compares to three decimals, because the sine and cosine of a quarter turn are not exact in
    /// floats.
    /// </summary>
    private static void AssertMatrix(Matrix3x2 expected, Matrix3x2 actual)
    {
        float[] e = [expected.M11, expected.M12, expected.M21, expected.M22, expected.M31, expected.M32];
        float[] a = [actual.M11, actual.M12, actual.M21, actual.M22, actual.M31, actual.M32];
        for (var i = 0; i < e.Length; i++)
        {
            Assert.Equal(e[i], a[i], 3);
        }
    }

    [Fact]
    public void SetupPosePlacesAChildSlotUnderATurnedParent()
    {
        var view = NewView();

        // Slots keep the file's order: index 0 is the arm and index 1 the hand, here and in the
        // tests below.
        Assert.Equal(2, view.Slots.Length);
        var hand = view.Slots[1];
        // The hand sits 50 along the turned arm (straight up) and its slot 10 further, doubled by the hand's x scale:
        // its x axis points up with length 2 and its y axis points left.
        AssertMatrix(new Matrix3x2(0f, 2f, -1f, 0f, 0f, 170f), hand.Transform);
        Assert.Equal(new Vector2(20f, 24f), hand.Size);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 1f), hand.Color);

        // The same chain of scene objects lands on the same matrix.
        var arm = new SceneObject(host.Engine, "arm") { LocalPosition = new Vector3(0f, 100f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 90f) };
        var handBone = new SceneObject(host.Engine, "hand", arm) { LocalPosition = new Vector3(50f, 0f, 0f), LocalScale = new Vector3(2f, 1f, 1f) };
        var slot = new SceneObject(host.Engine, "slot", handBone) { LocalPosition = new Vector3(10f, 0f, 0f) };
        AssertMatrix(slot.WorldMatrix, hand.Transform);
    }

    [Fact]
    public void MissingPictureIsReportedOnceAndItsSlotDrawsNothing()
    {
        var view = NewView();
        // Parsing the same text again asks for the missing picture a second time, which must not
        // add a second log line.
        SkeletonData.Parse(Fixture, "again", host.Engine.Assets);

        Assert.Equal(64, view.Slots[0].Sprite?.Width);
        Assert.Null(view.Slots[1].Sprite);
        Assert.Single(host.LogLines, line => line.Contains("Spine/Test/hand"));
    }

    [Fact]
    public void KeysInterpolateHalfwayAndAHigherTrackOverridesWhatItKeys()
    {
        var view = NewView();
        view.PlayAnimation(0, "wave", loop: true);
        // Key angles add to the setup pose: halfway from 0 to -90 is -45, and 90 - 45 = 45
        // degrees.
        view.Advance(0.5f);

        var arm = view.Slots[0].Transform;
        // Both the sine and the cosine of 45 degrees, so a point d along the arm lies d × quarter
        // across and d × quarter up from the arm's joint.
        var quarter = MathF.Sqrt(0.5f);
        Assert.Equal(45f, AngleOf(arm), 3);
        AssertNear(new Vector2(25f * quarter, 100f + 25f * quarter), arm.Translation);
        // The hand moved 10 up in the arm's space, which now points up-left.
        var handAt = view.Slots[1].Transform.Translation;
        AssertNear(new Vector2(70f * quarter - 10f * quarter, 100f + 70f * quarter + 10f * quarter), handAt);

        // Playing poses at once, so the next drawing shows the new animation's first frame.
        view.PlayAnimation(1, "point", loop: false);
        // The key adds 90 to the setup's 90; the sign of a half turn is arbitrary, hence the
        // absolute value. The arm now points left, so the hand's slot lies 50 + 2 × 10 = 70 to the
        // left, and the 10 that track 0 moves it points down, from 100 to 90.
        Assert.Equal(180f, MathF.Abs(AngleOf(view.Slots[0].Transform)), 3);
        Assert.Equal("wave", view.CurrentAnimation(0));
        Assert.Equal("point", view.CurrentAnimation(1));
        // Track 1 keys only the arm's turn; the hand's move still comes from track 0.
        AssertNear(new Vector2(-70f, 90f), view.Slots[1].Transform.Translation);
    }

    /// <summary>
    /// The two advances reach 1.25 s in an animation of 1 s. Looping wraps to 0.25 s, which gives
    /// 90 - 22.5 = 67.5 degrees; a one-shot stays at 1 s, at 90 - 90 = 0, and its name remains
    /// current after the end.
    /// </summary>
    [Theory]
    [InlineData(true, 67.5f)]
    [InlineData(false, 0f)]
    public void LoopsWrapAndOneShotsHoldTheirLastFrame(bool loop, float expectedAngle)
    {
        var view = NewView();
        view.PlayAnimation(0, "wave", loop);

        view.Advance(0.75f);
        view.Advance(0.5f);

        Assert.Equal(expectedAngle, AngleOf(view.Slots[0].Transform), 3);
        Assert.Equal("wave", view.CurrentAnimation(0));
    }

    /// <summary>
    /// The track's time is seconds × view scale × track scale. The first case stands still at the
    /// setup's 90 degrees; the others reach 0.25 × 2 = 0.5 s and 0.5 × 0.5 × 2 = 0.5 s, both 45
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.5f, 90f)]
    [InlineData(1f, 2f, 0.25f, 45f)]
    [InlineData(0.5f, 2f, 0.5f, 45f)]
    public void ViewAndTrackSpeedsScaleTheClock(float viewScale, float trackScale, float seconds, float expectedAngle)
    {
        var view = NewView();
        view.PlayAnimation(0, "wave", loop: true);
        view.TimeScale = viewScale;
        view.SetTrackTimeScale(0, trackScale);

        view.Advance(seconds);

        Assert.Equal(trackScale, view.GetTrackTimeScale(0));
        Assert.Equal(expectedAngle, AngleOf(view.Slots[0].Transform), 3);
    }

    /// <summary>
    /// A written duration wins over the keys: "point" lasts 0.5 s although its only key is at 0.
    /// "blink" has no duration, so its last key at 0.3 s counts, and an unknown name gives 0.
    /// </summary>
    [Theory]
    [InlineData("wave", 1f)]
    [InlineData("point", 0.5f)]
    [InlineData("blink", 0.3f)]
    [InlineData("nope", 0f)]
    public void AnimationLengthComesFromTheFileOrItsLastKey(string name, float length)
    {
        Assert.Equal(length, NewView().GetAnimationLength(name), 5);
    }

    [Fact]
    public void UnknownAnimationIsReportedOnceAndKeepsTheSetupPose()
    {
        var view = NewView();
        var setup = view.Slots[1].Transform;
        view.PlayAnimation(0, "wave", loop: true);
        view.Advance(0.5f);

        // An unknown name doesn't leave "wave" running: it empties the track, and the figure falls
        // back to the setup pose saved above. Asking twice still logs one line, which names the
        // animation and the file.
        view.PlayAnimation(0, "dance", loop: true);
        view.PlayAnimation(0, "dance", loop: true);
        view.Advance(0.5f);

        Assert.Null(view.CurrentAnimation(0));
        Assert.Equal(setup, view.Slots[1].Transform);
        Assert.Single(host.LogLines, line => line.Contains("'dance'") && line.Contains("SkeletonData.json"));
    }

    [Fact]
    public void LayoutSetViewBuildsAtItsStartPlaysItsDefaultAndTints()
    {
        var view = new SceneObject(host.Engine, "figure").AddComponent<SkeletonView>();
        view.Data = host.Engine.Assets.LoadSkeleton("Spine/Test/SkeletonData");
        view.DefaultAnimation = "wave";
        view.Color = new Color(0.5f, 0.5f, 0.5f, 0.5f);

        // No Rebuild or PlayAnimation here: the view has to build itself and start its default
        // animation. Thirty host steps bring "wave" to about half a second, 45 degrees.
        host.Step(30);

        Assert.Equal("wave", view.CurrentAnimation(0));
        Assert.Equal(45f, AngleOf(view.Slots[0].Transform), 2);
        // The view's colour multiplies the slot's own, channel by channel: 0.5 × (1, 0.5, 0.5, 1).
        Assert.Equal(new Color(0.5f, 0.25f, 0.25f, 0.5f), view.Slots[1].Color);
        Assert.Same(view.Data, host.Engine.Assets.LoadSkeleton("Spine/Test/SkeletonData"));

        // Rebuilding puts the arm back at 90 degrees, the angle of both the setup pose and the
        // first frame of "wave".
        view.Rebuild();
        Assert.Equal(90f, AngleOf(view.Slots[0].Transform), 3);
    }

    /// <summary>
    /// Each case breaks one rule and names the field the message must point to: a wrong value type,
    /// cut-off JSON, an unknown parent, a parent listed after its child, an unknown bone in a slot
    /// or an animation, a colour with too few numbers, key times that run backwards, and a file
    /// without bones.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "root", "x": "left" } ] }""", "$.bones[0].x")]
    [InlineData("""{ "bones": [ { "name": "root" }, """, "malformed JSON")]
    [InlineData("""{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "body" } ] }""", "bones[1].parent")]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "root" }, { "name": "root" } ] }""", "bones[0].parent")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "a", "bone": "tail" } ] }""", "slots[0].bone")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "slots": [ { "bone": "root", "color": [1, 1] } ] }""", "slots[0].color")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": { "wag": { "bones": { "tail": { } } } } }""", "animations.wag.bones.tail")]
    [InlineData("""{ "bones": [ { "name": "root" } ], "animations": { "wag": { "bones": { "root": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "animations.wag.bones.root.rotate[1].time")]
    [InlineData("""{ "slots": [] }""", "bones: ")]
    public void BadFilesAreReportedOnceWithTheFileAndTheFieldAndAPlainFigureStandsIn(string json, string field)
    {
        var file = Path.Combine(root, "Spine/Test/Bad.json");
        File.WriteAllText(file, json);

        var standIn = host.Engine.Assets.LoadSkeleton("Spine/Test/Bad");
        Assert.Same(standIn, host.Engine.Assets.LoadSkeleton("Spine/Test/Bad"));
        var view = new SceneObject(host.Engine, "figure").AddComponent<SkeletonView>();
        view.Data = standIn;
        view.Rebuild();
        view.PlayAnimation(0, "jump", false);
        host.Step();

        Assert.True(standIn!.IsStandIn);
        Assert.Equal("jump", view.CurrentAnimation(0));
        Assert.Equal(0f, view.GetAnimationLength("jump"));
        Assert.Equal(1, view.Slots.Length);
        var slot = view.Slots[0];
        Assert.NotNull(slot.Sprite);
        Assert.True(slot.Size.X > 0 && slot.Size.Y > 0);
        var line = Assert.Single(host.LogLines);
        Assert.Contains(file, line);
        Assert.Contains(field, line);
        Assert.EndsWith("a plain stand-in shows instead", line);
        Assert.Throws<InvalidDataException>(() => SkeletonData.Parse(json, file, host.Engine.Assets));
    }

    [Fact]
    public void MissingFileGivesNullAndOneLine()
    {
        Assert.Null(host.Engine.Assets.LoadSkeleton("Spine/Nobody/SkeletonData"));
        Assert.Null(host.Engine.Assets.LoadSkeleton("Spine/Nobody/SkeletonData"));
        Assert.Single(host.LogLines, line => line.Contains("Spine/Nobody/SkeletonData"));
    }
}
