/*
 * Checks how the mouse turns the camera behind the menu: a drag with the right button held turns
 * it, within a limited arc, and a bare move does not. Each step feeds one mouse delta, and the
 * result is read from the forward direction of the MenuLens object.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Menu;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Menu;

public class MenuCameraTests
{
    private static Vector3 ViewDirection(FlowWorld world) =>
        world.Runtime.FindByName("MenuLens")!.Transform.Forward;

    /// <summary>
    /// Degrees from the +Z axis, positive towards +X: a direction of (-1, 0, 0) gives -90.
    /// </summary>
    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180 / MathF.PI;

    [Fact]
    public void A_right_button_drag_turns_the_backdrop_and_a_plain_mouse_move_does_not()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.Step();
        var input = world.Host.Input;
        var start = ViewDirection(world);
        Assert.InRange(Yaw(start), MenuBackdrop.StartYaw - 0.1f, MenuBackdrop.StartYaw + 0.1f);
        Assert.True(start.Y < -0.1f, "the first view looks down onto the outpost");

        // The same delta is used below with the button held, so the button alone makes the
        // difference.
        input.MouseDelta = new Vector2(-100, 40);
        world.Step();
        Assert.Equal(start, ViewDirection(world));

        // 0.1 unit per pixel times a sensitivity of 2: -100 px turns 20° left, 40 px up tilts 8° up.
        input.SetMouseButton(MouseButton.Right, true);
        input.MouseDelta = new Vector2(-100, 40);
        world.Step();
        var turned = ViewDirection(world);
        Assert.InRange(Yaw(turned), MenuBackdrop.StartYaw - 20.1f, MenuBackdrop.StartYaw - 19.9f);
        Assert.True(turned.Y > start.Y, "looks further up");

        // Held to its arc: no further left than -100°, whatever the drag.
        input.MouseDelta = new Vector2(-5000, 0);
        // At 0.2° a pixel this drag asks for 1000° to the left, far past the limit.
        world.Step();
        Assert.InRange(Yaw(ViewDirection(world)), -100.1f, -99.9f);
    }
}
