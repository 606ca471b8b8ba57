using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Puts the soldier's animated pose on its figure: each limb rotation of the animator's pose turns
/// the matching joint, and the body offset lowers the hips (a fall). Runs after the frame steps, once
/// the animator has composed the frame's pose.
/// </summary>
public sealed class SoldierPoseRig : Component
{
    public Animator? animator;
    public Transform? hips;
    public Transform? torso;
    public Transform? head;
    public Transform? leftArm;
    public Transform? rightArm;
    public Transform? leftLeg;
    public Transform? rightLeg;
    public Vector3 hipRest;

    public override void LateUpdate()
    {
        if (animator == null || !animator.IsActiveAndEnabled) return;
        var pose = animator.Pose;
        Turn(torso, pose[Limb.Spine]);
        Turn(head, pose[Limb.Head]);
        Turn(leftArm, pose[Limb.LeftUpperArm]);
        Turn(rightArm, pose[Limb.RightUpperArm]);
        Turn(leftLeg, pose[Limb.LeftUpperLeg]);
        Turn(rightLeg, pose[Limb.RightUpperLeg]);
        var hipsAt = hipRest + pose.BodyOffset;
        if (hips != null) hips.LocalPosition = hipsAt;
        if (torso != null) torso.LocalPosition = hipsAt;
    }

    private static void Turn(Transform? joint, Quaternion rotation)
    {
        if (joint != null) joint.LocalRotation = rotation;
    }
}
