using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// One stream of particles: a burst of <see cref="Count"/> when the effect starts and/or
/// <see cref="Rate"/> per second while it plays. Each particle lives <see cref="Lifetime"/> seconds,
/// leaving the emitter at a speed between the two given, inside a cone of <see cref="Spread"/>
/// degrees around <see cref="Direction"/> (the effect's own frame), and fades from the start size
/// and colour to the end ones.
/// </summary>
public sealed class ParticleEmitter
{
    public required string Name { get; init; }
    public int Count { get; init; }
    public float Rate { get; init; }
    public float Lifetime { get; init; } = 0.5f;
    public float MinSpeed { get; init; }
    public float MaxSpeed { get; init; } = 1f;
    public Vector3 Direction { get; init; } = Vector3.UnitZ;
    public float Spread { get; init; } = 30f;
    /// <summary>Radius of the sphere particles start in.</summary>
    public float StartRadius { get; init; }
    /// <summary>Share of world gravity the particles feel (negative rises, like flames).</summary>
    public float Gravity { get; init; }
    public float StartSize { get; init; } = 0.1f;
    public float EndSize { get; init; } = 0.1f;
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White;

    /// <summary>Most particles alive at once.</summary>
    internal int Capacity => Math.Max(1, Count + (int)MathF.Ceiling(Rate * Lifetime) + 1);
}

/// <summary>A particle effect described as data: how long one play lasts, whether it repeats, its emitters.</summary>
public sealed class ParticleEffect
{
    public required string Name { get; init; }
    /// <summary>Seconds the effect emits per play.</summary>
    public float Duration { get; init; } = 1f;
    public bool Loop { get; init; }
    public IReadOnlyList<ParticleEmitter> Emitters { get; init; } = [];
}

/// <summary>One live particle as the renderer draws it (world space).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
