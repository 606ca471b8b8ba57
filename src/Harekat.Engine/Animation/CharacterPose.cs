using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The limbs of a character built from simple shapes. Each limb hangs from its joint: the spine
/// and head point up from the hips and the neck, the arms and legs hang down from the shoulders and
/// hips, the lower segments continue from the elbows and knees.
/// </summary>
public enum Limb
{
    Spine, Head,
    LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm,
    LeftUpperLeg, LeftLowerLeg, RightUpperLeg, RightLowerLeg,
}

/// <summary>A hand or foot target that an animation controller's hand-goal step sets.</summary>
public enum AvatarIKGoal { LeftHand, RightHand, LeftFoot, RightFoot }

/// <summary>One hand or foot target: where it should be and how strongly (0 = follow the animation).</summary>
public struct IKGoal
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}

/// <summary>
/// What the renderer draws for a character: the rotation of every <see cref="Limb"/> relative to its
/// parent segment (identity = the rest pose: standing straight, arms down), an offset of the whole
/// body in the character's own frame (a crouch lowers it), and the hand and foot goals of this
/// frame in world space. Rotations follow the game's axes (<see cref="MathUtil.FromEuler(Vector3)"/>):
/// for a hanging arm or leg a negative pitch swings it forward. Read it after the frame steps; it is
/// rewritten in place each frame the controller is enabled, and frozen while it is disabled.
/// </summary>
public sealed class CharacterPose
{
    public const int LimbCount = (int)Limb.RightLowerLeg + 1;

    private readonly Quaternion[] rotations = CreateIdentity();
    private readonly IKGoal[] goals = new IKGoal[4];

    /// <summary>Offset of the hips from their rest height, in the character's frame.</summary>
    public Vector3 BodyOffset { get; internal set; }

    public Quaternion this[Limb limb] => rotations[(int)limb];

    public IKGoal Goal(AvatarIKGoal goal) => goals[(int)goal];

    internal Quaternion[] Rotations => rotations;
    internal IKGoal[] Goals => goals;

    internal void CopyFrom(CharacterPose other)
    {
        Array.Copy(other.rotations, rotations, LimbCount);
        BodyOffset = other.BodyOffset;
    }

    private static Quaternion[] CreateIdentity()
    {
        var r = new Quaternion[LimbCount];
        Array.Fill(r, Quaternion.Identity);
        return r;
    }
}
