/// <summary>
/// Every particle effect of the screens, one look per effect, named in one place. Canvas units; times in seconds.
/// The pictures they draw are chosen by the layouts.
/// </summary>
public static class EffectValues
{
    /// <summary>The dust puffed up from the block at each jump: soft, large and upward only.</summary>
    public static ParticleLook JumpDust { get; } = Sparks(10, new Color(1f, 1f, 1f, 0.8f), 140f, 0.45f) with
    {
        StartSizeMin = 40f,
        StartSizeMax = 70f,
        AngleMin = 0f,
        AngleMax = 180f,
    };

    /// <summary>The sparkle about the character while a shield is spent or the block grows.</summary>
    public static ParticleLook ItemSparkle { get; } = Sparks(40, RoundValues.ComboColor, 360f, 0.8f);

    /// <summary>Each of the bomb's stun bursts about the monster's head.</summary>
    public static ParticleLook StunBurst { get; } = Sparks(12, Color.White, 260f, 0.6f);

    /// <summary>The sparks thrown up along the tower's top by a Perfect tap, over most of the block's width.</summary>
    public static ParticleLook PerfectSparks { get; } = Sparks(36, Color.White, 520f, 0.7f) with
    {
        EmitBox = new Vector2(RoundValues.BlockBaseSize.X * 0.8f, 10f),
        AngleMin = 20f,
        AngleMax = 160f,
    };

    /// <summary>The stars a floor line bursts into when the character passes it, falling along the whole line.</summary>
    public static ParticleLook GuidelineBurst { get; } = LineBurst(Color.White, RoundValues.GuidelineHeight);

    /// <summary>The best score's line bursts the same way, in the combo's gold.</summary>
    public static ParticleLook BestGuidelineBurst { get; } = LineBurst(RoundValues.ComboColor, RoundValues.BestGuidelineHeight);

    /// <summary>The stun stars circling the monster's head while it is stunned.</summary>
    public static ParticleLook StunStars { get; } = new()
    {
        Looping = true,
        PlayOnAwake = true,
        Duration = 1f,
        EmissionRate = 14f,
        MaxParticles = 100,
        LifetimeMin = 0.6f,
        LifetimeMax = 0.9f,
        SpeedMin = 30f,
        SpeedMax = 60f,
        AngleMin = 20f,
        AngleMax = 160f,
        EmitRadius = 60f,
        StartSizeMin = 18f,
        StartSizeMax = 26f,
        EndSizeFactor = 0.3f,
        StartColor = new Color(1f, 0.95f, 0.4f, 1f),
        EndColor = new Color(1f, 0.95f, 0.4f, 0f),
    };

    /// <summary>The trail a field item leaves behind on its way in; it stays on the canvas where it was left.</summary>
    public static ParticleLook ItemTrail { get; } = new()
    {
        Looping = true,
        PlayOnAwake = true,
        Duration = 1f,
        EmissionRate = 40f,
        MaxParticles = 100,
        LifetimeMin = 0.3f,
        LifetimeMax = 0.5f,
        SpeedMin = 10f,
        SpeedMax = 40f,
        AngleMin = 0f,
        AngleMax = 360f,
        EmitRadius = 30f,
        StartSizeMin = 18f,
        StartSizeMax = 28f,
        EndSizeFactor = 0.2f,
        StartColor = Color.White,
        EndColor = Common.ColorAlpha,
        SimulateInWorld = true,
    };

    /// <summary>The sparkle wherever the screen is pressed; it stays where it was pressed.</summary>
    public static ParticleLook TouchSparkle { get; } = Sparkle(10, Color.White) with { SimulateInWorld = true };

    /// <summary>
    /// With reduced motion, how much of its distance from full size a pop-in still starts at: a panel that grows from
    /// nothing grows from three quarters, an overshoot to 1.1 goes to 1.025.
    /// </summary>
    public const float ReducedPopShare = 0.25f;

    /// <summary>The gold sparkle of the special block's coin burst.</summary>
    public static ParticleLook CoinSparkle { get; } = Sparkle(16, new Color(1f, 0.82f, 0.2f, 1f));

    /// <summary>The result panel's confetti: one big burst thrown upward that falls back, spinning.</summary>
    public static ParticleLook Confetti { get; } = new()
    {
        Looping = false,
        PlayOnAwake = false,
        Duration = 0.2f,
        EmissionRate = 0f,
        Burst = 120,
        MaxParticles = 160,
        LifetimeMin = 1.4f,
        LifetimeMax = 2.4f,
        SpeedMin = 500f,
        SpeedMax = 1100f,
        AngleMin = 30f,
        AngleMax = 150f,
        Gravity = new Vector2(0f, -1400f),
        StartSizeMin = 18f,
        StartSizeMax = 30f,
        EndSizeFactor = 1f,
        StartColor = new Color(1f, 0.85f, 0.3f),
        EndColor = new Color(1f, 0.4f, 0.6f, 0f),
        SpinMin = -540f,
        SpinMax = 540f,
    };

    // The round's one-shot spark bursts: every spark at once in all directions, the shortest life 60 % of the
    // longest and the slowest spark 40 % of the fastest, fading out to a fifth of their size.
    private static ParticleLook Sparks(int count, Color color, float speed, float lifetime) => new()
    {
        Looping = false,
        PlayOnAwake = false,
        Duration = 0.1f,
        EmissionRate = 0f,
        Burst = count,
        MaxParticles = count,
        LifetimeMin = lifetime * 0.6f,
        LifetimeMax = lifetime,
        SpeedMin = speed * 0.4f,
        SpeedMax = speed,
        AngleMin = 0f,
        AngleMax = 360f,
        StartSizeMin = 12f,
        StartSizeMax = 24f,
        EndSizeFactor = 0.2f,
        StartColor = color,
        EndColor = color.WithAlpha(0f),
    };

    private static ParticleLook LineBurst(Color color, float lineHeight) => Sparks(60, color, 300f, 1.2f) with
    {
        EmitBox = new Vector2(RoundValues.GuidelineContainerSize.X, lineHeight),
        Gravity = new Vector2(0f, -400f),
    };

    // The small sparkles of the backgrounds: a quick burst in all directions that falls a little.
    private static ParticleLook Sparkle(int count, Color color) => new()
    {
        Looping = false,
        PlayOnAwake = false,
        Duration = 0.1f,
        EmissionRate = 0f,
        Burst = count,
        MaxParticles = 100,
        LifetimeMin = 0.4f,
        LifetimeMax = 0.7f,
        SpeedMin = 140f,
        SpeedMax = 320f,
        AngleMin = 0f,
        AngleMax = 360f,
        Gravity = new Vector2(0f, -500f),
        StartSizeMin = 12f,
        StartSizeMax = 22f,
        EndSizeFactor = 0.3f,
        StartColor = color,
        EndColor = color.WithAlpha(0f),
    };
}
