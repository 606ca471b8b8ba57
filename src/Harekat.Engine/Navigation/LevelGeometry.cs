using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Harekat.Engine;

/// <summary>
/// A copy of a scene's static level geometry (solid static colliders on no body), taken either from
/// a scene that has been built but is not running, on any thread, or from the running physics world.
/// The walkable surface is baked from it in a simulation world of its own, with the same shapes and
/// the same queries as the running world, so the bake can run away from the main loop. Two copies
/// of the same geometry have the same <see cref="Fingerprint"/>.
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
            var t = c.Transform;
            var spec = c.LocalSpec(t.LossyScale);
            spec.Offset = c.Center * t.LossyScale;
            geometry.pieces.Add(new Piece(spec, t.Position, t.Rotation));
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
            geometry.pieces.Add(new Piece(c.Spec, c.Host!.Position, c.Host.Orientation));
        }
        return geometry;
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
            sum += (long)HashCode.Combine(shape, p.Position, p.Rotation) * 0x9E3779B1L;
        }
        return sum ^ pieces.Count;
    }

    /// <summary>A simulation world holding these pieces as static bodies, to query for the bake.</summary>
    public Queries Open() => new(this);

    /// <summary>Ray casts and overlaps against the geometry.</summary>
    public sealed class Queries : IDisposable
    {
        private readonly World world = new();
        private readonly List<IDynamicTreeProxy> candidates = new();
        private readonly DynamicTree.RayCastFilterPre anyShape = static _ => true;
        private readonly DynamicTree.RayCastFilterPost ahead = static result => result.Lambda > 0;

        internal Queries(LevelGeometry geometry)
        {
            foreach (var piece in geometry.pieces)
            {
                // As the running world attaches a static collider.
                var body = world.CreateRigidBody();
                body.MotionType = MotionType.Static;
                body.Position = piece.Position;
                body.Orientation = piece.Rotation;
                var shape = piece.Spec.CreateShape();
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                var box = shape.WorldBoundingBox;
                Min = Vector3.Min(Min, box.Min);
                Max = Vector3.Max(Max, box.Max);
            }
        }

        /// <summary>The box around every piece (empty: min above max).</summary>
        public Vector3 Min { get; private set; } = new(float.MaxValue);
        public Vector3 Max { get; private set; } = new(float.MinValue);

        public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 point, out Vector3 normal)
        {
            bool found = world.DynamicTree.RayCast(origin, direction, maxDistance, anyShape, ahead, out var proxy, out var n, out var lambda);
            point = origin + direction * lambda;
            normal = n;
            return found && proxy != null;
        }

        /// <summary>Whether a probe shape placed in world space touches any piece.</summary>
        public bool Overlaps(ref ShapeSpec probe, Vector3 min, Vector3 max)
        {
            candidates.Clear();
            var sink = new PhysicsWorld.ProxySink(candidates);
            world.DynamicTree.Query(ref sink, new JBoundingBox(min, max));
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape shape) continue;
                bool apart = shape.Distance(ref probe, JQuaternion.Identity, JVector.Zero, out _, out _, out _, out var gap);
                if (!apart || gap <= 0) return true;
            }
            return false;
        }

        public void Dispose()
        {
            if (!world.IsDisposed) world.Dispose();
        }
    }
}
