using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Puts an animator's pose on a figure built from shapes: each limb's rotation turns the joint
/// object of that limb, and the body offset moves the hips joint from where it rests (a crouch, a
/// fall). Runs after the frame steps, once the animator has composed the frame's pose; a joint left
/// empty is simply not moved.
/// </summary>
public sealed class ShapePoseRig : Component
{
    /// <summary>The animator whose pose is shown; when empty, the one on this object.</summary>
    public Animator? Animator;
    /// <summary>The joint of each <see cref="Limb"/>, indexed by the limb.</summary>
    public Transform?[] Joints = new Transform?[CharacterPose.LimbCount];
    public Transform? Hips;
    public Vector3 HipsRest;

    public override void Start() => Animator ??= GetComponent<Animator>();

    public override void LateUpdate()
    {
        var animator = Animator;
        if (animator == null || !animator.IsActiveAndEnabled) return;
        Apply(animator.Pose);
    }

    /// <summary>Turns the joints and moves the hips to show <paramref name="pose"/>.</summary>
    public void Apply(CharacterPose pose)
    {
        for (int i = 0; i < Joints.Length && i < CharacterPose.LimbCount; i++)
        {
            var joint = Joints[i];
            if (joint != null) joint.LocalRotation = pose[(Limb)i];
        }
        if (Hips != null) Hips.LocalPosition = HipsRest + pose.BodyOffset;
    }
}
