using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A particle effect on an object: muzzle flash, blood, sparks, explosion, fire. <see cref="Play"/>
/// starts a play of <see cref="Duration"/> seconds (repeating with <see cref="Loop"/>): each emitter
/// bursts its count and then emits at its rate. <see cref="Stop"/> ends the emission at once; the
/// particles already out live out their lifetime (<see cref="IsAlive"/>). The renderer reads the live
/// particles of each emitter with <see cref="GetParticles"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    public bool PlayOnAwake = true;
    public bool Loop;
    /// <summary>Seconds one burst lasts.</summary>
    public float Duration = 1f;
    /// <summary>What the effect emits; setting it takes its duration and looping too.</summary>
    public ParticleEffect? Effect
    {
        get => effect;
        set
        {
            effect = value;
            if (value != null)
            {
                Duration = value.Duration;
                Loop = value.Loop;
            }
            buffers = [];
        }
    }

    private ParticleEffect? effect;
    private EmitterState[] buffers = [];
    private float playTime;
    private uint seed;
    private static int seeds;

    private sealed class EmitterState(int capacity)
    {
        public readonly Particle[] Particles = new Particle[capacity];
        public int Count;
        public float Owed;
    }

    public bool IsPlaying { get; private set; }
    /// <summary>Game time of the latest <see cref="Play"/>; what the drawing of a play counts from.</summary>
    public double PlayedAt { get; private set; } = double.NegativeInfinity;
    /// <summary>Game time the latest play ended: stopped, run out, or its component switched off.</summary>
    public double StoppedAt { get; private set; } = double.NegativeInfinity;
    /// <summary>Playing, or particles still out.</summary>
    public bool IsAlive
    {
        get
        {
            if (IsPlaying) return true;
            foreach (var b in buffers) if (b.Count > 0) return true;
            return false;
        }
    }

    public int EmitterCount => effect?.Emitters.Count ?? 0;

    /// <summary>The live particles of emitter <paramref name="emitter"/>, in world space.</summary>
    public ReadOnlySpan<Particle> GetParticles(int emitter) =>
        emitter >= 0 && emitter < buffers.Length ? buffers[emitter].Particles.AsSpan(0, buffers[emitter].Count) : [];

    public int ParticleCount
    {
        get
        {
            int n = 0;
            foreach (var b in buffers) n += b.Count;
            return n;
        }
    }

    public void Play()
    {
        IsPlaying = true;
        PlayedAt = Now;
        playTime = 0;
        Prepare();
        for (int i = 0; i < buffers.Length; i++)
        {
            var emitter = effect!.Emitters[i];
            buffers[i].Owed = 0;
            Emit(emitter, buffers[i], emitter.Count);
        }
    }

    public void Stop()
    {
        if (IsPlaying) StoppedAt = Now;
        IsPlaying = false;
    }

    public override void OnDisable()
    {
        if (IsPlaying) StoppedAt = Now;
    }

    private static double Now => Runtime.HasCurrent ? Runtime.Current.Clock.Time : 0;

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        foreach (var b in buffers) b.Count = 0;
    }

    public override void Start()
    {
        if (PlayOnAwake) Play();
    }

    public override void OnCloned()
    {
        buffers = [];
        IsPlaying = false;
        PlayedAt = StoppedAt = double.NegativeInfinity;
        playTime = 0;
    }

    public override void Update()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0) return;
        if (IsPlaying)
        {
            playTime += dt;
            for (int i = 0; i < buffers.Length; i++)
            {
                var emitter = effect!.Emitters[i];
                var b = buffers[i];
                b.Owed += emitter.Rate * dt;
                int due = (int)b.Owed;
                b.Owed -= due;
                Emit(emitter, b, due);
            }
            if (playTime >= Duration)
            {
                if (Loop)
                {
                    playTime -= Duration;
                    for (int i = 0; i < buffers.Length; i++) Emit(effect!.Emitters[i], buffers[i], effect.Emitters[i].Count);
                }
                else Stop();
            }
        }
        var gravity = Physics.Gravity;
        for (int i = 0; i < buffers.Length; i++) Simulate(effect!.Emitters[i], buffers[i], dt, gravity);
    }

    private void Prepare()
    {
        if (effect == null || buffers.Length == effect.Emitters.Count) return;
        buffers = new EmitterState[effect.Emitters.Count];
        for (int i = 0; i < buffers.Length; i++) buffers[i] = new EmitterState(effect.Emitters[i].Capacity);
        if (seed == 0) seed = (uint)Interlocked.Increment(ref seeds) * 2654435761u | 1;
    }

    private void Emit(ParticleEmitter emitter, EmitterState b, int count)
    {
        if (count <= 0) return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var axis = emitter.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(emitter.Direction) : Vector3.UnitZ;
        for (int n = 0; n < count; n++)
        {
            // A full buffer drops the oldest particle.
            if (b.Count == b.Particles.Length)
            {
                Array.Copy(b.Particles, 1, b.Particles, 0, b.Count - 1);
                b.Count--;
            }
            var local = ConeDirection(axis, emitter.Spread);
            var direction = Vector3.Transform(local, rotation);
            var offset = emitter.StartRadius > 0 ? RandomInSphere() * emitter.StartRadius : Vector3.Zero;
            b.Particles[b.Count++] = new Particle
            {
                Position = origin + Vector3.Transform(offset, rotation),
                Velocity = direction * (emitter.MinSpeed + (emitter.MaxSpeed - emitter.MinSpeed) * Next()),
                Lifetime = MathF.Max(emitter.Lifetime, 1e-3f),
                Size = emitter.StartSize,
                Color = emitter.StartColor,
            };
        }
    }

    private static void Simulate(ParticleEmitter emitter, EmitterState b, float dt, Vector3 gravity)
    {
        int kept = 0;
        for (int i = 0; i < b.Count; i++)
        {
            var p = b.Particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravity * (emitter.Gravity * dt);
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = emitter.StartSize + (emitter.EndSize - emitter.StartSize) * t;
            p.Color = new Color(
                emitter.StartColor.R + (emitter.EndColor.R - emitter.StartColor.R) * t,
                emitter.StartColor.G + (emitter.EndColor.G - emitter.StartColor.G) * t,
                emitter.StartColor.B + (emitter.EndColor.B - emitter.StartColor.B) * t,
                emitter.StartColor.A + (emitter.EndColor.A - emitter.StartColor.A) * t);
            b.Particles[kept++] = p;
        }
        b.Count = kept;
    }

    private Vector3 ConeDirection(Vector3 axis, float spreadDegrees)
    {
        float maxAngle = Math.Clamp(spreadDegrees, 0f, 180f) * MathUtil.Deg2Rad;
        float cosAngle = 1f - Next() * (1f - MathF.Cos(maxAngle));
        float sinAngle = MathF.Sqrt(MathF.Max(0, 1 - cosAngle * cosAngle));
        float turn = Next() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, axis);
        return axis * cosAngle + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * sinAngle;
    }

    private Vector3 RandomInSphere()
    {
        var v = new Vector3(Next() * 2 - 1, Next() * 2 - 1, Next() * 2 - 1);
        return v.LengthSquared() > 1 ? Vector3.Normalize(v) * Next() : v;
    }

    /// <summary>A private generator, so effects never shift the game's own random sequence.</summary>
    private float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }
}
