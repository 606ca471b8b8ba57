using System.Numerics;
using static Harekat.Engine.Limb;

namespace Harekat.Engine;

/// <summary>Ready-made clips for the game's simple-shape characters.</summary>
public static class PoseClips
{
    private static (Limb, Vector3) L(Limb limb, float pitch, float yaw = 0, float roll = 0) => (limb, new Vector3(pitch, yaw, roll));

    public static readonly PoseClip Idle = PoseClip.Create("Idle", 2f)
        .Key(0, L(Spine, 0), L(LeftUpperArm, 0, 0, -5), L(RightUpperArm, 0, 0, 5), L(LeftUpperLeg, 0), L(RightUpperLeg, 0), L(LeftLowerLeg, 0), L(RightLowerLeg, 0))
        .Key(1, L(Spine, 2), L(LeftUpperArm, 0, 0, -7), L(RightUpperArm, 0, 0, 7), L(LeftUpperLeg, 0), L(RightUpperLeg, 0), L(LeftLowerLeg, 0), L(RightLowerLeg, 0));

    public static readonly PoseClip Walk = Stride("Walk", 1f, legSwing: 25, armSwing: 20, lean: 5, contactDrop: 0.06f, stanceKnee: 5, swingKnee: 60);

    public static readonly PoseClip Run = Stride("Run", 0.6f, legSwing: 40, armSwing: 40, lean: 12, contactDrop: 0.08f, stanceKnee: 20, swingKnee: 90);

    /// <summary>Knees bent with the feet kept on the floor under the lowered body, arms held in front.</summary>
    public static readonly PoseClip Crouch = PoseClip.Create("Crouch", 1f)
        .Key(0, new Vector3(0, -0.4f, 0), L(Spine, 15), L(LeftUpperLeg, -60), L(RightUpperLeg, -60), L(LeftLowerLeg, 112), L(RightLowerLeg, 112),
            L(LeftUpperArm, -40), L(RightUpperArm, -40), L(LeftLowerArm, -30), L(RightLowerArm, -30));

    /// <summary>Both arms raised forward to hold a weapon; drives the arms only.</summary>
    public static readonly PoseClip Aim = PoseClip.Create("Aim", 1f)
        .Key(0, L(RightUpperArm, -85), L(RightLowerArm, -5), L(LeftUpperArm, -75, 0, 20), L(LeftLowerArm, -20));

    /// <summary>
    /// The weapon brought down in front of the chest with the head bent to it; the left hand goes to the
    /// belt for a fresh magazine, pushes it in, and the weapon comes back up.
    /// </summary>
    public static readonly PoseClip Reload = PoseClip.Create("Reload", 2f, loop: false)
        .Key(0, L(Head, 0), L(RightUpperArm, -70), L(RightLowerArm, -10), L(LeftUpperArm, -60), L(LeftLowerArm, -40))
        .Key(0.35f, L(Head, 25), L(RightUpperArm, -35, 25), L(RightLowerArm, -70), L(LeftUpperArm, -25, 0, 15), L(LeftLowerArm, -95))
        .Key(0.7f, L(Head, 20), L(RightUpperArm, -35, 25), L(RightLowerArm, -70), L(LeftUpperArm, 10, 0, -10), L(LeftLowerArm, -40))
        .Key(1.05f, L(Head, 25), L(RightUpperArm, -35, 25), L(RightLowerArm, -70), L(LeftUpperArm, -25, 0, 15), L(LeftLowerArm, -100))
        .Key(1.6f, L(Head, 20), L(RightUpperArm, -35, 25), L(RightLowerArm, -70), L(LeftUpperArm, -25, 0, 15), L(LeftLowerArm, -95))
        .Key(2f, L(Head, 0), L(RightUpperArm, -70), L(RightLowerArm, -10), L(LeftUpperArm, -60), L(LeftLowerArm, -40));

    /// <summary>Jerked backward and twisted by the impact, head snapped back, then straight again.</summary>
    public static readonly PoseClip Hit = PoseClip.Create("Hit", 0.5f, loop: false)
        .Key(0, L(Spine, 0), L(Head, 0))
        .Key(0.1f, L(Spine, -28, 18, 8), L(Head, -25))
        .Key(0.5f, L(Spine, 0), L(Head, 0));

    /// <summary>Zombie swipe: arms forward, swinging.</summary>
    public static readonly PoseClip Attack = PoseClip.Create("Attack", 0.8f)
        .Key(0, L(LeftUpperArm, -90), L(RightUpperArm, -60), L(Spine, 10))
        .Key(0.4f, L(LeftUpperArm, -60), L(RightUpperArm, -95), L(Spine, 15));

    /// <summary>
    /// Falls backward and stays down: stiff-legged, the body turns about the heels so the feet stay on
    /// the floor while the hips drop behind them, the arms fly up, and it ends flat on its back, legs
    /// out in front and arms spread on the ground.
    /// </summary>
    public static readonly PoseClip Die = Fall();

    private static PoseClip Fall()
    {
        var clip = PoseClip.Create("Die", 1f, loop: false);
        // (time, how far the legs lean forward from upright, extra backward bend of the spine, head, arms)
        (float Time, float Lean, float Bend, float Head, float Arms)[] keys =
        [
            (0f, 0, 0, 0, 0),
            (0.18f, 8, 12, -20, -40),
            (0.34f, 22, 14, -10, -80),
            (0.47f, 40, 12, 5, -110),
            (0.57f, 58, 10, 15, -100),
            (0.65f, 73, 8, 20, -60),
            (0.72f, 86, 9, 15, -10),
        ];
        foreach (var k in keys) clip.Key(k.Time, HipsOverHeels(k.Lean), FallPose(k.Lean, k.Bend, k.Head, k.Arms, 0));
        // Settling on the ground: the arms drop beside the body and the legs part.
        clip.Key(0.85f, HipsOverHeels(86), FallPose(86, 9, 10, 15, 25));
        clip.Key(1f, HipsOverHeels(86), FallPose(86, 7, 8, 12, 35));
        return clip;
    }

    /// <summary>Where the hips are when straight legs lean forward by <paramref name="lean"/> degrees with the heels on the floor.</summary>
    private static Vector3 HipsOverHeels(float lean)
    {
        const float leg = 0.9f; // hip joint to the middle of the foot
        float r = lean * MathUtil.Deg2Rad;
        return new Vector3(0, leg * (MathF.Cos(r) - 1), -leg * MathF.Sin(r));
    }

    private static (Limb, Vector3)[] FallPose(float lean, float bend, float head, float arms, float spread) =>
    [
        L(Spine, -(lean + bend)), L(Head, head),
        L(LeftUpperLeg, -lean, 0, -spread / 4), L(RightUpperLeg, -lean, 0, spread / 4), L(LeftLowerLeg, 0), L(RightLowerLeg, 0),
        L(LeftUpperArm, arms, 0, -spread), L(RightUpperArm, arms, 0, spread), L(LeftLowerArm, -15), L(RightLowerArm, -15),
    ];

    /// <summary>
    /// A walking or running cycle: each foot strikes the ground ahead, carries the body as it passes
    /// under it and swings through bent. The body dips by <paramref name="contactDrop"/> while the legs
    /// are spread so the leading foot reaches the floor, and rises over the straight standing leg.
    /// </summary>
    private static PoseClip Stride(string name, float length, float legSwing, float armSwing, float lean, float contactDrop, float stanceKnee, float swingKnee)
    {
        var spread = new Vector3(0, -contactDrop, 0);
        float passing = -legSwing * 0.6f;
        return PoseClip.Create(name, length)
            .Key(0, spread, L(LeftUpperLeg, -legSwing), L(LeftLowerLeg, 10), L(RightUpperLeg, legSwing), L(RightLowerLeg, 30),
                L(LeftUpperArm, armSwing), L(RightUpperArm, -armSwing), L(Spine, lean))
            .Key(length / 4, L(LeftUpperLeg, 0), L(LeftLowerLeg, stanceKnee), L(RightUpperLeg, passing), L(RightLowerLeg, swingKnee),
                L(LeftUpperArm, 0), L(RightUpperArm, 0), L(Spine, lean))
            .Key(length / 2, spread, L(LeftUpperLeg, legSwing), L(LeftLowerLeg, 30), L(RightUpperLeg, -legSwing), L(RightLowerLeg, 10),
                L(LeftUpperArm, -armSwing), L(RightUpperArm, armSwing), L(Spine, lean))
            .Key(length * 3 / 4, L(LeftUpperLeg, passing), L(LeftLowerLeg, swingKnee), L(RightUpperLeg, 0), L(RightLowerLeg, stanceKnee),
                L(LeftUpperArm, 0), L(RightUpperArm, 0), L(Spine, lean));
    }
}
