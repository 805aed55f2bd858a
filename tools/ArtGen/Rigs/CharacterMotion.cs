namespace ArtGen.Rigs;

/// <summary>
/// The shared "idle" and "jump" of the player characters. Each character names its bones; sides are -1 for the
/// screen-left limb and +1 for the screen-right one, and an arm's outward swing is side × a positive angle.
/// </summary>
public sealed class CharacterMotion
{
    public const float IdleLength = 1.2f;
    public const float JumpLength = 1.0f;

    public string Body { get; init; } = "body";

    public string? Head { get; init; }

    public string[] Eyes { get; init; } = [];

    public (string Bone, float Side)[] Arms { get; init; } = [];

    public (string Bone, float Side)[] Feet { get; init; } = [];

    /// <summary>Loose parts (ears, tail, antenna, tuft) that sway: bone, swing in degrees, phase in periods.</summary>
    public (string Bone, float Swing, float Phase)[] Loose { get; init; } = [];

    /// <summary>How far arms spread at the apex, in degrees (wings spread wider than paws).</summary>
    public float Spread { get; init; } = 70f;

    /// <summary>How far the feet tuck up while rising.</summary>
    public float Tuck { get; init; } = 16f;

    public void AddTo(Rig rig)
    {
        Idle(rig.Animation("idle", IdleLength));
        Jump(rig.Animation("jump", JumpLength));
    }

    private void Idle(RigAnimation a)
    {
        const float d = IdleLength;
        a.Scale(Body, t => (1f - 0.03f * Curve.Wave(t, d), 1f + 0.05f * Curve.Wave(t, d)));
        if (Head is not null)
        {
            a.Translate(Head, t => (0f, 3.5f * Curve.Wave(t, d, -0.08f)));
            a.Rotate(Head, t => 2.5f * Curve.Wave(t, d, 0.25f));
        }

        foreach (var eye in Eyes)
        {
            a.Scale(eye, t => (1f, Curve.Blink(t, 0.82f)));
        }

        foreach (var (bone, side) in Arms)
        {
            a.Rotate(bone, t => side * (5f + 7f * Curve.Wave(t, d, 0.1f)));
        }

        foreach (var (bone, swing, phase) in Loose)
        {
            a.Rotate(bone, t => swing * Curve.Wave(t, d, phase));
        }
    }

    private void Jump(RigAnimation a)
    {
        a.Scale(Body, t => (
            Curve.Keys(t, (0f, 1f), (0.08f, 1.15f), (0.17f, 0.88f), (0.32f, 0.95f), (0.5f, 1.02f), (0.72f, 0.95f), (0.9f, 1f), (0.955f, 1.1f), (1f, 1f)),
            Curve.Keys(t, (0f, 1f), (0.08f, 0.8f), (0.17f, 1.15f), (0.32f, 1.06f), (0.5f, 0.99f), (0.72f, 1.06f), (0.9f, 1f), (0.955f, 0.88f), (1f, 1f))));
        if (Head is not null)
        {
            a.Translate(Head, t => (0f, Curve.Keys(t, (0f, 0f), (0.1f, -6f), (0.22f, 6f), (0.45f, 0f), (0.75f, 4f), (0.96f, -4f), (1f, 0f))));
            a.Rotate(Head, t => Curve.Keys(t, (0f, 0f), (0.2f, -3f), (0.5f, 4f), (0.8f, -2f), (1f, 0f)));
        }

        foreach (var eye in Eyes)
        {
            a.Scale(eye, t => (1f, Curve.Keys(t, (0f, 1f), (0.06f, 0.45f), (0.16f, 1f), (0.45f, 1.12f), (0.6f, 1.12f), (0.8f, 1f), (1f, 1f))));
        }

        var spread = Spread;
        foreach (var (bone, side) in Arms)
        {
            a.Rotate(bone, t => side * Curve.Keys(t,
                (0f, 0f), (0.08f, -12f), (0.22f, -28f), (0.4f, spread), (0.6f, spread * 0.9f), (0.72f, spread * 0.55f),
                (0.8f, spread * 0.8f), (0.9f, 20f), (1f, 0f)));
        }

        var tuck = Tuck;
        foreach (var (bone, side) in Feet)
        {
            a.Translate(bone, t => (
                -side * Curve.Keys(t, (0f, 0f), (0.22f, 5f), (0.55f, 3f), (0.75f, 0f)),
                Curve.Keys(t, (0f, 0f), (0.1f, 0f), (0.24f, tuck), (0.55f, tuck * 0.8f), (0.76f, -8f), (0.9f, -6f), (0.95f, 0f), (1f, 0f))));
            a.Rotate(bone, t => -side * Curve.Keys(t, (0f, 0f), (0.24f, 14f), (0.55f, 8f), (0.76f, -10f), (0.93f, 0f)));
        }

        foreach (var (bone, swing, _) in Loose)
        {
            a.Rotate(bone, t => swing * 1.6f * Curve.Keys(t, (0f, 0f), (0.1f, 0.8f), (0.22f, -1f), (0.45f, 0.6f), (0.62f, 0.2f), (0.8f, -0.8f), (0.96f, 0.7f), (1f, 0f)));
        }
    }
}
