/*
 * Covers the warehouse alarm: its ringing, the countdown that kills the player, the rule of one
 * alarm per scene, and the lamps and objective line that mirror it. Tests build an AlarmWorld,
 * raise the alarm with AlarmiCal and step the host at 60 frames a second, reading zaman for the
 * time left and the label for what the player sees. Raising acts at once, while the countdown
 * advances with the frames. AlarmKontrol.Instance is static and outlives a world, which is why
 * replacing it has tests of its own.
 */
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Tests.Mission;

public class AlarmTests
{
    [Fact]
    public void Raising_the_alarm_rings_it_shows_the_notice_and_runs_one_countdown_however_often_it_is_raised()
    {
        using var w = new AlarmWorld();
        Assert.False(w.Alarm.AlarmCalıyor());
        Assert.Same(w.Alarm, AlarmKontrol.Instance);

        w.Alarm.AlarmiCal();
        Assert.True(w.Alarm.AlarmCalıyor());
        Assert.True(w.Notice.ActiveSelf);
        Assert.Equal("caption.alarm", HudSignals.Current.SoundAt(HudSignals.Current.Sounds - 1)?.Key); // captioned once
        int sounds = HudSignals.Current.Sounds;
        // The label is filled by AlarmiCal itself, before a frame has passed.
        Assert.Equal("20", w.Label.Content);
        // Sixty frames are one second. If each call started a countdown of its own, far more than
        // one second would be gone from the 20.
        for (int i = 0; i < 60; i++)
        {
            w.Alarm.AlarmiCal(); // every chasing soldier, every frame
            w.Host.Step();
        }
        Assert.Equal(19, w.Alarm.zaman, 1);
        Assert.Equal(sounds, HudSignals.Current.Sounds);
        w.Host.Step(); // the label shows the time as the frame found it
        Assert.Equal("19", w.Label.Content);
        Assert.True(w.Alarm.AlarmCalıyor());
    }

    [Fact]
    public void At_zero_the_label_keeps_its_last_second_and_the_player_at_full_health_dies_the_frame_after()
    {
        using var w = new AlarmWorld();
        w.Alarm.AlarmiCal();
        // The limit of 25 seconds of frames makes a stuck countdown fail the test instead of
        // looping forever; the 20-second countdown fits well inside it.
        Assert.True(w.Host.StepUntil(() => w.Alarm.zaman <= 1, 60 * 25));
        w.Host.Step();
        Assert.Equal("1", w.Label.Content);
        Assert.True(w.Host.StepUntil(() => w.Alarm.zaman <= 0, 120));
        Assert.Equal(100, w.Health); // the frame in which it reaches zero does not hit yet
        Assert.False(w.Dead);

        w.Host.Step();
        // Exactly 0: the last frame's overshoot leaves no negative time.
        Assert.Equal(0, w.Alarm.zaman);
        Assert.Equal(0, w.Health);
        Assert.True(w.Dead);
        Assert.Equal("hud.cause.alarm", HudSignals.Current.LastBlow); // the death screen names the alarm
        Assert.Equal("1", w.Label.Content);
        Assert.Equal(PlayerDeath.TimeScale, Time.TimeScale);
    }

    [Fact]
    public void A_player_already_dead_when_the_countdown_ends_is_not_killed_a_second_time()
    {
        // Two seconds keep the test short, and ten hits are enough to kill the player before the
        // alarm is raised.
        using var w = new AlarmWorld(zaman: 2);
        for (int i = 0; i < 10; i++) w.Player.HasarAl();
        Assert.True(w.Dead);
        Assert.False(w.Player.olmeobje!.ActiveSelf);
        // Were the death run again, it would hide the weapon again and slow the world again.
        w.Player.olmeobje.SetActive(true);
        // Both marks of the first death, the hidden weapon and the slowed time, are undone by
        // hand, so a second death run would show up in either one.
        Time.TimeScale = 1;

        w.Alarm.AlarmiCal();
        w.Host.StepSeconds(2.5f);
        Assert.Equal(0, w.Alarm.zaman);
        Assert.True(w.Player.olmeobje.ActiveSelf);
        Assert.Equal(1, Time.TimeScale);
    }

    /// <summary>
    /// Twenty real seconds at half speed take 10 off the 20; with time stopped nothing is taken off
    /// and the player is not hit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10f)]
    [InlineData(0f, 20f)]
    public void The_countdown_runs_in_game_time(float timeScale, float left)
    {
        using var w = new AlarmWorld();
        w.Alarm.AlarmiCal();
        Time.TimeScale = timeScale;
        w.Host.StepSeconds(20);
        // A precision of 0 compares whole seconds, which absorbs the rounding error summed over
        // many frames.
        Assert.Equal(left, w.Alarm.zaman, 0);
        Assert.Equal(100, w.Health);
    }

    /// <summary>
    /// AlarmCalıyor follows the sound, so with none assigned the alarm stays off, the notice hidden
    /// and the time at 20.
    /// </summary>
    [Fact]
    public void Without_a_sound_the_alarm_never_rings_and_starts_no_countdown()
    {
        using var w = new AlarmWorld(withSound: false);
        w.Alarm.AlarmiCal();
        w.Host.StepSeconds(1);
        Assert.False(w.Alarm.AlarmCalıyor());
        Assert.False(w.Notice.ActiveSelf);
        Assert.Equal(20, w.Alarm.zaman);
    }

    /// <summary>
    /// The clip lasts 2 seconds, so after 2.5 it is silent and the alarm can be raised afresh. The
    /// first countdown is still running, and both now lower the same zaman: one second costs two,
    /// from about 17.5 to 15.5.
    /// </summary>
    [Fact]
    public void A_sound_that_does_not_loop_falls_silent_and_raising_it_again_runs_a_second_countdown_on_the_same_time()
    {
        using var w = new AlarmWorld(loop: false);
        w.Alarm.AlarmiCal();
        w.Host.StepSeconds(2.5f);
        Assert.False(w.Alarm.AlarmCalıyor());
        float before = w.Alarm.zaman;

        w.Alarm.AlarmiCal();
        Assert.True(w.Alarm.AlarmCalıyor());
        w.Host.StepSeconds(1);
        Assert.Equal(before - 2, w.Alarm.zaman, 1);
    }

    /// <summary>
    /// No frame is stepped: with no time left, the hit lands inside the AlarmiCal call.
    /// </summary>
    [Fact]
    public void A_countdown_set_to_zero_hits_the_player_the_moment_the_alarm_is_raised()
    {
        using var w = new AlarmWorld(zaman: 0);
        w.Alarm.AlarmiCal();
        Assert.Equal(0, w.Health);
        Assert.True(w.Dead);
    }

    [Fact]
    public void A_second_alarm_in_the_scene_removes_itself_and_the_first_stays_the_instance()
    {
        using var w = new AlarmWorld();
        var second = new GameObject("IkinciAlarm").AddComponent<AlarmKontrol>();
        w.Host.Step();
        // The duplicate's whole game object goes, not only its component.
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(w.Alarm, AlarmKontrol.Instance);
    }

    [Fact]
    public void The_alarm_of_a_scene_that_is_gone_does_not_keep_the_next_scenes_alarm_out()
    {
        AlarmKontrol earlier;
        // The block disposes the first world at its end; the reference is kept to show that its
        // alarm is destroyed.
        using (var first = new AlarmWorld()) earlier = first.Alarm;
        using var w = new AlarmWorld();
        Assert.True(earlier.IsDestroyed);
        Assert.Same(w.Alarm, AlarmKontrol.Instance);
        // A leftover static instance would have made the new alarm take itself for a duplicate and
        // remove itself.
        Assert.False(w.Alarm.GameObject.IsDestroyed);
    }
}

public class AlarmLampTests
{
    [Fact]
    public void The_lamps_stay_dark_until_the_alarm_rings_then_flash_on_and_off()
    {
        // Assigned inside the build callback, which the AlarmWorld constructor passes on, hence
        // the null placeholder.
        AlarmIsigi lights = null!;
        GameObject lamp = null!;
        using var w = new AlarmWorld(build: scene =>
        {
            lamp = scene.Create("Lamba");
            lights = scene.Create("AlarmIsiklari").AddComponent<AlarmIsigi>();
            lights.lambalar.Add(lamp);
        });
        w.Host.StepSeconds(1);
        Assert.False(lamp.ActiveSelf);

        w.Alarm.AlarmiCal();
        var seen = new List<bool>();
        for (int i = 0; i < 96; i++) // 1.6 s: two flashes
        {
            w.Host.Step();
            // Only changes are recorded, so the list holds the on and off pattern whatever the
            // number of frames in each spell.
            if (seen.Count == 0 || seen[^1] != lamp.ActiveSelf) seen.Add(lamp.ActiveSelf);
        }
        Assert.Equal([true, false, true, false], seen);
    }

    [Fact]
    public void The_lamps_and_the_objective_line_show_the_ringing_and_go_back_when_a_sound_that_does_not_loop_ends()
    {
        GameObject lamp = null!;
        Text line = null!;
        GorevSatiri colour = null!;
        // The 2 s sound ends in the lamps' first lit spell: they must go dark with the silence.
        using var w = new AlarmWorld(loop: false, build: scene =>
        {
            lamp = scene.Create("Lamba");
            var lights = scene.Create("AlarmIsiklari").AddComponent<AlarmIsigi>();
            // Longer than the 2-second sound, so the lamp cannot go dark through its own flashing
            // before the silence comes.
            lights.yanipSonme = 3;
            lights.lambalar.Add(lamp);
            line = scene.Create("GorevSatiri").AddComponent<Text>();
            colour = line.GameObject.AddComponent<GorevSatiri>();
            colour.satir = line;
        });
        w.Host.Step();
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(colour.sessizRenk, line.Color);

        w.Alarm.AlarmiCal();
        w.Host.StepSeconds(1);
        Assert.True(lamp.ActiveSelf);
        Assert.Equal(colour.calarkenRenk, line.Color);
        // Were the two colours equal, the checks on the line would pass without any change of
        // colour.
        Assert.NotEqual(colour.sessizRenk, colour.calarkenRenk);

        // Brings the total to 2.5 seconds, past the end of the clip.
        w.Host.StepSeconds(1.5f);
        Assert.False(w.Alarm.AlarmCalıyor());
        Assert.False(lamp.ActiveSelf);
        Assert.Equal(colour.sessizRenk, line.Color);
    }
}
