/*
 * Runs soldiers of two classes in a CoverWorld and checks how they claim covers, walk to them,
 * leave them and shoot. Each test lists the player's position, the covers and the soldiers, opens
 * the door with KapiAc when shots are to be allowed, then steps frames and reads soldier fields,
 * player health and log messages. Time is counted at 60 frames a second, and a soldier tries one
 * shot a second. Claims sit in a static doluSiperler on each class, so soldiers of one class see
 * each other's covers but not those of the other class.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;

namespace Harekat.Game.Tests.Enemies;

/// <summary>Cover claims, holding and fleeing, the door that gates the fire, the magazine, and the piercing ray aimed at the agent.</summary>
public class CoverSoldierTests
{
    /// <summary>
    /// The class names tell CoverWorld which kind of soldier to create. Player(i) and Agent(i)
    /// share one index over the whole soldier list, so a hunter listed third is Agent(2).
    /// </summary>
    private const string Fighter = nameof(DusmanLevelİki);
    private const string Hunter = nameof(AjanDusmanlari);
    // The player stands far to the north, out of every flee distance.
    private static readonly Vector3 FarPlayer = new(0, 1, 40);

    [Fact]
    public void Soldiers_of_one_class_claim_different_covers_while_the_other_class_may_take_a_claimed_one()
    {
        // From (0, 0, 1) the first cover is about 2.2 away, the second 6.1 and the third 8, so the
        // second fighter falls back to (-6, 0, 0) once the first is claimed.
        Vector3[] covers = [new(2, 0, 0), new(-6, 0, 0), new(0, 0, 9)];
        using var w = new CoverWorld(FarPlayer, covers, [(Fighter, Vector3.Zero), (Fighter, new Vector3(0, 0, 1)), (Hunter, Vector3.Zero)]);
        w.Step();
        Assert.Same(w.Covers[0], w.Player(0).hedefSiper);
        Assert.Same(w.Covers[1], w.Player(1).hedefSiper); // the nearest, (2,0,0), is taken
        Assert.Same(w.Covers[0], w.Agent(2).hedefSiper);  // another class's registry
        Assert.Equal([w.Covers[0], w.Covers[1]], DusmanLevelİki.doluSiperler);
        Assert.Equal([w.Covers[0]], AjanDusmanlari.doluSiperler);
    }

    [Fact]
    public void Of_two_covers_equally_near_the_one_the_search_finds_first_wins()
    {
        // Both covers are 3 units away, so an equal distance found later must not replace the
        // earlier choice.
        using var w = new CoverWorld(FarPlayer, [new(3, 0, 0), new(-3, 0, 0)], [(Fighter, Vector3.Zero)]);
        w.Step();
        Assert.Same(w.Covers[0], w.Player(0).hedefSiper);
    }

    [Fact]
    public void A_soldier_walks_to_its_cover_holds_it_facing_the_player_and_waits_for_the_door_to_fire()
    {
        using var w = new CoverWorld(new Vector3(0, 1, 25), [new(6, 0, 0)], [(Fighter, Vector3.Zero)]);
        var soldier = w.Player(0);
        w.Step();
        Assert.True(soldier.animator!.GetBool("walk"));
        Assert.True(w.World.Host.StepUntil(() => soldier.siperGecti, 60 * 5));
        Assert.True(soldier.animator.GetBool("saldırı"));
        Assert.False(soldier.animator.GetBool("walk"));
        Assert.True(Vector3.Distance(soldier.Transform.Position, new Vector3(6, 0, 0)) <= 0.6f);
        w.Step();
        // The 6s cancel out, which leaves the level direction from the soldier to the player, (-X,
        // 0, 25 - Z). A dot product above 0.99 allows the soldier to be about 8 degrees off.
        var toPlayer = Vector3.Normalize(new Vector3(-6, 0, 25) - new Vector3(soldier.Transform.Position.X - 6, 0, soldier.Transform.Position.Z));
        Assert.True(Vector3.Dot(soldier.Transform.Forward, toPlayer) > 0.99f);

        // Attempts before the door opens are refused and spend nothing, but the interval restarts.
        w.World.StepSeconds(3);
        Assert.Equal(14f, soldier.mermi);
        // After three seconds without a restart the timer would read about 3; staying near or
        // below 1 shows that each refused attempt set it back.
        Assert.True(soldier.zaman < 1.05f);
        Assert.Equal(0, w.World.Host.Log.Count("Oyuncuya çarptı!"));

        w.Door.KapiAc();
        // 62 frames are just over one interval, enough for one shot wherever the timer stood when
        // the door opened.
        Assert.True(w.World.Host.StepUntil(() => w.World.Host.Log.Count("Oyuncuya çarptı!") == 1, 62));
        Assert.Equal(95, w.World.PlayerHealth);
        Assert.Equal(13f, soldier.mermi);
    }

    [Fact]
    public void A_player_within_ten_units_makes_the_soldier_give_up_its_cover_for_another_free_one()
    {
        Vector3[] covers = [new(4, 0, 0), new(-20, 0, 0)];
        using var w = new CoverWorld(new Vector3(4, 1, 8), covers, [(Fighter, Vector3.Zero)]);
        var soldier = w.Player(0);
        // The door is opened at the start, so a full magazine at the end is due to the soldier
        // leaving and not to the closed door.
        w.Door.KapiAc();
        // Reaching the first cover with the player 8 units away, it leaves in the same frame and never fires.
        Assert.True(w.World.Host.StepUntil(() => soldier.hedefSiper == w.Covers[1], 60 * 5));
        Assert.False(soldier.siperGecti);
        // The abandoned cover must leave the registry as the new one enters, or it would stay
        // blocked for other soldiers of the class.
        Assert.Equal([w.Covers[1]], DusmanLevelİki.doluSiperler);
        Assert.True(soldier.animator!.GetBool("walk"));
        Assert.False(soldier.animator.GetBool("saldırı"));
        Assert.Equal(14f, soldier.mermi);
        Assert.True(w.World.Host.StepUntil(() => soldier.siperGecti, 60 * 10));
        Assert.True(Vector3.Distance(soldier.Transform.Position, covers[1]) <= 0.6f);
    }

    [Fact]
    public void With_no_other_free_cover_a_soldier_pressed_by_the_player_keeps_its_cover_and_does_not_fire()
    {
        using var w = new CoverWorld(new Vector3(4, 1, 6), [new(4, 0, 0)], [(Fighter, Vector3.Zero)]);
        var soldier = w.Player(0);
        w.Door.KapiAc();
        // Four seconds span several firing intervals with the door open, so the full magazine
        // comes from the player standing 6 units away.
        w.World.StepSeconds(4);
        Assert.Same(w.Covers[0], soldier.hedefSiper);
        Assert.Equal(14f, soldier.mermi);
        Assert.Equal(0, w.World.Host.Log.Count("Oyuncuya çarptı!"));
    }

    [Fact]
    public void A_hit_reaction_refuses_the_shot_and_a_wall_in_the_way_takes_the_bullet()
    {
        // The cover is at the soldier's own start, so no walking time has to be counted. The wall
        // at z = 5 stands between it and the player at z = 20.
        using var w = new CoverWorld(new Vector3(0, 1, 20), [Vector3.Zero], [(Fighter, Vector3.Zero)],
            extra: scene => Mission.CryptWorld.Wall(scene, "Lahit", new Vector3(0, 1, 5), new Vector3(3, 2, 1)));
        var soldier = w.Player(0);
        w.Door.KapiAc();
        w.Step();
        soldier.animator!.SetBool("reaksiyon", true);
        w.World.StepSeconds(2.1f);
        Assert.Equal(14f, soldier.mermi);
        soldier.animator.SetBool("reaksiyon", false);
        // Slightly more than one interval, so exactly one shot is spent once the reaction flag is
        // cleared.
        w.World.StepSeconds(1.05f);
        Assert.Equal(13f, soldier.mermi);
        Assert.Equal(1, w.World.Host.Log.Count("Vuruldu: Lahit"));
        Assert.Equal(100, w.World.PlayerHealth);
    }

    [Fact]
    public void Fourteen_shots_empty_the_magazine_then_one_two_second_refill_fills_it()
    {
        using var w = new CoverWorld(new Vector3(0, 1, 20), [Vector3.Zero], [(Fighter, Vector3.Zero)],
            extra: scene => Mission.CryptWorld.Wall(scene, "Duvar", new Vector3(0, 1, 5), new Vector3(3, 2, 1)));
        var soldier = w.Player(0);
        w.Door.KapiAc();
        // Fourteen shots at one a second need about 14 seconds, and the limit of 20 leaves room to
        // spare.
        Assert.True(w.World.Host.StepUntil(() => soldier.mermi == 0, 60 * 20));
        w.Step();
        Assert.True(soldier.animator!.GetBool("reload"));
        // 1.9 seconds end just short of the refill and the next 0.2 carry past it, which pins its
        // length to about two seconds.
        w.World.StepSeconds(1.9f);
        Assert.Equal(0f, soldier.mermi);
        w.World.StepSeconds(0.2f);
        Assert.False(soldier.animator.GetBool("reload"));
        // A shot may already have followed the refill, so 13 is accepted as well as the full 14.
        Assert.True(soldier.mermi >= 13f);
        w.World.StepSeconds(2.5f);
        Assert.InRange(soldier.mermi, 10f, 12f); // later empty frames handed nothing back
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hunters_piercing_ray_hurts_the_agent_through_a_wall_and_the_player_on_its_line_only_with_no_wall_between(bool wallBeforePlayer)
    {
        // Soldier at the origin, then the player, then the agent, all on the line north; the wall
        // stands either before the player or between the player and the agent.
        float wallAt = wallBeforePlayer ? 6 : 18;
        // Soldier, player and agent stand at z = 0, 14 and 24. The wall goes to 6, where it
        // shields the player, or to 18, where it stands between player and agent.
        using var w = new CoverWorld(new Vector3(0, 1.2f, 14), [Vector3.Zero], [(Hunter, Vector3.Zero)], agentAt: new Vector3(0, 0.5f, 24),
            extra: scene => Mission.CryptWorld.Wall(scene, "Duvar", new Vector3(0, 1.5f, wallAt), new Vector3(3, 3, 0.5f)));
        var soldier = w.Agent(0);
        // The counter may already hold earlier wounds, so the test compares against this starting
        // value.
        int wounds = HudSignals.Current.Wounds;
        w.Door.KapiAc();
        var log = w.World.Host.Log;
        Assert.True(w.World.Host.StepUntil(() => log.Count("Ajan'a çarptı!") == 1, 130)); // the first shot, within two intervals
        // The wall is reported in both cases although the ray goes on to the agent behind it.
        Assert.Equal(1, log.Count("Çarpılan obje: Duvar"));
        Assert.Equal(80, soldier.AjanKontrol!.healthBar!.Value);
        Assert.Equal(wallBeforePlayer ? 0 : 1, log.Count("Oyuncuya çarptı!"));
        Assert.Equal(wallBeforePlayer ? 100 : 95, w.World.PlayerHealth);
        Assert.Equal(wounds + (wallBeforePlayer ? 0 : 1), HudSignals.Current.Wounds); // a blow's direction is marked on the screen
        if (!wallBeforePlayer) Assert.Equal(soldier.namlu!.Transform.Position, HudSignals.Current.LastWoundFrom);
    }

    [Fact]
    public void Before_each_piercing_shot_its_line_glows_and_a_player_near_it_is_told_where_it_comes_from()
    {
        // The player stands 2 units beside the line to the agent, near enough to be warned without
        // being on the line itself.
        using var w = new CoverWorld(new Vector3(2, 1.2f, 14), [Vector3.Zero], [(Hunter, Vector3.Zero)], agentAt: new Vector3(0, 0.5f, 24));
        var soldier = w.Agent(0);
        var tracer = soldier.mermiIzi = ShotTracer.Build(w.World.Host.Runtime.Scenes.ActiveScene, "Iz", Color.White);
        int sounds = HudSignals.Current.Sounds;
        w.Door.KapiAc();
        var log = w.World.Host.Log;
        // The line shows while no shot has yet been fired, and the caption comes with it.
        Assert.True(w.World.Host.StepUntil(() => tracer.Showing, 130));
        Assert.Equal(0, log.Count("Ajan'a çarptı!"));
        // Sounds are numbered from 0 by a running count, so the latest one is at Sounds - 1.
        Assert.Equal("caption.piercing", HudSignals.Current.SoundAt(HudSignals.Current.Sounds - 1)!.Value.Key);
        int warnedAt = HudSignals.Current.Sounds;
        Assert.True(warnedAt > sounds);
        // The shot lands at least a little later, and the caption was given once for it.
        int frames = 0;
        while (log.Count("Ajan'a çarptı!") == 0 && frames++ < 120) w.World.Step();
        // On a timeout the last test of frames++ leaves 121, which falls outside the range, so a
        // shot that is not fired in time fails here. The lower bound allows two frames less than
        // the warning time.
        Assert.InRange(frames, (int)(AjanDusmanlari.WarningTime * 60) - 2, 120);
        int piercing = 0;
        // Counts from the value noted before the door opened, so a caption repeated on every
        // warning frame would be caught.
        for (int i = sounds; i < HudSignals.Current.Sounds; i++) if (HudSignals.Current.SoundAt(i)?.Key == "caption.piercing") piercing++;
        Assert.Equal(1, piercing);
    }

    /// <summary>
    /// For (3, 0, 10) the closest point on the line is (0, 0, 10), which leaves 3. For z = -5 it
    /// would lie behind the start, so the start is used and the distance is 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0)]
    [InlineData(3, 0, 10, 3)]
    [InlineData(0, 0, -5, 5)] // behind the muzzle the distance is to the muzzle itself
    public void The_distance_to_a_shot_s_line_is_measured_square_to_it(float x, float y, float z, float expected)
    {
        Assert.Equal(expected, AjanDusmanlari.DistanceToLine(new Vector3(x, y, z), Vector3.Zero, Vector3.UnitZ), 4);
    }

    [Fact]
    public void The_hunters_ray_ends_at_a_hundred_units()
    {
        using var w = new CoverWorld(FarPlayer, [Vector3.Zero], [(Hunter, Vector3.Zero)], agentAt: new Vector3(0, 0.5f, 120));
        w.Door.KapiAc();
        // A count of 13 proves that a shot was fired, so the missing hit on the agent at 120 units
        // is due to the ray's length.
        Assert.True(w.World.Host.StepUntil(() => w.Agent(0).mermi == 13, 130)); // the first shot, within two intervals
        Assert.Equal(0, w.World.Host.Log.Count("Ajan'a çarptı!"));
    }

    [Fact]
    public void A_fallen_soldier_keeps_its_cover_claimed_and_lies_still()
    {
        Vector3[] covers = [new(4, 0, 0), new(-20, 0, 0)];
        using var w = new CoverWorld(FarPlayer, covers, [(Fighter, Vector3.Zero)]);
        var soldier = w.Player(0);
        Assert.True(w.World.Host.StepUntil(() => soldier.siperGecti, 60 * 5));
        soldier.animator!.SetBool("öldü", true);
        var at = soldier.Transform.Position;
        // Puts the player 3 units from the cover, which would send a living soldier to the free
        // one at (-20, 0, 0). The fallen one must neither move nor give up its claim.
        w.World.Player.Transform.Position = new Vector3(4, 1, 3);
        w.World.StepSeconds(2);
        Assert.Equal(at, soldier.Transform.Position);
        Assert.Equal([w.Covers[0]], DusmanLevelİki.doluSiperler);
    }
}
