/*
 * Drives the menus through simulated keys, gamepad buttons and mouse, and checks where the focus
 * goes, which pages show, what is stored and whether the game stands still. Each test boots its
 * own FlowWorld, in the main menu or in level one, and then sends input through Tap, Pad or the
 * world's Click. Tap and Pad step the game themselves, so the focus can be read as soon as they
 * return. Names of controls, such as Tab0 or ResumeButton, are what the tests compare.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Options;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;
using Harekat.Game.Ui;

namespace Harekat.Game.Tests.Menu;

/// <summary>The menus worked by the keyboard and a gamepad alone.</summary>
public sealed class MenuKeysTests : IDisposable
{
    private readonly TempDataDirectory dir = new();
    /// <summary>
    /// Filled in by each test, because some boot the menu and others a level. Dispose relies on it
    /// being set.
    /// </summary>
    private FlowWorld world = null!;

    public void Dispose()
    {
        // The world goes first, as it works in the directory that is removed after it.
        world.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each read; Single throws unless the scene has exactly one navigator.
    /// </summary>
    private MenuNavigator Navigator => world.Runtime.FindComponents<MenuNavigator>().Single();
    private string? Focused => Navigator.Focused?.GameObject.Name;

    private void Tap(Key key)
    {
        world.Host.Input.TapKey(key);
        world.Step();
    }

    /// <summary>
    /// Takes two steps, one with the button down and one with it up, so that pressing the same
    /// button twice counts as two presses.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        var pad = world.Host.Input.Gamepads[0];
        pad.Connected = true;
        pad.SetButton(button, true);
        world.Step();
        pad.SetButton(button, false);
        world.Step();
    }

    /// <summary>Presses <paramref name="key"/> round the whole screen; returns the controls in the order the focus met them.</summary>
    private List<string> Walk(Key key)
    {
        var met = new List<string>();
        var first = Focused!;
        // The starting control is noted before the first press, and the loop ends when the focus
        // is back on it. The limit of 60 stops a walk that never returns there, for example when
        // the focus is caught in a smaller ring.
        do
        {
            met.Add(Focused!);
            Tap(key);
        } while (Focused != first && met.Count < 60);
        return met;
    }

    /// <summary>Every usable control that is on screen under <paramref name="root"/>.</summary>
    private static HashSet<string> Visible(GameObject root)
    {
        var all = new List<Selectable>();
        root.GetComponentsInChildren(all);
        // Controls on hidden pages are children of the root too; the check on the hierarchy leaves
        // them out.
        return all.Where(s => s.IsInteractable && s.GameObject.ActiveInHierarchy).Select(s => s.GameObject.Name).ToHashSet();
    }

    [Fact]
    public void Down_walks_the_main_menu_top_to_bottom_past_an_unusable_continue_and_round_again()
    {
        world = new FlowWorld(dir.Path);
        world.Step();
        // Continue is missing from the list because a new data directory holds no game to
        // continue. The walk ends where it began, on NewGameButton, so the Up that follows wraps
        // round to the bottom.
        Assert.Equal(["NewGameButton", "DifficultyButton", "SettingsButton", "QuitButton"], Walk(Key.Down));
        Tap(Key.Up);
        Assert.Equal("QuitButton", Focused);
        // The navigator's idea of the focus and the control's own flag must agree.
        Assert.True(Navigator.Focused!.IsFocused);
    }

    [Fact]
    public void Every_control_of_every_settings_page_is_reached_by_the_keys_alone_and_Esc_closes_the_screen()
    {
        world = new FlowWorld(dir.Path);
        world.Step();
        Tap(Key.Down);
        Tap(Key.Down);
        Tap(Key.Enter); // Settings
        var settings = world.Runtime.Objects.First(o => o.Name == "SettingsPanel");
        Assert.True(settings.ActiveInHierarchy);

        for (int page = 0; page < 4; page++)
        {
            // From the first tab, Right steps along the tabs to this page's; Enter opens it.
            while (Focused != "Tab0") Tap(Key.Tab);
            // Page 2, for example, takes two presses from Tab0 and lands on Tab2.
            for (int i = 0; i < page; i++) Tap(Key.Right);
            Assert.Equal("Tab" + page, Focused);
            Tap(Key.Enter);
            // Starts on the tab just opened and goes once round, so the tabs themselves are among
            // the controls met.
            var met = Walk(Key.Tab);
            var visible = Visible(settings);
            Assert.True(visible.SetEquals(met), $"page {page}: not reached {string.Join(",", visible.Except(met))}; reached off screen {string.Join(",", met.Except(visible))}");
            // SetEquals ignores repeats, so this separately checks that no control was met twice
            // in one round.
            Assert.Equal(met.Count, met.Distinct().Count());
        }

        Tap(Key.Escape);
        Assert.False(settings.ActiveInHierarchy);
        Assert.Equal("SettingsButton", Focused); // back where the player left the menu
    }

    [Fact]
    public void Down_moves_a_row_within_its_column_and_right_moves_along_the_row()
    {
        world = new FlowWorld(dir.Path);
        world.OpenSettings();
        world.Click("Tab3");
        while (Focused != "BindMoveForward") Tap(Key.Tab);
        // The key bindings stand in two columns: forward and back on the left, fire and jump on
        // the right. Down keeps to its column and Right crosses to the other, staying in the same
        // row.
        Tap(Key.Down);
        Assert.Equal("BindMoveBack", Focused);
        Tap(Key.Up);
        Tap(Key.Right);
        Assert.Equal("BindFire", Focused);
        Tap(Key.Down);
        Assert.Equal("BindJump", Focused);
        Tap(Key.Up);
        Tap(Key.Up);
        Assert.Equal("Tab3", Focused); // up from the first row is the tab of the page shown, not the nearest one
        Assert.True(world.IsVisible("Page3"));
    }

    [Fact]
    public void The_arrows_along_the_tabs_show_each_tabs_page_as_the_focus_reaches_it()
    {
        world = new FlowWorld(dir.Path);
        world.OpenSettings();
        Assert.Equal("Tab0", Focused);
        // The focus goes from Tab0 to 1, to 2 and back to 1. After each press exactly one of the
        // four pages may be visible, without Enter being pressed.
        foreach (var (key, tab) in new[] { (Key.Right, 1), (Key.Right, 2), (Key.Left, 1) })
        {
            Tap(key);
            Assert.Equal("Tab" + tab, Focused);
            for (int page = 0; page < 4; page++) Assert.True(world.IsVisible("Page" + page) == (page == tab), $"on Tab{tab}, page {page}");
        }
        Tap(Key.Down); // into the display page
        Assert.Equal("FullScreenToggle", Focused);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_Enter_flips_a_toggle_and_each_change_is_stored()
    {
        world = new FlowWorld(dir.Path);
        world.Step();
        Tap(Key.Down);
        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.True(world.IsVisible("SettingsPanel"));
        while (Focused != "FieldOfViewSlider") Tap(Key.Down);
        // One press moves the slider by one: two to the right give the default plus 2, and one
        // back to the left gives the default plus 1.
        Tap(Key.Right);
        Tap(Key.Right);
        Assert.Equal(PlayerSettings.DefaultFieldOfView + 2, PlayerSettings.FieldOfView);
        Tap(Key.Left);
        Assert.Equal(PlayerSettings.DefaultFieldOfView + 1, PlayerSettings.FieldOfView);

        while (Focused != "InvertYToggle") Tap(Key.Down);
        // Enter flips the toggle, and the stored setting is read rather than the control, to show
        // that the change reached the settings.
        Tap(Key.Enter);
        Assert.True(PlayerSettings.InvertY);
    }

    [Fact]
    public void A_gamepad_alone_opens_the_settings_moves_through_them_and_backs_out()
    {
        world = new FlowWorld(dir.Path);
        world.Step();
        Pad(GamepadButton.DPadDown);
        Assert.Equal("DifficultyButton", Focused);
        Pad(GamepadButton.DPadDown);
        Assert.Equal("SettingsButton", Focused);
        Pad(GamepadButton.South);
        Assert.True(world.IsVisible("SettingsPanel"));
        // The screen opens with the focus on Tab0, so leaving it shows that the pad moves within
        // the settings and not in the menu behind.
        Pad(GamepadButton.DPadDown);
        Assert.NotEqual("Tab0", Focused);
        Pad(GamepadButton.East);
        Assert.False(world.IsVisible("SettingsPanel"));
    }

    [Fact]
    public void In_a_level_Esc_pauses_Enter_opens_the_settings_Esc_closes_them_and_Esc_again_resumes()
    {
        world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne);
        world.Step();
        Assert.Equal("StartButton", Focused); // the briefing's button waits for Enter
        Tap(Key.Enter);
        world.Step();
        Assert.Equal(1, Time.TimeScale);
        Assert.Null(Navigator.Focused); // playing: the arrows walk, nothing is focused

        Tap(Key.Escape);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal("ResumeButton", Focused);
        while (Focused != "PauseSettingsButton") Tap(Key.Down);
        Tap(Key.Enter);
        Assert.True(world.IsVisible("SettingsPanel"));
        while (Focused != "FieldOfViewSlider") Tap(Key.Down);
        Tap(Key.Right); // a setting changed while the game stands still
        Assert.Equal(PlayerSettings.DefaultFieldOfView + 1, PlayerSettings.FieldOfView);
        // Esc closes one layer at a time: first the settings, with the pause menu still up and
        // time still stopped, and then the pause menu, which sets time going again.
        Tap(Key.Escape);
        Assert.False(world.IsVisible("SettingsPanel"));
        Assert.True(world.IsVisible("PauseMenu"));
        Assert.Equal(0, Time.TimeScale);
        Tap(Key.Escape);
        Assert.False(world.IsVisible("PauseMenu"));
        Assert.Equal(1, Time.TimeScale);

        Pad(GamepadButton.Start);
        Assert.True(world.IsVisible("PauseMenu"));
        Assert.Equal("ResumeButton", Focused); // a menu opened again starts at its top
        Pad(GamepadButton.East);
        Assert.Equal(1, Time.TimeScale);
    }

    [Fact]
    public void A_running_level_pauses_when_the_window_loses_focus_and_stays_paused_when_it_comes_back()
    {
        world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne);
        world.Step();
        // Focus is lost twice in this test: first under the briefing, where no pause menu may
        // appear, and then with the level running, where it must.
        world.Host.Input.HasFocus = false;
        world.Step();
        Assert.False(world.IsVisible("PauseMenu")); // under the briefing nothing runs to pause
        world.Host.Input.HasFocus = true;
        Tap(Key.Enter);
        Assert.Equal(1, Time.TimeScale);

        world.Host.Input.HasFocus = false;
        world.Step();
        Assert.True(world.IsVisible("PauseMenu"));
        Assert.Equal(0, Time.TimeScale);
        // A full second of steps must leave this reading exactly the same, which shows that game
        // time stands still and is not merely slowed.
        float frozen = Time.TimeSinceStart;
        world.StepSeconds(1);
        Assert.Equal(frozen, Time.TimeSinceStart);
        world.Host.Input.HasFocus = true;
        world.StepSeconds(0.5f);
        Assert.True(world.IsVisible("PauseMenu")); // the player resumes when ready
        Assert.Equal("ResumeButton", Focused);
    }

    [Fact]
    public void A_click_moves_the_focus_to_the_clicked_control_and_the_keys_go_on_from_there()
    {
        world = new FlowWorld(dir.Path);
        world.OpenSettings();
        Assert.Equal("Tab0", Focused);
        world.Click("Tab3");
        Assert.Equal("Tab3", Focused);
        // The tab that had the focus must also drop its frame, or two controls would look focused
        // at once.
        Assert.False(world.Control<Button>("Tab0").TargetGraphic!.ShowsFocus);
        Tap(Key.Left);
        Assert.Equal("Tab2", Focused);
    }

    [Fact]
    public void The_mouse_over_a_button_lights_it_as_the_focus_does_and_leaving_it_puts_it_back()
    {
        world = new FlowWorld(dir.Path);
        world.Step();
        var quit = world.Control<Button>("QuitButton");
        var face = quit.TargetGraphic!;
        // The colour at rest, with the focus on another button; it must come back exactly once the
        // mouse has left.
        var rest = face.DrawColor;
        world.Host.Input.MoveMouse(quit.GetComponent<RectTransform>()!.ScreenRect.Center);
        world.Step();
        Assert.True(quit.IsHovered);
        Assert.True(face.DrawColor.R > rest.R, $"{face.DrawColor} is not lighter than {rest}");
        // A point near the corner of the screen, away from the button.
        world.Host.Input.MoveMouse(new System.Numerics.Vector2(5, 5));
        world.Step();
        Assert.False(quit.IsHovered);
        Assert.Equal(rest, face.DrawColor);

        // The focused control is lit and framed; the others are not.
        var newGame = world.Control<Button>("NewGameButton");
        // Hovering over Quit lit that button but did not take the focus, which is still on the
        // menu's first control.
        Assert.True(newGame.TargetGraphic!.ShowsFocus);
        Assert.False(face.ShowsFocus);
    }
}
