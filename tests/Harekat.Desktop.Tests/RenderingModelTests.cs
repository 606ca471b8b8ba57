/*
 * Checks the arithmetic behind drawing on plain data: mesh winding and bounds, the agreement
 * between the vertex buffer and the instance matrix, the registry of cameras and shapes, quality
 * levels, the view volume and the display probe. Most tests call the rendering types directly and
 * share nothing. The registry test alone needs live objects, so it boots a headless host into the
 * field that Dispose clears. The two placement tests depend on the same convention: Z is mirrored
 * and each triangle's last two vertices are swapped.
 */
using System.Numerics;
using Harekat.Desktop.Rendering;
using Harekat.Engine;

namespace Harekat.Desktop.Tests;

/// <summary>The parts of drawing that need no window: unit shapes, placement, what counts as visible.</summary>
public sealed class RenderingModelTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "harekat-render-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stays null in tests that start no runtime, hence the conditional call in Dispose.
    /// </summary>
    private HeadlessHost? host;

    public void Dispose()
    {
        host?.Dispose();
        // Tests without a host never create the folder; the DirectoryNotFoundException that
        // follows is an IOException and is swallowed too.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    public static TheoryData<ShapeKind, int> Shapes()
    {
        var data = new TheoryData<ShapeKind, int>();
        foreach (var kind in new[] { ShapeKind.Box, ShapeKind.Sphere, ShapeKind.Capsule, ShapeKind.Cylinder })
            for (int detail = 0; detail < ShapeMeshes.Details; detail++) data.Add(kind, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Unit_shapes_face_outward_and_fit_their_bounds(ShapeKind kind, int detail)
    {
        var mesh = ShapeMeshes.For(kind, detail);
        // Level 0 is the finest and has nothing to be compared with. Boxes are exempt, so they may
        // have the same vertices at every level.
        if (detail > 0 && kind != ShapeKind.Box) Assert.True(mesh.Length < ShapeMeshes.For(kind, detail - 1).Length, "a coarser level has fewer vertices");
        Assert.True(mesh.Length > 0 && mesh.Length % 3 == 0);
        for (int i = 0; i < mesh.Length; i += 3)
        {
            var (a, b, c) = (mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position);
            // The shapes surround the origin, so an outward normal points the same way as the
            // triangle's centre. For (1,0,0), (0,1,0), (0,0,1) the cross product is (1,1,1) and
            // its dot with the centre is 1; with two vertices swapped it would be -1.
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-10f) continue; // the poles' slivers
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3) > 0, $"{kind} triangle {i / 3} faces inward");
        }
        float radius = ShapeMeshes.BoundingRadius(kind);
        foreach (var v in mesh)
        {
            Assert.InRange(v.Position.Length(), 0, radius + 1e-3f);
            Assert.InRange(v.Normal.Length(), 0.999f, 1.001f);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1f, Surface.Plain)]
    [InlineData(30f, -70f, 0.3f, Surface.Brick)]
    public void An_instance_placement_puts_a_shape_where_the_vertex_buffer_does_and_carries_its_colour(float pitch, float yaw, float emission, Surface surface)
    {
        var position = new Vector3(1, 2, 3);
        var rotation = MathUtil.FromEuler(pitch, yaw, 0);
        var scale = new Vector3(2, 0.5f, 1.5f);
        var colour = new Color(0.2f, 0.4f, 0.6f, 1);
        var buffer = new VertexBuffer();
        buffer.AddShape(ShapeMeshes.Box, position, rotation, scale, colour, emission, surface);
        var placement = ShapeInstances.Placement(position, rotation, scale, colour, emission, surface);

        // As the instanced shader reads it: the bottom row is the colour and the same surface code
        // the vertex buffer puts in its alpha, the rest places the vertex.
        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, buffer.Colors[3] / 255f), new Vector4(placement.M41, placement.M42, placement.M43, placement.M44));
        // The matrix is a value, so clearing the colour row here leaves the placement itself
        // untouched.
        var affine = placement;
        (affine.M41, affine.M42, affine.M43, affine.M44) = (0, 0, 0, 1);
        var shape = ShapeMeshes.Box;
        for (int i = 0; i < shape.Length; i++)
        {
            // The buffer writes each triangle a, c, b; so does the mirrored GPU copy.
            int from = i % 3 == 0 ? i : i % 3 == 1 ? i + 1 : i - 1;
            // For i = 4 the remainder is 1 and the source is vertex 5; for i = 5 it is vertex 4.
            var v = shape[from].Position;
            // Multiplied out by hand because the translation sits in the fourth column, M14 to
            // M34. Vector3.Transform expects it in M41 to M43, where this matrix carries the
            // colour.
            var placed = new Vector3(
                affine.M11 * v.X + affine.M12 * v.Y + affine.M13 * v.Z + affine.M14,
                affine.M21 * v.X + affine.M22 * v.Y + affine.M23 * v.Z + affine.M24,
                affine.M31 * v.X + affine.M32 * v.Y + affine.M33 * v.Z + affine.M34);
            var expected = new Vector3(buffer.Positions[i * 3], buffer.Positions[i * 3 + 1], buffer.Positions[i * 3 + 2]);
            Assert.True(Vector3.Distance(placed, expected) < 1e-4f, $"vertex {i}: {placed} against {expected}");
        }
    }

    [Fact]
    public void Placed_shapes_land_mirrored_into_gl_space_with_their_winding_kept_visible()
    {
        var buffer = new VertexBuffer();
        buffer.AddShape(ShapeMeshes.Box, new Vector3(1, 2, 3), Quaternion.Identity, new Vector3(2, 1, 1), Color.Red, 0);
        // Six faces of two triangles, three vertices each.
        Assert.Equal(36, buffer.Count);
        var centre = Vector3.Zero;
        // Each face repeats the two ends of one diagonal, whose midpoint is the face's centre, so
        // the plain mean of all vertices is still the box's centre.
        for (int i = 0; i < buffer.Count; i++) centre += new Vector3(buffer.Positions[i * 3], buffer.Positions[i * 3 + 1], buffer.Positions[i * 3 + 2]);
        centre /= buffer.Count;
        Assert.True(Vector3.Distance(centre, new Vector3(1, 2, -3)) < 1e-4f, $"centre {centre}");
        // Outward faces in GL space are counter-clockwise: the cross product of each triangle points away from the centre.
        for (int i = 0; i < buffer.Count; i += 3)
        {
            Vector3 P(int k) => new(buffer.Positions[k * 3], buffer.Positions[k * 3 + 1], buffer.Positions[k * 3 + 2]);
            // Mirroring Z alone would turn every triangle inside out; the swapped vertex order
            // turns it back. Lose either one and the dot product below goes negative.
            var n = Vector3.Cross(P(i + 1) - P(i), P(i + 2) - P(i));
            Assert.True(Vector3.Dot(n, (P(i) + P(i + 1) + P(i + 2)) / 3 - centre) > 0);
        }
        Assert.Equal(255, buffer.Colors[0]);
        // Alpha holds the packed surface and emission, not opacity, so an opaque red shape with no
        // emission and no surface given has 0 here.
        Assert.Equal(0, buffer.Colors[3]);
    }

    [Fact]
    public void Registry_holds_only_what_is_active_and_counts_static_changes()
    {
        host = new HeadlessHost(new RuntimeOptions { Scenes = new SceneTable().Add("T/Scenes/Empty", _ => { }), DataDirectory = dataDir, LogToConsole = false });
        host.Boot("Empty");
        var registry = RenderRegistry.Of(host.Runtime);
        var low = new GameObject("Low").AddComponent<Camera>();
        var high = new GameObject("High").AddComponent<Camera>();
        high.Depth = 5;
        // The greater Depth wins; once that camera is inactive the other takes over, with no step
        // of the host in between.
        Assert.Same(high, registry.ActiveCamera);
        high.GameObject.SetActive(false);
        Assert.Same(low, registry.ActiveCamera);

        // The baseline for the two counts below, taken before any shape exists.
        int version = registry.StaticVersion;
        var wall = new GameObject("Wall");
        var shape = new ShapeRenderer { Static = true };
        wall.AddComponent(shape);
        var mover = new GameObject("Mover").AddComponent<ShapeRenderer>();
        // A first-person shape is listed as dynamic even when marked Static. That is why three new
        // shapes raise the static version by only one, for the wall.
        var arm = new ShapeRenderer { Static = true, Layer = RenderLayer.FirstPerson };
        new GameObject("Arm").AddComponent(arm);
        Assert.Contains(shape, registry.StaticShapes);
        Assert.Contains(mover, registry.DynamicShapes);
        Assert.Contains(arm, registry.DynamicShapes);
        Assert.Equal(version + 1, registry.StaticVersion);

        // Both removals show in the registry at once. Only the wall's raises the version;
        // switching off a dynamic shape leaves it alone.
        GameObject.Destroy(wall);
        mover.Enabled = false;
        Assert.DoesNotContain(shape, registry.StaticShapes);
        Assert.DoesNotContain(mover, registry.DynamicShapes);
        Assert.Equal(version + 2, registry.StaticVersion);
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 5)]
    public void Quality_has_six_levels_and_clamps_the_index(int requested, int expected)
    {
        var quality = new QualitySettings { Level = requested };
        Assert.Equal(6, quality.Count);
        Assert.Equal(expected, quality.Level);
        // Current has to be the very object in the list, not an equal copy.
        Assert.Same(quality.Levels[expected], quality.Current);
    }

    [Fact]
    public void Each_quality_level_draws_at_least_as_much_as_the_one_below()
    {
        var levels = new QualitySettings().Levels;
        for (int i = 1; i < levels.Count; i++)
        {
            // Fog must grow strictly with each level, while the other settings may stay equal
            // between neighbours.
            Assert.True(levels[i].FogScale > levels[i - 1].FogScale);
            Assert.True(levels[i].ParticleFraction >= levels[i - 1].ParticleFraction);
            Assert.True(levels[i].RenderScale >= levels[i - 1].RenderScale);
            Assert.True(levels[i].AntiAliasing >= levels[i - 1].AntiAliasing);
        }
    }

    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(0, 0, -5, false)]    // behind the eye
    [InlineData(0, 0, 600, false)]   // past the far plane
    [InlineData(40, 0, 10, false)]   // far off to the side
    [InlineData(8, 0, 10, true)]     // inside the 90-degree view
    public void The_view_volume_skips_only_what_is_wholly_outside(float x, float y, float z, bool seen)
    {
        // The eye is at the origin looking along +Z, and each point is the centre of a sphere of
        // radius 1. At Z = 10 a 90-degree view reaches 10 to the side, so X = 8 is seen and X = 40
        // is not. The sphere at (1, 0, 0) has its centre outside but is only about 0.71 from the
        // side plane, so it still counts as seen.
        var view = new ViewVolume();
        view.Set(Vector3.Zero, Quaternion.Identity, 90, 1, 0.1f, 500);
        Assert.Equal(seen, view.Sees(new Vector3(x, y, z), 1));
    }

    /// <summary>
    /// The first name is well formed but needs a server behind it; the other two have no display
    /// number. All must give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData(":97")]
    [InlineData("nonsense")]
    [InlineData(":x")]
    public void An_x_display_that_does_not_answer_is_no_display(string display)
    {
        Assert.False(DisplayProbe.XServerAnswers(display));
    }
}
