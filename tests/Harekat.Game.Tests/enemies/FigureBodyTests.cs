using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;
using Harekat.Game.Templates.Figures;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>A figure that only stands there.</summary>
file sealed class Standing : Component { }

/// <summary>The smooth bodies of the figure kinds: their skeletons, their detail levels and how they follow the rig.</summary>
public sealed class FigureBodyTests
{
    /// <summary>The skinned corners of <paramref name="body"/>'s finest level where its bones now are.</summary>
    internal static Vector3[] Skinned(SkinnedBody body, int detail = 0)
    {
        var level = body.Mesh!.Levels[detail];
        var moves = new Matrix4x4[body.Mesh.BoneCount];
        body.BoneMoves(moves);
        var positions = new Vector3[level.VertexCount];
        Skinning.Skin(level, moves, positions, new Vector3[level.VertexCount]);
        return positions;
    }

    private static ControlsWorld Standing(SoldierKind kind, out SkinnedBody body)
    {
        var world = new ControlsWorld(scene => SoldierKit.Build(scene, "Figure", Vector3.Zero, 0, _ => new Standing(), new SoldierLook { Kind = kind }));
        world.Host.Step(2);
        body = world.Host.Find("Figure")!.GetComponent<SkinnedBody>()!;
        return body.Mesh == null ? throw new InvalidOperationException("no body mesh") : world;
    }

    /// <summary>Most corners a level may have: fine enough up close, a few hundred far off.</summary>
    private static readonly int[] Budget = [2000, 1200, 500];

    [Theory]
    [InlineData(SoldierKind.Soldier)]
    [InlineData(SoldierKind.Sentry)]
    [InlineData(SoldierKind.Agent)]
    [InlineData(SoldierKind.Boss)]
    [InlineData(SoldierKind.Swat)]
    [InlineData(SoldierKind.Zombie)]
    public void Every_kind_has_the_rigs_eleven_bones_and_three_levels_within_their_budgets(SoldierKind kind)
    {
        using var world = Standing(kind, out var body);
        var mesh = body.Mesh!;
        Assert.Equal(11, mesh.BoneCount);
        Assert.Equal(mesh.BoneCount, body.Bones.Length);
        Assert.Equal(mesh.BoneCount, body.Bones.Distinct().Count());
        for (int d = 0; d < SkinnedMesh.Details; d++)
        {
            var level = mesh.Levels[d];
            Assert.InRange(level.VertexCount, 1, Budget[d]);
            if (d > 0) Assert.True(level.VertexCount < mesh.Levels[d - 1].VertexCount * 0.7f, $"level {d} of {kind} is hardly coarser");
            foreach (var w in level.Weights)
                Assert.Equal(1f, w.Weights.X + w.Weights.Y + w.Weights.Z + w.Weights.W, 4);
        }
    }

    [Fact]
    public void The_players_arm_has_a_forearm_and_a_palm_bone_and_stays_light_at_every_level()
    {
        var mesh = HandsBody.Mesh;
        Assert.Equal(2, mesh.BoneCount);
        int[] budget = [700, 400, 200];
        for (int d = 0; d < SkinnedMesh.Details; d++)
        {
            Assert.InRange(mesh.Levels[d].VertexCount, 1, budget[d]);
            // The sleeve and glove hang from the forearm, the rounded palm from its own bone alone.
            var level = mesh.Levels[d];
            for (int i = 0; i < level.VertexCount; i++)
            {
                var (p, w) = (level.Positions[i], level.Weights[i]);
                Assert.Equal(1f, w.Weights.X);
                if (w.Bone0 == HandsBody.Palm) Assert.True(MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z))) <= 0.5f, $"palm corner {p} outside the unit palm");
                else Assert.True(MathF.Abs(p.X) <= 0.06f && MathF.Abs(p.Y) <= 0.06f && p.Z is >= -0.43f and <= 0.08f, $"arm corner {p} off the arm");
            }
        }
    }

    [Fact]
    public void At_rest_the_skin_stands_where_the_mesh_was_made_and_the_feet_are_on_the_floor()
    {
        using var world = Standing(SoldierKind.Soldier, out var body);
        // The figure's root stands at the origin unturned, so with every joint put back at rest the mesh comes out unmoved.
        var rig = body.GetComponent<ShapePoseRig>()!;
        rig.Apply(new CharacterPose());
        var rest = body.Mesh!.Levels[0].Positions;
        var skinned = Skinned(body);
        for (int i = 0; i < rest.Length; i++) Assert.True(Vector3.Distance(rest[i], skinned[i]) < 1e-4f, $"corner {i} moved at rest");
        Assert.InRange(skinned.Min(p => p.Y), -0.01f, 0.02f);
        Assert.InRange(skinned.Max(p => p.Y), 1.8f, 1.95f);
    }

    [Fact]
    public void A_raised_arm_carries_the_hand_and_leaves_the_legs_where_they_were()
    {
        using var world = Standing(SoldierKind.Soldier, out var body);
        var before = Skinned(body);
        var arm = body.Bones[FigureBody.Bone(Limb.RightUpperArm)];
        arm.LocalRotation = MathUtil.FromEuler(-90, 0, 0);
        var after = Skinned(body);
        var level = body.Mesh!.Levels[0];
        int hand = FigureBody.Bone(Limb.RightLowerArm), leg = FigureBody.Bone(Limb.LeftUpperLeg);
        for (int i = 0; i < level.VertexCount; i++)
        {
            var w = level.Weights[i];
            if (w.Weights.X == 1 && w.Bone0 == leg) Assert.Equal(before[i], after[i]);
            // Swung forward: the forearm and hand now reach out ahead of the shoulder.
            if (w.Weights.X == 1 && w.Bone0 == hand) Assert.True(after[i].Z > 0.25f, $"hand corner {i} at {after[i]}");
        }
    }
}

/// <summary>A shot rocks the figure back for a moment on top of its pose, then it settles into the pose again.</summary>
public sealed class RecoilTests
{
    [Fact]
    public void A_shot_rocks_the_body_back_for_a_moment_and_it_settles_into_the_animators_pose()
    {
        using var world = new ControlsWorld(scene => SoldierKit.Build(scene, "Figure", Vector3.Zero, 0, _ => new Standing(), new SoldierLook { Arms = SoldierArms.Pistol }));
        world.Host.Step(5);
        var figure = world.Host.Find("Figure")!;
        var animator = figure.GetComponent<Animator>()!;
        var spine = figure.GetComponent<ShapePoseRig>()!.Joints[(int)Limb.Spine]!;
        // How far the shown spine is turned off the animator's pose, in degrees.
        float Off() => MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(spine.LocalRotation, animator.Pose[Limb.Spine])))) * 2 * MathUtil.Rad2Deg;
        Assert.True(Off() < 0.1f, $"{Off()}° off the pose before the shot");

        figure.GetComponentInChildren<ParticleSystem>()!.Play();
        world.Host.Step(5);
        float kicked = Off();
        Assert.InRange(kicked, 3f, 6.01f);
        // Backward: the chest's up leans behind the figure, which faces +z.
        Assert.True(spine.Up.Z < 0, $"the spine leans {spine.Up}");
        world.Host.Step((int)(Recoil.Length * 60) + 2);
        Assert.True(Off() < 0.1f, $"still {Off()}° off the pose");
    }
}
