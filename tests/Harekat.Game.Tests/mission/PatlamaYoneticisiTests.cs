/*
 * Boots the final explosion scene in a headless host and follows its PatlamaYoneticisi until level
 * four takes over. The constructor registers just these two scenes, with level four left empty,
 * counts level-four loads and keeps the sequence component. xUnit makes a new instance for each
 * test case, so each run starts its clock and its load count afresh. The tests move to a moment
 * with RunUntil, or step frames directly, and then inspect cameras, sounds, copies and the black
 * image.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Mission;

/// <summary>The explosion scene's timeline, in real seconds from entry at time scale 1, through to level four.</summary>
public sealed class PatlamaYoneticisiTests : IDisposable
{
    private readonly TempDataDirectory dataDirectory = new();
    private readonly HeadlessHost host;
    private int levelFourLoads;

    public PatlamaYoneticisiTests()
    {
        var table = new SceneTable()
            .Add(SceneIds.FinalExplosion, FinalExplosionScene.Build)
            .Add(SceneIds.LevelFour, _ => { });
        host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDirectory.Path, CaptureLog = true, LogToConsole = false });
        // Building scenes without a worker keeps the frame of a scene change from depending on
        // thread timing.
        host.Runtime.Scenes.BuildOnWorker = false;
        // The active scene's id would look the same after a second load of level four, so loads
        // are counted separately.
        host.Runtime.Scenes.SceneLoaded += scene => { if (scene.Id == SceneIds.LevelFour) levelFourLoads++; };
        Assert.True(host.Boot(SceneIds.FinalExplosion));
        Sequence = host.FindComponent<PatlamaYoneticisi>()!;
    }

    private PatlamaYoneticisi Sequence { get; }

    public void Dispose()
    {
        // The host goes first because it was started on the directory disposed after it.
        host.Dispose();
        dataDirectory.Dispose();
    }

    /// <summary>
    /// Moments are absolute on the real-time clock, so successive calls must go upwards. The small
    /// tolerance stops rounding in the summed frame times from costing an extra frame, and the
    /// 1,800-frame limit turns a stalled clock into a failure.
    /// </summary>
    private void RunUntil(double realSeconds) => Assert.True(host.StepUntil(() => host.Runtime.Clock.RealTime >= realSeconds - 1e-6, 60 * 30));

    /// <summary>
    /// Only active objects without a parent count, so children of the same name and inactive
    /// objects are left out. The list is built anew on each call and shows the present state.
    /// </summary>
    private List<GameObject> Roots(string name) =>
        host.Runtime.Objects.Where(o => o.Name == name && o.Transform.Parent == null && o.ActiveInHierarchy).ToList();

    private static void AssertAtPoints(List<GameObject> copies)
    {
        // The equal count and the one match per point together rule out a missing, doubled or
        // stray copy.
        Assert.Equal(FinalExplosionScene.BlastPoints.Length, copies.Count);
        foreach (var point in FinalExplosionScene.BlastPoints)
            Assert.Single(copies, c => c.Transform.Position == point && c.Transform.Rotation == Quaternion.Identity);
    }

    [Fact]
    public void Blasts_at_one_second_fires_at_seven_black_at_seventeen_then_level_four_at_half_speed()
    {
        var camera = Sequence.Camera!;
        var camera2 = Sequence.Camera2!;
        var black = Sequence.blackScreenImage!;

        RunUntil(0.95);
        Assert.True(camera.ActiveSelf);
        Assert.False(camera2.ActiveSelf);
        Assert.False(Sequence.Zombiler!.ActiveSelf);
        Assert.Empty(Roots("Patlama"));
        Assert.Equal(1f, Time.TimeScale);

        RunUntil(1.05);
        Assert.False(camera.ActiveSelf);
        Assert.True(camera2.ActiveSelf);
        Assert.True(Sequence.Zombiler.ActiveSelf);
        // Game time now runs at half speed, but the later moments stay in real seconds. A timeline
        // on game time would need 12 s for the next six and light the fires at 13 instead of 7.
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(Sequence.PatlamaSes!.IsPlaying);
        Assert.True(Sequence.ÖlmeSesi!.IsPlaying);
        AssertAtPoints(Roots("Patlama"));
        Assert.Equal(Roots("Patlama"), Sequence.patlamaObjeleri);

        RunUntil(1.3);
        Assert.NotEqual(FinalExplosionScene.SecondView, camera2.Transform.Position); // the blasts shake the view

        RunUntil(6.95);
        Assert.Equal(FinalExplosionScene.BlastPoints.Length, Roots("Patlama").Count);
        Assert.Empty(Roots("Yangin"));
        Assert.Equal(FinalExplosionScene.SecondView, camera2.Transform.Position); // and it has settled

        RunUntil(7.05);
        Assert.Empty(Roots("Patlama"));
        AssertAtPoints(Roots("Yangin"));
        Assert.True(Sequence.YangınSes!.IsPlaying);
        // The fade lasts from 7 to 17. If it rises evenly, 0.05 s into it gives an alpha of about
        // 0.005, and 0.05 s before the end gives 0.995, which the later range allows for.
        Assert.InRange(black.Color.A, 0.001f, 0.02f);

        RunUntil(16.95);
        Assert.Equal(SceneIds.FinalExplosion, host.Runtime.Scenes.ActiveScene.Id);
        Assert.InRange(black.Color.A, 0.98f, 0.9999f);
        AssertAtPoints(Roots("Yangin"));
        Assert.Equal(0, levelFourLoads);

        RunUntil(17.05);
        Assert.Equal(SceneIds.LevelFour, host.Runtime.Scenes.ActiveScene.Id);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(1f, black.Color.A);
        Assert.Equal(new Color(0, 0, 0), black.Color with { A = 1 });
        host.Step(60);
        Assert.Equal(1, levelFourLoads);
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_skip_blackens_the_picture_at_once_and_one_that_comes_again_after_it_has_left_loads_nothing_more()
    {
        var black = Sequence.blackScreenImage!;
        RunUntil(2);
        Assert.True(black.Color.A < 0.01f);
        Sequence.Skip();
        Assert.Equal(1f, black.Color.A);
        host.Step();
        Assert.Equal(SceneIds.LevelFour, host.Runtime.Scenes.ActiveScene.Id);
        Sequence.Skip(); // a late call through a binding the scene change left behind
        // At sixty frames a second this is 20 s, long enough for the skipped timeline's own end at
        // 17 s to have come round and caused a second load.
        host.Step(60 * 20);
        Assert.Equal(SceneIds.LevelFour, host.Runtime.Scenes.ActiveScene.Id);
        Assert.Equal(1, levelFourLoads);
    }

    [Theory]
    [InlineData(0.07f)]
    [InlineData(0.1f)]
    [InlineData(0.013f)]
    public void The_fade_reaches_full_black_before_level_four_loads_whatever_the_frame_times(float frameTime)
    {
        host.FrameTime = frameTime;
        var black = Sequence.blackScreenImage!;
        float lastAlpha = 0;
        Assert.True(host.StepUntil(() =>
        {
            bool done = host.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelFour;
            // The alpha is recorded only while the explosion scene is still active, so it ends as
            // the last value seen before the change. Reading the image afterwards could not show
            // that it was full in time. Even at 0.013 s a frame, the 2,000-frame limit covers 26
            // s.
            if (!done) lastAlpha = black.Color.A;
            return done;
        }, 2000));
        Assert.Equal(1f, lastAlpha);
        Assert.Equal(1, levelFourLoads);
    }
}
