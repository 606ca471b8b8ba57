/*
 * Walks a player's capsule into the exit trigger and checks which scene is active afterwards. Each
 * test first settles the conditions CikisTrigger looks at while the player is away from the box,
 * then uses Walk to cause a real trigger entry through the physics. Leaving shows as the active
 * scene changing from the test scene to SceneIds.FinalExplosion.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Mission;

/// <summary>The dungeon's exit: it opens only to the player holding the laptop with every bomb planted.</summary>
public sealed class CikisTriggerTests
{
    private static readonly Vector3 Site = new(10, 0, 10);
    /// <summary>
    /// Floor level at z 24; with a radius of 0.4 the capsule ends at 24.4, well short of the box,
    /// which begins at z 29.
    /// </summary>
    private static readonly Vector3 Outside = BombWorld.ExitAt - new Vector3(0, 1, 6);
    private static readonly Vector3 Inside = BombWorld.ExitAt - new Vector3(0, 1, 0);

    /// <summary>
    /// Needs a world built with withExit, since Body is null otherwise. The steps let the physics
    /// carry out the move and report the entry, and let a scene change follow.
    /// </summary>
    private static void Walk(BombWorld world, Vector3 to)
    {
        world.Body!.MovePosition(to);
        world.Host.Step(3);
    }

    [Theory]
    [InlineData("Player", true, true, true, true)]
    [InlineData("Untagged", true, true, true, false)]
    [InlineData("Player", false, true, true, false)]
    [InlineData("Player", true, false, true, false)]
    [InlineData("Player", true, true, false, false)]
    public void The_exit_moves_on_only_when_all_four_conditions_hold(string tag, bool laptop, bool manager, bool planted, bool leaves)
    {
        using var world = new BombWorld([Site], player: Outside, withExit: true);
        // Planting comes first because it needs the player at the site and the manager at work;
        // the conditions are changed only after that, and the player is then taken back outside.
        if (planted)
        {
            world.PlacePlayer(Site);
            world.Host.Step();
        }
        world.Player.HasLaptop = laptop;
        // Clears just the exit's reference; the manager itself and its planted bombs remain, so
        // this row tests the missing link alone.
        if (!manager) world.Exit!.bombaYonetici = null;
        world.Player.GameObject.Tag = tag;
        world.PlacePlayer(Outside);
        world.Host.Step(2);

        Walk(world, Inside);
        Assert.Equal(leaves ? SceneIds.FinalExplosion : "Tests/Bombs", world.ActiveSceneId);
        Assert.DoesNotContain(world.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Conditions_met_while_standing_in_the_exit_need_the_player_to_step_out_and_in_again()
    {
        using var world = new BombWorld([Site], player: Site, withExit: true);
        world.Host.Step();
        Assert.True(world.Manager.TumBombalarKondu());
        world.PlacePlayer(Outside);
        world.Host.Step(2);

        // The entry happens without the laptop and is refused. The ten frames after it is taken
        // show that staying inside does not bring a new check.
        Walk(world, Inside);
        world.Player.HasLaptop = true;
        world.Host.Step(10);
        Assert.Equal("Tests/Bombs", world.ActiveSceneId);

        Walk(world, Outside);
        Walk(world, Inside);
        Assert.Equal(SceneIds.FinalExplosion, world.ActiveSceneId);
    }

    [Fact]
    public void With_no_bomb_sites_the_exit_opens_once_the_laptop_is_taken()
    {
        using var world = new BombWorld([], player: Outside, withExit: true);
        world.Player.HasLaptop = true;
        Walk(world, Inside);
        Assert.Equal(SceneIds.FinalExplosion, world.ActiveSceneId);
    }
}
