/*
 * Checks the loading scene: it reads its target from StoreKeys.SceneToLoad, fills a progress bar
 * and then lets the target in. Every test therefore writes that key in beforeBoot, before the
 * scene starts. The bar is held back by two limits, its own pace of one second and the real
 * progress of the load; the first two tests take one limit each. The others cover entry with time
 * frozen and targets that cannot be loaded.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

public class LoadingTests
{
    private const string Slow = "Tests/Slow";

    [Fact]
    public void An_instant_load_still_shows_the_bar_filling_over_a_second_then_full_for_half_a_second()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Loading,
            beforeBoot: _ => Store.SetString(StoreKeys.SceneToLoad, SceneIds.LevelTwo));
        double enteredAt = world.Runtime.Clock.Time;
        var bar = world.Control<Slider>("ProgressBar");
        var loading = world.Runtime.FindComponent<LoadingManager>()!;
        var shown = new List<float>();
        while (world.ActiveSceneId == SceneIds.Loading && shown.Count < 600)
        {
            world.Step();
            // Once the scene has changed, the bar belongs to a scene that was left, so its value
            // is not recorded.
            if (world.ActiveSceneId != SceneIds.Loading) break;
            shown.Add(bar.Value);
            // The bar's own value, not the slider's clamped one: it must land on full, never past it.
            Assert.InRange(loading.ilerleme, 0f, 1f);
        }
        double left = world.Runtime.Clock.Time - enteredAt;

        Assert.Equal(SceneIds.LevelTwo, world.ActiveSceneId);
        // One second to fill plus half a second full makes 1.5; the extra 0.1 leaves room for a
        // few frames.
        Assert.InRange(left, 1.5, 1.6);
        for (int i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i] >= shown[i - 1], "the bar went backwards");
            // A bar that takes a second from 0 to 1 may rise by no more than the frame time in one
            // frame; 1e-5 covers float rounding.
            Assert.True(shown[i] - shown[i - 1] <= world.Host.FrameTime + 1e-5f, "the bar jumped");
        }
        int fullFrames = shown.Count(v => v >= 1f);
        Assert.InRange(fullFrames * world.Host.FrameTime, 0.5f, 0.55f);
    }

    [Fact]
    public void A_slow_load_never_shows_more_than_its_progress_and_lets_the_scene_in_only_when_full()
    {
        using var gate = new ManualResetEventSlim();
        // Building this scene blocks until the test opens the gate, which keeps the load pending
        // for as long as needed. The 20 second limit keeps a failed test from waiting forever.
        var table = FlowWorld.StandInTable().Add(Slow, scene =>
        {
            gate.Wait(TimeSpan.FromSeconds(20));
            FlowWorld.StandInLevel(scene);
        });
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Loading, table: table, beforeBoot: runtime =>
        {
            // The build has to run on a worker: on the stepping thread, gate.Wait would stop the
            // very frames the test wants to watch.
            runtime.Scenes.BuildOnWorker = true;
            Store.SetString(StoreKeys.SceneToLoad, Slow);
        });
        var loading = world.Runtime.FindComponent<LoadingManager>()!;
        var bar = world.Control<Slider>("ProgressBar");

        world.StepSeconds(2);
        Assert.Equal(0f, bar.Value);
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);

        gate.Set();
        // The worker finishes in real time and not in frames, so the test waits here without
        // stepping the world.
        Assert.True(SpinWait.SpinUntil(() => loading.asyncYukleme!.Progress >= 0.9f, TimeSpan.FromSeconds(20)));
        float lastShown = 0;
        while (world.ActiveSceneId == SceneIds.Loading && world.Host.FrameCount < 2000)
        {
            world.Step();
            if (world.ActiveSceneId != SceneIds.Loading) break;
            lastShown = bar.Value;
            // A progress of 0.9 counts as a full bar: 0.45 / 0.9 allows half, 0.9 / 0.9 allows all
            // of it.
            Assert.True(lastShown <= loading.asyncYukleme!.Progress / 0.9f + 1e-6f);
        }
        Assert.Equal(Slow, world.ActiveSceneId);
        Assert.Equal(1f, lastShown);
    }

    [Fact]
    public void The_loading_scene_sets_time_running()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Loading, beforeBoot: _ =>
        {
            Store.SetString(StoreKeys.SceneToLoad, SceneIds.LevelTwo);
            Time.TimeScale = 0;
        });
        world.Step();
        Assert.Equal(1, Time.TimeScale);
    }

    [Theory]
    [InlineData("Nowhere/Scenes/Gone")]
    [InlineData("")]
    [InlineData("Lighting")]
    public void A_target_the_game_cannot_load_is_logged_by_name_and_the_main_menu_returns(string target)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Loading,
            beforeBoot: _ => Store.SetString(StoreKeys.SceneToLoad, target));
        world.Step();
        Assert.True(world.Log.Contains($"Loading screen: cannot load '{target}'; back to the main menu", LogLevel.Error));

        // Checked from both sides: still on the loading scene 0.1 seconds before the delay ends,
        // and in the menu within the next half second.
        world.StepSeconds(LoadingManager.UnknownSceneDelay - 0.1f);
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        world.StepUntilScene(SceneIds.MainMenu, maxSeconds: 0.5f);
        // The refusal is itself logged as an error, so this looks for the "Error in " prefix and
        // not for the error level.
        Assert.DoesNotContain(world.Log.Lines, line => line.Text.StartsWith("Error in "));
    }
}
