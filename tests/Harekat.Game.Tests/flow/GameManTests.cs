/*
 * Checks how the final scene decides between winning and losing, and how it plays either ending
 * out. ResultWorld builds the smallest scene a GameMan needs, and the tests drive it by setting
 * heli.vuruldu at a chosen moment and stepping the host. Both endings run in the same order: time
 * slows to zero, the ending's picture fades in, then its button shows. Game time stops on the way,
 * so the lengths are measured in host frames. Time.TimeScale is global, and the tests read it or
 * set it directly.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Flow;

/// <summary>The final scene's result component over a stand-in helicopter flag, two pictures and two buttons.</summary>
internal sealed class ResultWorld : IDisposable
{
    private readonly ControlsWorld world;
    public GameMan man = null!;
    public HelicopterSes heli = null!;
    public Image success = null!, failure = null!;
    public GameObject credits = null!, restart = null!;

    /// <summary>
    /// The scene callback fills the public fields, so they can be used as soon as the constructor
    /// returns. imageAlpha is the opacity both pictures start with; at the default 0 they are
    /// invisible and need the whole fade.
    /// </summary>
    public ResultWorld(float imageAlpha = 0)
    {
        world = new ControlsWorld(scene =>
        {
            var canvas = UiBuilder.Canvas("Canvas", scene);
            success = UiBuilder.Panel(canvas, "Basarili", new Color(0.9f, 0.6f, 0.2f, imageAlpha));
            failure = UiBuilder.Panel(canvas, "Basarisiz", new Color(0.2f, 0.2f, 0.4f, imageAlpha));
            credits = UiBuilder.Button(canvas, "Credits", "Jenerik", UiAnchor.Center, default, new(200, 60)).GameObject;
            restart = UiBuilder.Button(canvas, "Restart", "Tekrar", UiAnchor.Center, default, new(200, 60)).GameObject;
            // Both buttons start hidden because RealSecondsToButton takes the first active one as
            // the end of the ending.
            credits.SetActive(false);
            restart.SetActive(false);
            heli = scene.Create("Helikopter").AddComponent<HelicopterSes>();
            man = scene.Create("GameMan").AddComponent<GameMan>();
            man.HelicopterSes = heli;
            man.fadeImagebasarılı = success;
            man.fadeImagebasarısız = failure;
            man.credıtsbutton = credits;
            man.restartbutton = restart;
        });
    }

    public void Dispose() => world.Dispose();

    public HeadlessHost Host => world.Host;

    /// <summary>
    /// The 1e-4 allows for rounding in a timer summed from float frames, so this can stop just
    /// short of the asked time. The limit of 60 * 30 steps is half a minute at 60 frames a second,
    /// and reaching it fails the test.
    /// </summary>
    public void StepUntilTimer(float seconds) => Assert.True(Host.StepUntil(() => man.zamanlayıcı >= seconds - 1e-4f, 60 * 30));

    /// <summary>Runs the ending out: seconds of real time until one of the buttons shows.</summary>
    public float RealSecondsToButton()
    {
        // Counts frames instead of reading the game clock, which stands still once the time scale
        // reaches zero.
        long from = Host.FrameCount;
        Assert.True(Host.StepUntil(() => credits.ActiveSelf || restart.ActiveSelf, 60 * 30));
        return (Host.FrameCount - from) * Host.FrameTime;
    }
}

public class GameManTests
{
    [Theory]
    [InlineData(9.9f, true)]
    [InlineData(-1f, false)]   // never hit
    [InlineData(10.5f, false)] // hit after the failure began
    public void A_hit_within_ten_seconds_wins_and_anything_else_loses(float hitAt, bool wins)
    {
        using var w = new ResultWorld();
        if (hitAt >= 0)
        {
            w.StepUntilTimer(hitAt);
            w.heli.vuruldu = true;
        }
        else w.StepUntilTimer(10);
        // Without a hit the timer may still be a hair under ten here; this step carries it past
        // the limit, and with a hit it lets GameMan see the flag.
        w.Host.Step();
        Assert.True(w.man.oyunbitti);
        w.RealSecondsToButton();
        // One more second gives the wrong button a chance to show up late before both are checked.
        w.Host.StepSeconds(1);

        Assert.Equal(wins, w.credits.ActiveSelf);
        Assert.Equal(!wins, w.restart.ActiveSelf);
        Assert.Equal(wins ? 1f : 0f, w.success.Color.A);
        Assert.Equal(wins ? 0f : 1f, w.failure.Color.A);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_hit_in_the_frame_the_timer_passes_ten_seconds_wins()
    {
        using var w = new ResultWorld();
        // Stops one frame early: the timer is still under the limit, but the next DeltaTime will
        // reach it. The hit set now is therefore seen in the very step that passes ten seconds,
        // and it must win.
        Assert.True(w.Host.StepUntil(() => w.man.zamanlayıcı + Time.DeltaTime >= GameMan.SureSiniri, 60 * 30));
        Assert.True(w.man.zamanlayıcı < GameMan.SureSiniri);
        w.heli.vuruldu = true;
        w.Host.Step();
        Assert.True(w.man.zamanlayıcı >= GameMan.SureSiniri);
        w.RealSecondsToButton();
        Assert.True(w.credits.ActiveSelf);
        Assert.False(w.restart.ActiveSelf);
    }

    [Fact]
    public void The_time_is_up_at_exactly_ten_seconds_not_a_frame_later()
    {
        using var w = new ResultWorld();
        // A frame time that adds up to ten seconds exactly.
        w.Host.FrameTime = 1f / 16;
        // 1/16 has an exact binary form, so the sum has no rounding error when it starts from
        // zero: 159 steps give 9.9375 and the 160th gives exactly 10.
        w.man.zamanlayıcı = 0;
        w.Host.Step(159);
        Assert.False(w.man.oyunbitti);
        w.Host.Step();
        Assert.Equal(GameMan.SureSiniri, w.man.zamanlayıcı);
        Assert.True(w.man.oyunbitti);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_ending_slows_down_for_five_real_seconds_to_exactly_zero_then_its_picture_takes_five_more(bool hit)
    {
        using var w = new ResultWorld();
        if (hit) w.heli.vuruldu = true;
        else Assert.True(w.Host.StepUntil(() => w.man.oyunbitti, 60 * 12));
        var picture = hit ? w.success : w.failure;
        float lowest = 1, previous = Time.TimeScale;
        int frames = 0;
        // The frame count caps the loop at ten seconds, so a slowdown that never ends fails the
        // checks below instead of hanging.
        while (Time.TimeScale > 0 && frames++ < 60 * 10)
        {
            w.Host.Step();
            Assert.True(Time.TimeScale <= previous);
            previous = Time.TimeScale;
            lowest = MathF.Min(lowest, Time.TimeScale);
        }
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(lowest >= 0);
        Assert.InRange(frames / 60f, 4.9f, 5.1f);
        // The picture is still invisible when time stops, so the fade follows the slowdown and
        // does not overlap it.
        Assert.Equal(0f, picture.Color.A);

        Assert.InRange(w.RealSecondsToButton(), 4.9f, 5.1f);
        Assert.Equal(1f, picture.Color.A);
        Assert.True((hit ? w.credits : w.restart).ActiveSelf);
        // Game time stays stopped once the ending is done.
        double gameTime = w.Host.Runtime.Clock.Time;
        w.Host.StepSeconds(2);
        Assert.Equal(gameTime, w.Host.Runtime.Clock.Time);
    }

    /// <summary>
    /// Five seconds of slowdown come first, then the rest of a fade that takes five seconds from 0
    /// to 1. From 0.5 that is 5 + 2.5 = 7.5, and from 1 nothing is left to fade, so 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 7.5f)]
    [InlineData(1f, 5f)]
    public void A_picture_that_already_shows_fades_in_for_a_shorter_time(float alpha, float seconds)
    {
        using var t = new ResultWorld(alpha);
        t.heli.vuruldu = true;
        Assert.InRange(t.RealSecondsToButton(), seconds - 0.1f, seconds + 0.1f);
        Assert.Equal(1f, t.success.Color.A);
    }

    [Fact]
    public void The_final_scene_runs_even_when_it_is_entered_frozen()
    {
        using var w = new ResultWorld();
        Time.TimeScale = 0;
        // Added after the scale is set to 0, so its first frame begins frozen. The first step must
        // set time running, and the timer is read after a second one.
        var late = new GameObject("Second").AddComponent<GameMan>();
        w.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
        w.Host.Step();
        Assert.True(late.zamanlayıcı > 0);
    }
}
