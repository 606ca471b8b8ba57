/*
 * Boots level four from the game's own scene table in a headless world and checks what the
 * warehouse holds, how its exit shutter and guards answer the alarm, and how far the guards stand
 * from the start. The tests that need a running level each build their own world over a temporary
 * data directory and step one frame before looking anything up. Those that let time pass also
 * click StartButton first, then ring the alarm through the static AlarmKontrol.Instance. The
 * distance test builds no world and reads only the positions declared in LevelFourScene.
 */
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests;

/// <summary>The warehouse as the game builds it.</summary>
public class LevelFourSceneTests
{
    [Fact]
    public void The_warehouse_holds_its_guards_one_alarm_the_hidden_helicopter_behind_the_window_and_the_exit()
    {
        // Declared before the world, so it is disposed after it: the directory outlives everything
        // that may still use it.
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelFour, table: GameScenes.CreateTable());
        world.Step();
        Assert.True(world.Runtime.FindComponents<DusmanLevelDort>().Count >= 6);
        var alarm = world.Runtime.FindComponents<AlarmKontrol>().Single();
        // The other tests ring the alarm through the static instance, so it must be this scene's
        // own component.
        Assert.Same(alarm, AlarmKontrol.Instance);
        var player = world.Runtime.FindComponents<PlayerMovementDort>().Single();
        Assert.Same(player, alarm.PlayerMovementDort);
        Assert.True(player.pencere!.ActiveSelf);
        Assert.False(player.Helikopter!.ActiveSelf);
        Assert.False(player.Uyarıyazı!.ActiveSelf);
        Assert.NotNull(world.Runtime.FindWithTag("Cikis"));
        Assert.Equal("SciFi_Warehouse", Store.GetString(StoreKeys.SavedScene));
    }

    [Fact]
    public void The_exit_shutter_rolls_up_when_the_alarm_rings_its_gap_marked_and_stays_shut_while_it_is_silent()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelFour, table: GameScenes.CreateTable());
        world.Step();
        world.Click("StartButton");
        var shutter = world.Runtime.FindComponents<KepenkKontrol>().Single();
        var leaf = shutter.kepenk!.Transform;
        float shut = leaf.Position.Y;
        // Three silent seconds must leave the leaf at exactly its starting height, with no
        // tolerance.
        world.StepSeconds(3);
        Assert.Equal(shut, leaf.Position.Y);
        Assert.False(shutter.aciklik!.ActiveSelf);

        AlarmKontrol.Instance!.AlarmiCal();
        // A quarter of the way through, a steady rise would stand at a quarter of yukseklik;
        // anything from 0.1 up to half of it passes, but a jump straight to the top fails.
        world.StepSeconds(shutter.acilmaSuresi * 0.25f);
        Assert.InRange(leaf.Position.Y, shut + 0.1f, shut + shutter.yukseklik * 0.5f); // on its way up
        Assert.False(shutter.aciklik.ActiveSelf);
        // This brings the time since the alarm to 1.25 times acilmaSuresi, so the leaf must have
        // arrived and stopped at yukseklik without overshooting.
        world.StepSeconds(shutter.acilmaSuresi);
        Assert.Equal(shut + shutter.yukseklik, leaf.Position.Y, 3);
        Assert.True(shutter.aciklik.ActiveSelf);
        // Up, its lower edge clears a standing player's head.
        Assert.True(leaf.Position.Y - 2.25f > LevelFourScene.Floor + 2);
    }

    [Fact]
    public void Under_the_alarm_the_guards_come_for_the_player_along_the_floor_not_over_the_roof()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelFour, table: GameScenes.CreateTable());
        world.Step();
        world.Click("StartButton");
        var soldiers = world.Runtime.FindComponents<DusmanLevelDort>();
        // Positions are structs, so this list keeps the starting points while the soldiers move;
        // its indexes match those of soldiers.
        var before = soldiers.ConvertAll(s => s.Transform.Position);
        AlarmKontrol.Instance!.AlarmiCal();
        world.StepSeconds(3);
        for (int i = 0; i < soldiers.Count; i++)
        {
            var at = soldiers[i].Transform.Position;
            Assert.InRange(at.Y, LevelFourScene.Floor - 0.05f, LevelFourScene.Floor + 0.3f);
            // OdaBekcisi may stay where it is, but the height check above still holds for it.
            if (soldiers[i].Name != "OdaBekcisi") Assert.True(System.Numerics.Vector3.Distance(before[i], at) > 1, $"{soldiers[i].Name} stayed put");
        }
    }

    [Fact]
    public void A_new_player_can_walk_well_away_from_the_start_before_any_guard_hears()
    {
        // Guards hear within 30; ten metres more leaves room to look round and find cover first.
        var start = new System.Numerics.Vector2(LevelFourScene.PlayerStart.X, LevelFourScene.PlayerStart.Z);
        foreach (var (name, feet, _) in LevelFourScene.Soldiers)
        {
            // Distance is taken on the ground plane, with world Z in the vector's Y, so height
            // adds nothing. Exactly 40 fails.
            float distance = System.Numerics.Vector2.Distance(start, new System.Numerics.Vector2(feet.X, feet.Z));
            Assert.True(distance > 40, $"{name} stands only {distance:F1} from the start");
        }
    }
}
