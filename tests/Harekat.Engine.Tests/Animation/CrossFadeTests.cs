using System.Numerics;
using static Harekat.Engine.AnimatorCondition;

namespace Harekat.Engine.Tests.Animation;

/// <summary>Every state change fades: the old pose gives way to the new one limb by limb over the transition's time.</summary>
public class CrossFadeTests
{
    private const float Fade = 0.5f;

    private static PoseClip Arm(string name, float pitch) => PoseClip.Create(name, 1f).Key(0, (Limb.RightUpperArm, new Vector3(pitch, 0, 0)));
    private static PoseClip Leg(string name, float pitch) => PoseClip.Create(name, 1f).Key(0, (Limb.LeftUpperLeg, new Vector3(pitch, 0, 0)));

    /// <summary>
    /// A base layer holding the right arm at -20° and the left leg still, and an upper layer that goes
    /// from <paramref name="from"/> to <paramref name="to"/> (either may have no clip) when "go" is set.
    /// </summary>
    private static Animator Character(TestWorld world, PoseClip? from, PoseClip? to)
    {
        var definition = new AnimatorDefinition { Name = "Fade" }.Bool("go")
            .Layer("Base", l => l.State("Stand", PoseClip.Create("Stand", 1f).Key(0, (Limb.RightUpperArm, new Vector3(-20, 0, 0)), (Limb.LeftUpperLeg, Vector3.Zero))))
            .Layer("Upper", l => l
                .State("From", from)
                .State("To", to)
                .Transition(new AnimatorTransition { From = "From", To = "To", Conditions = [True("go")], Duration = Fade }));
        var animator = world.Scene.Create("Figure").AddComponent<Animator>();
        animator.Definition = definition;
        return animator;
    }

    private static float Pitch(Quaternion q) => MathUtil.ToEuler(q).X is var x && x > 180 ? x - 360 : x;

    public static TheoryData<string, float, float, Limb> Changes() => new()
    {
        // A clip to a clip: the arm swings from one angle to the other.
        { "arm -80 to arm -40", -80, -40, Limb.RightUpperArm },
        // From no clip: the arm eases out of the base layer's -20° into the new clip.
        { "none to arm -80", -20, -80, Limb.RightUpperArm },
        // To no clip: the arm eases back to the base layer's -20°.
        { "arm -80 to none", -80, -20, Limb.RightUpperArm },
        // A limb only the old clip drives eases back to the base layer.
        { "leg 40 to arm -80 (the leg)", 40, 0, Limb.LeftUpperLeg },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Over_the_fade_the_limb_goes_from_the_old_pose_to_the_new_in_step_with_the_time(string change, float start, float end, Limb limb)
    {
        var (from, to) = change switch
        {
            "arm -80 to arm -40" => (Arm("A", -80), Arm("B", -40)),
            "none to arm -80" => ((PoseClip?)null, Arm("B", -80)),
            "arm -80 to none" => (Arm("A", -80), (PoseClip?)null),
            _ => (Leg("A", 40), Arm("B", -80)),
        };
        using var world = new TestWorld(frameTime: 0.05f);
        var animator = Character(world, from, to);
        world.Host.Step(2);
        Assert.Equal(start, Pitch(animator.Pose[limb]), 1);
        animator.SetBool("go", true);
        // Each frame of the fade (the first one takes the transition) the limb has gone the fade's share of the way, and no further.
        for (int frame = 1; frame <= 11; frame++)
        {
            world.Host.Step(1);
            float share = MathF.Min(frame * 0.05f / Fade, 1);
            Assert.Equal(start + (end - start) * share, Pitch(animator.Pose[limb]), 0);
        }
        Assert.Equal(end, Pitch(animator.Pose[limb]), 1);
    }
}
