/*
 * Checks what happens to the level-one player when it is hit, dies, or touches a pistol, a box or
 * the vehicle. Each test builds its own PlayerWorld, sets the health or ammunition it needs, calls
 * HasarAl, Geber or OnTriggerEnter directly, and compares the HUD, the body and the time scale.
 * Effects that last, such as the blood fade, the damage colour and the notices, are checked by
 * stepping the host to just before and just after their end. Tests about advertisements ask for a
 * world with ads and follow them through the host's log.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Tests.Player;

public sealed class PlayerDamageTests
{
    private static readonly Color Opaque = new(0.3137255f, 0, 0, 1);

    /// <summary>
    /// Each hit subtracts 10, and only reaching 0 kills: 20 leaves 10 and a living player, 10
    /// leaves 0 and a dead one. From 5 the result would be -5, but the bar stops at 0. Death also
    /// halves the time scale.
    /// </summary>
    [Theory]
    [InlineData(100f, 90f, false)]
    [InlineData(20f, 10f, false)]
    [InlineData(10f, 0f, true)]
    [InlineData(5f, 0f, true)] // clamped to the bar's minimum
    public void A_hit_takes_ten_from_the_bar_and_zero_kills(float before, float after, bool dies)
    {
        using var w = new PlayerWorld();
        w.Hud.Health.Value = before;
        w.Player.HasarAl();
        Assert.Equal(after, w.Hud.Health.Value);
        Assert.Equal(dies, w.Hud.DeathScreen.GameObject.ActiveSelf);
        Assert.Equal(dies ? 0.5f : 1f, Time.TimeScale);
    }

    /// <summary>
    /// The starting values are those before the hit, so the blood is judged on 90, 50 and 10
    /// health. The lower the health left, the higher the opacity band.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.3f, 0.45f)] // a first scratch barely reddens the edges
    [InlineData(60f, 0.5f, 0.65f)]
    [InlineData(20f, 0.75f, 0.86f)] // near death they go dark, never opaque
    public void A_hit_floods_the_blood_as_strongly_as_the_health_already_lost(float before, float least, float most)
    {
        using var w = new PlayerWorld();
        w.Host.FrameTime = 0.05f;
        w.Hud.Health.Value = before;
        w.Player.HasarAl();
        Assert.InRange(w.Hud.Blood.Color.A, least, most);
    }

    [Fact]
    public void The_blood_overlay_fades_linearly_from_its_flood_over_one_and_a_half_seconds()
    {
        using var w = new PlayerWorld();
        w.Host.FrameTime = 0.05f;
        w.Host.Step();
        w.Player.HasarAl();
        float flood = PlayerHealth.Strength(w.Hud.Health);
        Assert.Equal(flood * (1f - 0.05f / 1.5f), w.Hud.Blood.Color.A, 3); // the first fade step runs at once
        Assert.Equal(0.3137255f, w.Hud.Blood.Color.R, 5);

        // With the step already taken at the hit, fourteen frames make fifteen steps of 0.05 s,
        // which is 0.75 s or half of the fade.
        w.Host.Step(14); // 0.75 s in
        Assert.Equal(flood * 0.5f, w.Hud.Blood.Color.A, 2);
        // Thirty-five steps make 1.75 s, past the end of the fade, so the opacity must be exactly
        // 0 and not negative.
        w.Host.Step(20);
        Assert.Equal(0, w.Hud.Blood.Color.A);
    }

    [Fact]
    public void A_second_hit_restarts_the_fade_from_its_flood_and_only_one_fade_runs()
    {
        using var w = new PlayerWorld();
        w.Host.FrameTime = 0.05f;
        w.Player.HasarAl();
        w.Host.Step(10);
        // Taken while the first fade is still running. An equal count after the second hit shows
        // that its fade replaced the old one; two running together would raise the number.
        int before = w.Host.Runtime.Scheduler.Count;
        w.Player.HasarAl();
        w.Host.Step();
        Assert.Equal(before, w.Host.Runtime.Scheduler.Count);
        // Two steps of 0.05 s have passed since the second hit, one at the hit itself and one in
        // the frame after it. The strength is read again because the second hit lowered the health
        // further.
        Assert.Equal(PlayerHealth.Strength(w.Hud.Health) * (1f - 0.1f / 1.5f), w.Hud.Blood.Color.A, 3);
    }

    [Fact]
    public void The_fill_shows_the_damage_colour_for_a_second_after_the_last_hit()
    {
        using var w = new PlayerWorld();
        w.Host.FrameTime = 0.05f;
        w.Host.Step(30);
        Assert.Equal(w.Player.normalColor, w.Hud.Fill.Color);

        // The last hit is 0.5 s old when the loop ends, but the first is 2 s old. The colour is
        // still on only because each hit starts the second anew.
        for (int i = 0; i < 4; i++) { w.Player.HasarAl(); w.Host.Step(10); } // a hit every 0.5 s
        Assert.Equal(w.Player.hasarRenk, w.Hud.Fill.Color);

        w.Host.Step(12); // 1.1 s after the last hit
        Assert.Equal(w.Player.normalColor, w.Hud.Fill.Color);
    }

    /// <summary>
    /// The bar is built with two images, and the one called Fill is a decoy. The slider's FillRect
    /// points at the other, so a lookup by name would colour the wrong image.
    /// </summary>
    [Fact]
    public void The_damage_colour_goes_on_the_sliders_fill_rectangle_whatever_the_objects_are_named()
    {
        using var w = new PlayerWorld();
        var bar = w.Host.Runtime.Scenes.ActiveScene.Create("Bar");
        var slider = bar.AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.Value = 100;
        // Adds a white image under the bar, white being the colour that must remain on the one
        // left alone.
        Image Child(string name)
        {
            var o = w.Host.Runtime.Scenes.ActiveScene.Create(name);
            o.Transform.SetParent(bar.Transform, false);
            var image = o.AddComponent<Image>();
            image.Color = Color.White;
            return image;
        }
        var decoy = Child("Fill");
        var fill = Child("Dolgu");
        slider.FillRect = fill.GameObject.AddComponent<RectTransform>();
        // Replaces the bar the world was built with, so the hit has to find its fill through the
        // slider the player holds at that moment.
        w.Player.healthBar = slider;

        w.Player.HasarAl();
        Assert.Equal(w.Player.hasarRenk, fill.Color);
        Assert.Equal(Color.White, decoy.Color);
        Assert.Equal(90, slider.Value);
    }

    [Fact]
    public void Death_without_a_ready_interstitial_still_shows_the_death_screen_and_slows_time()
    {
        using var w = new PlayerWorld(withAds: true);
        w.Player.HasarAl();
        // Lets the blood fade get under way, so that its stopping at death can be observed.
        w.Host.Step(3);
        var alpha = w.Hud.Blood.Color.A;
        // Kills directly, with health left on the bar, so everything checked next comes from Geber
        // and not from the bar reaching zero.
        w.Player.Geber();

        Assert.False(w.Player.olmeobje!.ActiveSelf);
        Assert.False(w.Hud.Canva.ActiveSelf);
        Assert.True(w.Hud.DeathScreen.GameObject.ActiveSelf);
        Assert.True(w.Player.ölümsesi!.IsPlaying);
        Assert.True(w.Player.rb!.IsKinematic);
        Assert.False(w.Player.rb.UseGravity);
        Assert.Equal(Vector3.Zero, w.Player.rb.Velocity);
        Assert.Equal(RigidbodyConstraints.None, w.Player.rb.Constraints);
        Assert.False(w.Player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(0.5f, Time.TimeScale);

        w.Host.Step(5); // the fade stopped: the overlay keeps its opacity
        Assert.Equal(alpha, w.Hud.Blood.Color.A);
        // The advertisement is tried only after this delay, so the log line about it can't be
        // expected any earlier.
        w.Host.StepSeconds(AdManager.DeathAdDelay);
        Assert.True(w.Host.Log.Contains("[Interstitial] Not ready"));
        Assert.True(w.Hud.DeathScreen.GameObject.ActiveSelf);
    }

    [Fact]
    public void Death_shows_a_ready_interstitial()
    {
        using var w = new PlayerWorld(withAds: true);
        // Waits for the load to be logged, for at most 600 frames, and fails here if it never
        // comes. Without a loaded advertisement the rest would test nothing.
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Contains("[Interstitial] Loaded"), 600));
        w.Hud.Health.Value = 10;
        w.Player.HasarAl();
        // The death shows first, alone, for a second of real time (two of the slowed world's).
        w.Host.StepSeconds(AdManager.DeathAdDelay - 0.05f);
        Assert.True(w.Hud.DeathScreen.GameObject.ActiveSelf);
        Assert.Null(w.Host.Runtime.Ads.ShowingCard);
        // Moves from 0.05 s before the delay to 0.05 s after it, so the card must appear within
        // this short span.
        w.Host.StepSeconds(0.1f);
        Assert.NotNull(w.Host.Runtime.Ads.ShowingCard);
    }

    [Fact]
    public void A_blast_on_a_player_already_shot_dead_is_no_second_death_and_no_second_advertisement()
    {
        using var w = new PlayerWorld(withAds: true);
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Contains("[Interstitial] Loaded"), 600));
        w.Hud.Health.Value = 10;
        w.Player.HasarAl();
        // Silences the first death's sound, so that if it plays after the next call, a second
        // death must have started it.
        w.Player.ölümsesi!.Stop();
        w.Host.StepSeconds(0.5f);
        w.Player.Geber();
        Assert.False(w.Player.ölümsesi.IsPlaying);
        w.Host.StepSeconds(10);
        // Ten seconds leave ample time for a second advertisement to open, so a count of one
        // covers both deaths.
        Assert.Equal(1, w.Host.Log.Count("[Interstitial] Full screen opened."));
    }

    /// <summary>
    /// A pickup gives 1 to 14 bullets, cut at 14: from 10 the result lies between 11 and 14, a full
    /// 14 stays 14, and an empty magazine may end anywhere from 1 to 14.
    /// </summary>
    [Theory]
    [InlineData(10, 14)]
    [InlineData(14, 14)]
    [InlineData(0, 1)]
    public void A_pistol_pickup_adds_a_magazine_and_up_to_fourteen_bullets(int bullets, int atMost)
    {
        using var w = new PlayerWorld();
        for (int seed = 0; seed < 20; seed++)
        {
            w.Host.Runtime.Random.Reseed(seed);
            // Bullets and spares are set back for each seed, because the player is kept for all
            // twenty and would otherwise stay full after a few pickups.
            w.Player.gecerlimermi = bullets;
            w.Player.gecerlisarjor = 2;
            var pickup = GameObject.Instantiate(w.Player.pistolTemplate!, Vector3.Zero, Quaternion.Identity);
            w.Player.OnTriggerEnter(pickup.GetComponent<Collider>()!);

            Assert.Equal(3, w.Player.gecerlisarjor);
            Assert.InRange(w.Player.gecerlimermi, Math.Min(bullets + 1, 14), bullets == 0 ? 14 : atMost);
            Assert.Equal(w.Player.gecerlimermi.ToString(), w.Hud.Mermi.Content);
            Assert.True(pickup.IsDestroyed);
        }
    }

    [Fact]
    public void The_box_brings_the_vehicle_clears_the_obstacles_and_shows_its_notice_for_five_seconds()
    {
        // Filled in by the scene callback while the world is being built, hence declared before
        // it.
        GameObject spawn = null!, box = null!, secondBox = null!;
        using var w = new PlayerWorld(scene =>
        {
            spawn = scene.Create("AracSpawn");
            // An unusual place away from the origin, so the vehicle can match it only by taking
            // the spawn point's position.
            spawn.Transform.Position = new Vector3(30, -9, 40);
            spawn.Transform.Rotation = MathUtil.FromEuler(0, 45, 0);
            box = Trigger(scene, "Kutu");
            secondBox = Trigger(scene, "Kutu");
            for (int i = 0; i < 3; i++) scene.Create("Engel").Tag = "Engeller";
        });
        w.Player.aracspawnnoktası = spawn;
        Assert.Equal(0, w.LiveCount("Arac"));

        w.Player.OnTriggerEnter(box.GetComponent<Collider>()!);
        Assert.Equal(1, w.LiveCount("Arac"));
        var arac = w.Host.FindWithTag("Arac")!;
        Assert.Equal(spawn.Transform.Position, arac.Transform.Position);
        Assert.True(box.IsDestroyed);
        Assert.Equal(0, w.LiveCount("Engel"));
        Assert.True(w.Hud.BoxNotice.ActiveSelf);

        // The notice is checked at 4.9 s and again at 5.1 s, which pins its end to five seconds
        // within a tenth.
        w.Host.StepSeconds(4.9f);
        Assert.True(w.Hud.BoxNotice.ActiveSelf);
        w.Host.StepSeconds(0.2f);
        Assert.False(w.Hud.BoxNotice.ActiveSelf);

        w.Player.OnTriggerEnter(secondBox.GetComponent<Collider>()!);
        // The second box brings another vehicle, and the first one stays.
        Assert.Equal(2, w.LiveCount("Arac"));
    }

    [Fact]
    public void The_vehicle_shows_the_end_screen_fades_its_image_in_and_freezes_the_game()
    {
        GameObject vehicle = null!;
        using var w = new PlayerWorld(scene => vehicle = Trigger(scene, "Arac"));
        // Moved off centre first, so that finding the end screen at zero afterwards proves the
        // contact put it there.
        w.Player.EndImageRect!.Transform.LocalPosition = new Vector3(0, -300, 0);

        w.Player.OnTriggerEnter(vehicle.GetComponent<Collider>()!);
        Assert.True(w.Hud.End.ActiveSelf);
        Assert.Equal(Vector3.Zero, w.Hud.End.Transform.LocalPosition);
        // The fade takes its first step during the contact itself: one frame of 1/60 s gives an
        // opacity of 1/60. The freeze follows in the next frame.
        Assert.Equal(1f / 60f, w.Hud.EndImage.Color.A, 4);

        w.Host.Step();
        Assert.Equal(0, Time.TimeScale);
    }

    /// <summary>
    /// Makes a trigger whose name and tag are the same, since OnTriggerEnter tells contacts apart
    /// by what they carry. The tests pass its collider in by hand.
    /// </summary>
    private static GameObject Trigger(Scene scene, string tag)
    {
        var o = scene.Create(tag);
        o.Tag = tag;
        o.AddComponent(new BoxCollider { IsTrigger = true });
        return o;
    }
}
