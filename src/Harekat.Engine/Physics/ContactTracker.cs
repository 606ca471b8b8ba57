using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Harekat.Engine;

/// <summary>
/// Finds the contacts that begin in a step and hands them to the components. A pair of colliders
/// is in contact while their shapes touch (within a small margin, so a body resting on the floor
/// stays in contact) or, for a trigger or a fast mover, while one passed through the other during
/// the step. Only pairs with at least one collider on a rigid body are considered. A contact is
/// reported once when it begins; it can begin again after the shapes have separated. Pairs where
/// neither side has a component that takes contact callbacks are not tested at all, and a pair
/// already in contact is only checked for still touching: the contact point is worked out where a
/// contact begins.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics)
{
    /// <summary>Separation up to which two solid shapes still count as touching.</summary>
    public const float Margin = 0.02f;

    private readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>This step's colliders with a component that takes contact callbacks.</summary>
    private readonly List<Collider> listeners = new();
    private HashSet<long> touching = new();
    private HashSet<long> touchingNow = new();
    private readonly List<ContactBegin> begun = new();
    private readonly List<ContactBegin> delivering = new();
    private readonly List<Component> receivers = new();

    private readonly record struct ContactBegin(Collider A, Collider B, bool Trigger, Vector3 Point, Vector3 NormalAToB, Vector3 VelocityA, Vector3 VelocityB);

    /// <summary>Drops a collider's contacts, so it starts afresh if it comes back.</summary>
    public void Forget(Collider c)
    {
        touching.RemoveWhere(key => (int)(key >> 32) == c.Id || (int)key == c.Id);
        begun.RemoveAll(b => b.A == c || b.B == c);
    }

    public void Detect(float dt)
    {
        touchingNow.Clear();
        listeners.Clear();
        var all = physics.Colliders;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Shape != null && Listens(all[i])) listeners.Add(all[i]);
        foreach (var rb in physics.Bodies)
            foreach (var c in rb.Colliders)
                DetectFor(c, dt);
        (touching, touchingNow) = (touchingNow, touching);
    }

    private void DetectFor(Collider c, float dt)
    {
        var host = c.Host!;
        Vector3 position = host.Position;
        Vector3 previous = c.Owner!.PreviousPosition;
        var box = c.Shape!.WorldBoundingBox;
        var back = previous - position;
        var min = Vector3.Min(box.Min, (Vector3)box.Min + back) - new Vector3(Margin);
        var max = Vector3.Max(box.Max, (Vector3)box.Max + back) + new Vector3(Margin);
        var query = new JBoundingBox(min, max);
        if (!Listens(c))
        {
            // Only a listener can make this collider's contact heard: a few of them, against what a
            // query of the tree would return (a whole crowd, when agents stand in one another).
            foreach (var other in listeners)
                if (other.Host != host && !JBoundingBox.Disjoint(other.Shape!.WorldBoundingBox, query)) Consider(c, other, dt);
            return;
        }
        candidates.Clear();
        var sink = new PhysicsWorld.ProxySink(candidates);
        physics.Tree.Query(ref sink, query);
        foreach (var proxy in candidates)
            if (physics.TryGetCollider(proxy, out var other) && other.Host != host) Consider(c, other, dt);
    }

    private void Consider(Collider c, Collider other, float dt)
    {
        // Two colliders on bodies: tested once, from the one that joined first.
        if (other.Owner != null && other.Id < c.Id) return;
        if (BothKinematicSolids(c, other)) return;
        TestPair(c, other, dt);
    }

    /// <summary>
    /// Two kinematic bodies never push each other, so their solid colliders make no contact (triggers
    /// still do). Without this, a crowd of agents walking through one another tests every pair, deep
    /// in each other, on every step.
    /// </summary>
    private static bool BothKinematicSolids(Collider c, Collider o) =>
        o.Owner != null && c.Owner!.IsKinematic && o.Owner.IsKinematic && !c.IsTrigger && !o.IsTrigger;

    /// <summary>Whether a contact of this collider reaches any component (the receivers of <see cref="Notify"/>).</summary>
    private static bool Listens(Collider c)
    {
        var own = c.GameObject;
        if (own.HasContactListener) return true;
        var bodyObject = c.Owner?.GameObject;
        return bodyObject != null && bodyObject != own && bodyObject.HasContactListener;
    }

    private void TestPair(Collider c, Collider o, float dt)
    {
        long key = Key(c, o);
        if (touchingNow.Contains(key)) return;
        bool wasTouching = touching.Contains(key);
        var host = c.Host!;
        var otherHost = o.Host!;
        JVector position = host.Position;
        JQuaternion orientation = host.Orientation;
        Vector3 otherPosition = otherHost.Position;
        Vector3 previous = c.Owner!.PreviousPosition;
        Vector3 otherPrevious = o.Owner?.PreviousPosition ?? o.PreviousHostPosition;
        var motion = (Vector3)position - previous - (otherPosition - otherPrevious);
        bool trigger = c.IsTrigger || o.IsTrigger;

        var spec = c.Spec;
        Vector3 point, normal;
        bool apart = o.Shape!.Distance(in spec, orientation, position, out var pointA, out var pointB, out var n, out var gap);
        if (!apart)
        {
            // Still touching needs no contact point; a beginning one does.
            if (wasTouching)
            {
                touchingNow.Add(key);
                return;
            }
            OverlapContact(c, o, out point, out normal);
        }
        else if (gap <= (trigger ? 0 : Margin))
        {
            point = ((Vector3)pointA + pointB) * 0.5f;
            normal = n;
        }
        else
        {
            // Passed through (or into) the other during the step?
            if (motion.LengthSquared() < 1e-10f) return;
            JVector start = (Vector3)position - motion;
            JVector sweep = motion;
            if (!o.Shape.Sweep(in spec, orientation, start, sweep, out _, out pointB, out n, out var lambda) || lambda > 1f) return;
            point = pointB;
            normal = n;
        }

        touchingNow.Add(key);
        if (wasTouching) return;
        var velocity = ((Vector3)position - previous) / dt;
        var otherVelocity = (otherPosition - otherPrevious) / dt;
        begun.Add(new ContactBegin(c, o, trigger, point, normal, velocity, otherVelocity));
    }

    private static void OverlapContact(Collider c, Collider o, out Vector3 point, out Vector3 normal)
    {
        var a = c.Spec;
        var b = o.Spec;
        JQuaternion ra = c.Host!.Orientation, rb = o.Host!.Orientation;
        JVector pa = c.Host.Position, pb = o.Host.Position;
        if (NarrowPhase.Collision(in a, in b, ra, rb, pa, pb, out var pointA, out var pointB, out var n, out _))
        {
            point = ((Vector3)pointA + pointB) * 0.5f;
            normal = n;
            return;
        }
        point = ((Vector3)pa + pb) * 0.5f;
        var between = (Vector3)pb - pa;
        normal = between.LengthSquared() > 1e-12f ? Vector3.Normalize(between) : Vector3.UnitY;
    }

    private static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>
    /// Calls the components of both objects of every contact that began. Each side is judged alive
    /// before either is called, so one side's handler (destroying its own object, say) does not take
    /// the other side's call away.
    /// </summary>
    public void Deliver(Runtime runtime)
    {
        if (begun.Count == 0) return;
        delivering.Clear();
        delivering.AddRange(begun);
        begun.Clear();
        foreach (var contact in delivering)
        {
            bool aLive = contact.A.Registered && contact.A.IsActiveAndEnabled;
            bool bLive = contact.B.Registered && contact.B.IsActiveAndEnabled;
            if (aLive) Notify(runtime, contact.A, contact.B, contact, towardReceiver: -contact.NormalAToB, contact.VelocityA - contact.VelocityB);
            if (bLive) Notify(runtime, contact.B, contact.A, contact, towardReceiver: contact.NormalAToB, contact.VelocityB - contact.VelocityA);
        }
        delivering.Clear();
    }

    private void Notify(Runtime runtime, Collider receiver, Collider other, in ContactBegin contact, Vector3 towardReceiver, Vector3 relativeVelocity)
    {
        receivers.Clear();
        receivers.AddRange(receiver.GameObject.Components);
        var bodyObject = receiver.Owner?.GameObject;
        if (bodyObject != null && bodyObject != receiver.GameObject) receivers.AddRange(bodyObject.Components);
        Collision? collision = null;
        foreach (var component in receivers)
        {
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                if (contact.Trigger) component.OnTriggerEnter(other);
                else component.OnCollisionEnter(collision ??= new Collision
                {
                    Collider = other,
                    Point = contact.Point,
                    Normal = towardReceiver,
                    RelativeVelocity = relativeVelocity,
                });
            }
            catch (Exception e) { runtime.ReportFault(component, e); }
        }
        receivers.Clear();
    }
}
