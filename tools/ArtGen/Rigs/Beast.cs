namespace ArtGen.Rigs;

/// <summary>
/// The monster layout: an optional tail segment on the root, a body above it carrying a mouth, two eyes with
/// pupils and two clawed arms drawn in front, and the looping "climb": a heaving squash and stretch, claws reaching
/// up one after the other, pupils darting about and a chomping mouth.
/// </summary>
public sealed class Beast
{
    public const float ClimbLength = 0.8f;

    public required string Name { get; init; }

    /// <summary>The size the figure is drawn at, relative to the units its pieces are authored in.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Y is the body bone's height above the root.</summary>
    public required Piece Body { get; init; }

    /// <summary>Y is the mouth bone's height on the body.</summary>
    public required Piece Mouth { get; init; }

    /// <summary>(X, Y): the right eye on the body.</summary>
    public required Piece Eye { get; init; }

    /// <summary>(X, Y): the right pupil in its eye.</summary>
    public required Piece Pupil { get; init; }

    /// <summary>(X, Y): the right shoulder on the body; the arm picture sits at (SlotX, SlotY) from it.</summary>
    public required Piece Claw { get; init; }

    /// <summary>A lower segment under the body, drawn behind it and heaving against it.</summary>
    public Piece? Tail { get; init; }

    /// <summary>How far a claw turns up and inward at the top of its reach, in degrees.</summary>
    public float Reach { get; init; } = 34f;

    public Rig Build()
    {
        var rig = new Rig(Name, Scale);
        if (Tail is { } tail)
        {
            rig.Part("tail", tail.Width, tail.Height, c => tail.Draw(c, 0f));
            rig.Bone("tail", "root", 0, tail.Y);
            rig.Slot("tail", "tail", 0, tail.SlotY);
        }

        rig.Part("body", Body.Width, Body.Height, c => Body.Draw(c, 0f));
        rig.PartPair("claw", Claw.Width, Claw.Height, Claw.Draw);
        rig.Part("mouth", Mouth.Width, Mouth.Height, c => Mouth.Draw(c, 0f));
        rig.PartPair("eye", Eye.Width, Eye.Height, Eye.Draw);
        rig.PartPair("pupil", Pupil.Width, Pupil.Height, Pupil.Draw);
        rig.Bone("body", "root", 0, Body.Y);
        rig.BonePair("claw", "body", Claw.X, Claw.Y);
        rig.Bone("mouth", "body", 0, Mouth.Y);
        rig.BonePair("eye", "body", Eye.X, Eye.Y);
        rig.BonePair("pupil", "eye", Pupil.X, Pupil.Y, true);
        rig.Slot("body", "body", 0, Body.SlotY);
        rig.SlotPair("claw", Claw.SlotX, Claw.SlotY);
        rig.Slot("mouth", "mouth", 0, 0);
        rig.SlotPair("eye", 0, 0);
        rig.SlotPair("pupil", 0, 0);
        Climb(rig.Animation("climb", ClimbLength));
        return rig;
    }

    private void Climb(RigAnimation a)
    {
        const float d = ClimbLength;
        a.Scale("body", t => (1f + 0.05f * Curve.Wave(t, d, 0.25f), 1f - 0.06f * Curve.Wave(t, d, 0.25f)));
        a.Rotate("body", t => 3f * Curve.Wave(t, d));
        a.Translate("body", t => (5f * Curve.Wave(t, d), 8f * Curve.Wave(t, d / 2f, -0.25f)));
        if (Tail is not null)
        {
            a.Scale("tail", t => (1f + 0.06f * Curve.Wave(t, d, 0.5f), 1f - 0.08f * Curve.Wave(t, d, 0.5f)));
            a.Translate("tail", t => (-4f * Curve.Wave(t, d, 0.1f), 0f));
        }

        a.Scale("mouth", t => (1f - 0.04f * Curve.Wave(t, d / 2f), 1f + 0.14f * Curve.Wave(t, d / 2f)));
        foreach (var side in new[] { "_l", "_r" })
        {
            a.Translate("pupil" + side, t => (
                Curve.Keys(t, (0f, -12f), (0.14f, -12f), (0.2f, 13f), (0.42f, 13f), (0.48f, 2f), (0.6f, 2f), (0.66f, -12f), (0.8f, -12f)),
                Curve.Keys(t, (0f, 2f), (0.14f, 2f), (0.2f, 6f), (0.42f, 6f), (0.48f, -8f), (0.6f, -8f), (0.66f, 2f), (0.8f, 2f))));
            a.Scale("eye" + side, t => (1f + 0.04f * Curve.Wave(t, d / 2f, 0.5f), 1f + 0.06f * Curve.Wave(t, d / 2f)));
        }

        var reach = Reach;
        foreach (var (bone, side) in new[] { ("claw_l", -1f), ("claw_r", 1f) })
        {
            var phase = side < 0 ? 0f : 0.5f;
            a.Rotate(bone, t => side * reach * (0.5f + 0.5f * Curve.Wave(t, d, phase)));
            a.Translate(bone, t => (0f, 22f * (0.5f + 0.5f * Curve.Wave(t, d, phase)) - 8f));
        }
    }
}
