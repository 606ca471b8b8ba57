using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Harekat.Engine;

/// <summary>
/// The rigid-body simulation of the running world, over a Jitter2 world. Colliders and bodies join
/// when they are enabled and leave when disabled or destroyed; joining takes effect at the next step
/// or query. Each step: the game's changes (moved transforms, forces, move requests) go in, the
/// simulation runs, the results go back to the transforms, and the contacts that began are found.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;
    private readonly World world;
    private readonly Dictionary<RigidBodyShape, Collider> byShape = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> colliders = new();
    /// <summary>Static colliders that may be moved by the game (doors, an animated aircraft).</summary>
    private readonly List<Collider> movableStatics = new();
    private readonly List<Rigidbody> pendingBodies = new();
    private readonly List<Collider> pendingColliders = new();
    private readonly List<Collider> scratchColliders = new();
    private readonly ContactTracker contacts;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = NewSimulation();
        world.DynamicTree.Filter = OnlyPairsWithADynamicBody(world.DynamicTree.Filter);
        world.BroadPhaseFilter = new TriggerPairFilter(byShape);
        contacts = new ContactTracker(this);
        InitQueries();
        Navigation = new NavigationWorld(runtime, this);
        runtime.AddService(Navigation);
        // The walkable surface comes from the static geometry of each scene: baked once it is built,
        // taken up (or baked again, if its geometry changed on the way) once it is live.
        runtime.Scenes.SceneBuilt += Navigation.Prepare;
        runtime.Scenes.SceneLoaded += _ => Navigation.Bake();
    }

    /// <summary>
    /// A simulation world as the game runs it. The library's regular solver takes contacts in the
    /// order its broad phase finds them, and that order follows a hash seeded anew in every process:
    /// a recorded run would replay differently from one process to the next. The deterministic
    /// solver puts them in an order of its own.
    /// </summary>
    internal static World NewSimulation() => new() { AllowDeactivation = true, SolveMode = SolveMode.Deterministic };

    /// <summary>Path-finding over the surface baked from this world's static geometry.</summary>
    public NavigationWorld Navigation { get; }

    /// <summary>The pull on every body that uses gravity, taken up at each step.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether ray casts and overlaps report trigger colliders; off by default.</summary>
    public bool QueriesHitTriggers { get; set; }

    internal DynamicTree Tree => world.DynamicTree;
    // The list itself, so a foreach takes its struct enumerator instead of boxing one each step.
    internal List<Rigidbody> Bodies => bodies;
    internal IReadOnlyList<Collider> Colliders => colliders;

    internal bool TryGetCollider(IDynamicTreeProxy? proxy, out Collider collider)
    {
        if (proxy is RigidBodyShape shape && byShape.TryGetValue(shape, out collider!)) return true;
        collider = null!;
        return false;
    }

    // ---- Membership ----

    internal void Register(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        colliders.Add(c);
        pendingColliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.Registered) return;
        Detach(c);
        c.Registered = false;
        colliders.Remove(c);
        pendingColliders.Remove(c);
        contacts.Forget(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.Registered) return;
        rb.Registered = true;
        bodies.Add(rb);
        pendingBodies.Add(rb);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        bodies.Remove(rb);
        pendingBodies.Remove(rb);
        if (rb.Body == null) return;
        // Its colliders stay in the world, as static ones or on an enclosing body.
        for (int i = rb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.Colliders[i];
            Detach(c);
            if (c.Registered && !pendingColliders.Contains(c)) pendingColliders.Add(c);
        }
        world.Remove(rb.Body);
        rb.Body = null;
    }

    /// <summary>Brings joined and re-parented members into the simulation.</summary>
    internal void Flush()
    {
        if (pendingBodies.Count > 0)
        {
            foreach (var rb in pendingBodies)
            {
                CreateBody(rb);
                scratchColliders.Clear();
                rb.GameObject.GetComponentsInChildren(scratchColliders, includeInactive: true);
                foreach (var c in scratchColliders)
                {
                    if (!c.Registered || c.Owner == rb || pendingColliders.Contains(c)) continue;
                    if (c.AttachedRigidbody != rb) continue;
                    Detach(c);
                    pendingColliders.Add(c);
                }
            }
            pendingBodies.Clear();
        }
        if (pendingColliders.Count > 0)
        {
            foreach (var c in pendingColliders) Attach(c);
            pendingColliders.Clear();
        }
    }

    private void CreateBody(Rigidbody rb)
    {
        var t = rb.Transform;
        var body = world.CreateRigidBody();
        body.Tag = rb;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        rb.Body = body;
        rb.ResetRuntimeStateForNewBody();
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.StoredVelocity;
            body.AngularVelocity = rb.StoredAngularVelocity;
        }
        rb.SyncedPosition = rb.PreviousPosition = t.Position;
        rb.SyncedRotation = rb.PreviousRotation = t.Rotation;
    }

    private void Attach(Collider c)
    {
        if (!c.Registered || c.Shape != null) return;
        var t = c.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var spec = c.LocalSpec(t.LossyScale);
        var centre = c.Center * t.LossyScale;
        var owner = c.AttachedRigidbody;
        if (owner != null && owner.Body == null) owner = null;

        JBody host;
        if (owner != null)
        {
            host = owner.Body!;
            var inverse = Quaternion.Conjugate(owner.Transform.Rotation);
            spec.Rotation = Quaternion.Normalize(inverse * rotation);
            spec.Offset = Vector3.Transform(position - owner.Transform.Position, inverse) + Vector3.Transform(centre, spec.Rotation);
        }
        else
        {
            host = world.CreateRigidBody();
            host.Tag = c;
            host.MotionType = MotionType.Static;
            host.Position = position;
            host.Orientation = rotation;
            spec.Offset = centre;
        }

        var shape = spec.CreateShape();
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Spec = spec;
        c.Shape = shape;
        c.Host = host;
        c.Owner = owner;
        c.PreviousHostPosition = host.Position;
        c.PreviousHostRotation = host.Orientation;
        byShape[shape] = c;
        if (owner != null)
        {
            owner.Colliders.Add(c);
            owner.AppliedMass = -1;
        }
        else if (!c.IsStatic) movableStatics.Add(c);
    }

    private void Detach(Collider c)
    {
        if (c.Shape == null || c.Host == null) return;
        byShape.Remove(c.Shape);
        if (c.Owner != null)
        {
            c.Owner.Colliders.Remove(c);
            c.Owner.AppliedMass = -1;
            if (c.Host.IsValid) c.Host.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
        }
        else
        {
            movableStatics.Remove(c);
            if (c.Host.IsValid) world.Remove(c.Host);
        }
        c.Shape = null;
        c.Host = null;
        c.Owner = null;
    }

    // ---- The step ----

    /// <summary>Advances the simulation by one fixed step.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0) return;
        Flush();
        world.Gravity = Gravity;
        foreach (var rb in bodies) PrepareBody(rb, dt);
        foreach (var c in movableStatics) FollowTransform(c);
        world.Step(dt, false);
        foreach (var rb in bodies) WriteBack(rb);
        contacts.Detect(dt);
        foreach (var rb in bodies)
        {
            rb.PreviousPosition = rb.Body!.Position;
            rb.PreviousRotation = rb.Body.Orientation;
        }
        foreach (var c in movableStatics)
        {
            c.PreviousHostPosition = c.Host!.Position;
            c.PreviousHostRotation = c.Host.Orientation;
        }
    }

    /// <summary>Delivers the contacts that began in the last step to both objects' components.</summary>
    internal void DeliverContacts() => contacts.Deliver(runtime);

    private void PrepareBody(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            // The tree pairs shapes by their bodies' motion: put them back in so their pairs follow it
            // (a body let go onto the floor would otherwise sink in before the pair came back).
            foreach (var shape in body.Shapes) world.DynamicTree.Update(shape);
        }
        if (motion == MotionType.Kinematic)
        {
            if (body.Velocity != JVector.Zero) body.Velocity = JVector.Zero;
            if (body.AngularVelocity != JVector.Zero) body.AngularVelocity = JVector.Zero;
        }
        if (body.AffectedByGravity != rb.UseGravity) body.AffectedByGravity = rb.UseGravity;
        if (rb.AppliedMass != rb.Mass)
        {
            rb.AppliedMass = rb.Mass;
            body.SetMassInertia(MathF.Max(rb.Mass, 1e-4f));
        }
        if (rb.AppliedDrag != rb.Drag || rb.AppliedAngularDrag != rb.AngularDrag)
        {
            rb.AppliedDrag = rb.Drag;
            rb.AppliedAngularDrag = rb.AngularDrag;
            body.Damping = (DampingPerStep(rb.Drag, dt), DampingPerStep(rb.AngularDrag, dt));
        }
        if (rb.AppliedConstraints != rb.Constraints)
        {
            rb.AppliedConstraints = rb.Constraints;
            body.AllowedMotion = AllowedMotionOf(rb.Constraints);
        }
        if (body.EnableCcd != rb.ContinuousCollision) body.EnableCcd = rb.ContinuousCollision;

        // The game moved the object itself: the body jumps there, unless the pose is not a number.
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (!Rigidbody.IsFinite(position) || !Rigidbody.IsUsable(rotation)) RefusePose(rb);
        else
        {
            if (position != rb.SyncedPosition) body.Position = position;
            if (rotation != rb.SyncedRotation) body.Orientation = rotation;
        }
        rb.StepStartPosition = body.Position;

        if (motion == MotionType.Dynamic)
        {
            if (rb.PendingDeltaVelocity != Vector3.Zero) body.Velocity = (Vector3)body.Velocity + rb.PendingDeltaVelocity;
            if (rb.PendingTorque != Vector3.Zero) body.Torque = (Vector3)body.Torque + rb.PendingTorque;
        }
        rb.PendingDeltaVelocity = Vector3.Zero;
        rb.PendingTorque = Vector3.Zero;

        if (rb.PendingRotation is { } targetRotation)
        {
            body.Orientation = targetRotation;
            rb.PendingRotation = null;
        }
        if (rb.PendingMove is { } target)
        {
            rb.PendingMove = null;
            Vector3 from = body.Position;
            var reached = SweepMove(rb, from, target);
            if (motion == MotionType.Dynamic) body.Position = reached;
            else body.Velocity = (reached - from) / dt;
        }
    }

    /// <summary>Puts a body whose transform was given a non-finite pose back where the simulation has it.</summary>
    private void RefusePose(Rigidbody rb)
    {
        var body = rb.Body!;
        rb.Transform.Position = body.Position;
        rb.Transform.Rotation = body.Orientation;
        if (rb.RefusedNonFinitePose) return;
        rb.RefusedNonFinitePose = true;
        runtime.Log.Warning($"A non-finite position or rotation of '{rb.Name}' was refused; it stays where it was");
    }

    private static void WriteBack(Rigidbody rb)
    {
        var body = rb.Body!;
        var t = rb.Transform;
        t.Position = body.Position;
        t.Rotation = body.Orientation;
        rb.SyncedPosition = t.Position;
        rb.SyncedRotation = t.Rotation;
        if (rb.IsKinematic && body.Velocity != JVector.Zero) body.Velocity = JVector.Zero;
    }

    private static void FollowTransform(Collider c)
    {
        var t = c.Transform;
        var host = c.Host!;
        var position = t.Position;
        var rotation = t.Rotation;
        if (!Rigidbody.IsFinite(position) || !Rigidbody.IsUsable(rotation)) return;
        if (position != (Vector3)host.Position) host.Position = position;
        if (rotation != (Quaternion)host.Orientation) host.Orientation = rotation;
    }

    private static float DampingPerStep(float perSecond, float dt) =>
        perSecond <= 0 || !float.IsFinite(perSecond) ? 0 : Math.Clamp(1f - 1f / (1f + perSecond * dt), 0f, 1f);

    private static MotionAxes AllowedMotionOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    public void Dispose()
    {
        if (!world.IsDisposed) world.Dispose();
    }

    /// <summary>
    /// The simulation pairs two shapes only if one of them is on a dynamic body: kinematic and static
    /// bodies take no push, so their contact would be solved for nothing (the game's contact callbacks
    /// come from our own tracker, not from these pairs). The rule sits in the tree itself, so a crowd
    /// of kinematic bodies walking through one another never fills its pair set. The tree asks it when
    /// a pair is added and again when it is removed; a body whose motion changes has its shapes put
    /// back in the tree (<see cref="PrepareBody"/>).
    /// </summary>
    private static Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> OnlyPairsWithADynamicBody(
        Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> library) =>
        (a, b) => (IsDynamic(a) || IsDynamic(b)) && library(a, b);

    private static bool IsDynamic(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody: { } body } && body.MotionType == MotionType.Dynamic;

    /// <summary>Trigger shapes never collide; whether a collider is one may change at any step.</summary>
    private sealed class TriggerPairFilter(Dictionary<RigidBodyShape, Collider> byShape) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

        private bool IsTrigger(IDynamicTreeProxy proxy) =>
            proxy is RigidBodyShape shape && byShape.TryGetValue(shape, out var c) && c.IsTrigger;
    }
}
