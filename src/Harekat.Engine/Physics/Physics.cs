using System.Numerics;

namespace Harekat.Engine;

/// <summary>The first thing a ray met.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the collider.</summary>
    public Vector3 Normal;
    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance;
    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>
/// Queries on the running world's physics, as behaviour code makes them. A ray that starts inside a
/// collider does not report that collider (so a shot from inside the shooter's own capsule leaves it).
/// </summary>
public static class Physics
{
    /// <summary>The running world's gravity.</summary>
    public static Vector3 Gravity
    {
        get => Runtime.Current.Physics.Gravity;
        set => Runtime.Current.Physics.Gravity = value;
    }

    /// <summary>Whether the running world's ray casts and overlaps report trigger colliders; off in every new world.</summary>
    public static bool QueriesHitTriggers
    {
        get => Runtime.Current.Physics.QueriesHitTriggers;
        set => Runtime.Current.Physics.QueriesHitTriggers = value;
    }

    /// <summary>The nearest hit along the ray, within <paramref name="maxDistance"/> (no limit by default).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Runtime.Current.Physics.Raycast(origin, direction, out hit, maxDistance);

    /// <summary>
    /// Every collider on the ray within <paramref name="maxDistance"/>, walls included, nearest first
    /// (equal distances in the order the colliders joined the world). Colliders on the ignore-ray-cast
    /// layer are skipped.
    /// </summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance) =>
        Runtime.Current.Physics.RaycastAll(origin, direction, maxDistance);

    /// <summary>
    /// The same hits as <see cref="RaycastAll(Vector3, Vector3, float)"/>, into <paramref name="hits"/>
    /// (cleared first), for a caller that casts often and keeps one list.
    /// </summary>
    public static void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> hits) =>
        Runtime.Current.Physics.RaycastAll(origin, direction, maxDistance, hits);

    /// <summary>
    /// Every collider within <paramref name="radius"/> of <paramref name="center"/>, whatever stands
    /// between, on every layer; nearest object first.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius) =>
        Runtime.Current.Physics.OverlapSphere(center, radius);
}
