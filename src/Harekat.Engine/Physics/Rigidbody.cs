using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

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

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector: a force over the step, an impulse, or straight velocity/acceleration.</summary>
public enum ForceMode { Force, Impulse, VelocityChange, Acceleration }

/// <summary>
/// A simulated body: it moves its object with the physics steps. Every collider on its object and
/// on descendants without a body of their own moves with it. Forces, impulses and velocity changes
/// requested between steps apply at the start of the next step; so does a move request.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass = 1f;
    /// <summary>Linear drag per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    /// <summary>Kinematic bodies are moved only by <see cref="MovePosition"/>/<see cref="MoveRotation"/> (or their transform) and push others.</summary>
    public bool IsKinematic;
    /// <summary>Axes along which (and about which) the simulation may not move the body, in world space.</summary>
    public RigidbodyConstraints Constraints;
    /// <summary>Continuous collision detection for small, fast bodies, so they don't pass through thin walls.</summary>
    public bool ContinuousCollision;
    /// <summary>
    /// Draw the body between its last two physics steps, so it moves smoothly at any frame rate
    /// although it is simulated at the fixed step. Only the picture changes: the transform keeps the
    /// simulated position. Meant for what the camera rides on.
    /// </summary>
    public bool Interpolate;

    /// <summary>
    /// Where the picture should show the object, relative to its transform: back toward where the last
    /// step began, by the part of a step that game time has not reached yet. Zero when interpolation is
    /// off, or when the game has moved the object itself since the step.
    /// </summary>
    public Vector3 VisualOffset
    {
        get
        {
            if (!Interpolate || Body == null || Transform.Position != SyncedPosition) return Vector3.Zero;
            float behind = 1f - Runtime.Current.Clock.FixedStepAlpha;
            return (StepStartPosition - SyncedPosition) * behind;
        }
    }

    // ---- Simulation state, owned by PhysicsWorld ----

    internal JBody? Body;
    internal bool Registered;
    internal List<Collider> Colliders = new();
    internal Vector3 PendingDeltaVelocity;
    internal Vector3 PendingTorque;
    internal Vector3? PendingMove;
    internal Quaternion? PendingRotation;
    internal Vector3 StoredVelocity;
    internal Vector3 StoredAngularVelocity;
    /// <summary>The pose the physics last wrote to (or read from) the transform; a difference means the game moved it.</summary>
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation = Quaternion.Identity;
    internal Vector3 PreviousPosition;
    /// <summary>The body's position when the last step began (after any move the game made itself).</summary>
    internal Vector3 StepStartPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;
    internal float AppliedMass = -1;
    internal float AppliedDrag = -1, AppliedAngularDrag = -1;
    internal RigidbodyConstraints AppliedConstraints = (RigidbodyConstraints)(-1);

    public Vector3 Velocity
    {
        get => Body != null && !IsKinematic ? (Vector3)Body.Velocity : StoredVelocity;
        set
        {
            if (!IsFinite(value)) return;
            StoredVelocity = value;
            if (Body != null) Body.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body != null && !IsKinematic ? (Vector3)Body.AngularVelocity : StoredAngularVelocity;
        set
        {
            if (!IsFinite(value)) return;
            StoredAngularVelocity = value;
            if (Body != null) Body.AngularVelocity = value;
        }
    }

    public Vector3 Position => Transform.Position;
    public Quaternion Rotation => Transform.Rotation;

    /// <summary>
    /// Moves the body to <paramref name="target"/> in the next physics step, with collision response:
    /// the move is swept against solid colliders and stops at the first one, sliding along it.
    /// A kinematic body is stopped only by colliders that are not dynamic bodies (it pushes those).
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (float.IsFinite(target.X) && float.IsFinite(target.Y) && float.IsFinite(target.Z)) PendingMove = target;
    }

    /// <summary>Adds <paramref name="delta"/> to the move requested for the next step (from where the body is, if none).</summary>
    internal void AddMove(Vector3 delta) => PendingMove = (PendingMove ?? Transform.Position) + delta;

    public void MoveRotation(Quaternion target)
    {
        if (IsUsable(target)) PendingRotation = Quaternion.Normalize(target);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(force)) return;
        float mass = MathF.Max(Mass, 1e-4f);
        float dt = Time.FixedDeltaTime;
        PendingDeltaVelocity += mode switch
        {
            ForceMode.Force => force / mass * dt,
            ForceMode.Acceleration => force * dt,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
    }

    /// <summary>Torque in newton-metres (world axes); impulse modes spread over one step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic || !IsFinite(torque)) return;
        float dt = Time.FixedDeltaTime;
        PendingTorque += mode switch
        {
            ForceMode.Force => torque,
            ForceMode.Acceleration => torque * MathF.Max(Mass, 1e-4f),
            ForceMode.Impulse => torque / dt,
            _ => torque * MathF.Max(Mass, 1e-4f) / dt,
        };
    }

    public override void OnEnable() => Runtime.Current.Physics.Register(this);
    public override void OnDisable() => Runtime.Current.Physics.Unregister(this);

    public override void OnCloned()
    {
        Body = null;
        Registered = false;
        Colliders = new();
        ResetRuntimeState();
    }

    internal void ResetRuntimeState()
    {
        PendingDeltaVelocity = Vector3.Zero;
        PendingTorque = Vector3.Zero;
        PendingMove = null;
        PendingRotation = null;
        ResetRuntimeStateForNewBody();
    }

    /// <summary>Forces the settings to be applied again to a newly created simulation body.</summary>
    internal void ResetRuntimeStateForNewBody()
    {
        AppliedMass = -1;
        AppliedDrag = AppliedAngularDrag = -1;
        AppliedConstraints = (RigidbodyConstraints)(-1);
    }

    /// <summary>Set once the world has refused a non-finite pose of this body, so the refusal is said once.</summary>
    internal bool RefusedNonFinitePose;

    // The physics library fails on a single NaN, so nothing non-finite is let through to it.
    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>A rotation that can be normalised: finite and not zero.</summary>
    internal static bool IsUsable(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;
}
