/*
 * Puts the level-three player through damage, shooting, pickups, the laptop and death. Each test
 * builds a LevelThreePlayerWorld, some with a target or a zombie placed ahead, then calls HasarAl,
 * ShootBullets or OnTriggerEnter directly or holds the static trigger while the host steps. Damage
 * is ruled by a cooldown that runs from the start, so a test that needs a hit to count first lets
 * more than 1.5 s of game time pass. Tests that hold the trigger release it in a finally block,
 * since that flag outlives the world.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;
using Harekat.Game.Player.Core;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Player;

/// <summary>The level-three player: the damage cooldown, the hit table, the cadence, pickups, the laptop and the death.</summary>
public sealed class PlayerMovementUcTests
{
    // ---- Damage ----

    [Fact]
    public void Hits_count_only_after_the_first_one_and_a_half_seconds_and_then_once_per_cooldown_whatever_the_number_of_zombies()
    {
        using var world = new LevelThreePlayerWorld();
        var player = world.Player;
        // The game times at which the health dropped. Refused hits leave the bar unchanged and add
        // nothing, and the three strikes of one frame can add only one entry.
        var accepted = new List<double>();
        float last = world.Health;
        // Three zombies striking every frame for five seconds.
        for (int frame = 0; frame < 300; frame++)
        {
            for (int z = 0; z < 3; z++) player.HasarAl();
            if (world.Health < last) accepted.Add(world.Host.Runtime.Clock.Time);
            last = world.Health;
            world.Host.Step();
        }
        Assert.Equal(100 - 10 * accepted.Count, world.Health);
        // Five seconds hold hits at about 1.5, 3.0 and 4.5 s; a fourth would come only after the
        // end.
        Assert.Equal(3, accepted.Count);
        Assert.True(accepted[0] >= 1.5, $"first hit at {accepted[0]}");
        // A hit can land only on a frame, so a gap may run slightly over 1.5 s but never under it.
        for (int i = 1; i < accepted.Count; i++) Assert.InRange(accepted[i] - accepted[i - 1], 1.5, 1.55);
    }

    [Fact]
    public void A_zombie_s_blow_that_lands_marks_where_it_came_from_and_one_the_cooldown_refuses_marks_nothing()
    {
        using var world = new LevelThreePlayerWorld();
        var indicator = world.Hud.Canva.GameObject.GetComponent<DamageIndicator>()!;
        var zombie = world.Player.Transform.Position + new Vector3(0, 0, -1.5f);
        // Passes the opening cooldown, without which the first blow would be refused as well.
        world.Host.StepSeconds(1.6f);
        // The count is compared with its value just before the blow, so the test doesn't depend on
        // it starting at zero.
        int wounds = HudSignals.Current.Wounds;

        world.Player.HasarAl(zombie);
        // Aimed from one unit to the side: if it were marked, the stored origin would move and the
        // count would rise by two.
        world.Player.HasarAl(zombie + Vector3.UnitX); // within the cooldown: not taken, not marked
        world.Host.Step();

        Assert.Equal(wounds + 1, HudSignals.Current.Wounds);
        Assert.Equal(zombie, HudSignals.Current.LastWoundFrom);
        Assert.True(indicator.Showing);
    }

    [Fact]
    public void With_the_game_frozen_the_cooldown_stands_still_and_no_hit_counts()
    {
        using var world = new LevelThreePlayerWorld();
        // Five real seconds of strikes follow with game time at zero. A cooldown counted in real
        // time would let some of them through.
        Time.TimeScale = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            world.Player.HasarAl();
            world.Host.Step();
        }
        Assert.Equal(100, world.Health);
        Time.TimeScale = 1;
        // Once time runs again, 1.6 s is enough for a hit to count, so the frozen strikes neither
        // wore the cooldown down nor blocked it for good.
        world.Host.StepSeconds(1.6f);
        world.Player.HasarAl();
        Assert.Equal(90, world.Health);
    }

    [Fact]
    public void A_hit_tints_the_bar_and_floods_the_blood_which_both_fade_back()
    {
        using var world = new LevelThreePlayerWorld();
        world.Host.StepSeconds(1.6f);
        world.Player.HasarAl();
        var fill = world.Hud.HealthBar.FillRect!.GameObject.GetComponent<Image>()!;
        Assert.Equal(world.Player.hasarRenk, fill.Color);
        // The tenth of slack allows for a fade that has already begun when the hit returns.
        Assert.True(world.Hud.BloodOverlay.Color.A > 0.9f * PlayerHealth.Strength(world.Hud.HealthBar));
        // Longer than both effects last, so the bar must be back to its normal colour and the
        // blood exactly at 0.
        world.Host.StepSeconds(1.6f);
        Assert.Equal(world.Player.normalColor, fill.Color);
        Assert.Equal(0f, world.Hud.BloodOverlay.Color.A);
    }

    [Fact]
    public void The_last_hit_kills_once_hiding_the_arms_weapon_and_sticks_and_showing_the_death_screen_and_its_advertisement()
    {
        using var world = new LevelThreePlayerWorld(withAds: true);
        // These two seconds serve twice: the advertisement gets time to load, and the opening
        // cooldown runs out so that the single hit counts.
        world.Host.StepSeconds(2);
        // One hit's worth, so the next accepted hit kills.
        world.Hud.HealthBar.Value = 10;
        Assert.False(world.Player.ölümsesi!.IsPlaying);
        world.Player.HasarAl();

        Assert.Equal(0, world.Health);
        Assert.True(world.Player.ölümsesi.IsPlaying);
        Assert.False(world.Player.el!.ActiveSelf);
        Assert.False(world.Player.silah!.ActiveSelf);
        Assert.False(world.Player.Joysrtck!.ActiveSelf);
        Assert.True(world.Hud.DeathScreen.ActiveSelf);
        Assert.False(world.Player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(world.Player.rb!.UseGravity);
        Assert.Equal(RigidbodyConstraints.None, world.Player.rb.Constraints);
        Assert.Equal(0.5f, Time.TimeScale);
        world.Host.Step();
        Assert.True(world.Player.rb.Velocity.Y > 10, $"the body drifts up at {world.Player.rb.Velocity}");

        // The zombies go on striking the body: the death and its advertisement come once.
        for (int i = 0; i < 600; i++)
        {
            world.Player.HasarAl();
            world.Host.Step();
        }
        // The log is counted, not the card on screen, so an advertisement that opened and closed
        // earlier would still be found.
        Assert.Equal(1, world.Host.Log.Lines.Count(l => l.Text == "[Interstitial] Full screen opened."));
    }

    [Fact]
    public void A_push_does_not_keep_the_body_sliding_but_a_fall_goes_on()
    {
        using var world = new LevelThreePlayerWorld();
        var rb = world.Player.rb!;
        // High above the floor, so no friction with the ground can account for the lost sideways
        // speed.
        world.Player.Transform.Position = new Vector3(0, 20, 0);
        rb.Velocity = new Vector3(6, 0, -6);
        var from = world.Player.Transform.Position;
        // Left alone, the push of 6 would carry the body 3 units along each axis in this half
        // second. Gravity alone gives a drop of about 1.2 and a speed of about 4.9, a little
        // beyond the limits checked.
        world.Host.StepSeconds(0.5f);
        var moved = world.Player.Transform.Position - from;
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.1f, $"slid {moved}");
        Assert.True(moved.Y < -0.9f && rb.Velocity.Y < -4, $"fell {moved.Y} at {rb.Velocity}");
    }

    // ---- The weapon ----

    [Theory]
    [InlineData("Untagged", "HitParticle")]
    [InlineData("Dusman", "KanParticle")]   // no zombie on it: it only bleeds
    [InlineData("kafa", null)]
    [InlineData("Barrel", null)]
    public void Every_shot_that_meets_something_logs_its_tag_and_uses_a_bullet_and_only_bare_walls_and_bodies_show_an_effect(string tag, string? effect)
    {
        using var world = new LevelThreePlayerWorld(s => LevelThreePlayerWorld.Target(s, tag));
        world.Player.ShootBullets();
        Assert.Equal(29, world.Player.gecerlimermi);
        Assert.Equal("29", world.Hud.Canva.Transform.Find("MermiText")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(world.Host.Log.Contains("Vurulan tag: " + tag));
        // Both effects are counted for each tag, so a shot that shows the wrong one fails as
        // surely as one that shows none.
        foreach (var name in new[] { "HitParticle", "KanParticle" })
            Assert.Equal(name == effect ? 1 : 0, world.LiveCount(name));
        Assert.Equal(1, world.LiveCount("Kovan"));
    }

    [Fact]
    public void A_shot_into_empty_space_throws_a_casing_and_flashes_but_uses_no_bullet_and_an_empty_magazine_does_nothing()
    {
        using var world = new LevelThreePlayerWorld();
        world.Player.ShootBullets();
        Assert.Equal(30, world.Player.gecerlimermi);
        Assert.Equal(1, world.LiveCount("Kovan"));
        Assert.True(world.Player.shots!.IsPlaying);

        world.Player.gecerlimermi = 0;
        // Lets the first shot's casing and flash run out, so that finding none after the next call
        // tells about the empty magazine alone.
        world.Host.StepSeconds(4);
        world.Player.ShootBullets();
        Assert.Equal(0, world.LiveCount("Kovan"));
        Assert.False(world.Player.shots.IsPlaying);
    }

    [Fact]
    public void A_zombie_falls_on_the_twentieth_hit_and_goes_three_seconds_later_hits_meanwhile_drive_it_below_zero_without_a_second_death()
    {
        // Assigned in the scene callback, six units ahead of the player and turned to face it, so
        // shots fired without aiming meet it.
        Zombi zombi = null!;
        using var world = new LevelThreePlayerWorld(s => zombi = ZombiTemplate.Build(s, null, "Zombi", new Vector3(0, 0, 6), 180, null));
        var animator = zombi.GetComponent<Animator>()!;
        // Each hit takes one point from twenty, so nineteen leave 1 and the zombie standing, and
        // the next brings it to 0.
        for (int i = 0; i < 19; i++) world.Player.ShootBullets();
        Assert.Equal(1, zombi.saglık);
        Assert.False(animator.GetBool("öldü"));
        world.Player.ShootBullets();
        Assert.Equal(0, zombi.saglık);
        Assert.True(animator.GetBool("öldü"));
        Assert.True(world.Player.olmesesi!.IsPlaying);

        world.Host.StepSeconds(1.5f);
        Assert.False(world.Player.olmesesi.IsPlaying);
        // These two are fired after the death sound has ended. They take the count to -2, and the
        // silence that follows shows that no second death began.
        world.Player.ShootBullets();
        world.Player.ShootBullets();
        Assert.Equal(-2, zombi.saglık);
        Assert.False(world.Player.olmesesi.IsPlaying);
        // Now 3.1 s after the fatal hit but only 1.6 s after the later ones, so the body is gone
        // only if those did not restart its timer.
        world.Host.StepSeconds(1.6f);
        Assert.True(zombi.GameObject.IsDestroyed);
    }

    /// <summary>
    /// One second is played in both rows. Sixty short frames allow ten shots, four long ones only
    /// four, and one fewer is accepted for where the timer starts.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 10)]
    [InlineData(0.25f, 4)]   // slower frames than the cadence: one shot a frame
    public void Holding_fire_shoots_every_tenth_of_a_second_at_most_once_a_frame(float frameTime, int shotsPerSecond)
    {
        using var world = new LevelThreePlayerWorld(s => LevelThreePlayerWorld.Target(s, "Untagged"));
        world.Host.FrameTime = frameTime;
        // Clears the wait, so the cadence is measured from a known point.
        world.Player.shootTimer = 0;
        JoystickRight.shot = true;
        try { world.Host.StepSeconds(1); }
        finally { JoystickRight.shot = false; }
        Assert.InRange(30 - world.Player.gecerlimermi, shotsPerSecond - 1, shotsPerSecond);
    }

    /// <summary>
    /// Thirty frames are half a second, about five shots at ten a second. The HUD must report the
    /// weapon as ready in every one of them, also in those between two shots.
    /// </summary>
    [Fact]
    public void Holding_the_rifle_down_shows_no_wait_and_no_not_ready_between_its_shots()
    {
        using var world = new LevelThreePlayerWorld(s => LevelThreePlayerWorld.Target(s, "Untagged"));
        var signals = HudSignals.Of(world.Host.Runtime);
        JoystickRight.shot = true;
        try
        {
            for (int frame = 0; frame < 30; frame++)
            {
                world.Host.Step();
                Assert.Equal(1, signals.Readiness);
                Assert.False(signals.HeldTooSoon, $"frame {frame}");
            }
        }
        finally { JoystickRight.shot = false; }
        Assert.InRange(30 - world.Player.gecerlimermi, 4, 6); // and it did fire all along
    }

    /// <summary>
    /// The two bullets left are not added to the new magazine: the result is 30 and not 32, and one
    /// spare count of 6 remains.
    /// </summary>
    [Fact]
    public void A_reload_loads_a_full_magazine_of_thirty()
    {
        using var world = new LevelThreePlayerWorld();
        world.Player.gecerlimermi = 2;
        world.Player.Reload();
        Assert.Equal(30, world.Player.gecerlimermi);
        Assert.Equal(6, world.Player.gecerlisarjor);
    }

    // ---- Pickups, the trigger and the laptop ----

    private static Collider Pickup(LevelThreePlayerWorld world, string tag)
    {
        var pickup = world.Host.Runtime.Scenes.ActiveScene.Create("Pickup");
        pickup.Tag = tag;
        pickup.Transform.Position = new Vector3(50, 0, 50);
        return (Collider)pickup.AddComponent(new SphereCollider { IsTrigger = true });
    }

    [Fact]
    public void A_magazine_box_adds_one_to_three_magazines_and_no_bullets()
    {
        using var world = new LevelThreePlayerWorld();
        var seen = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            // Spares pile up over the forty boxes, so each round records only its own gain.
            int before = world.Player.gecerlisarjor;
            var box = Pickup(world, "Pistol");
            world.Player.OnTriggerEnter(box);
            seen.Add(world.Player.gecerlisarjor - before);
            world.Host.Step();
            Assert.True(box.GameObject.IsDestroyed);
        }
        // The sets must be equal: each of the three gains has to turn up, and no other may.
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, seen);
        Assert.Equal(30, world.Player.gecerlimermi);
    }

    [Fact]
    public void A_first_aid_kit_fills_the_bar_and_the_corridor_trigger_wakes_the_zombies()
    {
        using var world = new LevelThreePlayerWorld();
        world.Hud.HealthBar.Value = 30;
        var kit = Pickup(world, "Saglık");
        world.Player.OnTriggerEnter(kit);
        Assert.Equal(100, world.Health);
        world.Host.Step();
        Assert.True(kit.GameObject.IsDestroyed); // used once: it does not heal again

        var trigger = Pickup(world, "Tetikleyici");
        world.Player.OnTriggerEnter(trigger);
        Assert.True(world.Player.Zombiler!.ActiveSelf);
        world.Host.Step();
        // Unlike the kit, the corridor trigger stays in the scene after use.
        Assert.False(trigger.GameObject.IsDestroyed);
    }

    /// <summary>
    /// The limit is strict: at exactly 5 units the laptop stays, at 4.99 it is taken. Taking it
    /// hides the laptop and shows the message in the same frame.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(4.99f, true)]
    public void The_laptop_is_taken_within_five_units_and_its_message_goes_three_seconds_after(float distance, bool taken)
    {
        using var world = new LevelThreePlayerWorld();
        var message = world.Player.Yazı!;
        world.Player.Laptop!.Transform.Position = world.Player.Transform.Position + new Vector3(distance, 0, 0);
        world.Host.Step();
        Assert.Equal(taken, world.Player.laptopAlindi);
        Assert.Equal(!taken, world.Player.Laptop.ActiveSelf);
        Assert.Equal(taken, message.ActiveSelf);
        if (!taken) return;
        // Standing on beside the laptop does not put the message off.
        world.Host.StepSeconds(2.9f);
        Assert.False(message.IsDestroyed);
        // Goes from 2.9 s to 3.1 s, across the moment at which the message is destroyed.
        world.Host.StepSeconds(0.2f);
        Assert.True(message.IsDestroyed);
        // The player goes on updating with its message destroyed, and the laptop must still count
        // as taken.
        world.Host.Step(10);
        Assert.True(world.Player.laptopAlindi);
    }
}
