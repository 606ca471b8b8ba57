using System.Numerics;

namespace Harekat.Engine.Tests.Rendering;

/// <summary>How a skinned mesh follows its bones: exactly where a corner hangs from one bone, blended where it hangs from two.</summary>
public sealed class SkinningTests
{
    private static readonly Vector3 UpperRest = new(0, 1, 0), LowerRest = new(0, 0.5f, 0);

    /// <summary>A two-bone limb: corners on the upper bone, on the lower one and halfway between them.</summary>
    private static SkinnedLevel Limb() => new(
        [new(0.1f, 0.8f, 0), new(0.1f, 0.2f, 0.05f), new(0.1f, 0.5f, 0)],
        [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
        [0, 0, 0],
        [SkinWeights.One(0), SkinWeights.One(1), SkinWeights.Two(0, 1, 0.5f)],
        [0, 1, 2], boneCount: 2);

    private static (Transform Upper, Transform Lower) Bones(TestWorld world)
    {
        var upper = world.Scene.Create("Upper").Transform;
        upper.Position = new Vector3(3, 2, -1);
        upper.Rotation = MathUtil.FromEuler(0, 40, 0);
        var lower = world.Scene.Create("Lower").Transform;
        lower.SetParent(upper, false);
        lower.LocalPosition = LowerRest - UpperRest;
        lower.LocalRotation = MathUtil.FromEuler(-70, 0, 0);
        return (upper, lower);
    }

    private static (Vector3[] Positions, Vector3[] Normals) Skin(SkinnedLevel level, Transform upper, Transform lower)
    {
        Matrix4x4[] moves = [Skinning.BoneMove(UpperRest, upper), Skinning.BoneMove(LowerRest, lower)];
        var positions = new Vector3[level.VertexCount];
        var normals = new Vector3[level.VertexCount];
        Skinning.Skin(level, moves, positions, normals);
        return (positions, normals);
    }

    [Fact]
    public void A_corner_on_one_bone_moves_exactly_as_that_bone_carries_it_and_a_shared_one_goes_between()
    {
        using var world = new TestWorld();
        var (upper, lower) = Bones(world);
        var level = Limb();
        var (positions, normals) = Skin(level, upper, lower);

        // Where each bone takes the point it held at rest, through its own turn and place.
        Vector3 Carried(Transform bone, Vector3 rest, Vector3 corner) => bone.TransformPoint(corner - rest);
        Assert.True(Vector3.Distance(Carried(upper, UpperRest, level.Positions[0]), positions[0]) < 1e-5f);
        Assert.True(Vector3.Distance(Carried(lower, LowerRest, level.Positions[1]), positions[1]) < 1e-5f);
        Assert.True(Vector3.Distance(lower.TransformDirection(Vector3.UnitX), normals[1]) < 1e-5f);
        // Halfway between the two bones' places for it; the lower bone is bent, so that is off both.
        var halfway = (Carried(upper, UpperRest, level.Positions[2]) + Carried(lower, LowerRest, level.Positions[2])) / 2;
        Assert.True(Vector3.Distance(halfway, positions[2]) < 1e-5f);
        Assert.All(normals, n => Assert.Equal(1f, n.Length(), 4));
    }

    [Fact]
    public void A_mesh_whose_weights_do_not_sum_to_one_or_name_a_missing_bone_is_refused()
    {
        Vector3[] one = [Vector3.Zero];
        Vector3[] up = [Vector3.UnitY];
        var half = new SkinWeights(0, 1, 0, 0, new Vector4(0.5f, 0.4f, 0, 0));
        Assert.Contains("sum", Assert.Throws<ArgumentException>(() => new SkinnedLevel(one, up, [0], [half], [], 2)).Message);
        Assert.Contains("bone", Assert.Throws<ArgumentException>(() => new SkinnedLevel(one, up, [0], [SkinWeights.One(2)], [], 2)).Message);
        Assert.Throws<ArgumentException>(() => new SkinnedLevel(one, up, [0], [SkinWeights.One(0)], [0, 0, 1], 1));
        // Shared weights are clamped and always sum to one.
        var w = SkinWeights.Two(0, 1, 1.7f);
        Assert.Equal(1f, w.Weights.X + w.Weights.Y);
    }

    [Fact]
    public void A_tube_faces_outward_whichever_way_its_rings_run_and_its_corners_are_shaded_the_same_way()
    {
        var builder = new SkinnedMeshBuilder(1);
        var w = SkinWeights.One(0);
        SkinRing[] rings = [new(new(0, 0, 0), 0.1f, 0.1f, w, 0), new(new(0, 0.5f, 0), 0.2f, 0.1f, w, 0), new(new(0, 1, 0), 0.1f, 0.1f, w, 1)];
        // Rings running down and then up must come out wound the same way: outward.
        builder.Tube(rings, Vector3.UnitX, Vector3.UnitZ, 8, startPole: new(0, -0.1f, 0), endPole: new(0, 1.1f, 0));
        builder.Tube(rings.Reverse().ToArray(), Vector3.UnitX, Vector3.UnitZ, 8, startPole: new(0, 1.1f, 0), endPole: new(0, -0.1f, 0));
        var level = builder.Build();
        var t = level.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = level.Positions[t[i]], b = level.Positions[t[i + 1]], c = level.Positions[t[i + 2]];
            var middle = (a + b + c) / 3;
            var face = Vector3.Cross(b - a, c - a);
            // The tube is convex round its middle, so every outward face looks away from it.
            Assert.True(Vector3.Dot(face, middle - new Vector3(0, 0.5f, 0)) > 0, $"triangle {i / 3} faces inward");
            // Each corner's normal leans the way its triangle faces.
            Assert.True(Vector3.Dot(level.Normals[t[i]], face) > 0, $"corner of triangle {i / 3} is shaded as facing in");
        }
    }
}
