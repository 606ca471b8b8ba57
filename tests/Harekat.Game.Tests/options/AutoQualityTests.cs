/*
 * Tests how AutoQuality moves a QualitySettings between rungs, a rung being a level together with
 * a view scale. The first group calls Observe directly with chosen work times; frames are judged a
 * window at a time, and Verdicts tells how many windows have been judged. The later tests run the
 * game in a FlowWorld, feed work times through its clock and check what is kept in Store, so that
 * the player's own level and the remembered automatic rung stay apart.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Menu;
using Harekat.Game.Options;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Options;

/// <summary>The automatic quality choice, fed by a fake frame clock: frames of a set work time, one after another.</summary>
public class AutoQualityTests
{
    /// <summary>
    /// Against the 16.7 ms of a sixtieth of a second: Miss is over it. Held fits but has no room
    /// for a step half as dear again (17.25 ms), while Easy has (12 ms). Idle has room even for a
    /// step that costs almost three times as much.
    /// </summary>
    private const float Miss = 0.022f, Held = 0.0115f, Easy = 0.008f, Idle = 0.004f;

    /// <summary>A quality list at <paramref name="level"/> and a chooser that has seen it.</summary>
    private static (AutoQuality Auto, QualitySettings Quality) At(int level)
    {
        var quality = new QualitySettings { Level = level };
        var auto = new AutoQuality();
        // A work time of 0 stands for an unmeasured frame, so this first call shows the chooser
        // the level without moving it.
        auto.Observe(0, 1f / 60f, false, quality);
        return (auto, quality);
    }

    /// <summary>Feeds frames that take <paramref name="work"/> (each at least a 60th of a second long) until <paramref name="windows"/> more have been judged.</summary>
    private static void Feed(AutoQuality auto, QualitySettings quality, float work, int windows = 1, bool vsync = false)
    {
        // The target is relative to the verdicts so far, so calls can follow one another on the
        // same chooser. The frame limit ends the loop when no verdict comes.
        int until = auto.Verdicts + windows;
        for (int i = 0; auto.Verdicts < until && i < 100_000; i++) auto.Observe(work, MathF.Max(work, 1f / 60f), vsync, quality);
    }

    [Fact]
    public void Missed_frames_step_down_one_rung_a_window_through_the_render_scale_to_the_lowest_level_and_no_further()
    {
        var (auto, quality) = At(3);
        var seen = new List<(int, float)>();
        for (int i = 0; i < 7; i++)
        {
            Feed(auto, quality, Miss);
            seen.Add((quality.Level, quality.ViewScale));
        }
        // Level 2 is the one level here with reduced scales on the way down. Five windows reach
        // the bottom, and the last two show that further misses change nothing.
        Assert.Equal([(2, 1f), (2, 0.85f), (2, 0.7f), (1, 1f), (0, 1f), (0, 1f), (0, 1f)], seen);
    }

    [Fact]
    public void A_few_slow_frames_in_a_window_are_not_a_miss_but_more_than_one_in_twenty_are()
    {
        var (auto, quality) = At(3);
        // One slow frame in 30 is 3.3 %, under the one in twenty allowed. One in 12, in the second
        // loop, is 8.3 % and steps down. That loop needs no settling frames, because the level did
        // not change after the first verdict.
        for (int i = 0; i < AutoQuality.Settle + AutoQuality.Window; i++) auto.Observe(i % 30 == 29 ? 0.05f : Held, 1f / 60f, false, quality);
        Assert.Equal((1, 3), (auto.Verdicts, quality.Level));
        for (int i = 0; i < AutoQuality.Window; i++) auto.Observe(i % 12 == 11 ? 0.05f : Held, 1f / 60f, false, quality);
        Assert.Equal((2, 2), (auto.Verdicts, quality.Level));
    }

    [Fact]
    public void A_slow_machine_is_judged_on_fewer_frames_so_it_finds_its_rung_within_seconds()
    {
        var (auto, quality) = At(2);
        float seconds = 0;
        while (quality.Level > 0 && seconds < 60)
        {
            auto.Observe(0.05f, 0.05f, false, quality);
            seconds += 0.05f;
        }
        Assert.Equal(0, quality.Level);
        // From level 2 there are four steps down: scales 0.85 and 0.7, then levels 1 and 0. The
        // upper bound allows each a window and its settling frames at 0.05 s apiece.
        Assert.InRange(seconds, 3 * AutoQuality.WindowSeconds, 4 * (AutoQuality.WindowSeconds + AutoQuality.Settle * 0.05f) + 0.2f);
    }

    [Theory]
    [InlineData(Held, 2)]
    [InlineData(Easy, 3)]
    public void It_steps_up_only_with_a_margin_under_the_budget(float work, int levelAfter)
    {
        var (auto, quality) = At(2);
        Feed(auto, quality, work);
        Assert.Equal(levelAfter, quality.Level);
    }

    [Fact]
    public void A_rung_that_failed_waits_before_it_is_tried_again_and_longer_each_time()
    {
        var (auto, quality) = At(3);
        Feed(auto, quality, Miss);
        Assert.Equal(2, quality.Level);
        // Feed stretches short frames to a sixtieth of a second, so a window of easy frames lasts
        // this long. The level can change only when a window is judged, hence the tolerance of one
        // window either way.
        const float window = AutoQuality.Window / 60f;

        // Easy frames at Medium: High is tried once its hold-off has passed.
        int first = WindowsUntilTheLevelChanges(auto, quality, Easy);
        Assert.Equal(3, quality.Level);
        Assert.InRange(first * window, AutoQuality.FirstHoldOff - window, AutoQuality.FirstHoldOff + window);

        // It fails again: this time the wait is twice as long (and, High having cost almost three
        // times Medium's frame, only frames with room for that try it).
        Feed(auto, quality, Miss);
        Assert.Equal(2, quality.Level);
        // High was measured at 22 ms against Medium's 8, a ratio of 2.75. Easy frames would come
        // to 22 ms again and be refused, while Idle gives 11 ms and fits.
        int second = WindowsUntilTheLevelChanges(auto, quality, Idle);
        Assert.Equal(3, quality.Level);
        Assert.InRange(second * window, 2 * AutoQuality.FirstHoldOff - window, 2 * AutoQuality.FirstHoldOff + window);
    }

    [Theory]
    // Medium to High: half as much again is expected at first, so 9 ms steps up; once High has
    // measured at 2.5 times Medium, 9 ms no longer does and 5.5 ms does.
    [InlineData(2, 0.009f, 0.0225f, 0.009f, false)]
    [InlineData(2, 0.009f, 0.0225f, 0.0055f, true)]
    public void A_step_up_is_tried_again_only_when_the_frames_have_room_for_what_it_cost_last_time(
        int level, float before, float above, float later, bool triedAgain)
    {
        var (auto, quality) = At(level);
        Feed(auto, quality, before);
        Assert.Equal(level + 1, quality.Level);
        Feed(auto, quality, above);
        Assert.Equal(level, quality.Level);
        // Two hundred windows outlast the hold-off, so a level that still has not moved was
        // refused for its cost and not for the wait.
        for (int windows = 0; windows < 200 && quality.Level == level; windows++) Feed(auto, quality, later);
        Assert.Equal(triedAgain ? level + 1 : level, quality.Level);
    }

    [Theory]
    // Very High to Ultra draws 2.25 times the pixels: it is expected to cost that much before it has been measured.
    [InlineData(4, 0.0085f, 4)]
    [InlineData(4, 0.006f, 5)]
    // Between levels drawn at the same resolution half as much again is expected.
    [InlineData(3, 0.0085f, 4)]
    public void An_unmeasured_step_is_expected_to_cost_half_as_much_again_or_its_rise_in_pixels(int level, float work, int levelAfter)
    {
        var (auto, quality) = At(level);
        // At 8.5 ms a 2.25-fold rise gives 19.1 ms and is refused; at 6 ms it gives 13.5 and is
        // taken. With the 1.5-fold rise, 8.5 ms gives 12.75 and is taken.
        Feed(auto, quality, work);
        Assert.Equal(levelAfter, quality.Level);
    }

    /// <summary>
    /// Feeds one window at a time and returns how many it took. Only the level is watched, not the
    /// view scale, and a level that never moves throws instead of returning a misleading count.
    /// </summary>
    private static int WindowsUntilTheLevelChanges(AutoQuality auto, QualitySettings quality, float work)
    {
        int level = quality.Level;
        for (int windows = 1; windows <= 200; windows++)
        {
            Feed(auto, quality, work);
            if (quality.Level != level) return windows;
        }
        throw new Xunit.Sdk.XunitException("the level never changed");
    }

    [Fact]
    public void Under_vsync_only_a_missed_refresh_steps_down_and_nothing_steps_up()
    {
        var (auto, quality) = At(3);
        // Slightly over a sixtieth of a second still counts as a refresh met under vsync; 33.4 ms,
        // about two refreshes, counts as a miss.
        Feed(auto, quality, 0.0172f, windows: 3, vsync: true);
        Assert.Equal(3, quality.Level);
        Feed(auto, quality, 0.0334f, vsync: true);
        Assert.Equal(2, quality.Level);
        Feed(auto, quality, Easy, windows: 20, vsync: true);
        Assert.Equal(2, quality.Level);
    }

    [Fact]
    public void A_host_that_does_not_measure_its_frames_never_moves_the_level()
    {
        var (auto, quality) = At(3);
        // Work times of 0 are no measurement, so they must not be taken for very fast frames.
        Feed(auto, quality, 0, windows: 5);
        Assert.Equal(3, quality.Level);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_game_a_stored_level_is_held_whatever_the_frames_and_with_none_stored_the_level_follows_them(bool stored)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: _ =>
        {
            if (stored) Store.SetInt(StoreKeys.QualityLevel, 3);
        });
        // Both cases start from level 3, so the different endings come from the stored key alone.
        world.Runtime.Quality.Level = 3;
        StepWithWork(world, Miss, windows: 3);
        Assert.Equal(!stored, world.Runtime.Quality.Auto);
        if (stored) Assert.Equal((3, 1f), (world.Runtime.Quality.Level, world.Runtime.Quality.ViewScale));
        else Assert.True(world.Runtime.Quality.RenderScale < 1f, $"level {world.Runtime.Quality.Level} at {world.Runtime.Quality.ViewScale}");
        // The automatic choice must not write the player's key, or the next run would take it for
        // a level the player holds.
        Assert.Equal(stored, Store.HasKey(StoreKeys.QualityLevel));
    }

    /// <summary>
    /// The remembered number is a rung, not a level: 3 means level 2 at scale 0.85. Numbers outside
    /// the ladder, 99 and -1, give the same start as no memory, and a level of the player's own
    /// wins over the memory.
    /// </summary>
    [Theory]
    [InlineData(null, null, 3, 1f)]
    [InlineData(3, null, 2, 0.85f)]
    [InlineData(0, null, 0, 1f)]
    [InlineData(99, null, 3, 1f)]
    [InlineData(-1, null, 3, 1f)]
    [InlineData(3, 1, 1, 1f)]
    public void A_run_starts_where_auto_last_settled_unless_the_player_holds_a_level_of_their_own(int? remembered, int? fixedLevel, int level, float viewScale)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, beforeBoot: _ =>
        {
            if (remembered is { } rung) Store.SetInt(AutoQualityMemory.Key, rung);
            if (fixedLevel is { } chosen) Store.SetInt(StoreKeys.QualityLevel, chosen);
        });
        world.Step();
        Assert.Equal((fixedLevel == null, level, viewScale), (world.Runtime.Quality.Auto, world.Runtime.Quality.Level, world.Runtime.Quality.ViewScale));
    }

    [Fact]
    public void Where_auto_steps_to_is_kept_for_the_next_run_and_never_over_the_players_own_level()
    {
        using var dir = new TempDataDirectory();
        (int, float) settled;
        // The first world is disposed before the second opens on the same directory, so the second
        // can know the rung only from what was stored.
        using (var first = new FlowWorld(dir.Path))
        {
            StepWithWork(first, Miss, windows: 2);
            settled = (first.Runtime.Quality.Level, first.Runtime.Quality.ViewScale);
            Assert.Equal((2, 0.85f), settled);
            Assert.False(Store.HasKey(StoreKeys.QualityLevel));
        }
        using (var second = new FlowWorld(dir.Path))
        {
            second.Step();
            Assert.Equal(settled, (second.Runtime.Quality.Level, second.Runtime.Quality.ViewScale));
            // The player picks Low: Auto's memory stays as it was while their level holds, whatever the frames.
            second.Runtime.FindComponent<MenuSistem>()!.LowKalite();
            StepWithWork(second, Easy, windows: 3);
            // The 0 is the player's level and the 3 is still the rung from the first run. Easy
            // frames would have raised that rung if Auto were still choosing.
            Assert.Equal((0, 3), (Store.GetInt(StoreKeys.QualityLevel, -1), Store.GetInt(AutoQualityMemory.Key, -1)));
        }
    }

    /// <summary>Steps <paramref name="world"/> with frames of the given work time until <paramref name="windows"/> windows (and their settling frames) have passed.</summary>
    private static void StepWithWork(FlowWorld world, float work, int windows)
    {
        for (int i = 0; i < windows * (AutoQuality.Window + AutoQuality.Settle) + 1; i++)
        {
            // The work time is set before each step so that the coming frame is judged by it.
            world.Runtime.Clock.WorkTime = work;
            world.Step();
        }
    }

    [Fact]
    public void The_auto_button_gives_the_choice_back_to_the_game_and_is_marked_while_it_holds_it()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path);
        world.OpenSettings();
        world.Click("Tab1");
        world.Step();
        Assert.True(world.Runtime.Quality.Auto);
        Assert.Equal(["AutoQualityButton"], MarkedQualityButtons(world));
        var said = world.Control<Text>("AutoQualityText");
        Assert.Equal(Texts.Format("settings.autoChose", Texts.Get("quality.level3")), said.Content);

        world.Click("LowQualityButton");
        world.Step();
        Assert.Equal((false, 0), (world.Runtime.Quality.Auto, Store.GetInt(StoreKeys.QualityLevel, -1)));
        Assert.Equal(["LowQualityButton"], MarkedQualityButtons(world));
        // The text names a level only while Auto chooses; with the player's own level it is blank.
        Assert.Equal("", said.Content);

        world.Click("AutoQualityButton");
        world.Step();
        Assert.True(world.Runtime.Quality.Auto);
        // A missing key is what stands for Auto, so the button has to remove the stored level, not
        // write another value.
        Assert.False(Store.HasKey(StoreKeys.QualityLevel));
        Assert.Equal(["AutoQualityButton"], MarkedQualityButtons(world));
    }

    /// <summary>
    /// A button counts as marked while its bar is active. Returning the names as an array lets the
    /// tests show that exactly one is marked.
    /// </summary>
    private static string[] MarkedQualityButtons(FlowWorld world) =>
        world.Runtime.FindComponent<QualityMarks>()!.choices.Where(c => c.Bar.ActiveSelf).Select(c => c.Button.GameObject.Name).ToArray();
}
