/*
 * Builds ten kinds of prop with LevelKit in one physics world and compares what each draws with
 * what it blocks. The constructor files the props by object name, and the theory looks each one up
 * by the names in Props. For each prop, the test first probes the centres of its drawn shapes,
 * which must be solid, while growing a box round all of them. It then probes a ring just outside
 * that box, where nothing of the prop may block. xUnit makes a new instance for each case, so the
 * world is built and disposed once per name.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>A prop built from many pieces blocks where it is drawn, at the height a player walks into it, and nowhere else.</summary>
public sealed class LevelKitPropTests : IDisposable
{
    /// <summary>
    /// Handed to the kit as its floor level; the test measures walking heights from it too.
    /// </summary>
    private const float Floor = -4f;
    private readonly ControlsWorld world;
    private readonly Dictionary<string, Transform> props = new();

    public LevelKitPropTests()
    {
        world = new ControlsWorld(scene =>
        {
            var kit = new LevelKit(scene, Floor);
            Add(kit.Sandbags("Torba", new Vector3(0, 0, 0), new Vector3(4, 0, 3)));
            Add(kit.Crate("Sandik", new Vector3(12, 0, 0), new Vector3(2, 1.5f, 1), CrateKind.Wooden, 30));
            Add(kit.Crate("Cephane", new Vector3(16, 0, 0), new Vector3(1.2f, 0.8f, 0.9f), CrateKind.Ammo, -20));
            Add(kit.CrateStack("Yigin", new Vector3(20, 0, 0), new Vector3(2, 2.5f, 2), 45));
            Add(kit.Truck("Kamyon", new Vector3(30, 0, 0), 100));
            Add(kit.Wreck("Hurda", new Vector3(42, 0, 0), -35));
            Add(kit.Container("Konteyner", new Vector3(54, 0, 0), new Vector3(6, 3, 12), Palette.Rust));
            Add(kit.Barrier("Beton", new Vector3(64, 0, 0), new Vector3(4, 2.2f, 1)));
            Add(kit.Rock("Kaya", new Vector3(70, 0, 0), new Vector3(2, 1.5f, 1.8f)));
            Add(kit.Building("Bina", new Vector3(82, 0, 0), new Vector2(8, 6), 2, Palette.Plaster, 90));
        });
    }

    /// <summary>
    /// Keyed by object name: a second prop of the same name would silently replace the first.
    /// </summary>
    private void Add(Transform prop) => props[prop.GameObject.Name] = prop;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each entry must equal a name given in the constructor, or the lookup in the test throws.
    /// </summary>
    public static TheoryData<string> Props => new() { "Torba", "Sandik", "Cephane", "Yigin", "Kamyon", "Hurda", "Konteyner", "Beton", "Kaya", "Bina" };

    [Theory]
    [MemberData(nameof(Props))]
    public void What_is_drawn_at_walking_height_is_solid_and_nothing_blocks_beyond_the_drawing(string name)
    {
        var prop = props[name];
        var own = new List<Collider>();
        prop.GameObject.GetComponentsInChildren(own);
        var shapes = new List<ShapeRenderer>();
        prop.GameObject.GetComponentsInChildren(shapes);
        // Counts only this prop's colliders, so a neighbour can neither fill a gap in it nor fail
        // its ring.
        bool Blocks(Vector3 point, float radius) => Physics.OverlapSphere(point, radius).Any(own.Contains);

        // The box starts inside out, so the first shape sets both corners.
        var low = Vector3.One * float.MaxValue;
        var high = Vector3.One * float.MinValue;
        foreach (var shape in shapes)
        {
            var t = shape.Transform;
            var half = HalfExtents(shape);
            // Corners grow before the skip below, so pieces too high, low or small to probe still
            // widen the box.
            low = Vector3.Min(low, t.Position - half);
            high = Vector3.Max(high, t.Position + half);
            float above = t.Position.Y - Floor;
            // Skips shapes centred under 0.1 or over 2.5 above the floor, and those whose largest
            // half extent is under 0.15. With the floor at -4, a roof centred at -1 is 3 above it
            // and is not probed.
            if (above < 0.1f || above > 2.5f || MathF.Max(half.X, MathF.Max(half.Y, half.Z)) < 0.15f) continue;
            Assert.True(Blocks(t.Position, 0.15f), $"{name}'s {shape.GameObject.Name} at {t.Position} is drawn but can be walked through");
        }

        var middle = (low + high) / 2;
        // The ring lies 0.4 beyond the drawing in X and Z; with a probe radius of 0.1, that leaves
        // 0.3 clear.
        var reach = (high - low) / 2 + new Vector3(0.4f, 0, 0.4f);
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            var round = new Vector3(MathF.Cos(a) * reach.X, 0, MathF.Sin(a) * reach.Z);
            foreach (float y in new[] { 0.5f, 1.5f })
            {
                // Dividing by the larger of the two pushes the ellipse out to a rectangle. At 45°
                // both are about 0.707, so the point lands on the corner (reach.X, reach.Z); at 0°
                // it stays at reach.X. The divisor never falls below 0.707.
                var point = new Vector3(middle.X, Floor + y, middle.Z) + round / MathF.Max(MathF.Abs(MathF.Cos(a)), MathF.Abs(MathF.Sin(a)));
                Assert.False(Blocks(point, 0.1f), $"{name} blocks at {point}, outside all it draws");
            }
        }
    }

    /// <summary>Half the world-axis box round a shape, however it is turned.</summary>
    private static Vector3 HalfExtents(ShapeRenderer shape)
    {
        var t = shape.Transform;
        var size = t.LossyScale;
        // For cylinders and capsules the Y scale already is the half height, so only X and Z are
        // halved.
        var local = shape.Shape is ShapeKind.Cylinder or ShapeKind.Capsule ? new Vector3(size.X / 2, size.Y, size.Z / 2) : size / 2;
        var r = Matrix4x4.CreateFromQuaternion(t.Rotation);
        // Each world axis sums the absolute share that every local axis contributes. Half extents
        // (3, 1, 1) turned 90° about Y become (1, 1, 3).
        return new Vector3(
            MathF.Abs(r.M11) * local.X + MathF.Abs(r.M21) * local.Y + MathF.Abs(r.M31) * local.Z,
            MathF.Abs(r.M12) * local.X + MathF.Abs(r.M22) * local.Y + MathF.Abs(r.M32) * local.Z,
            MathF.Abs(r.M13) * local.X + MathF.Abs(r.M23) * local.Y + MathF.Abs(r.M33) * local.Z);
    }
}
