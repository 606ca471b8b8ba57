/*
 * Describes each effect as data only; nothing here emits or draws. Each effect is built once and
 * its properties can be set only during construction, so its users share one instance. The
 * one-shot effects set Count and leave Rate at 0, while Fire sets Rate, leaves Count at 0 and
 * loops. An emitter that names no Direction shoots along +Z of the effect's own frame; those of
 * Fire, and the debris and smoke of Explosion, use +Y. Raising Count, Rate or Lifetime also raises
 * an emitter's Capacity: Fire's smoke needs 8 × 2.5 = 20, plus 1, so 21.
 */
using System.Numerics;

namespace Harekat.Engine;

/// <summary>The game's effects: muzzle flash, blood, impact sparks, explosion and lasting fire.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// The 0.06 s Lifetime is shorter than the 0.08 s Duration, so a burst released at the start
    /// has faded before the play ends.
    /// </summary>
    public static readonly ParticleEffect MuzzleFlash = new()
    {
        Name = "MuzzleFlash",
        Duration = 0.08f,
        Emitters =
        [
            new ParticleEmitter { Name = "Flash", Count = 6, Lifetime = 0.06f, MinSpeed = 1, MaxSpeed = 4, Spread = 20,
                StartSize = 0.15f, EndSize = 0.05f, StartColor = new Color(1f, 0.9f, 0.5f, 1f), EndColor = new Color(1f, 0.5f, 0.1f, 0f) },
        ],
    };

    /// <summary>
    /// Lifetime outlasts the 0.1 s Duration by 0.35 s, because Duration limits the emitting and not
    /// the life of a particle.
    /// </summary>
    public static readonly ParticleEffect Blood = new()
    {
        Name = "Blood",
        Duration = 0.1f,
        Emitters =
        [
            new ParticleEmitter { Name = "Spray", Count = 14, Lifetime = 0.45f, MinSpeed = 1, MaxSpeed = 3, Spread = 45, Gravity = 1,
                StartSize = 0.06f, EndSize = 0.03f, StartColor = new Color(0.6f, 0f, 0f, 1f), EndColor = new Color(0.3f, 0f, 0f, 0f) },
        ],
    };

    /// <summary>
    /// Only the sparks feel gravity; the dust keeps the default of 0 and triples in size while its
    /// alpha falls from 0.6 to 0.
    /// </summary>
    public static readonly ParticleEffect Sparks = new()
    {
        Name = "Sparks",
        Duration = 0.1f,
        Emitters =
        [
            new ParticleEmitter { Name = "Sparks", Count = 12, Lifetime = 0.3f, MinSpeed = 3, MaxSpeed = 7, Spread = 60, Gravity = 1,
                StartSize = 0.03f, EndSize = 0.01f, StartColor = new Color(1f, 0.85f, 0.4f, 1f), EndColor = new Color(1f, 0.4f, 0f, 0f) },
            new ParticleEmitter { Name = "Dust", Count = 4, Lifetime = 0.45f, MinSpeed = 0.3f, MaxSpeed = 1, Spread = 40,
                StartSize = 0.1f, EndSize = 0.3f, StartColor = new Color(0.5f, 0.5f, 0.5f, 0.6f), EndColor = new Color(0.5f, 0.5f, 0.5f, 0f) },
        ],
    };

    /// <summary>
    /// The lifetimes are staggered at 0.8, 1.5 and 2.5 s, so smoke remains last. Debris keeps alpha
    /// 1 to its end, so it disappears without fading.
    /// </summary>
    public static readonly ParticleEffect Explosion = new()
    {
        Name = "Explosion",
        Duration = 0.3f,
        Emitters =
        [
            new ParticleEmitter { Name = "Fireball", Count = 40, Lifetime = 0.8f, MinSpeed = 2, MaxSpeed = 8, Spread = 180, StartRadius = 0.5f,
                StartSize = 0.8f, EndSize = 2f, StartColor = new Color(1f, 0.8f, 0.3f, 1f), EndColor = new Color(0.8f, 0.2f, 0f, 0f) },
            new ParticleEmitter { Name = "Debris", Count = 20, Lifetime = 1.5f, MinSpeed = 5, MaxSpeed = 12, Spread = 70, Direction = Vector3.UnitY, Gravity = 1,
                StartSize = 0.1f, EndSize = 0.1f, StartColor = new Color(0.2f, 0.2f, 0.2f, 1f), EndColor = new Color(0.1f, 0.1f, 0.1f, 1f) },
            new ParticleEmitter { Name = "Smoke", Count = 15, Lifetime = 2.5f, MinSpeed = 0.5f, MaxSpeed = 2, Spread = 50, Direction = Vector3.UnitY, Gravity = -0.05f,
                StartSize = 1f, EndSize = 3f, StartColor = new Color(0.25f, 0.25f, 0.25f, 0.8f), EndColor = new Color(0.3f, 0.3f, 0.3f, 0f) },
        ],
    };

    /// <summary>Burns until stopped (or its object is removed).</summary>
    public static readonly ParticleEffect Fire = new()
    {
        Name = "Fire",
        Duration = 1f,
        Loop = true,
        Emitters =
        [
            new ParticleEmitter { Name = "Flames", Rate = 40, Lifetime = 0.7f, MinSpeed = 0.5f, MaxSpeed = 1.5f, Spread = 15, Direction = Vector3.UnitY, StartRadius = 0.4f,
                Gravity = -0.1f, StartSize = 0.5f, EndSize = 0.1f, StartColor = new Color(1f, 0.7f, 0.2f, 1f), EndColor = new Color(0.9f, 0.2f, 0f, 0f) },
            new ParticleEmitter { Name = "Smoke", Rate = 8, Lifetime = 2.5f, MinSpeed = 0.5f, MaxSpeed = 1.2f, Spread = 20, Direction = Vector3.UnitY, StartRadius = 0.3f,
                Gravity = -0.05f, StartSize = 0.6f, EndSize = 2f, StartColor = new Color(0.2f, 0.2f, 0.2f, 0.6f), EndColor = new Color(0.3f, 0.3f, 0.3f, 0f) },
        ],
    };
}
