using System.Numerics;

namespace Harekat.Engine;

/// <summary>A collision shape on an object; a trigger reports entries instead of colliding.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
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
