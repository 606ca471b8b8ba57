using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Puts an animator's pose on a figure built from shapes: each limb's rotation turns the joint
/// object of that limb, and the body offset moves the hips joint from where it rests (a crouch, a
/// fall). Runs after the frame steps, once the animator has composed the frame's pose; a joint left
/// empty is simply not moved. A hand goal the controller set this frame bends that arm at the elbow
/// so the hand reaches it (the hands are round, so only the goal's position counts).
/// </summary>
public sealed class ShapePoseRig : Component
{
    /// <summary>The animator whose pose is shown; when empty, the one on this object.</summary>
    public Animator? Animator;
    /// <summary>The joint of each <see cref="Limb"/>, indexed by the limb.</summary>
    public Transform?[] Joints = new Transform?[CharacterPose.LimbCount];
    /// <summary>The end of each arm, indexed by <see cref="AvatarIKGoal.LeftHand"/> and <see cref="AvatarIKGoal.RightHand"/>.</summary>
    public Transform?[] Hands = new Transform?[2];
    public Transform? Hips;
    public Vector3 HipsRest;
    /// <summary>A turn of each limb on top of its pose, indexed by the limb: a shot's kick, shown without a state of its own.</summary>
    public readonly Quaternion[] Additive = CreateIdentity();
    /// <summary>A move of the whole body on top of its pose, in the figure's frame: what lays a fallen body on the floor under it.</summary>
    public Vector3 Settle;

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
            if (joint != null) joint.LocalRotation = pose[(Limb)i] * Additive[i];
        }
        if (Hips != null) Hips.LocalPosition = HipsRest + pose.BodyOffset + Settle;
        Reach(Limb.LeftUpperArm, Limb.LeftLowerArm, AvatarIKGoal.LeftHand, pose);
        Reach(Limb.RightUpperArm, Limb.RightLowerArm, AvatarIKGoal.RightHand, pose);
    }

    private static Quaternion[] CreateIdentity()
    {
        var turns = new Quaternion[CharacterPose.LimbCount];
        Array.Fill(turns, Quaternion.Identity);
        return turns;
    }

    /// <summary>
    /// Two-bone reach: the upper arm and the forearm turn so the hand lands on the goal, or as near as
    /// the arm's length allows, bending the elbow on the side it already bends to.
    /// </summary>
    private void Reach(Limb upperLimb, Limb lowerLimb, AvatarIKGoal goalIndex, CharacterPose pose)
    {
        var goal = pose.Goal(goalIndex);
        var upper = Joints[(int)upperLimb];
        var lower = Joints[(int)lowerLimb];
        var hand = Hands[(int)goalIndex];
        if (goal.PositionWeight <= 0 || upper == null || lower == null || hand == null) return;

        float a = lower.LocalPosition.Length();
        float b = hand.LocalPosition.Length();
        var shoulder = upper.Position;
        var toTarget = Vector3.Lerp(hand.Position, goal.Position, goal.PositionWeight) - shoulder;
        float d = toTarget.Length();
        if (a <= 0 || b <= 0 || d < 1e-4f) return;
        var along = toTarget / d;
        d = Math.Clamp(d, MathF.Abs(a - b) + 1e-3f, a + b - 1e-3f);

        var bend = lower.Position - shoulder;
        bend -= along * Vector3.Dot(bend, along);
        if (bend.LengthSquared() < 1e-8f) bend = -Transform.Up - along * Vector3.Dot(-Transform.Up, along);
        if (bend.LengthSquared() < 1e-8f) bend = Transform.Forward;
        bend = Vector3.Normalize(bend);

        float cos = Math.Clamp((a * a + d * d - b * b) / (2 * a * d), -1f, 1f);
        var elbow = shoulder + along * (a * cos) + bend * (a * MathF.Sqrt(1 - cos * cos));
        Swing(upper, lower.Position, elbow);
        Swing(lower, hand.Position, shoulder + along * d);
    }

    /// <summary>Turns <paramref name="joint"/> so a point it carries moves from <paramref name="now"/> toward <paramref name="wanted"/>.</summary>
    private static void Swing(Transform joint, Vector3 now, Vector3 wanted)
    {
        var pivot = joint.Position;
        var from = now - pivot;
        var to = wanted - pivot;
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f) return;
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Vector3.Dot(from, to);
        if (dot > 0.999999f) return;
        var axis = Vector3.Cross(from, to);
        var turn = axis.LengthSquared() < 1e-12f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY)), MathF.PI)
            : Quaternion.Normalize(new Quaternion(axis, 1 + dot));
        joint.Rotation = Quaternion.Normalize(turn * joint.Rotation);
    }
}
