namespace ArtGen.Rigs;

/// <summary>
/// The shared "climb" loop of the monsters: a heaving squash and stretch, claws reaching up one after the other,
/// pupils darting about and a chomping mouth.
/// </summary>
public sealed class MonsterMotion
{
    public const float ClimbLength = 0.8f;

    public string Body { get; init; } = "body";

    public string? Lower { get; init; }

    public string Mouth { get; init; } = "mouth";

    public string[] Pupils { get; init; } = [];

    public string[] Eyes { get; init; } = [];

    /// <summary>Claw bones with their side (-1 screen left, +1 screen right); a claw reaches up by turning inward.</summary>
    public (string Bone, float Side)[] Claws { get; init; } = [];

    public float Reach { get; init; } = 34f;

    public void AddTo(Rig rig)
    {
        const float d = ClimbLength;
        var a = rig.Animation("climb", d);
        a.Scale(Body, t => (1f + 0.05f * Curve.Wave(t, d, 0.25f), 1f - 0.06f * Curve.Wave(t, d, 0.25f)));
        a.Rotate(Body, t => 3f * Curve.Wave(t, d));
        a.Translate(Body, t => (5f * Curve.Wave(t, d), 8f * Curve.Wave(t, d / 2f, -0.25f)));
        if (Lower is not null)
        {
            a.Scale(Lower, t => (1f + 0.06f * Curve.Wave(t, d, 0.5f), 1f - 0.08f * Curve.Wave(t, d, 0.5f)));
            a.Translate(Lower, t => (-4f * Curve.Wave(t, d, 0.1f), 0f));
        }

        a.Scale(Mouth, t => (1f - 0.04f * Curve.Wave(t, d / 2f), 1f + 0.14f * Curve.Wave(t, d / 2f)));
        foreach (var pupil in Pupils)
        {
            a.Translate(pupil, t => (
                Curve.Keys(t, (0f, -12f), (0.14f, -12f), (0.2f, 13f), (0.42f, 13f), (0.48f, 2f), (0.6f, 2f), (0.66f, -12f), (0.8f, -12f)),
                Curve.Keys(t, (0f, 2f), (0.14f, 2f), (0.2f, 6f), (0.42f, 6f), (0.48f, -8f), (0.6f, -8f), (0.66f, 2f), (0.8f, 2f))));
        }

        foreach (var eye in Eyes)
        {
            a.Scale(eye, t => (1f + 0.04f * Curve.Wave(t, d / 2f, 0.5f), 1f + 0.06f * Curve.Wave(t, d / 2f)));
        }

        var reach = Reach;
        foreach (var (bone, side) in Claws)
        {
            var phase = side < 0 ? 0f : 0.5f;
            a.Rotate(bone, t => side * reach * (0.5f + 0.5f * Curve.Wave(t, d, phase)));
            a.Translate(bone, t => (0f, 22f * (0.5f + 0.5f * Curve.Wave(t, d, phase)) - 8f));
        }
    }
}
