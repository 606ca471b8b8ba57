using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenery;

/// <summary>
/// The lamp a sentry carries and the pool of its light on the floor: the floor inside its view cone
/// glows, fading with distance, so a player can see where it looks before it wakes. The pool is laid
/// in bands across the sentry's line of sight, each as wide as the cone at that distance and no wider
/// than the room between the walls at x = minX and x = maxX.
/// </summary>
public static class SentryLamp
{
    public const float BandDepth = 1f;

    /// <summary>
    /// The lamp of a sentry at <paramref name="feet"/> looking north (+z) with a cone of
    /// <paramref name="reach"/> and <paramref name="fullAngle"/>, in a room between <paramref name="minX"/> and <paramref name="maxX"/>;
/// <paramref name="lift"/> keeps two pools
    /// that overlap apart.
    /// </summary>
    public static void Build(Scene scene, Transform parent, string name, Vector3 feet, float reach, float fullAngle, float minX, float maxX,
        float floor, float lift)
    {
        var lamp = TemplateParts.Shape(scene, parent, name, ShapeKind.Sphere, Palette.Lamplight, feet + new Vector3(0, 2.3f, 0.3f),
            new Vector3(0.22f), emission: 1);
        lamp.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.Lamplight, Intensity = 1.4f, Range = 12 });

        float spread = MathF.Tan(fullAngle * 0.5f * MathUtil.Deg2Rad);
        for (float r = BandDepth; r < reach; r += BandDepth)
        {
            float near = r, far = MathF.Min(r + BandDepth, reach);
            float halfWidth = far * spread;
            float left = MathF.Max(feet.X - halfWidth, minX), right = MathF.Min(feet.X + halfWidth, maxX);
            if (right <= left) continue;
            float glow = 0.5f * (1 - r / reach) + 0.1f;
            var band = TemplateParts.Shape(scene, parent, name + " Isik", ShapeKind.Box, Palette.LampPool,
                new Vector3((left + right) / 2f, floor + lift, feet.Z + (near + far) / 2f), new Vector3(right - left, 0.01f, far - near), emission: glow);
            band.GetComponent<ShapeRenderer>()!.Static = true;
        }
    }
}
