using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Player.Core;

/// <summary>
/// Turns the view to the level's start direction when the level starts or restarts. The look
/// angles are shared by the whole run, so without this a level would open facing wherever the
/// last one ended, a wall as often as not.
/// </summary>
public sealed class StartFacing : Component
{
    /// <summary>Degrees of yaw the level starts facing; 0 looks along +Z.</summary>
    public float yaw;

    public override void Awake()
    {
        JoystickRight.rotX = yaw;
        JoystickRight.rotY = 0;
        Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
    }
}
