/*
 * Checks the difficulty on three levels: the number kept in the store, the figures DifficultyRules
 * gives for it, and fights in small simulated worlds where those figures decide the outcome. Most
 * worlds get their choice through a callback that writes DifficultySetting.Key into the store as
 * the world is made. The two tests of blows to the player instead assign DifficultySetting.Current
 * once the world stands. The soldier tests have no direct view of a hit, so they count lines in
 * the host's log. The static DifficultySetting and Store are read while the world that set them is
 * still open.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Options;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Mission;
using Harekat.Game.Tests.Flow;
using Harekat.Game.Tests.Player;

namespace Harekat.Game.Tests.Options;

/// <summary>
/// The difficulty: stored under "Zorluk", Normal unless a good choice is stored, Normal exactly the
/// game's own numbers, Kolay and Zor what they promise, in the fights themselves.
/// </summary>
public sealed class DifficultyTests
{
    [Theory]
    [InlineData(null, Difficulty.Normal)]
    [InlineData(0, Difficulty.Kolay)]
    [InlineData(1, Difficulty.Normal)]
    [InlineData(2, Difficulty.Zor)]
    [InlineData(3, Difficulty.Normal)]
    [InlineData(-1, Difficulty.Normal)]
    [InlineData(int.MaxValue, Difficulty.Normal)]
    public void The_stored_number_reads_as_its_difficulty_and_anything_else_as_Normal(int? stored, Difficulty read)
    {
        // Using declarations are disposed in reverse order, so the world closes before its data
        // directory goes.
        using var dir = new TempDataDirectory();
        // The null case writes no key at all, which makes it the test of a first run; 3, -1 and
        // int.MaxValue are present but name no difficulty.
        using var world = new FlowWorld(dir.Path, beforeBoot: r => { if (stored is { } n) r.Store.SetInt(DifficultySetting.Key, n); });
        world.Step();
        Assert.Equal(read, DifficultySetting.Current);
    }

    [Fact]
    public void A_choice_made_on_the_main_menu_is_remembered_in_the_next_run_and_shown_in_the_settings()
    {
        using var dir = new TempDataDirectory();
        // The braces end the first run before the second opens the same directory, so the second
        // starts from what the first left there.
        using (var first = new FlowWorld(dir.Path))
        {
            first.Step();
            Assert.False(Store.HasKey(DifficultySetting.Key), "opening the menu stores nothing");
            first.Click("DifficultyButton"); // Normal -> Zor
            first.Click("DifficultyButton"); // Zor -> Kolay
            first.Step();
            Assert.Equal(Difficulty.Kolay, DifficultySetting.Current);
            Assert.Equal("Zorluk: Kolay", first.Control<Button>("DifficultyButton").Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);
        }
        using var second = new FlowWorld(dir.Path);
        second.OpenSettings();
        Assert.Equal(Difficulty.Kolay, DifficultySetting.Current);
        // The fallback of -1 tells a missing key from Kolay, which is itself stored as 0.
        Assert.Equal(0, Store.GetInt(DifficultySetting.Key, -1));
        Assert.Equal("Kolay", second.Control<Button>("SettingsDifficultyButton").Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Normal_is_the_game_as_designed()
    {
        var normal = DifficultyRules.Normal;
        Assert.Equal(10f, normal.Damage(10));
        Assert.Equal(5f, normal.Damage(5));
        Assert.Equal(20f, normal.ZombieHealth(20));
        Assert.Equal(0f, normal.ReactionTime);
        Assert.True(normal.PerfectAim);
        Assert.Equal(0f, normal.SpreadAt(60));
        Assert.Equal(0f, normal.MissileReach);
        Assert.Equal(20f, normal.AgentDamage(20));
        // An enum cast accepts any integer, so 7 reaches For as a value with no name, and Normal's
        // rules must come back.
        Assert.Equal(normal, DifficultyRules.For((Difficulty)7));
    }

    [Fact]
    public void Kolay_halves_the_blows_and_the_zombies_and_its_aim_strays_more_the_farther_the_player_and_Zor_is_half_as_hard_again()
    {
        var kolay = DifficultyRules.Kolay;
        // Halves are kept as fractions: a blow of 5 becomes 2.5 and is not rounded to 2 or 3.
        Assert.Equal((5f, 2.5f, 10f), (kolay.Damage(10), kolay.Damage(5), kolay.ZombieHealth(20)));
        Assert.True(kolay.ReactionTime > 0);
        Assert.False(kolay.PerfectAim);
        Assert.True(kolay.SpreadAt(25) > kolay.SpreadAt(5) && kolay.SpreadAt(5) > 0);
        // Plain halving would give 0.5, so this holds the result to a floor of 1.
        Assert.Equal(1f, kolay.ZombieHealth(1)); // never a zombie that falls without a hit
        Assert.Equal(10f, kolay.AgentDamage(20));

        var zor = DifficultyRules.Zor;
        // Both figures are multiplied by 1.5: a blow of 10 becomes 15 and a health of 20 becomes
        // 30.
        Assert.Equal((15f, 30f), (zor.Damage(10), zor.ZombieHealth(20)));
        Assert.True(zor.PerfectAim);
        Assert.Equal(0f, zor.ReactionTime);
        Assert.Equal(0f, zor.MissileReach);
        Assert.Equal(20f, zor.AgentDamage(20)); // the escort is as designed: Zor is harder on the player, not on him
    }

    // The launcher fires level along +z; the helicopter hovers 20 m ahead, its hull's underside
    // (2.6 m tall, its middle 0.1 m above its origin) this far above the missile's 0.22 m body.
    [Theory]
    [InlineData(Difficulty.Normal, 0.3f, true)]
    [InlineData(Difficulty.Normal, -0.3f, false)]
    [InlineData(Difficulty.Zor, -0.5f, false)]
    [InlineData(Difficulty.Kolay, -0.5f, true)]
    [InlineData(Difficulty.Kolay, -0.9f, true)]
    [InlineData(Difficulty.Kolay, -1.3f, false)]
    public void A_missile_passing_under_the_helicopter_brings_it_down_only_as_near_as_the_difficulty_allows(
        Difficulty difficulty, float overlap, bool down)
    {
        // Half of the 2.6 m hull is 1.3, and its middle sits 0.1 above the origin, so the
        // underside is 1.2 below it. The missile adds half its body, 0.11.
        const float hullBelowOrigin = 1.3f - 0.1f, missileHalf = 0.11f;
        // A positive overlap lowers the helicopter into the missile's path and a negative one
        // leaves a gap. An overlap of 0.3 puts it 1.01 up, a real hit; -0.5 puts it 1.81 up, half
        // a metre clear. Kolay's cases at 0.9 and 1.3 m enclose the 1 metre that the roof's
        // briefing promises.
        float above = hullBelowOrigin + missileHalf - overlap;
        using var w = new LauncherWorld(helicopterAt: LauncherWorld.LauncherAt + new Vector3(0, above, 20),
            seedStore: s => s.SetInt(DifficultySetting.Key, (int)difficulty));
        w.Host.Step();
        w.Press();
        // The cases that expect a hit need the missile to cover the 20 m within these two seconds.
        w.Host.StepSeconds(2f);
        Assert.Equal(down, w.Helicopter!.vuruldu);
        // First must be gone exactly when the helicopter is down; after a miss it still exists at
        // this point.
        Assert.Equal(down, w.First.IsDestroyed);
    }

    [Theory]
    [InlineData(Difficulty.Kolay, "Kolay: helikopterin 1 metre yakınından geçen füze de onu düşürür.")]
    [InlineData(Difficulty.Normal, null)]
    [InlineData(Difficulty.Zor, null)]
    public void The_roof_s_briefing_tells_what_the_difficulty_changes_there(Difficulty difficulty, string? note)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Final, table: GameScenes.CreateTable(),
            beforeBoot: r => r.Store.SetInt(DifficultySetting.Key, (int)difficulty));
        world.Step();
        // When no object has this name the whole chain yields null, which is what the Normal and
        // Zor rows expect.
        Assert.Equal(note, world.Runtime.FindByName("BriefingDifficulty")?.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(Difficulty.Kolay, 95f)]
    [InlineData(Difficulty.Normal, 90f)]
    [InlineData(Difficulty.Zor, 85f)]
    public void A_soldier_s_hit_costs_the_level_one_player_what_the_difficulty_says(Difficulty difficulty, float after)
    {
        using var w = new PlayerWorld();
        // Set after the world is built, so the case passes only if the blow looks the difficulty
        // up when it lands. The expected values are a blow of 10 taken from 100: 5 lost at Kolay,
        // 10 at Normal, 15 at Zor.
        DifficultySetting.Current = difficulty;
        w.Player.HasarAl();
        Assert.Equal(after, w.Hud.Health.Value);
    }

    [Theory]
    [InlineData(Difficulty.Kolay, 95f)]
    [InlineData(Difficulty.Normal, 90f)]
    [InlineData(Difficulty.Zor, 85f)]
    public void A_zombie_s_blow_costs_the_level_three_player_what_the_difficulty_says(Difficulty difficulty, float after)
    {
        using var world = new LevelThreePlayerWorld();
        DifficultySetting.Current = difficulty;
        world.Host.StepSeconds(1.6f); // past the blow's first cooldown
        world.Player.HasarAl();
        Assert.Equal(after, world.Health);
    }

    [Theory]
    [InlineData(Difficulty.Kolay, 10f)]
    [InlineData(Difficulty.Normal, 20f)]
    [InlineData(Difficulty.Zor, 30f)]
    public void A_zombie_needs_the_hits_the_difficulty_says(Difficulty difficulty, float health)
    {
        // Here the choice is in the store from the start, because the health is read after a
        // single step and no hit is dealt. From 20 at Normal it becomes 10 at Kolay and 30 at Zor.
        using var w = new ZombieWorld(new Vector3(40, 0, 0), seedStore: s => s.SetInt(DifficultySetting.Key, (int)difficulty));
        w.Host.Step();
        Assert.Equal(health, w.Zombi.saglık);
    }

    [Fact]
    public void At_Normal_every_shot_with_a_clear_line_lands_near_and_far()
    {
        using var w = new SoldierWorld(new Vector3(0, 1, 9.5f), solidPlayer: true);
        w.StepSeconds(12);
        int shots = Shots(w);
        // Without a minimum the equality below would also hold for a soldier that never fired, as
        // 0 equals 0.
        Assert.True(shots >= 10, $"{shots} shots");
        Assert.Equal(shots, w.Host.Log.Count("Oyuncuya çarptı!"));
    }

    [Fact]
    public void At_Kolay_shots_from_close_by_land_and_shots_from_the_edge_of_the_attack_often_miss()
    {
        using (var near = new SoldierWorld(new Vector3(0, 1, 2), solidPlayer: true, seedStore: Kolay))
        {
            near.StepSeconds(12);
            Assert.True(Shots(near) >= 10);
            Assert.Equal(Shots(near), near.Host.Log.Count("Oyuncuya çarptı!"));
        }

        // Two magazines and more from the edge of its attack range.
        using var far = new SoldierWorld(new Vector3(0, 1, 9.8f), solidPlayer: true, seedStore: Kolay);
        far.StepSeconds(40);
        int fired = Shots(far);
        int landed = far.Host.Log.Count("Oyuncuya çarptı!");
        Assert.True(fired >= 28, $"{fired} shots");
        // The bounds use integer division: 28 shots allow 5 to 22 hits. The range is wide on
        // purpose of the check, which asks for both hits and misses and not for an exact rate.
        Assert.InRange(landed, fired / 5, fired * 4 / 5);
    }

    [Fact]
    public void At_Kolay_a_soldier_holds_its_fire_for_its_reaction_time_each_time_it_takes_up_the_attack()
    {
        var reaction = DifficultyRules.Kolay.ReactionTime;
        using var w = new SoldierWorld(new Vector3(0, -0.5f, 40), seedStore: Kolay);
        // Three rounds show that the delay is served at each new attack and not just at the first.
        for (int round = 0; round < 3; round++)
        {
            // Moving the player 40 away breaks off the attack, and half a second lets the soldier
            // drop it. The count is taken after that, so a shot from the last round can't pass for
            // one from this round.
            w.PlacePlayer(new Vector3(0, -0.5f, 40));
            w.StepSeconds(0.5f);
            int before = w.Host.Log.Count("Vuruldu: Floor");
            w.PlacePlayer(new Vector3(5, -0.5f, 0));
            // Read after the player is placed and before any step, so the measured time covers the
            // whole wait.
            double from = w.Host.Runtime.Clock.Time;
            // The step limit makes a soldier that never fires fail the test instead of looping for
            // ever.
            Assert.True(w.Host.StepUntil(() => w.Host.Log.Count("Vuruldu: Floor") > before, 60 * 3));
            Assert.True(w.Host.Runtime.Clock.Time - from >= reaction, $"round {round}: fired after {w.Host.Runtime.Clock.Time - from:0.00} s");
        }
    }

    /// <summary>
    /// Counts shots by the start of the log line, whatever name follows it, so those that strike
    /// the floor or a wall count as well as those that strike the player.
    /// </summary>
    private static int Shots(SoldierWorld w) => w.Host.Log.Lines.Count(l => l.Text.StartsWith("Vuruldu: "));

    /// <summary>
    /// Has the shape of the seedStore callback, so tests can pass it by name.
    /// </summary>
    private static void Kolay(KeyValueStore store) => store.SetInt(DifficultySetting.Key, (int)Difficulty.Kolay);
}
