using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenery;

/// <summary>The pieces the props are made of: a group standing on the floor, drawn details and bare colliders.</summary>
public sealed partial class LevelKit
{
    /// <summary>An empty object standing on the floor at <paramref name="foot"/> (only x and z count), turned by <paramref name="yawDegrees"/>.</summary>
    public Transform Group(string name, Vector3 foot, float yawDegrees = 0)
    {
        var group = Scene.Create(name).Transform;
        group.SetParent(Root, false);
        group.Position = new Vector3(foot.X, Floor, foot.Z);
        group.Rotation = MathUtil.FromEuler(0, yawDegrees, 0);
        return group;
    }

    /// <summary>
    /// A drawn piece with nothing to bump into (trim, rubble, tracks, far hills), in <paramref name="parent"/>'s
    /// space; it never moves, so it is merged with the level's geometry. It is made of what its palette
    /// colour usually is.
    /// </summary>
    public GameObject Detail(Transform parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var detail = TemplateParts.Shape(Scene, parent, name, kind, color, position, size, euler == default ? null : MathUtil.FromEuler(euler));
        var shape = detail.GetComponent<ShapeRenderer>()!;
        shape.Static = true;
        shape.Surface = Palette.SurfaceOf(color);
        return detail;
    }

    /// <summary>A drawn box that also blocks and is hit by shots, in <paramref name="parent"/>'s space.</summary>
    public GameObject Part(Transform parent, string name, Color color, Vector3 position, Vector3 size, Vector3 euler = default)
    {
        var part = Detail(parent, name, ShapeKind.Box, color, position, size, euler);
        part.AddComponent<BoxCollider>().IsStatic = true;
        return part;
    }

    /// <summary>An invisible static box in <paramref name="parent"/>'s space: one collider for a prop drawn from many pieces.</summary>
    public GameObject Bounds(Transform parent, string name, Vector3 position, Vector3 size)
    {
        var bounds = Scene.Create(name);
        bounds.Transform.SetParent(parent, false);
        bounds.Transform.LocalPosition = position;
        bounds.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        return bounds;
    }

    /// <summary>A repeatable number in [-1, 1] for the <paramref name="n"/>-th piece of a prop, so props vary without a random generator.</summary>
    internal static float Vary(int seed, int n)
    {
        uint h = unchecked((uint)(seed * 73856093) ^ (uint)(n * 19349663));
        h ^= h >> 13;
        h = unchecked(h * 0x5bd1e995);
        h ^= h >> 15;
        return (h & 0xFFFF) / 32767.5f - 1f;
    }

    /// <summary>A seed from a prop's name that is the same on every run (a string's own hash code is not).</summary>
    internal static int SeedOf(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = unchecked((h ^ c) * 16777619);
        return unchecked((int)h);
    }

    /// <summary>The yaw in degrees that turns +z toward <paramref name="direction"/> (its y is ignored).</summary>
    internal static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;
}
