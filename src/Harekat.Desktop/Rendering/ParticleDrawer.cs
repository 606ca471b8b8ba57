using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// Particles as sprites, worked out from the times the effect last started and stopped playing (which
/// the effect stamps itself): each particle's direction and speed come from a hash of its index, so
/// nothing is stored per particle and nothing is written back.
/// </summary>
internal static class ParticleDrawer
{
    public static void Draw(RenderRegistry registry, SpriteBatch sprites, in ViewVolume view, double now, float fraction)
    {
        foreach (var look in registry.Particles)
        {
            var system = look.System;
            if (system == null) continue;
            bool playing = system.IsActiveAndEnabled && system.IsPlaying;
            double playedAt = system.PlayedAt, stoppedAt = system.StoppedAt;
            double sinceStart = now - playedAt;
            if (!playing && now - stoppedAt > look.Lifetime) continue;

            var t = look.Transform;
            var origin = t.Position;
            if (!view.Sees(origin, look.Speed * look.Lifetime + look.StartSize)) continue;
            var forward = t.Forward;
            var right = t.Right;
            var up = t.Up;
            float duration = MathF.Max(system.Duration, 0.01f);
            int count = Math.Max(1, (int)MathF.Round(look.Count * fraction));
            for (int i = 0; i < count; i++)
            {
                double birth = BirthOf(look, i, count, duration, sinceStart, system.Loop);
                if (birth < 0) continue;
                float age = (float)(sinceStart - birth);
                if (age < 0 || age > look.Lifetime) continue;
                if (!playing && playedAt + birth > stoppedAt) continue;
                var direction = Direction(look.Seed, i, look.Spread, forward, right, up);
                float speed = look.Speed * (0.6f + 0.4f * Hash(look.Seed, i, 3));
                var position = origin + direction * (speed * age) - Vector3.UnitY * (0.5f * look.Gravity * age * age);
                float k = age / MathF.Max(look.Lifetime, 1e-3f);
                var color = Harekat.Engine.Color.Lerp(look.StartColor, look.EndColor, k);
                float size = look.StartSize + (look.EndSize - look.StartSize) * k;
                sprites.Add(GlSpace.FromWorld(position), size, look.Shape, color);
            }
        }
    }

    /// <summary>Seconds after the start at which particle <paramref name="i"/> was last born, or -1 if not yet.</summary>
    private static double BirthOf(ParticleLook look, int i, int count, float duration, double sinceStart, bool loop)
    {
        double offset = look.Burst ? 0 : duration * i / count;
        if (sinceStart < offset) return -1;
        if (!loop) return offset;
        return offset + duration * Math.Floor((sinceStart - offset) / duration);
    }

    private static Vector3 Direction(int seed, int i, float spread, Vector3 forward, Vector3 right, Vector3 up)
    {
        float cone = Math.Clamp(spread, 0, 180) * MathF.PI / 180f;
        // Uniform over the cone's cap: cos of the angle from forward is spread evenly.
        float cosAngle = 1 - Hash(seed, i, 1) * (1 - MathF.Cos(cone));
        float sinAngle = MathF.Sqrt(MathF.Max(0, 1 - cosAngle * cosAngle));
        float around = Hash(seed, i, 2) * MathF.Tau;
        return forward * cosAngle + (right * MathF.Cos(around) + up * MathF.Sin(around)) * sinAngle;
    }

    /// <summary>A number in [0, 1) that depends only on its arguments.</summary>
    private static float Hash(int seed, int i, int salt)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(i * 19349663) ^ (uint)(salt * 83492791);
        h ^= h >> 13; h *= 0x5bd1e995; h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
