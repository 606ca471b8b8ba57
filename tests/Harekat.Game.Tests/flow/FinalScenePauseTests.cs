using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Flow;

/// <summary>The final scene's ten seconds pause like any level, until the outcome is decided; the scene is the continue point.</summary>
public sealed class FinalScenePauseTests
{
    private static FlowWorld Started(TempDataDirectory dir)
    {
        JoystickRight.ResetPublished();
        var world = new FlowWorld(dir.Path, boot: SceneIds.Final, table: GameScenes.CreateTable());
        world.Step();
        world.Host.Input.TapKey(Key.Enter); // the briefing's start
        world.Step();
        return world;
    }

    [Fact]
    public void Esc_pauses_the_final_scene_and_its_ten_seconds_stand_still_until_Esc_resumes()
    {
        using var dir = new TempDataDirectory();
        using var world = Started(dir);
        var man = world.Runtime.FindComponents<GameMan>().Single();
        world.StepSeconds(2);

        world.Host.Input.TapKey(Key.Escape);
        world.Step();
        Assert.True(world.IsVisible("PauseMenu"));
        float pausedAt = man.zamanlayıcı;
        world.StepSeconds(15); // past the limit, had the clock run
        Assert.Equal(pausedAt, man.zamanlayıcı);
        Assert.False(man.oyunbitti);

        world.Host.Input.TapKey(Key.Escape);
        world.Step();
        Assert.False(world.IsVisible("PauseMenu"));
        world.StepSeconds(1);
        Assert.InRange(man.zamanlayıcı, pausedAt + 0.9f, pausedAt + 1.1f);
        Assert.Equal("SonSahne", Store.GetString(StoreKeys.SavedScene)); // after the credits, Continue comes back here
    }

    [Fact]
    public void Once_the_time_is_up_the_ending_owns_the_time_and_neither_Esc_nor_the_pause_button_pauses()
    {
        using var dir = new TempDataDirectory();
        using var world = Started(dir);
        var man = world.Runtime.FindComponents<GameMan>().Single();
        world.Host.StepUntil(() => man.oyunbitti, 60 * 12);
        world.Step(); // the gate takes the pause button away after the frame steps

        Assert.False(world.IsVisible("PauseButton"));
        world.Host.Input.TapKey(Key.Escape);
        world.Step();
        Assert.False(world.IsVisible("PauseMenu"));
        Assert.True(world.Host.StepUntil(() => world.IsVisible("RestartButonu"), 60 * 12));
        Assert.False(world.IsVisible("PauseButton"));
    }
}
