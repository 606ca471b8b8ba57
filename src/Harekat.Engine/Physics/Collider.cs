using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// A collision shape on an object. A trigger reports entries instead of colliding. A disabled
/// collider takes no part in the simulation or the queries and gets no contacts.
/// Shapes are in the object's local space (scaled by its transform).
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    /// <summary>Ray casts skip colliders on this layer (the game's "Ignore Raycast").</summary>
    public bool IgnoreRaycast;
    /// <summary>Part of the static level geometry: never moves, merged into the navigation surface.</summary>
    public bool IsStatic;
    public Vector3 Center;

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;
}

/// <summary>An upright capsule (along the object's Y axis).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;
}

/// <summary>A contact that began in a physics step, as the receiving component sees it.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 RelativeVelocity { get; init; }
}
