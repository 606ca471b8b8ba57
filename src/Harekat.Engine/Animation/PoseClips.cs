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

    public static readonly PoseClip Walk = Stride("Walk", 1f, 25, 20);

    public static readonly PoseClip Run = Stride("Run", 0.6f, 45, 40);

    /// <summary>Knees bent, body lowered, arms held in front.</summary>
    public static readonly PoseClip Crouch = PoseClip.Create("Crouch", 1f)
        .Key(0, new Vector3(0, -0.5f, 0), L(Spine, 15), L(LeftUpperLeg, -70), L(RightUpperLeg, -70), L(LeftLowerLeg, 90), L(RightLowerLeg, 90),
            L(LeftUpperArm, -40), L(RightUpperArm, -40), L(LeftLowerArm, -30), L(RightLowerArm, -30));

    /// <summary>Both arms raised forward to hold a weapon; drives the arms only.</summary>
    public static readonly PoseClip Aim = PoseClip.Create("Aim", 1f)
        .Key(0, L(RightUpperArm, -85), L(RightLowerArm, -5), L(LeftUpperArm, -75, 0, 20), L(LeftLowerArm, -20));

    public static readonly PoseClip Reload = PoseClip.Create("Reload", 2f, loop: false)
        .Key(0, L(RightUpperArm, -60), L(LeftUpperArm, -60), L(LeftLowerArm, -60))
        .Key(1, L(RightUpperArm, -30), L(LeftUpperArm, -20), L(LeftLowerArm, -100))
        .Key(2, L(RightUpperArm, -60), L(LeftUpperArm, -60), L(LeftLowerArm, -60));

    /// <summary>A flinch backward.</summary>
    public static readonly PoseClip Hit = PoseClip.Create("Hit", 0.5f, loop: false)
        .Key(0, L(Spine, 0), L(Head, 0))
        .Key(0.15f, L(Spine, -20), L(Head, -15))
        .Key(0.5f, L(Spine, 0), L(Head, 0));

    /// <summary>Zombie swipe: arms forward, swinging.</summary>
    public static readonly PoseClip Attack = PoseClip.Create("Attack", 0.8f)
        .Key(0, L(LeftUpperArm, -90), L(RightUpperArm, -60), L(Spine, 10))
        .Key(0.4f, L(LeftUpperArm, -60), L(RightUpperArm, -95), L(Spine, 15));

    /// <summary>Falls and stays down.</summary>
    public static readonly PoseClip Die = PoseClip.Create("Die", 1f, loop: false)
        .Key(0, L(Spine, 0), L(LeftUpperLeg, 0), L(RightUpperLeg, 0))
        .Key(1, new Vector3(0, -0.9f, 0), L(Spine, -80), L(Head, -10), L(LeftUpperArm, -150), L(RightUpperArm, -150), L(LeftUpperLeg, -10), L(RightUpperLeg, 10));

    private static PoseClip Stride(string name, float length, float legSwing, float armSwing) => PoseClip.Create(name, length)
        .Key(0, L(LeftUpperLeg, -legSwing), L(RightUpperLeg, legSwing), L(LeftLowerLeg, 10), L(RightLowerLeg, 30),
            L(LeftUpperArm, armSwing), L(RightUpperArm, -armSwing), L(Spine, 5))
        .Key(length / 2, L(LeftUpperLeg, legSwing), L(RightUpperLeg, -legSwing), L(LeftLowerLeg, 30), L(RightLowerLeg, 10),
            L(LeftUpperArm, -armSwing), L(RightUpperArm, armSwing), L(Spine, 5));
}
