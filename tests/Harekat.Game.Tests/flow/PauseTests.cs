/*
 * Checks what stops and restarts game time in a level: the briefing, the pause menu, Esc, loss of
 * window focus and the death screen. Each test starts from StartedLevel, where the briefing still
 * holds the game, and clicks StartButton before anything that needs play. World steps go on while
 * Time.TimeScale is 0, so a freeze shows as a TimeSinceStart that does not move over several
 * seconds of steps. The last tests cover panels opened on top of the pause menu, which must take
 * Esc or a change without disturbing what lies under them.
 */
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;
using Harekat.Game.Ui;

namespace Harekat.Game.Tests.Flow;

public class PauseTests
{
    /// <summary>
    /// Boots level one and runs one frame, which leaves the start panel up and the time scale at 0.
    /// The caller owns the world and must dispose it before the directory.
    /// </summary>
    private static FlowWorld StartedLevel(TempDataDirectory dir)
    {
        var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne);
        world.Step();
        return world;
    }

    /// <summary>
    /// Single fails unless the level has exactly one navigator. The result is null when nothing has
    /// the focus.
    /// </summary>
    private static string? Focused(FlowWorld world) => world.Runtime.FindComponents<MenuNavigator>().Single().Focused?.GameObject.Name;

    [Fact]
    public void The_start_panel_shows_the_briefing_and_holds_the_game_until_the_player_starts()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);

        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(FlowWorld.Briefing, world.Control<Text>("Briefing").Content);
        float frozenAt = Time.TimeSinceStart;
        // Two seconds of frames with the scale at 0 must add nothing at all, hence the exact
        // comparison.
        world.StepSeconds(2);
        Assert.Equal(frozenAt, Time.TimeSinceStart);

        world.Click("StartButton");
        Assert.Equal(1, Time.TimeScale);
        Assert.False(world.IsVisible("StartPanel"));
        world.StepSeconds(1);
        // Asks for 0.9 of the second that was stepped, which leaves room for a few frames.
        Assert.True(Time.TimeSinceStart > frozenAt + 0.9f);
    }

    [Fact]
    public void Pause_freezes_game_time_and_resume_restores_it()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        world.Step();

        world.Click("PauseButton");
        Assert.Equal(0, Time.TimeScale);
        Assert.True(world.IsVisible("PauseMenu"));
        float pausedAt = Time.TimeSinceStart;
        world.StepSeconds(3);
        Assert.Equal(pausedAt, Time.TimeSinceStart);

        world.Click("ResumeButton");
        Assert.Equal(1, Time.TimeScale);
        Assert.False(world.IsVisible("PauseMenu"));
        world.StepSeconds(1);
        Assert.True(Time.TimeSinceStart > pausedAt + 0.9f);
    }

    [Theory]
    [InlineData("RestartButton", SceneIds.LevelOne)]
    [InlineData("MainMenuButton", SceneIds.MainMenu)]
    public void Restart_and_back_to_menu_from_the_pause_menu_set_time_running_again(string button, string target)
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        world.Click("PauseButton");
        // Kept because a restart ends on the same scene id; a different scene object is what shows
        // that the level was really rebuilt.
        var pausedScene = world.Runtime.Scenes.ActiveScene;

        world.Click(button);
        // Time must run as soon as the button is clicked, before the step that brings in the new
        // scene.
        Assert.Equal(1, Time.TimeScale);
        world.Step();
        Assert.Equal(target, world.ActiveSceneId);
        Assert.NotSame(pausedScene, world.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void The_death_screen_restart_goes_through_the_loading_scene_which_sets_time_running()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        Time.TimeScale = 0.5f; // the player's death slows the game down

        world.Click("DeathRestartButton");
        world.Step();
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        // The death screen stores the short name "FPS", and the loading scene has to find level
        // one from it.
        Assert.Equal("FPS", Store.GetString(StoreKeys.SceneToLoad));
        // The step before this one entered the loading scene; this one gives it a frame in which
        // to raise the scale from 0.5 to 1.
        world.Step();
        Assert.Equal(1, Time.TimeScale);
        world.StepUntilScene(SceneIds.LevelOne);
    }

    [Fact]
    public void The_joystick_options_open_from_the_pause_menu_and_close_with_it()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        world.Click("PauseButton");

        world.Click("JoystickOptionsButton");
        Assert.True(world.IsVisible("JoystickOptions"));
        world.Click("JoystickOptionsBackButton");
        Assert.False(world.IsVisible("JoystickOptions"));
        Assert.True(world.IsVisible("PauseMenu"));
    }

    [Fact]
    public void Escape_opens_the_pause_menu_closes_the_options_first_and_then_resumes()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        void Escape() { world.Host.Input.TapKey(Key.Escape); world.Step(); }

        // While the briefing is up, Esc must neither open the pause menu nor dismiss the briefing.
        Escape();
        Assert.False(world.IsVisible("PauseMenu"));
        Assert.True(world.IsVisible("StartPanel"));

        world.Click("StartButton");
        Escape();
        Assert.Equal(0, Time.TimeScale);
        Assert.True(world.IsVisible("PauseMenu"));

        world.Click("JoystickOptionsButton");
        // One press closes one layer: the options go, the pause menu stays, and it takes another
        // Esc to resume.
        Escape();
        Assert.False(world.IsVisible("JoystickOptions"));
        Assert.True(world.IsVisible("PauseMenu"));
        // Drawn this very frame with the focus back on the pause menu, not left on the closed panel.
        Assert.True(world.IsVisible(Focused(world)!), $"the focus is on '{Focused(world)}'");

        Escape();
        Assert.False(world.IsVisible("PauseMenu"));
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void Esc_in_the_frame_the_window_loses_focus_leaves_the_game_paused()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        // Gives the game one frame of play first, so that the focus loss and the Esc below arrive
        // together in the next one.
        world.Step();

        // One press, one pause: the Esc that came with the focus loss must not also resume.
        world.Host.Input.HasFocus = false;
        world.Host.Input.TapKey(Key.Escape);
        world.Step();
        Assert.True(world.IsVisible("PauseMenu"));
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal("ResumeButton", Focused(world)); // already in the frame the menu opens
    }

    [Fact]
    public void Esc_that_cancels_a_key_being_bound_in_the_pause_settings_closes_nothing()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        world.Click("PauseButton");
        world.Click("PauseSettingsButton");
        world.Click("Tab3");
        // From here the settings wait for a key to bind to Reload, and the next key press belongs
        // to them.
        world.Click("BindReload");

        world.Host.Input.TapKey(Key.Escape);
        world.Step();
        // Reload keeps R, so Esc was taken as a cancel and not as the new key. It was also used up
        // there: the panel, the menu and the pause are as before.
        Assert.Equal((int)Key.R, Bindings.Get(PlayerAction.Reload));
        Assert.True(world.IsVisible("SettingsPanel"));
        Assert.True(world.IsVisible("PauseMenu"));
        Assert.Equal(0, Time.TimeScale);
    }

    [Fact]
    public void The_joystick_options_change_the_left_stick_and_restart_the_level_without_touching_time()
    {
        using var dir = new TempDataDirectory();
        using var world = StartedLevel(dir);
        world.Click("StartButton");
        world.Click("PauseButton");
        world.Click("JoystickOptionsButton");
        var joystick = world.Control<JoystickLeft>("Joystick");

        world.Click("LeftSticky");
        world.Drag("LeftStickMovementTrashold", 2);
        Assert.True(joystick.sticky);
        // Turning sticky on must leave the other option alone; each toggle drives its own field on
        // the stick.
        Assert.False(joystick.moveJoystickBaseOnDrag);
        Assert.Equal(2, joystick.stickMovementThreshold);

        Assert.False(world.Control<Toggle>("LeftMoveBaseOnDrag").IsOn);
        world.Click("LeftMoveBaseOnDrag");
        Assert.True(joystick.moveJoystickBaseOnDrag);
        // The radius is a whole number of steps: a drag between two lands on the nearer one.
        var radius = world.Control<Slider>("LeftStickMovementTrashold");
        // 2.6 is rounded to 3, and the stick must receive the rounded value and not the raw one.
        radius.Value = 2.6f;
        Assert.Equal(3, radius.Value);
        Assert.Equal(3, joystick.stickMovementThreshold);

        var before = world.Runtime.Scenes.ActiveScene;
        world.Click("RestartSceneButton");
        Assert.NotSame(before, world.Runtime.Scenes.ActiveScene);
        // Unlike the pause menu's own restart, this button does not set time running, so the scale
        // is still 0 in the new scene.
        Assert.Equal(0, Time.TimeScale);
        // The new level has a new stick with its default again; the options were set on the old
        // stick and are not carried over.
        Assert.False(world.Control<JoystickLeft>("Joystick").sticky);
    }
}
