using System.Numerics;
using System.Reflection;

namespace Harekat.Engine.Tests.Animation;

/// <summary>
/// Every ready-made clip, sampled through its whole length on the standard shape person standing on
/// the floor at y = 0: no part may go through the floor, and the fall must end lying on it.
/// </summary>
public class PoseClipFloorTests
{
    /// <summary>How far a part may sink into the floor: a shoe pressing into soft ground, not a leg through it.</summary>
    private const float Sink = 0.03f;
    private const int SamplesPerSecond = 120;

    public static TheoryData<string> ClipNames()
    {
        var names = new TheoryData<string>();
        foreach (var field in typeof(PoseClips).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.FieldType == typeof(PoseClip)) names.Add(field.Name);
        return names;
    }

    private static PoseClip Clip(string name) => (PoseClip)typeof(PoseClips).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void No_part_of_the_person_sinks_below_the_floor_in_any_pose_of_the_clip(string clipName)
    {
        using var world = new TestWorld();
        var (rig, parts) = Person(world);
        var clip = Clip(clipName);
        int samples = (int)MathF.Ceiling(clip.Length * SamplesPerSecond);
        (float Low, string Part, float Time) worst = (float.MaxValue, "", 0);
        for (int i = 0; i <= samples; i++)
        {
            float t = clip.Length * i / samples;
            ShowAt(rig, clip, t);
            foreach (var part in parts)
            {
                float low = LowestPoint(part.Transform);
                if (low < worst.Low) worst = (low, part.GameObject.Name, t);
            }
        }
        Assert.True(worst.Low >= -Sink, $"{clipName}: {worst.Part} is {-worst.Low:0.000} below the floor at {worst.Time:0.00} s");
    }

    [Fact]
    public void The_fall_ends_flat_on_the_back_with_the_legs_forward_and_the_whole_body_on_the_ground()
    {
        using var world = new TestWorld();
        var (rig, parts) = Person(world);
        ShowAt(rig, PoseClips.Die, PoseClips.Die.Length);

        float highest = float.MinValue;
        foreach (var part in parts) highest = MathF.Max(highest, HighestPoint(part.Transform));
        Assert.True(highest < 0.45f, $"something still stands {highest:0.00} high");

        var person = rig.Transform;
        var torso = rig.Joints[(int)Limb.Spine]!;
        Assert.True(MathF.Abs(torso.Up.Y) < 0.2f, $"the torso is not flat: its axis {torso.Up}");
        Assert.True(torso.Forward.Y > 0.9f, "the chest should face the sky");
        foreach (var name in new[] { "Hips.Shape", "Torso.Shape", "Head.Shape", "Shin.L.Shape", "Shin.R.Shape" })
        {
            float low = LowestPoint(person.Find(name)!);
            Assert.True(low >= -Sink && low < 0.1f, $"{name} lies {low:0.000} above the floor");
        }
        float hipsZ = rig.Hips!.Position.Z;
        Assert.True(person.Find("Shin.L.End")!.Position.Z > hipsZ + 0.7f, "the legs lie ahead of the hips");
        Assert.True(person.Find("Head.Shape")!.Position.Z < hipsZ - 0.5f, "the head lies behind the hips");
    }

    private static (ShapePoseRig Rig, List<ShapeRenderer> Parts) Person(TestWorld world)
    {
        var person = world.Scene.Create("Person");
        var rig = ShapeModels.AddPerson(person, Color.White, Color.Black);
        var parts = new List<ShapeRenderer>();
        person.GetComponentsInChildren(parts);
        Assert.NotEmpty(parts);
        return (rig, parts);
    }

    private static void ShowAt(ShapePoseRig rig, PoseClip clip, float time)
    {
        var pose = new CharacterPose();
        clip.Sample(time, pose, 1f);
        rig.Apply(pose);
    }

    private static float LowestPoint(Transform part) => Extreme(part, -1);
    private static float HighestPoint(Transform part) => Extreme(part, 1);

    /// <summary>
    /// The top (<paramref name="side"/> = 1) or bottom (-1) of a part's shape in world space: a unit box,
    /// a sphere of diameter 1 or a capsule of height 2, under the part's rotation and scale.
    /// </summary>
    private static float Extreme(Transform part, int side)
    {
        var kind = part.GameObject.GetComponent<ShapeRenderer>()!.Shape;
        var r = part.Rotation;
        var s = part.LossyScale;
        // How far each scaled local axis reaches up.
        var up = new Vector3(Vector3.Transform(Vector3.UnitX, r).Y * s.X, Vector3.Transform(Vector3.UnitY, r).Y * s.Y, Vector3.Transform(Vector3.UnitZ, r).Y * s.Z);
        float centre = part.Position.Y;
        float reach = kind switch
        {
            ShapeKind.Box => 0.5f * (MathF.Abs(up.X) + MathF.Abs(up.Y) + MathF.Abs(up.Z)),
            ShapeKind.Sphere => 0.5f * up.Length(),
            ShapeKind.Capsule => 0.5f * MathF.Abs(up.Y) + 0.5f * up.Length(),
            _ => throw new NotSupportedException(kind.ToString()),
        };
        return centre + side * reach;
    }
}
