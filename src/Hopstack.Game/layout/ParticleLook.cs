/// <summary>
/// How one particle effect of the screens emits and looks, named in <see cref="EffectValues"/> and copied onto a
/// <see cref="ParticleEffect"/> by <see cref="AddTo"/>: each member sets the effect's property of the same name
/// (times in seconds, speeds in canvas units a second, angles in degrees with 0 right and 90 up). The members that
/// may be left out default to nothing: no gravity, emission from the centre, no spin, particles that move with the
/// object.
/// </summary>
public sealed record ParticleLook
{
    /// <summary>False for a one-shot burst.</summary>
    public required bool Looping { get; init; }

    /// <summary>False for an effect the game plays itself.</summary>
    public required bool PlayOnAwake { get; init; }

    /// <summary>Seconds of emission per cycle.</summary>
    public required float Duration { get; init; }

    /// <summary>Particles a second during a cycle; 0 for a burst.</summary>
    public required float EmissionRate { get; init; }

    /// <summary>Particles at once at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>The effect's buffer: the most particles alive at once.</summary>
    public required int MaxParticles { get; init; }

    public required float LifetimeMin { get; init; }

    public required float LifetimeMax { get; init; }

    public required float SpeedMin { get; init; }

    public required float SpeedMax { get; init; }

    public required float AngleMin { get; init; }

    public required float AngleMax { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>Particles start anywhere in a disc of this radius (when <see cref="EmitBox"/> is zero).</summary>
    public float EmitRadius { get; init; }

    /// <summary>When not zero, particles start anywhere in a box of this size instead.</summary>
    public Vector2 EmitBox { get; init; }

    public required float StartSizeMin { get; init; }

    public required float StartSizeMax { get; init; }

    /// <summary>The size at the end of life as a factor of the start size.</summary>
    public required float EndSizeFactor { get; init; }

    public required Color StartColor { get; init; }

    public required Color EndColor { get; init; }

    /// <summary>Turning speeds in degrees a second.</summary>
    public float SpinMin { get; init; }

    /// <inheritdoc cref="SpinMin"/>
    public float SpinMax { get; init; }

    /// <summary>True for a trail: particles stay where they were emitted when the object moves.</summary>
    public bool SimulateInWorld { get; init; }

    /// <summary>Adds a particle effect of this look, drawing <paramref name="picture"/>, to <paramref name="holder"/>.</summary>
    public ParticleEffect AddTo(SceneObject holder, Sprite? picture)
    {
        var effect = holder.AddComponent<ParticleEffect>();
        effect.Sprite = picture;
        effect.Looping = Looping;
        effect.PlayOnAwake = PlayOnAwake;
        effect.Duration = Duration;
        effect.EmissionRate = EmissionRate;
        effect.Burst = Burst;
        effect.MaxParticles = MaxParticles;
        effect.LifetimeMin = LifetimeMin;
        effect.LifetimeMax = LifetimeMax;
        effect.SpeedMin = SpeedMin;
        effect.SpeedMax = SpeedMax;
        effect.AngleMin = AngleMin;
        effect.AngleMax = AngleMax;
        effect.Gravity = Gravity;
        effect.EmitRadius = EmitRadius;
        effect.EmitBox = EmitBox;
        effect.StartSizeMin = StartSizeMin;
        effect.StartSizeMax = StartSizeMax;
        effect.EndSizeFactor = EndSizeFactor;
        effect.StartColor = StartColor;
        effect.EndColor = EndColor;
        effect.SpinMin = SpinMin;
        effect.SpinMax = SpinMax;
        effect.SimulateInWorld = SimulateInWorld;
        return effect;
    }
}
