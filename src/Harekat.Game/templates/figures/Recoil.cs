using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// The kick of a soldier's shot: for a moment after its muzzle flashes, the body rocks back, the head
/// with it, and the gun arm climbs, then all settle back into the pose the animator gives. It is only
/// how the figure looks: the controller's states are not touched.
/// </summary>
public sealed class Recoil : Component
{
    /// <summary>Seconds from the shot until the body is back in its pose.</summary>
    public const float Length = 0.18f;

    public ShapePoseRig? Rig;
    public ParticleSystem? Muzzle;

    public override void LateUpdate()
    {
        if (Rig == null || Muzzle == null) return;
        float age = (float)(Time.TimeSinceStart - Muzzle.PlayedAt);
        float kick = age >= 0 && age < Length ? MathF.Sin(MathF.PI * age / Length) : 0;
        var turns = Rig.Additive;
        turns[(int)Limb.Spine] = MathUtil.FromEuler(-6 * kick, 0, 0);
        turns[(int)Limb.Head] = MathUtil.FromEuler(-4 * kick, 0, 0);
        turns[(int)Limb.RightUpperArm] = MathUtil.FromEuler(-9 * kick, 0, 0);
    }
}
