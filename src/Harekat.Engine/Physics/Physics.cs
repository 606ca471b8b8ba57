using System.Numerics;

namespace Harekat.Engine;

/// <summary>The first thing a ray met.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>Queries on the running world's physics, as behaviour code makes them.</summary>
public static class Physics
{
    public static Vector3 Gravity = new(0, -9.81f, 0);
    /// <summary>Whether ray casts report trigger colliders; off by default.</summary>
    public static bool QueriesHitTriggers;

    /// <summary>The nearest hit along the ray, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        return false;
    }

    /// <summary>Every collider on the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance) => [];

    /// <summary>Every collider within <paramref name="radius"/> of <paramref name="center"/>, whatever stands between.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius) => [];
}
