/*
 * Plays the level-four rules frame by frame in a small built level: who hears the player, when the
 * alarm starts, what a body or head shot does, and when the exit opens. Each test makes its own
 * WarehouseWorld, which boots the scene, takes one step and sets the soldiers' speed to zero, so
 * distances change when a test moves someone. Aim and Shoot each take a step of their own, so a
 * shot costs two frames before any further stepping. State is then read straight from the soldier,
 * the alarm and the player.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;
using Harekat.Game.Autoplay;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>The warehouse's rules between the player, the soldiers, the alarm and the exit.</summary>
public class WarehouseRulesTests
{
    /// <summary>
    /// More than 35 units from the player's start and so past the hearing limit of 30: a guard
    /// placed here stays on watch until a shot changes something.
    /// </summary>
    private static readonly Vector3 Far = new(0, 0, 35);

    [Fact]
    public void The_first_body_hit_raises_the_alarm_once_and_later_hits_start_nothing_new()
    {
        // The soldier starts with 5 health, so the two chest hits read 4 and then 3. The alarm's
        // remaining time is noted a second after the first hit and compared a second after the
        // next one.
        using var w = new WarehouseWorld(Far);
        var soldier = w.Soldiers.Single();
        w.Aim(WarehouseWorld.ChestOf(soldier));
        w.Shoot();
        Assert.True(w.Alarm.AlarmCalıyor());
        Assert.True(soldier.vuruldu);
        Assert.Equal(4, soldier.saglık);
        w.Host.StepSeconds(1);
        float left = w.Alarm.zaman;
        w.Aim(WarehouseWorld.ChestOf(soldier));
        w.Shoot();
        Assert.Equal(3, soldier.saglık);
        w.Host.StepSeconds(1);
        // One countdown only: a second would have taken two seconds off in that second.
        Assert.Equal(left - 1, w.Alarm.zaman, 1);
    }

    [Fact]
    public void A_head_shot_kills_without_raising_the_alarm()
    {
        using var w = new WarehouseWorld(Far);
        var soldier = w.Soldiers.Single();
        w.Aim(PlaythroughBot.HeadOf(soldier).Position);
        w.Shoot();
        Assert.True(w.Host.Log.Contains("Vurulan tag: kafa"));
        Assert.True(soldier.GetComponent<Animator>()!.GetBool("kafadanvuruldu"));
        Assert.False(soldier.vuruldu);
        // The body outlives the shot for a while: it is still there after one second in the next
        // test and gone by 3.1 seconds here, with one pistol left behind.
        w.Host.StepSeconds(3.1f);
        Assert.True(soldier.IsDestroyed);
        Assert.False(w.Alarm.AlarmCalıyor());
        Assert.Single(w.Host.Runtime.FindAllWithTag("Pistol"));
    }

    [Fact]
    public void A_guard_falling_from_a_head_shot_hears_nothing_while_the_player_walks_up_to_him()
    {
        using var w = new WarehouseWorld(Far);
        var soldier = w.Soldiers.Single();
        w.Aim(PlaythroughBot.HeadOf(soldier).Position);
        w.Shoot();
        Assert.True(soldier.GetComponent<Animator>()!.GetBool("kafadanvuruldu"));
        // Within hearing before the body is gone.
        soldier.Transform.Position = w.Player.Transform.Position + new Vector3(0, 0, 5);
        // Five units is far inside the hearing range, so a living guard would give chase on the
        // first of these frames. One second is also short enough that the falling body still
        // exists to be checked.
        w.Host.StepSeconds(1f);
        Assert.False(soldier.IsDestroyed);
        Assert.Equal(DusmanLevelDort.DurumBilgisi.nobette, soldier.mevcutdurum);
        Assert.False(w.Alarm.AlarmCalıyor());
    }

    [Fact]
    public void Five_body_hits_kill_once_and_hits_on_the_fallen_soldier_drop_no_second_pistol()
    {
        using var w = new WarehouseWorld(Far);
        var soldier = w.Soldiers.Single();
        w.Aim(WarehouseWorld.ChestOf(soldier));
        // Five hits take the health from 5 to 0 and the last two land on the fallen soldier,
        // giving -2. Health keeps counting down past zero, so the death must not be triggered
        // again by each further hit.
        for (int i = 0; i < 7; i++)
        {
            w.Host.StepSeconds(0.5f); // the kick of the last shot settles
            // Aim works out the angles from where the camera is now, so it is repeated for each
            // shot after the kick has settled.
            w.Aim(WarehouseWorld.ChestOf(soldier));
            w.Shoot();
        }
        Assert.Equal(-2, soldier.saglık);
        Assert.True(soldier.GetComponent<Animator>()!.GetBool("öldü"));
        Assert.Single(w.Host.Runtime.FindAllWithTag("Pistol"));
        // Each shot costs one round, those into the fallen soldier included.
        Assert.Equal(14 - 7, w.Player.gecerlimermi);
    }

    [Theory]
    [InlineData(29f, true)]
    [InlineData(30f, false)]
    public void A_soldier_that_hears_the_player_chases_raises_the_alarm_the_frame_after_and_the_others_attack(float distance, bool hears)
    {
        // Both soldiers start about 85 units from the player, well out of hearing. The first is
        // then moved to the tested distance; 29 is heard and exactly 30 is not.
        using var w = new WarehouseWorld(new Vector3(60, 0, -60), new Vector3(60, 0, 60));
        var near = w.Soldiers[0];
        var far = w.Soldiers[1];
        // Level with the player's body: the distance is straight-line, heights included.
        near.Transform.Position = w.Player.Transform.Position + new Vector3(0, 0, distance);
        // The first step changes the near soldier's state and nothing else. The alarm comes from
        // the chase state, which runs on the following step.
        w.Host.Step();
        Assert.Equal(hears ? DusmanLevelDort.DurumBilgisi.takipte : DusmanLevelDort.DurumBilgisi.nobette, near.mevcutdurum);
        Assert.False(w.Alarm.AlarmCalıyor());
        // Here the near soldier raises the alarm before the far one takes its turn, so the far one
        // already attacks within the same step. This rests on the soldiers being updated in the
        // order they were built.
        w.Host.Step();
        Assert.Equal(hears, w.Alarm.AlarmCalıyor());
        // The far one, 85 away, was on guard when its step found the alarm ringing.
        Assert.Equal(hears ? DusmanLevelDort.DurumBilgisi.saldırıda : DusmanLevelDort.DurumBilgisi.nobette, far.mevcutdurum);
    }

    [Theory]
    [InlineData("container", false)]
    [InlineData("wall", true)]
    [InlineData("nothing", true)]
    public void A_guard_on_watch_neither_sees_nor_hears_a_player_behind_a_container(string between, bool hears)
    {
        // The screen fills z 6.7 to 9.3, between the player at 0 and the guard at 15. At half the
        // hearing range, the guard would notice the player if nothing shielded him.
        using var w = new WarehouseWorld(level =>
        {
            if (between == "nothing") return;
            var screen = level.Solid("Engel", new Vector3(0, 1.3f, 8), new Vector3(6, 2.6f, 2.6f), Palette.ContainerRed);
            // This component is the one difference between the two solid cases: the same box
            // without it leaves the guard's hearing as it was.
            if (between == "container") screen.AddComponent<KonteynerEngeli>();
        }, new Vector3(0, 0, 15));
        var guard = w.Soldiers[0];
        w.Host.StepSeconds(0.5f);
        Assert.Equal(hears, w.Alarm.AlarmCalıyor());
        Assert.Equal(hears, guard.mevcutdurum != DusmanLevelDort.DurumBilgisi.nobette);

        // Shot in the body from behind his container, he knows where the player is all the same.
        if (hears) return;
        // The hit flag is set by hand because the container stands in the line of fire. Two steps
        // leave room for one to change his state and one to raise the alarm.
        guard.vuruldu = true;
        w.Host.Step(2);
        Assert.True(w.Alarm.AlarmCalıyor());
    }

    [Fact]
    public void With_the_alarm_ringing_a_far_soldier_cycles_attack_chase_guard_one_state_a_frame()
    {
        using var w = new WarehouseWorld(new Vector3(60, 0, 60));
        var soldier = w.Soldiers.Single();
        w.Alarm.AlarmiCal();
        var seen = new List<DusmanLevelDort.DurumBilgisi>();
        // Six frames make two full rounds of three states, which shows that the cycle repeats. The
        // soldier cannot walk, so at 85 units he stays out of range throughout.
        for (int i = 0; i < 6; i++)
        {
            w.Host.Step();
            seen.Add(soldier.mevcutdurum);
        }
        Assert.Equal([DusmanLevelDort.DurumBilgisi.saldırıda, DusmanLevelDort.DurumBilgisi.takipte, DusmanLevelDort.DurumBilgisi.nobette,
            DusmanLevelDort.DurumBilgisi.saldırıda, DusmanLevelDort.DurumBilgisi.takipte, DusmanLevelDort.DurumBilgisi.nobette], seen);
    }

    [Fact]
    public void The_exit_does_nothing_while_the_alarm_is_silent_and_leads_to_the_roof_when_entered_again_while_it_rings()
    {
        // The exit acts at the moment of entering, not while the player stands in it. The test
        // therefore enters in silence, rings the alarm inside, and then leaves and enters again.
        using var w = new WarehouseWorld();
        var body = w.Player.Transform;
        body.Position = WarehouseWorld.ExitAt;
        w.Host.Step(3);
        Assert.Equal(WarehouseWorld.SceneId, w.Host.Runtime.Scenes.ActiveScene.Id);

        // Raised while standing in it: the contact has begun already, so nothing yet.
        w.Alarm.AlarmiCal();
        w.Host.Step(3);
        Assert.Equal(WarehouseWorld.SceneId, w.Host.Runtime.Scenes.ActiveScene.Id);

        // Stepping at the start position, ten units away, ends the old contact so that the next
        // move into the trigger begins a new one.
        body.Position = WarehouseWorld.PlayerAt;
        w.Host.Step(3);
        body.Position = WarehouseWorld.ExitAt;
        w.Host.Step(3);
        Assert.Equal(SceneIds.Final, w.Host.Runtime.Scenes.ActiveScene.Id);
    }

    [Fact]
    public void The_level_runs_at_normal_speed_whatever_the_scene_before_left()
    {
        using var w = new WarehouseWorld();
        Time.TimeScale = 0.3f;
        // The world's own player has already run its first frame, so a fresh component is added
        // after the scale is lowered; one step later the shared scale must be back at 1.
        new GameObject("Sonra").AddComponent(new PlayerMovementDort());
        w.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void While_the_alarm_rings_the_window_gives_way_to_the_helicopter_and_the_warning()
    {
        using var w = new WarehouseWorld();
        var window = new GameObject("pencere");
        var heli = new GameObject("Helikopter");
        var warning = new GameObject("Uyari");
        heli.SetActive(false);
        warning.SetActive(false);
        (w.Player.pencere, w.Player.Helikopter, w.Player.Uyarıyazı) = (window, heli, warning);
        // With the alarm silent the player keeps the window shown and the helicopter hidden. One
        // step after the alarm starts, all three objects must have switched.
        w.Host.Step(2);
        Assert.True(window.ActiveSelf);
        Assert.False(heli.ActiveSelf);
        w.Alarm.AlarmiCal();
        w.Host.Step();
        Assert.False(window.ActiveSelf);
        Assert.True(heli.ActiveSelf);
        Assert.True(warning.ActiveSelf);
    }
}
