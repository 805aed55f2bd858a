namespace Hopstack.Platform;

/// <summary>
/// A particle system: emits square particles of one picture in cycles of <see cref="Duration"/> seconds (a burst at
/// the start of each cycle, then <see cref="EmissionRate"/> a second) and moves them under gravity and drag while
/// their size and colour change over their life. Particles live in a buffer of <see cref="MaxParticles"/> made once;
/// simulating allocates nothing. Random values come from the engine's effects source, so a seeded engine repeats
/// the same effect and play never depends on which effects ran. An inactive or disabled effect does not simulate.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private static readonly Action<ParticleEffect> playOne = static effect => effect.PlayOne();
    private static readonly Action<ParticleEffect> stopOne = static effect => effect.emitting = false;
    private static readonly Action<ParticleEffect> clearOne = static effect => effect.liveCount = 0;
    private static readonly Action<ParticleEffect> stopAndClearOne = static effect =>
    {
        effect.emitting = false;
        effect.liveCount = 0;
    };

    private Particle[]? particles;
    private int maxParticles = 100;
    private int liveCount;
    private bool emitting;
    private float cycleTime;
    private float emissionDebt;

    /// <summary>The picture every particle draws; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The most particles alive at once (later ones are not emitted); the buffer is made at the first play.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var size = Math.Max(0, value);
            if (size == maxParticles)
            {
                return;
            }

            maxParticles = size;
            if (particles is not null)
            {
                Array.Resize(ref particles, size);
                liveCount = Math.Min(liveCount, size);
            }
        }
    }

    /// <summary>Seconds of emission per cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether a new cycle starts when one ends (a looping effect with no duration plays once).</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Whether the effect plays by itself at its start and each time its object is activated again.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles emitted per second during a cycle.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>The shortest life of a particle in seconds.</summary>
    public float LifetimeMin { get; set; } = 1f;

    /// <summary>The longest life of a particle in seconds.</summary>
    public float LifetimeMax { get; set; } = 1f;

    /// <summary>The lowest start speed in units a second.</summary>
    public float SpeedMin { get; set; } = 100f;

    /// <summary>The highest start speed in units a second.</summary>
    public float SpeedMax { get; set; } = 100f;

    /// <summary>The lowest direction of emission in degrees (0 is right, 90 is up).</summary>
    public float AngleMin { get; set; }

    /// <summary>The highest direction of emission in degrees (0 is right, 90 is up).</summary>
    public float AngleMax { get; set; } = 360f;

    /// <summary>The acceleration every particle feels, in units a second squared (in canvas units when simulating in the world).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles lose speed: the velocity shrinks by e^(−drag × seconds).</summary>
    public float Drag { get; set; }

    /// <summary>The smallest start size in units, scaled by the object's scale at emission.</summary>
    public float StartSizeMin { get; set; } = 20f;

    /// <summary>The largest start size in units, scaled by the object's scale at emission.</summary>
    public float StartSizeMax { get; set; } = 20f;

    /// <summary>The size at the end of life as a factor of the start size; the size changes linearly in between.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>The colour at emission.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>The colour at the end of life; the colour changes linearly in between.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The lowest turning speed in degrees a second.</summary>
    public float SpinMin { get; set; }

    /// <summary>The highest turning speed in degrees a second.</summary>
    public float SpinMax { get; set; }

    /// <summary>Particles start anywhere in a disc of this radius round the object's centre (when <see cref="EmitBox"/> is zero).</summary>
    public float EmitRadius { get; set; }

    /// <summary>When not zero, particles start anywhere in a box of this size centred on the object (instead of the disc).</summary>
    public Vector2 EmitBox { get; set; }

    /// <summary>
    /// When true, particles are emitted into canvas space and stay where they are when the object moves (trails); the
    /// object's transform then places, turns and scales each particle at emission. When false they move with the object.
    /// </summary>
    public bool SimulateInWorld { get; set; }

    /// <summary>True while the effect emits.</summary>
    public bool IsPlaying => emitting;

    /// <summary>True while the effect emits or any of its particles lives.</summary>
    public bool IsAlive => emitting || liveCount > 0;

    /// <summary>The live particles, oldest first; valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> LiveParticles => particles.AsSpan(0, liveCount);

    /// <summary>Starts emitting from a new cycle (an effect that already emits carries on), with the effects below it when asked.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, playOne);

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool withChildren = true, bool clear = false) => ForEach(withChildren, clear ? stopAndClearOne : stopOne);

    /// <summary>Removes every live particle; emission goes on if the effect plays.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, clearOne);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // The first play waits for Start, so that layout code can set the effect up after adding it.
        if (Started && PlayOnAwake)
        {
            PlayOne();
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (PlayOnAwake)
        {
            PlayOne();
        }
    }

    /// <inheritdoc />
    protected internal override void Update(float deltaTime) => Advance(deltaTime);

    /// <summary>Moves the live particles on by <paramref name="deltaTime"/>, removes the dead ones and emits new ones.</summary>
    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        Simulate(deltaTime);
        if (emitting)
        {
            Emit(deltaTime);
        }
    }

    private static void ApplyBelow(SceneObject sceneObject, Action<ParticleEffect> action)
    {
        var behaviours = sceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ParticleEffect { IsRemoved: false } effect)
            {
                action(effect);
            }
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ApplyBelow(children[i], action);
        }
    }

    private void ForEach(bool withChildren, Action<ParticleEffect> action)
    {
        action(this);
        if (!withChildren)
        {
            return;
        }

        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ApplyBelow(children[i], action);
        }
    }

    private void PlayOne()
    {
        if (emitting)
        {
            return;
        }

        particles ??= new Particle[maxParticles];
        emitting = true;
        cycleTime = 0f;
        emissionDebt = 0f;
        Spawn(Burst);
    }

    private void Simulate(float deltaTime)
    {
        var buffer = particles!;
        var drag = Drag > 0f ? MathF.Exp(-Drag * deltaTime) : 1f;
        var gravity = Gravity * deltaTime;
        var kept = 0;
        // Dead particles are squeezed out in place, so the survivors keep their drawing order.
        for (var i = 0; i < liveCount; i++)
        {
            var particle = buffer[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = (particle.Velocity + gravity) * drag;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.Spin * deltaTime;
            var life = particle.Age / particle.Lifetime;
            particle.Size = particle.StartSize * (1f + (EndSizeFactor - 1f) * life);
            particle.Color = Color.Lerp(StartColor, EndColor, life);
            buffer[kept++] = particle;
        }

        liveCount = kept;
    }

    private void Emit(float deltaTime)
    {
        var remaining = deltaTime;
        while (emitting && remaining > 0f)
        {
            var left = Math.Max(Duration - cycleTime, 0f);
            if (remaining < left)
            {
                cycleTime += remaining;
                SpawnOver(remaining);
                return;
            }

            SpawnOver(left);
            remaining -= left;
            if (Looping && Duration > 0f)
            {
                cycleTime = 0f;
                Spawn(Burst);
            }
            else
            {
                emitting = false;
            }
        }
    }

    private void SpawnOver(float seconds)
    {
        emissionDebt += EmissionRate * seconds;
        var count = (int)emissionDebt;
        emissionDebt -= count;
        Spawn(count);
    }

    private void Spawn(int count)
    {
        var buffer = particles!;
        count = Math.Min(count, buffer.Length - liveCount);
        if (count <= 0)
        {
            return;
        }

        var place = SimulateInWorld ? SceneObject.WorldMatrix : Matrix3x2.Identity;
        var turn = MathF.Atan2(place.M12, place.M11);
        var axes = Transform2D.ScaleOf(place);
        var scale = (axes.X + axes.Y) * 0.5f;
        var random = Engine.EffectsRandom;
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(AngleMin, AngleMax) * DegreesToRadians + turn;
            var speed = random.Range(SpeedMin, SpeedMax) * scale;
            var size = random.Range(StartSizeMin, StartSizeMax) * scale;
            buffer[liveCount++] = new Particle
            {
                Position = Vector2.Transform(EmitOffset(random), place),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Spin = random.Range(SpinMin, SpinMax),
                StartSize = size,
                Size = size,
                Color = StartColor,
                Lifetime = random.Range(LifetimeMin, LifetimeMax),
            };
        }
    }

    private Vector2 EmitOffset(GameRandom random)
    {
        if (EmitBox != Vector2.Zero)
        {
            return new Vector2(random.Range(-0.5f, 0.5f) * EmitBox.X, random.Range(-0.5f, 0.5f) * EmitBox.Y);
        }

        if (EmitRadius > 0f)
        {
            // The square root spreads the points evenly over the disc rather than bunching them at the centre.
            var distance = EmitRadius * MathF.Sqrt(random.Value);
            var angle = random.Range(0f, 2f * MathF.PI);
            return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
        }

        return Vector2.Zero;
    }
}
