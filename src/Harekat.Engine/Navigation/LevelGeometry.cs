using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Harekat.Engine;

/// <summary>
/// A copy of a scene's static level geometry (solid static colliders on no body), taken either from
/// a scene that has been built but is not running, on any thread, or from the running physics world.
/// The walkable surface is baked from it with the physics library's shape tests, apart from the
/// running world, so the bake can run away from the main loop. Two copies of the same geometry have
/// the same <see cref="Fingerprint"/>.
/// </summary>
internal sealed class LevelGeometry
{
    private readonly List<Piece> pieces = new();

    /// <summary>One shape where the running world puts it: a static body's pose and the shape in its frame.</summary>
    private readonly record struct Piece(ShapeSpec Spec, Vector3 Position, Quaternion Rotation);

    public int Count => pieces.Count;

    /// <summary>The geometry a built scene will bring into the world when it goes live.</summary>
    public static LevelGeometry FromScene(Scene scene)
    {
        var geometry = new LevelGeometry();
        var colliders = new List<Collider>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(colliders);
        foreach (var c in colliders)
        {
            if (!c.Enabled || c.IsTrigger || !c.IsStatic) continue;
            var body = c.AttachedRigidbody;
            if (body != null && body.Enabled && body.GameObject.ActiveInHierarchy) continue;
            geometry.pieces.Add(PieceOf(c));
        }
        return geometry;
    }

    /// <summary>The geometry now in the running world.</summary>
    public static LevelGeometry FromWorld(PhysicsWorld physics)
    {
        physics.Flush();
        var geometry = new LevelGeometry();
        foreach (var c in physics.Colliders)
        {
            if (c.Shape == null || c.IsTrigger || !c.IsStatic || c.Owner != null) continue;
            geometry.pieces.Add(PieceOf(c));
        }
        return geometry;
    }

    /// <summary>
    /// A static collider's shape, posed as the running world attaches it: from its transform, as both
    /// copies read it (the simulation's own copy of a turned pose need not match it to the bit).
    /// </summary>
    private static Piece PieceOf(Collider c)
    {
        var t = c.Transform;
        var spec = c.LocalSpec(t.LossyScale);
        spec.Offset = c.Center * t.LossyScale;
        return new Piece(spec, t.Position, t.Rotation);
    }

    /// <summary>A hash of the pieces (in any order) and of the bake settings.</summary>
    public long Fingerprint(NavigationSettings s)
    {
        long sum = HashCode.Combine(s.CellSize, s.AgentRadius, s.AgentHeight, s.StepHeight, s.MaxSlope, s.MaxCells);
        foreach (var p in pieces)
        {
            var spec = p.Spec;
            int shape = HashCode.Combine(spec.Kind, spec.HalfExtents, spec.Radius, spec.HalfLength, spec.Offset, spec.Rotation);
            // Summed, so the order the pieces were found in does not matter.
            sum += HashCode.Combine(shape, p.Position, p.Rotation) * 0x9E3779B1L;
        }
        return sum ^ pieces.Count;
    }

    /// <summary>The pieces placed in world space, to query for the bake.</summary>
    public Queries Open() => new(this);

    /// <summary>
    /// Ray casts and overlaps against the geometry, through the physics library's shape tests on our
    /// own shapes and a grid of buckets over the ground. It makes no simulation objects: those draw
    /// on one counter for the whole process, and a bake on a worker must not change the numbers the
    /// running world's bodies get (their order is part of what makes a replay repeat itself).
    /// </summary>
    public sealed class Queries
    {
        private const float BucketSize = 4f;

        private readonly List<ShapeSpec> shapes = new();
        private readonly List<(Vector3 Min, Vector3 Max)> bounds = new();
        private readonly Dictionary<(int X, int Z), List<int>> buckets = new();
        private readonly List<int> none = new();

        internal Queries(LevelGeometry geometry)
        {
            foreach (var piece in geometry.pieces)
            {
                // The shape in world space: the body's pose applied to the shape's pose on it.
                var spec = piece.Spec;
                spec.Offset = piece.Position + Vector3.Transform(spec.Offset, piece.Rotation);
                spec.Rotation = Quaternion.Normalize(piece.Rotation * spec.Rotation);
                var (min, max) = BoundsOf(spec);
                int index = shapes.Count;
                shapes.Add(spec);
                bounds.Add((min, max));
                Min = Vector3.Min(Min, min);
                Max = Vector3.Max(Max, max);
                for (int bz = Bucket(min.Z); bz <= Bucket(max.Z); bz++)
                    for (int bx = Bucket(min.X); bx <= Bucket(max.X); bx++)
                    {
                        if (!buckets.TryGetValue((bx, bz), out var list)) buckets[(bx, bz)] = list = new List<int>();
                        list.Add(index);
                    }
            }
        }

        /// <summary>The box around every piece (empty: min above max).</summary>
        public Vector3 Min { get; private set; } = new(float.MaxValue);
        public Vector3 Max { get; private set; } = new(float.MinValue);

        /// <summary>The nearest piece straight below <paramref name="origin"/>, within <paramref name="maxDistance"/>.</summary>
        public bool RaycastDown(Vector3 origin, float maxDistance, out Vector3 point, out Vector3 normal)
        {
            point = origin;
            normal = Vector3.UnitY;
            float nearest = maxDistance;
            bool found = false;
            JVector from = origin, down = -JVector.UnitY;
            // A piece whose box holds the ground point is in that point's bucket.
            foreach (int i in In(Bucket(origin.X), Bucket(origin.Z)))
            {
                var (min, max) = bounds[i];
                if (origin.X < min.X || origin.X > max.X || origin.Z < min.Z || origin.Z > max.Z || min.Y > origin.Y) continue;
                var spec = shapes[i];
                float lambda;
                Vector3 n;
                if (spec.Kind == ColliderShapeKind.Box)
                {
                    if (!BoxRay(spec, origin, -Vector3.UnitY, out lambda, out n)) continue;
                }
                else
                {
                    if (!NarrowPhase.RayCast(spec, JQuaternion.Identity, JVector.Zero, from, down, out lambda, out var jn)) continue;
                    n = jn;
                }
                if (lambda <= 0 || lambda > nearest) continue;
                nearest = lambda;
                normal = Vector3.Normalize(n);
                found = true;
            }
            point = origin - Vector3.UnitY * nearest;
            return found;
        }

        /// <summary>Whether a probe shape placed in world space touches any piece.</summary>
        public bool Overlaps(ref ShapeSpec probe, Vector3 min, Vector3 max)
        {
            // Every bucket the probe's box reaches: a piece it touches shares one of them.
            for (int bz = Bucket(min.Z); bz <= Bucket(max.Z); bz++)
                for (int bx = Bucket(min.X); bx <= Bucket(max.X); bx++)
                    foreach (int i in In(bx, bz))
                    {
                        var (pieceMin, pieceMax) = bounds[i];
                        if (max.X < pieceMin.X || min.X > pieceMax.X || max.Y < pieceMin.Y || min.Y > pieceMax.Y || max.Z < pieceMin.Z || min.Z > pieceMax.Z) continue;
                        var spec = shapes[i];
                        bool apart = NarrowPhase.Distance(spec, probe, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out float gap);
                        if (!apart || gap <= 0) return true;
                    }
            return false;
        }

        /// <summary>Where a ray enters a (possibly turned) box, by the slabs between its faces; the normal is the face's.</summary>
        private static bool BoxRay(in ShapeSpec box, Vector3 origin, Vector3 direction, out float lambda, out Vector3 normal)
        {
            var inverse = Quaternion.Conjugate(box.Rotation);
            var o = Vector3.Transform(origin - box.Offset, inverse);
            var d = Vector3.Transform(direction, inverse);
            float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
            int enterAxis = 0;
            float enterSign = 0;
            for (int axis = 0; axis < 3; axis++)
            {
                float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
                float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
                float half = axis == 0 ? box.HalfExtents.X : axis == 1 ? box.HalfExtents.Y : box.HalfExtents.Z;
                if (MathF.Abs(da) < 1e-12f)
                {
                    if (oa < -half || oa > half) { lambda = 0; normal = default; return false; }
                    continue;
                }
                float t0 = (-half - oa) / da, t1 = (half - oa) / da;
                float sign = -1;
                if (t0 > t1) { (t0, t1) = (t1, t0); sign = 1; }
                if (t0 > enter) { enter = t0; enterAxis = axis; enterSign = sign; }
                leave = MathF.Min(leave, t1);
            }
            lambda = enter;
            var local = enterAxis == 0 ? Vector3.UnitX : enterAxis == 1 ? Vector3.UnitY : Vector3.UnitZ;
            normal = Vector3.Transform(local * enterSign, box.Rotation);
            return enter <= leave && enter > 0;
        }

        /// <summary>The pieces whose boxes reach over a bucket.</summary>
        private List<int> In(int bx, int bz) => buckets.TryGetValue((bx, bz), out var list) ? list : none;

        private static int Bucket(float v) => (int)MathF.Floor(v / BucketSize);

        /// <summary>The world box around a shape, from its extreme points along each axis.</summary>
        private static (Vector3 Min, Vector3 Max) BoundsOf(in ShapeSpec spec)
        {
            Vector3 min = default, max = default;
            for (int axis = 0; axis < 3; axis++)
            {
                var direction = axis == 0 ? JVector.UnitX : axis == 1 ? JVector.UnitY : JVector.UnitZ;
                spec.SupportMap(direction, out var high);
                spec.SupportMap(-direction, out var low);
                Vector3 h = high, l = low;
                if (axis == 0) { max.X = h.X; min.X = l.X; }
                else if (axis == 1) { max.Y = h.Y; min.Y = l.Y; }
                else { max.Z = h.Z; min.Z = l.Z; }
            }
            return (min, max);
        }
    }
}
