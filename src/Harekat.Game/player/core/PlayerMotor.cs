using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Player.Core;

/// <summary>
/// How every level's player body moves: the view and the walk follow the sticks' published values,
/// a jump needs the may-jump flag that a ground contact sets, and a level may cap the body's height.
/// </summary>
public static class PlayerMotor
{
    public const int TargetFrameRate = 300;
    public const float JumpForce = 300f;

    /// <summary>Yaw from the right stick about world up, pitch about the body's own right, no roll.</summary>
    public static void Look(Transform body) => body.Rotation = MathUtil.FromEuler(JoystickRight.rotY, JoystickRight.rotX, 0);

    /// <summary>Asks the rigid body to move by one physics step of the left stick, along the body's own axes.</summary>
    public static void Walk(Transform body, Rigidbody? rb, float speed)
    {
        if (rb == null) return;
        float dt = Time.FixedDeltaTime;
        rb.MovePosition(body.Position
            + body.Right * (JoystickLeft.positionX * speed * dt)
            + body.Forward * (JoystickLeft.positionY * speed * dt));
    }

    /// <summary>Holds the body at or below <paramref name="cap"/>, keeping its x and z.</summary>
    public static void CapHeight(Transform body, float cap)
    {
        var p = body.Position;
        if (p.Y > cap) body.Position = new Vector3(p.X, cap, p.Z);
    }

    /// <summary>One upward push per ground contact: the may-jump flag is spent by the jump.</summary>
    public static void Jump(Rigidbody? rb)
    {
        if (!JoystickRight.jump) return;
        JoystickRight.jump = false;
        rb?.AddForce(Vector3.UnitY * JumpForce);
        Debug.Log("Zıplama gerçekleşti");
    }

    /// <summary>Touching ground re-arms the jump; any other contact does nothing here.</summary>
    public static void GroundContact(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Ground")) return;
        Debug.Log("Zemine temas edildi");
        JoystickRight.jump = true;
    }

    /// <summary>While the end screen's image is up the game stands still.</summary>
    public static void FreezeWhileShown(Image? endImage)
    {
        if (endImage != null && endImage.GameObject.ActiveSelf) Time.TimeScale = 0;
    }
}
