using System.Numerics;

namespace Harekat.Engine;

[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>A simulated body: it moves its object with the physics steps.</summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;
    /// <summary>Linear drag per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    /// <summary>Kinematic bodies are moved only by <see cref="MovePosition"/>/<see cref="MoveRotation"/> and push others.</summary>
    public bool IsKinematic;
    public RigidbodyConstraints Constraints;

    public Vector3 Velocity { get; set; }
    public Vector3 AngularVelocity { get; set; }
    public Vector3 Position => Transform.Position;

    /// <summary>Moves the body to <paramref name="target"/> in the next physics step, with collision response.</summary>
    public void MovePosition(Vector3 target) { }

    public void MoveRotation(Quaternion target) { }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }

    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0, ForceMode mode = ForceMode.Force) { }
}
