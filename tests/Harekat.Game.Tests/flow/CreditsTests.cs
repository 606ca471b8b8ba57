/*
 * Checks the ways into and out of the credits scene by booting a FlowWorld, giving it input and
 * reading the active scene's id. Scene changes show only after a step, so each action is followed
 * by one or two frames before the check.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

public class CreditsTests
{
    [Fact]
    public void The_credits_entered_frozen_run_and_lead_back_to_the_menu()
    {
        using var dir = new TempDataDirectory();
        // Time is stopped before the boot, as when a frozen scene leads here; the credits must set
        // it running again themselves.
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Credits, beforeBoot: _ => Time.TimeScale = 0);
        world.Step();
        Assert.Equal(1, Time.TimeScale);
        Assert.Contains("Harekat", world.Control<Text>("MadeBy").Content);

        world.Click("BackToMenuButton");
        world.Step();
        Assert.Equal(SceneIds.MainMenu, world.ActiveSceneId);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void The_credits_are_left_for_the_menu_by_a_key_alone(Key key)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.Credits);
        world.Step();
        world.Host.Input.TapKey(key);
        world.Step(2);
        Assert.Equal(SceneIds.MainMenu, world.ActiveSceneId);
    }

    [Fact]
    public void The_credits_control_loads_the_credits_directly()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne);
        world.Step();
        // The control is put on a fresh object and called directly, so the test needs no button in
        // the level.
        new GameObject("Result").AddComponent<CreditsGcis>().Credıts();
        world.Step();
        Assert.Equal(SceneIds.Credits, world.ActiveSceneId);
    }
}
