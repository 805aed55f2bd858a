namespace Hopstack.Platform;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, as the renderer draws it.</summary>
public struct Particle
{
    /// <summary>The centre: in the effect object's local space, or in canvas space when the effect simulates in the world.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The turn about z in degrees, counter-clockwise.</summary>
    public float Rotation { get; internal set; }

    /// <summary>The side length of the particle's square.</summary>
    public float Size { get; internal set; }

    /// <summary>The colour at the particle's age, alpha included (a tint of the effect's picture).</summary>
    public Color Color { get; internal set; }

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime { get; internal set; }

    internal Vector2 Velocity { get; set; }

    internal float Spin { get; set; }

    internal float StartSize { get; set; }
}
