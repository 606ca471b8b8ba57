/*
 * Exercises the assembled level-one HUD together with the player, using touches placed on the
 * pixels where its controls are drawn. A test puts a finger down, moves or lifts it through the
 * input state, and steps the host so that the change is handled before the static stick values are
 * read. The remaining tests check the references handed to the player, what stays visible after
 * death, and that the crosshair agrees with the aiming ray.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Player;

namespace Harekat.Game.Tests.Controls;

public sealed class PlayerHudTests : IDisposable
{
    private readonly HudWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_screen_is_wired_into_the_player()
    {
        var p = w.Player;
        Assert.Same(w.Hud.LeftStick, GameObject.Find("Joystick")!.GetComponent<JoystickLeft>());
        Assert.Equal((0f, 100f, 100f), (p.healthBar!.MinValue, p.healthBar.MaxValue, p.healthBar.Value));
        Assert.Equal("14", p.mermitext!.Content);
        // Compared exactly, so the leading space is part of the expected text.
        Assert.Equal(" 1", p.sarjortext!.Content);
        Assert.Equal(0, p.kanefekti!.Color.A);
        Assert.Same(p.Bitis, p.Endimage!.GameObject);
        Assert.False(p.Bitis!.ActiveSelf);
        Assert.False(p.Blur!.GameObject.ActiveSelf);
        Assert.False(p.kolialındı!.ActiveSelf);
        Assert.False(p.Sarjordeğis!.ActiveSelf);
        Assert.Same(w.Hud.Canva.GameObject, p.Canva);
        // The death and end screens stay when the in-game canvas goes at death.
        Assert.False(p.Blur.Transform.Root == p.Canva!.Transform);
    }

    [Fact]
    public void The_blood_is_drawn_under_the_labels_and_stays_when_the_in_game_canvas_goes_at_death()
    {
        var blood = w.Hud.BloodOverlay.Canvas!;
        Assert.True(blood.SortOrder < w.Hud.Canva.SortOrder);
        Assert.NotSame(w.Hud.Canva, blood);
        // The overlay starts with alpha 0, so the hit and the death between them must have raised
        // it for the last assertion to hold.
        w.Player.HasarAl();
        w.Player.Geber();
        w.Host.Step();
        Assert.False(w.Hud.Canva.GameObject.ActiveSelf);
        Assert.True(w.Hud.BloodOverlay.GameObject.ActiveInHierarchy);
        Assert.True(w.Hud.BloodOverlay.Color.A > 0);
    }

    [Fact]
    public void A_finger_drags_the_left_stick_and_lifting_it_stops_the_player()
    {
        var centre = HudWorld.Pixel(w.Hud.LeftStick.backgroundImage!);
        w.Input.TouchDown(1, centre);
        w.Host.Step();
        w.Input.TouchMove(1, centre + new Vector2(0, 400));
        w.Host.Step();
        // Dividing by the live radius keeps this valid for other multipliers, as long as the 400
        // pixel drag stays inside the radius; beyond it the value would be clamped to 1.
        Assert.Equal(400f / w.Hud.LeftStick.stickMovement, JoystickLeft.positionY, 3);

        w.Input.TouchUp(1);
        w.Host.Step();
        Assert.Equal(0, JoystickLeft.positionY);
    }

    [Fact]
    public void The_fire_button_is_held_while_a_finger_is_on_it()
    {
        w.Input.TouchDown(2, HudWorld.Pixel(w.Hud.FireButton));
        w.Host.Step(3);
        Assert.True(JoystickRight.shot);
        w.Input.TouchUp(2);
        w.Host.Step();
        Assert.False(JoystickRight.shot);
    }

    [Fact]
    public void A_drag_on_the_look_area_turns_the_view()
    {
        var start = HudWorld.Pixel(w.Hud.RightStick.backgroundImage!) + new Vector2(-60, 40);
        w.Input.TouchDown(3, start);
        w.Host.Step();
        // Several moves are needed, one per frame, because the first move of a drag turns nothing
        // and the yaw grows from the later ones.
        for (int i = 1; i <= 4; i++) { w.Input.TouchMove(3, start + new Vector2(40 * i, 0)); w.Host.Step(); }
        w.Input.TouchUp(3);
        w.Host.Step();
        Assert.True(JoystickRight.rotX > 0, $"rotX {JoystickRight.rotX}");
        // Lifting the finger zeroes the published position, while the yaw gained by the drag
        // remains.
        Assert.Equal(0, JoystickRight.positionX);
    }

    [Theory]
    [InlineData(30)] // the floor a few metres ahead
    [InlineData(70)] // the floor at the player's feet, where the muzzle's own line lands far off the middle
    public void The_crosshair_stays_at_the_middle_of_the_screen_and_a_shot_lands_where_it_points(float lookDown)
    {
        JoystickRight.rotY = lookDown;
        w.Host.Step(2);
        var camera = w.Player.GetComponentInChildren<Camera>()!;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(Vector2.Distance(middle, HudWorld.Pixel(w.Hud.Crosshair.GameObject)) < 1f);

        Assert.True(Nisangah.Aim(camera, out var hit));
        // The point hit in the world is projected back onto the screen, where it must land within
        // a pixel of the middle, (640, 360).
        Assert.True(Vector2.Distance(middle, Nisangah.ScreenPoint(camera, hit.Point)!.Value) < 1f);
        var namlu = w.Player.namlu!.Transform;
        Assert.True(Physics.Raycast(namlu.Position, namlu.Forward, out var own));
        // At 70 degrees the muzzle's own ray has to land more than 20 pixels off the middle, which
        // shows that this case can tell the two lines apart. At 30 degrees the gap is not checked.
        if (lookDown >= 70) Assert.True(Vector2.Distance(middle, Nisangah.ScreenPoint(camera, own.Point)!.Value) > 20, "the muzzle's own line would have missed the middle");
    }
}
