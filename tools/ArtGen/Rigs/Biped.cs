namespace ArtGen.Rigs;

/// <summary>
/// The standing character layout shared by the frog, the cat, the robot, the owl and the dinosaur: feet on the ground, a body on the
/// root, a head on the body with two eyes, two arms on the body, and any extra pieces.
/// </summary>
public sealed class Biped
{
    public required string Name { get; init; }

    /// <summary>The size the figure is drawn at, relative to the units its pieces are authored in.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Y is the body bone's height above the feet.</summary>
    public required Piece Body { get; init; }

    /// <summary>Y is the head bone's height on the body.</summary>
    public required Piece Head { get; init; }

    /// <summary>(X, Y): the right eye on the head; the left one mirrors it.</summary>
    public required Piece Eye { get; init; }

    /// <summary>(X, Y): the right shoulder on the body; the picture hangs from it at (SlotX, SlotY).</summary>
    public required Piece Arm { get; init; }

    /// <summary>X: the right foot's distance from the middle; feet stand at y = 0.</summary>
    public required Piece Foot { get; init; }

    public bool ArmsInFront { get; init; }

    public Extra[] Extras { get; init; } = [];

    public (string Bone, float Swing, float Phase)[] Loose { get; init; } = [];

    public float Spread { get; init; } = 70f;

    public float Tuck { get; init; } = 16f;

    public Rig Build()
    {
        var rig = new Rig(Name, Scale);
        rig.Part("body", Body.Width, Body.Height, c => Body.Draw(c, 0f));
        rig.Part("head", Head.Width, Head.Height, c => Head.Draw(c, 0f));
        rig.PartPair("eye", Eye.Width, Eye.Height, Eye.Draw);
        rig.PartPair("arm", Arm.Width, Arm.Height, Arm.Draw);
        rig.PartPair("foot", Foot.Width, Foot.Height, Foot.Draw);
        rig.BonePair("foot", "root", Foot.X, 0);
        rig.Bone("body", "root", 0, Body.Y);
        rig.Bone("head", "body", 0, Head.Y);
        rig.BonePair("eye", "head", Eye.X, Eye.Y);
        rig.BonePair("arm", "body", Arm.X, Arm.Y);
        foreach (var extra in Extras)
        {
            var p = extra.Piece;
            if (extra.Pair)
            {
                rig.PartPair(extra.Name, p.Width, p.Height, p.Draw);
                rig.BonePair(extra.Name, extra.Parent, p.X, p.Y);
            }
            else
            {
                rig.Part(extra.Name, p.Width, p.Height, c => p.Draw(c, 0f));
                rig.Bone(extra.Name, extra.Parent, p.X, p.Y);
            }
        }

        SlotExtras(rig, ExtraLayer.Back);
        rig.SlotPair("foot", Foot.SlotX, Foot.SlotY);
        if (!ArmsInFront)
        {
            rig.SlotPair("arm", Arm.SlotX, Arm.SlotY);
        }

        rig.Slot("body", "body", 0, Body.SlotY);
        if (ArmsInFront)
        {
            rig.SlotPair("arm", Arm.SlotX, Arm.SlotY);
        }

        SlotExtras(rig, ExtraLayer.BehindHead);
        rig.Slot("head", "head", 0, Head.SlotY);
        rig.SlotPair("eye", 0, 0);
        new CharacterMotion
        {
            Head = "head",
            Eyes = ["eye_l", "eye_r"],
            Arms = [("arm_l", -1), ("arm_r", 1)],
            Feet = [("foot_l", -1), ("foot_r", 1)],
            Loose = Loose,
            Spread = Spread,
            Tuck = Tuck,
        }.AddTo(rig);
        return rig;
    }

    private void SlotExtras(Rig rig, ExtraLayer layer)
    {
        foreach (var extra in Extras)
        {
            if (extra.Layer != layer)
            {
                continue;
            }

            if (extra.Pair)
            {
                rig.SlotPair(extra.Name, extra.Piece.SlotX, extra.Piece.SlotY);
            }
            else
            {
                rig.Slot(extra.Name, extra.Name, extra.Piece.SlotX, extra.Piece.SlotY);
            }
        }
    }
}
