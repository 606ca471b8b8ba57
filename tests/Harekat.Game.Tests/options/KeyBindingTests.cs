/*
 * Rebinds keys through the settings screen by clicking rows and pressing keys, then compares the
 * row labels and notes with what Bindings holds. xUnit makes a new instance for each test, so the
 * constructor gives each one a fresh world with the keys page already open, and Dispose tears it
 * down. A rebind takes two steps: a click on a row's button sets Rows.Waiting, and the next key or
 * mouse button that is accepted clears it. The last test leaves the settings screen and plays a
 * level with the rebound keys.
 */
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Options;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Options;

/// <summary>Rebinding keys on the settings screen's keys page, as the player does it.</summary>
public sealed class KeyBindingTests : IDisposable
{
    private readonly TempDataDirectory dir = new();
    private readonly FlowWorld world;

    public KeyBindingTests()
    {
        world = new FlowWorld(dir.Path);
        world.OpenSettings();
        world.Click("Tab3");
    }

    public void Dispose()
    {
        // The world goes first, since it was opened on this directory.
        world.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Looked up again at each use; Single throws unless exactly one such component exists.
    /// </summary>
    private KeyBindingRows Rows => world.Runtime.FindComponents<KeyBindingRows>().Single();
    /// <summary>
    /// The button's name is the word Bind and the action's enum name, so Jump is found as
    /// "BindJump". Renaming an enum member breaks this lookup.
    /// </summary>
    private Text Label(PlayerAction a) => world.Control<Button>("Bind" + a).Transform.Find("Label")!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// The tap reaches the row only when the world steps, so the two belong together.
    /// </summary>
    private void Tap(Key key)
    {
        world.Host.Input.TapKey(key);
        world.Step();
    }

    [Fact]
    public void A_key_taken_by_another_action_is_bound_and_both_rows_show_the_clash_until_it_is_mended()
    {
        world.Click("BindJump");
        Assert.Equal(PlayerAction.Jump, Rows.Waiting);
        Assert.Equal(Harekat.Game.Localization.Texts.Get("bind.waiting"), Label(PlayerAction.Jump).Content);
        // W already moves forward. The new binding is still accepted, and the clash is shown on
        // both rows instead of being refused.
        Tap(Key.W);
        Assert.Null(Rows.Waiting);
        Assert.Equal((int)Key.W, Bindings.Get(PlayerAction.Jump));
        Assert.True(Bindings.InConflict(PlayerAction.Jump) && Bindings.InConflict(PlayerAction.MoveForward));
        foreach (var a in new[] { PlayerAction.Jump, PlayerAction.MoveForward })
        {
            Assert.Equal("! W !", Label(a).Content); // marked in words, not by colour alone
            Assert.Equal(KeyBindingRows.Clash, Label(a).Color);
        }
        Assert.True(world.IsVisible("ConflictNote"));
        Assert.Equal("S", Label(PlayerAction.MoveBack).Content);

        world.Click("BindMoveForward");
        Tap(Key.I);
        Assert.Equal("I", Label(PlayerAction.MoveForward).Content);
        Assert.Equal("W", Label(PlayerAction.Jump).Content);
        Assert.Equal(KeyBindingRows.Normal, Label(PlayerAction.Jump).Color);
        Assert.False(world.IsVisible("ConflictNote"));
    }

    [Fact]
    public void Esc_while_waiting_keeps_the_old_key_and_closes_nothing_and_reset_brings_every_default_back()
    {
        world.Click("BindReload");
        // Escape only ends the wait here. The panel must still be visible, which shows that the
        // same press did not also close the settings.
        Tap(Key.Escape);
        Assert.Null(Rows.Waiting);
        Assert.Equal((int)Key.R, Bindings.Get(PlayerAction.Reload));
        Assert.True(world.IsVisible("SettingsPanel"));

        world.Click("BindFire");
        // The button is held for one step and released for another, so the world sees both the
        // press and the release.
        world.Host.Input.SetMouseButton(MouseButton.Right, true);
        world.Step();
        world.Host.Input.SetMouseButton(MouseButton.Right, false);
        world.Step();
        // Mouse buttons and keys share one number per action; Bindings.Mouse gives the number that
        // stands for a button.
        Assert.Equal(Bindings.Mouse(MouseButton.Right), Bindings.Get(PlayerAction.Fire));
        Assert.Equal(Harekat.Game.Localization.Texts.Get("bind.mouseRight"), Label(PlayerAction.Fire).Content);

        world.Click("ResetBindingsButton");
        Assert.All(Bindings.Actions, a => Assert.Equal(Bindings.Default(a), Bindings.Get(a)));
        Assert.Equal(Harekat.Game.Localization.Texts.Get("bind.mouseLeft"), Label(PlayerAction.Fire).Content);
    }

    [Theory]
    [InlineData(Key.Up, "bind.keptArrows")]
    [InlineData(Key.Left, "bind.keptArrows")]
    [InlineData(Key.F11, "bind.keptF11")]
    [InlineData(Key.F12, "bind.keptF12")]
    public void A_key_the_game_keeps_for_itself_is_refused_with_the_reason_and_the_row_waits_on(Key reserved, string reason)
    {
        Bindings.Set(PlayerAction.Fire, (int)Key.J);
        Bindings.Set(PlayerAction.Jump, (int)Key.J); // a clash, whose note gives way to the reason
        world.Click("BindFire");
        Tap(reserved);
        // A refusal is not a cancel: the row keeps waiting and the action keeps J.
        Assert.Equal(PlayerAction.Fire, Rows.Waiting);
        Assert.Equal((int)Key.J, Bindings.Get(PlayerAction.Fire));
        Assert.Equal(Harekat.Game.Localization.Texts.Get(reason), world.Control<Text>("RefusedNote").Content);
        Assert.False(world.IsVisible("ConflictNote"));
        // Set refuses the key too, so the rule holds for callers that don't go through the screen.
        Assert.False(Bindings.Set(PlayerAction.Jump, (int)reserved));

        Tap(Key.K); // the next key the row takes, and the reason goes
        Assert.Null(Rows.Waiting);
        Assert.Equal((int)Key.K, Bindings.Get(PlayerAction.Fire));
        Assert.False(world.IsVisible("RefusedNote"));
    }

    [Fact]
    public void The_door_button_has_its_row_with_E_and_a_clash_with_it_is_marked()
    {
        Assert.Equal("E", Label(PlayerAction.Use).Content);
        world.Click("BindReload");
        Tap(Key.E);
        Assert.True(Bindings.InConflict(PlayerAction.Use));
        Assert.Equal("! E !", Label(PlayerAction.Use).Content);
    }

    [Fact]
    public void A_rebound_key_plays_in_the_level()
    {
        Bindings.Set(PlayerAction.MoveForward, (int)Key.I);
        Bindings.Set(PlayerAction.Reload, (int)Key.T);
        // Closes the settings world before the level's world starts. The class's Dispose runs
        // again after the test, so FlowWorld has to bear a second Dispose.
        world.Dispose();
        using var w = new HudWorld(seedStore: s =>
        {
            // The stored name is the prefix followed by the action's enum name, and the value is
            // the key's number.
            s.SetInt(Bindings.KeyPrefix + PlayerAction.MoveForward, (int)Key.I);
            s.SetInt(Bindings.KeyPrefix + PlayerAction.Reload, (int)Key.T);
        });
        w.Input.PressKey(Key.I);
        w.Host.Step();
        Assert.Equal(1, JoystickLeft.positionY, 3);
        w.Input.ReleaseKey(Key.I);
        w.Input.PressKey(Key.W);
        w.Host.Step();
        Assert.Equal(0, JoystickLeft.positionY); // W walks no more
        w.Input.ReleaseKey(Key.W);

        // Starting from 2 makes the reload visible: 14 can only be reached if T refills it.
        w.Player.gecerlimermi = 2;
        w.Input.TapKey(Key.T);
        w.Host.Step();
        Assert.Equal(14, w.Player.gecerlimermi);
    }
}
