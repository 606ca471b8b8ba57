using System.Numerics;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Harekat.Engine;

/// <summary>
/// A collision shape on an object. A trigger reports entries instead of colliding. A disabled
/// collider takes no part in the simulation or the queries and gets no contacts.
/// Shapes are in the object's local space, scaled by the object's world scale when the collider
/// is enabled (a later scale change needs a disable/enable to take effect).
/// A collider moves with the nearest <see cref="Rigidbody"/> on its object or an ancestor; without
/// one it is a static collider that still follows its transform if the game moves it, unless
/// <see cref="IsStatic"/> says it never moves.
/// </summary>
public abstract class Collider : Component
{
    private static int nextId;

    public bool IsTrigger;
    /// <summary>Ray casts skip colliders on this layer (the game's "Ignore Raycast").</summary>
    public bool IgnoreRaycast;
    /// <summary>Part of the static level geometry: never moves, merged into the navigation surface.</summary>
    public bool IsStatic;
    public Vector3 Center;

    /// <summary>The body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    // ---- Simulation state, owned by PhysicsWorld ----

    internal int Id { get; private set; } = Interlocked.Increment(ref nextId);
    internal bool Registered;
    internal RigidBodyShape? Shape;
    /// <summary>The simulation body carrying the shape: the owner's body, or a static body of its own.</summary>
    internal JBody? Host;
    internal Rigidbody? Owner;
    internal ShapeSpec Spec;
    /// <summary>Host pose at the end of the previous step, for swept contact tests.</summary>
    internal Vector3 PreviousHostPosition;
    internal Quaternion PreviousHostRotation = Quaternion.Identity;

    /// <summary>The shape in the frame of this collider's own object (scale applied).</summary>
    internal abstract ShapeSpec LocalSpec(Vector3 scale);

    public override void OnEnable() => Runtime.Current.Physics.Register(this);
    public override void OnDisable() => Runtime.Current.Physics.Unregister(this);

    public override void OnCloned()
    {
        Id = Interlocked.Increment(ref nextId);
        Registered = false;
        Shape = null;
        Host = null;
        Owner = null;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override ShapeSpec LocalSpec(Vector3 scale) => ShapeSpec.Box(Vector3.Abs(Size * scale) * 0.5f);
}

public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override ShapeSpec LocalSpec(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return ShapeSpec.Sphere(MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

/// <summary>An upright capsule (along the object's Y axis); <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    internal override ShapeSpec LocalSpec(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float radius = MathF.Abs(Radius) * MathF.Max(s.X, s.Z);
        float height = MathF.Abs(Height) * s.Y;
        return ShapeSpec.Capsule(radius, MathF.Max(height * 0.5f - radius, 0));
    }
}

/// <summary>A contact that began in a physics step, as the receiving component sees it.</summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public required Collider Collider { get; init; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public Vector3 Point { get; init; }
    /// <summary>Points from the other collider toward the receiver.</summary>
    public Vector3 Normal { get; init; }
    /// <summary>The receiver's velocity minus the other's, at the moment the contact began.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
