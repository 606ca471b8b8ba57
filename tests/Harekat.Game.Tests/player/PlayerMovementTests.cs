/*
 * Checks the level-one player's start values, look, height limits, end freeze, firing and jumping.
 * Each test builds a PlayerWorld, with a chosen start position, floor height or stored speed where
 * it matters, and feeds input through the static fields of JoystickRight. The player's frame
 * update then does the work as the host steps, and the tests read its transform, the HUD, the
 * casings or the log. Durations are counted in frames, sixty to the second.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests.Player;

public sealed class PlayerMovementTests
{
    /// <summary>
    /// The stored speed differs from the default of 5, so finding 7.5 shows it was read from the
    /// store.
    /// </summary>
    [Fact]
    public void Start_loads_a_full_magazine_the_spare_magazines_and_the_stored_speed()
    {
        using var w = new PlayerWorld(seedStore: s => s.SetFloat("hiz", 7.5f));
        Assert.Equal(14, w.Player.gecerlimermi);
        Assert.Equal(1, w.Player.gecerlisarjor);
        Assert.Equal(7.5f, w.Player.speed);
        Assert.Equal(300, Time.TargetFrameRate);
    }

    [Fact]
    public void Speed_keeps_its_own_value_without_a_stored_one()
    {
        using var w = new PlayerWorld();
        Assert.Equal(5, w.Player.speed);
    }

    [Fact]
    public void Look_follows_the_right_sticks_angles_yaw_about_world_up_and_pitch_about_own_right()
    {
        using var w = new PlayerWorld();
        // rotX is the yaw and rotY the pitch, where positive looks down. Yaw 90 and pitch 30 give
        // a forward vector of about (0.866, -0.5, 0).
        JoystickRight.rotX = 90;
        JoystickRight.rotY = 30;
        w.Host.Step();

        var forward = w.Player.Transform.Forward;
        // Yawed to face +x, pitched 30 degrees down.
        Assert.Equal(MathF.Cos(30 * MathUtil.Deg2Rad), forward.X, 3);
        Assert.Equal(-MathF.Sin(30 * MathUtil.Deg2Rad), forward.Y, 3);
        Assert.Equal(0, forward.Z, 3);
        Assert.Equal(0, w.Player.Transform.Right.Y, 3); // no roll
    }

    /// <summary>
    /// A start above -8 is pulled down to it in one frame, and one at or below it stays where it
    /// is: -3 becomes -8, while -9.5 is left alone.
    /// </summary>
    [Theory]
    [InlineData(-3f, -8f)]
    [InlineData(-8f, -8f)]
    [InlineData(-9.5f, -9.5f)]
    [InlineData(-14f, -14f)]
    public void Height_is_capped_at_minus_eight(float startY, float expectedY)
    {
        using var w = new PlayerWorld(start: new Vector3(2, startY, 3));
        w.Host.Step();
        var p = w.Player.Transform.Position;
        Assert.True(p.Y <= expectedY + 1e-4f, $"height {p.Y}");
        // Compared to one decimal only, which leaves room for the little the player sinks in the
        // frame. The check before it is strict upwards, as the cap may not be exceeded.
        Assert.Equal(expectedY, p.Y, 1);
        Assert.Equal(2, p.X, 3);
        Assert.Equal(3, p.Z, 3);
    }

    /// <summary>
    /// The limit itself is still alive: the fall test is strictly below -14, so the canvas stays
    /// and time runs at full speed.
    /// </summary>
    [Fact]
    public void Exactly_minus_fourteen_is_not_a_fall()
    {
        using var w = new PlayerWorld(start: new Vector3(0, -14, 0));
        w.Host.Step();
        Assert.True(w.Hud.Canva.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void Falling_below_minus_fourteen_kills_without_an_advertisement()
    {
        // Starts 0.03 above the limit, with the floor far down at -40 so that nothing stops the
        // player before it crosses.
        using var w = new PlayerWorld(withAds: true, start: new Vector3(0, -13.97f, 0), groundTop: -40);
        w.Player.HasarAl(); // a blood fade under way as the player drops past -14
        Assert.True(w.Host.StepUntil(() => w.Hud.DeathScreen.GameObject.ActiveSelf, 120)); // level one sinks slowly: its velocity is cleared each step
        Assert.True(w.Player.ölümsesi!.IsPlaying);
        var alpha = w.Hud.Blood.Color.A;
        Assert.True(alpha > 0);
        w.Host.Step(5);
        Assert.Equal(alpha, w.Hud.Blood.Color.A); // the fade stopped where it was

        Assert.False(w.Player.olmeobje!.ActiveSelf);
        Assert.False(w.Hud.Canva.ActiveSelf);
        Assert.True(w.Hud.DeathScreen.GameObject.ActiveSelf);
        Assert.False(w.Player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(w.Player.rb!.UseGravity);
        // This death leaves the body dynamic, unlike the one by Geber, which makes it kinematic.
        Assert.False(w.Player.rb.IsKinematic);
        Assert.Equal(RigidbodyConstraints.None, w.Player.rb.Constraints);
        Assert.Equal(0.5f, Time.TimeScale);
        // Neither a refusal in the log nor a card on screen: the advertisement was not even asked
        // for.
        Assert.False(w.Host.Log.Contains("[Interstitial] Not ready"));
        Assert.Null(w.Host.Runtime.Ads.ShowingCard);
    }

    [Fact]
    public void An_end_image_active_from_the_start_freezes_the_game_from_the_first_frame()
    {
        using var w = new PlayerWorld(scene => { });
        w.Hud.End.SetActive(true);
        w.Host.Step();
        Assert.Equal(0, Time.TimeScale);
        // Putting time back to normal by hand shows that the freeze is applied again in the next
        // frame, not just once.
        Time.TimeScale = 1;
        w.Host.Step();
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    [InlineData(0, true)]
    public void Magazine_prompt_shows_below_four_bullets(int bullets, bool shown)
    {
        using var w = new PlayerWorld();
        w.Player.gecerlimermi = bullets;
        w.Host.Step();
        Assert.Equal(shown, w.Hud.Prompt.ActiveSelf);
    }

    /// <summary>
    /// At full speed 150 frames are 2.5 s, which holds the shots at 1 s and 2 s. At half speed 240
    /// frames are 4 s of real time but 2 s of game time, so again two.
    /// </summary>
    [Theory]
    [InlineData(1f, 150, 2)]   // held from the start: a shot at 1 s and 2 s of game time
    [InlineData(0.5f, 240, 2)] // half speed: one every two real seconds
    [InlineData(0f, 240, 0)]   // frozen: never
    public void Fire_cadence_is_one_shot_per_second_of_game_time(float timeScale, int frames, int expectedShots)
    {
        using var w = new PlayerWorld();
        Time.TimeScale = timeScale;
        JoystickRight.shot = true;
        w.Host.Step(frames);
        // Every shot ejects a casing first, hit or miss; casings last 3 s.
        Assert.Equal(expectedShots, w.LiveCount("Kovan"));
    }

    [Fact]
    public void A_short_tap_fires_nothing_and_lowers_the_firing_pose()
    {
        using var w = new PlayerWorld();
        // Raised by hand, so that finding it lowered at the end shows that letting go of the
        // trigger does it.
        w.Player.animator!.SetBool("ates", true);
        JoystickRight.shot = true;
        // Ten frames are a sixth of a second, short of the full second a shot needs.
        w.Host.Step(10);
        JoystickRight.shot = false;
        w.Host.Step(10);
        Assert.Equal(0, w.LiveCount("Kovan"));
        Assert.False(w.Player.animator.GetBool("ates"));
    }

    [Fact]
    public void Jump_needs_a_ground_contact_and_one_contact_allows_one_jump()
    {
        using var w = new PlayerWorld(start: new Vector3(0, -8.95f, 0), groundTop: -9.9f); // a hair above the floor
        // The static jump flag means that a jump is allowed. A ground contact sets it and a jump
        // clears it, so it has to start cleared here.
        JoystickRight.jump = false; // as at program start, before any contact
        w.Player.Jump();
        Assert.False(w.Host.Log.Contains("Zıplama gerçekleşti"));

        // Carries no "Ground" tag, so touching it must not allow a jump.
        var wall = (BoxCollider)w.Host.Runtime.Scenes.ActiveScene.Create("Wall").AddComponent(new BoxCollider());
        w.Player.OnCollisionEnter(new Collision { Collider = wall });
        Assert.False(JoystickRight.jump);

        Assert.True(w.Host.StepUntil(() => JoystickRight.jump, 300)); // settles onto the "Ground" floor
        Assert.True(w.Host.Log.Contains("Zemine temas edildi"));

        // The first call uses up the contact and clears the flag; the second, made before any new
        // contact, must do nothing.
        w.Player.Jump();
        w.Player.Jump();
        Assert.Equal(1, w.Host.Log.Count("Zıplama gerçekleşti"));
        Assert.False(JoystickRight.jump);
    }
}
