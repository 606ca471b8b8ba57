using System.Numerics;
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Harekat.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Gap kept between a swept shape and what stopped it, so the next sweep starts clear.</summary>
    private const float SweepBackOff = 1e-3f;

    private readonly List<IDynamicTreeProxy> candidates = new();
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    private JBody? sweepingBody;
    private bool sweepingKinematic;
    // The shape being swept, where it starts and where it heads: what the overlap check needs.
    private ShapeSpec sweepingShape;
    private JQuaternion sweepingOrientation;
    private Vector3 sweepingFrom, sweepingMove;
    /// <summary>The way into the collider the swept shape already overlaps and is moving deepest into, if any.</summary>
    private Vector3 overlapInto;

    private void InitQueries()
    {
        // Bound once: the filters read the query's state from fields, so queries allocate nothing.
        rayPre = RayAccepts;
        rayPost = static result => result.Lambda > 0;
        sweepPre = SweepAccepts;
        sweepPost = SweepKeeps;
    }

    private bool RayAccepts(IDynamicTreeProxy proxy) =>
        TryGetCollider(proxy, out var c) && !c.IgnoreRaycast && (!c.IsTrigger || QueriesHitTriggers);

    /// <summary>
    /// A hit ahead of the start stops the sweep. One at the very start means the shape already overlaps
    /// that collider: it does not stop the sweep, but its way in is noted, so the move cannot go deeper
    /// (else a body pressed a little into a wall or floor would walk on through it).
    /// </summary>
    private bool SweepKeeps(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0) return true;
        if (!TryGetCollider(result.Entity, out var c)) return false;
        var other = c.Spec;
        if (!NarrowPhase.Collision(in sweepingShape, in other, sweepingOrientation, c.Host!.Orientation, sweepingFrom, c.Host.Position,
                out _, out _, out var normal, out _)) return false;
        // Turned to point from the swept shape's centre toward the other's: into what is overlapped.
        var into = (Vector3)normal;
        if (Vector3.Dot(into, CentreOf(other, c.Host.Orientation, c.Host.Position) - CentreOf(sweepingShape, sweepingOrientation, sweepingFrom)) < 0) into = -into;
        if (Vector3.Dot(sweepingMove, into) > Vector3.Dot(sweepingMove, overlapInto)) overlapInto = into;
        return false;
    }

    private static Vector3 CentreOf(in ShapeSpec shape, Quaternion orientation, Vector3 hostPosition) =>
        hostPosition + Vector3.Transform(shape.Offset, orientation);

    private bool SweepAccepts(IDynamicTreeProxy proxy)
    {
        if (!TryGetCollider(proxy, out var c) || c.IsTrigger || c.Host == sweepingBody) return false;
        // A kinematic body pushes dynamic ones out of its way instead of stopping at them.
        return !sweepingKinematic || c.Host!.MotionType != MotionType.Dynamic;
    }

    /// <summary>
    /// Where a body moving in a straight line from <paramref name="from"/> to <paramref name="target"/>
    /// ends up: its shapes, thinned by a small skin so touching surfaces don't hold them, are swept
    /// along the move; at a hit the rest of the move slides along the surface (up to three times). A shape
    /// that starts already overlapping something slides along it the same way, never deeper in.
    /// </summary>
    private Vector3 SweepMove(Rigidbody rb, Vector3 from, Vector3 target)
    {
        var body = rb.Body!;
        JQuaternion orientation = body.Orientation;
        sweepingBody = body;
        sweepingKinematic = rb.IsKinematic;
        var position = from;
        var remaining = target - from;
        for (int iteration = 0; iteration < 4 && remaining.LengthSquared() > 1e-12f; iteration++)
        {
            float nearest = 1f;
            Vector3 normal = Vector3.Zero;
            bool blocked = false;
            foreach (var c in rb.Colliders)
            {
                if (c.IsTrigger) continue;
                var spec = c.Spec.Shrunk(SkinOf(c.Spec));
                JVector start = position;
                JVector sweep = remaining;
                sweepingShape = spec;
                sweepingOrientation = orientation;
                sweepingFrom = position;
                sweepingMove = remaining;
                overlapInto = Vector3.Zero;
                if (Tree.SweepCast(in spec, orientation, start, sweep, 1f, sweepPre, sweepPost,
                        out _, out _, out _, out var n, out var lambda) && lambda < nearest)
                {
                    nearest = lambda;
                    normal = n;
                    blocked = true;
                }
                if (overlapInto != Vector3.Zero)
                {
                    nearest = 0;
                    normal = overlapInto;
                    blocked = true;
                }
            }
            if (!blocked)
            {
                position += remaining;
                break;
            }
            position += remaining * nearest;
            if (normal != Vector3.Zero) position -= Vector3.Normalize(normal) * SweepBackOff;
            var rest = remaining * (1f - nearest);
            float into = Vector3.Dot(rest, normal);
            if (into > 0) rest -= normal * into;
            remaining = rest;
        }
        sweepingBody = null;
        return position;
    }

    private static float SkinOf(in ShapeSpec spec) => MathF.Min(0.02f, spec.Thickness * 0.25f);

    // ---- Ray casts and overlaps ----

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!ValidRay(origin, ref direction, maxDistance)) return false;
        Flush();
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Tree.RayCast(origin, direction, rayPre, rayPost, out var proxy, out var normal, out var lambda)
            : Tree.RayCast(origin, direction, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy == null || !TryGetCollider(proxy, out var c)) return false;
        hit = new RaycastHit { Collider = c, Distance = lambda, Point = origin + direction * lambda, Normal = normal };
        return true;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(origin, direction, maxDistance, hits);
        return hits.ToArray();
    }

    /// <summary>Fills <paramref name="hits"/> with every collider on the ray, nearest first; the list is cleared first.</summary>
    internal void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> hits)
    {
        hits.Clear();
        if (!ValidRay(origin, ref direction, maxDistance)) return;
        Flush();
        candidates.Clear();
        var sink = new ProxySink(candidates);
        JVector o = origin, d = direction;
        Tree.Query(ref sink, o, d);
        foreach (var proxy in candidates)
        {
            if (!RayAccepts(proxy) || !TryGetCollider(proxy, out var c)) continue;
            if (!c.Shape!.RayCast(o, d, out var normal, out var lambda) || lambda <= 0 || lambda > maxDistance) continue;
            hits.Add(new RaycastHit { Collider = c, Distance = lambda, Point = origin + direction * lambda, Normal = normal });
        }
        hits.Sort(NearestFirst);
    }

    private static readonly Comparison<RaycastHit> NearestFirst =
        static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id);

    internal Collider[] OverlapSphere(Vector3 center, float radius)
    {
        if (!float.IsFinite(center.X + center.Y + center.Z) || !(radius >= 0) || !float.IsFinite(radius)) return [];
        Flush();
        var probe = ShapeSpec.Sphere(MathF.Max(radius, 1e-4f));
        probe.Offset = center;
        var found = new List<(Collider Collider, float Distance)>();
        CollectOverlaps(ref probe, center - new Vector3(radius), center + new Vector3(radius), null, found);
        found.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        var result = new Collider[found.Count];
        for (int i = 0; i < result.Length; i++) result[i] = found[i].Collider;
        return result;
    }

    /// <summary>
    /// Colliders whose shape overlaps <paramref name="probe"/> (a shape placed in world space), with
    /// the probe centre's distance to each collider's host; triggers count as the global setting says.
    /// </summary>
    internal void CollectOverlaps(ref ShapeSpec probe, Vector3 min, Vector3 max, Func<Collider, bool>? accept, List<(Collider, float)> into)
    {
        candidates.Clear();
        var sink = new ProxySink(candidates);
        var box = new JBoundingBox(min, max);
        Tree.Query(ref sink, box);
        foreach (var proxy in candidates)
        {
            if (!TryGetCollider(proxy, out var c)) continue;
            if (c.IsTrigger && !QueriesHitTriggers) continue;
            if (accept != null && !accept(c)) continue;
            bool apart = c.Shape!.Distance(in probe, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out var gap);
            if (apart && gap > 0) continue;
            into.Add((c, Vector3.Distance(probe.Offset, c.Host!.Position)));
        }
    }

    private static bool ValidRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!float.IsFinite(origin.X + origin.Y + origin.Z) || !float.IsFinite(direction.X + direction.Y + direction.Z)) return false;
        if (!(maxDistance > 0)) return false;
        float length = direction.Length();
        if (length < 1e-8f) return false;
        direction /= length;
        return true;
    }

    /// <summary>Collects tree query results into a reused list.</summary>
    internal readonly struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item) => list.Add(item);
    }
}
