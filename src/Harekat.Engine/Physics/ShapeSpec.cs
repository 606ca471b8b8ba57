using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Harekat.Engine;

internal enum ColliderShapeKind { Box, Sphere, Capsule }

/// <summary>
/// A collider's convex shape in the frame of the body that carries it, with the world scale baked
/// in. It is both the recipe for the simulation shape and a support map for our own queries
/// (sweeps, overlaps, the navigation bake), so those never allocate.
/// </summary>
internal struct ShapeSpec : ISupportMappable
{
    public ColliderShapeKind Kind;
    /// <summary>Half the box's size, for boxes.</summary>
    public Vector3 HalfExtents;
    /// <summary>Sphere or capsule radius.</summary>
    public float Radius;
    /// <summary>Half the capsule's straight section (along its local Y).</summary>
    public float HalfLength;
    /// <summary>Pose of the shape in the carrying body's frame.</summary>
    public Vector3 Offset;
    public Quaternion Rotation;

    public static ShapeSpec Box(Vector3 halfExtents) => new() { Kind = ColliderShapeKind.Box, HalfExtents = halfExtents, Rotation = Quaternion.Identity };
    public static ShapeSpec Sphere(float radius) => new() { Kind = ColliderShapeKind.Sphere, Radius = radius, Rotation = Quaternion.Identity };
    public static ShapeSpec Capsule(float radius, float halfLength) => new() { Kind = ColliderShapeKind.Capsule, Radius = radius, HalfLength = halfLength, Rotation = Quaternion.Identity };

    public readonly bool IsRotated => Rotation != Quaternion.Identity;

    /// <summary>The smallest half dimension: how thin the shape is.</summary>
    public readonly float Thickness => Kind switch
    {
        ColliderShapeKind.Box => MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)),
        _ => Radius,
    };

    /// <summary>The same shape eroded by <paramref name="skin"/> on every side.</summary>
    public readonly ShapeSpec Shrunk(float skin)
    {
        var s = this;
        if (Kind == ColliderShapeKind.Box) s.HalfExtents = Vector3.Max(HalfExtents - new Vector3(skin), new Vector3(1e-3f));
        else s.Radius = MathF.Max(Radius - skin, 1e-3f);
        return s;
    }

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 d = direction;
        if (IsRotated) d = Vector3.Transform(d, Quaternion.Conjugate(Rotation));
        Vector3 p;
        switch (Kind)
        {
            case ColliderShapeKind.Box:
                p = new Vector3(MathF.CopySign(HalfExtents.X, d.X), MathF.CopySign(HalfExtents.Y, d.Y), MathF.CopySign(HalfExtents.Z, d.Z));
                break;
            default:
                float len = d.Length();
                p = len > 1e-12f ? d * (Radius / len) : Vector3.Zero;
                if (Kind == ColliderShapeKind.Capsule) p.Y += MathF.CopySign(HalfLength, d.Y);
                break;
        }
        if (IsRotated) p = Vector3.Transform(p, Rotation);
        result = p + Offset;
    }

    public readonly void GetCenter(out JVector point) => point = Offset;

    /// <summary>A new simulation shape for this spec.</summary>
    public readonly RigidBodyShape CreateShape()
    {
        RigidBodyShape core = Kind switch
        {
            ColliderShapeKind.Box => new BoxShape(MathF.Max(HalfExtents.X, 1e-3f) * 2, MathF.Max(HalfExtents.Y, 1e-3f) * 2, MathF.Max(HalfExtents.Z, 1e-3f) * 2),
            ColliderShapeKind.Sphere => new SphereShape(MathF.Max(Radius, 1e-3f)),
            _ => new CapsuleShape(MathF.Max(Radius, 1e-3f), MathF.Max(HalfLength * 2, 0)),
        };
        if (Offset == Vector3.Zero && !IsRotated) return core;
        return new TransformedShape(core, Offset, JMatrix.CreateFromQuaternion(Rotation));
    }
}
