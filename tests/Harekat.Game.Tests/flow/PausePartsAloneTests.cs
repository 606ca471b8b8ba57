using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Ui;

namespace Harekat.Game.Tests.Flow;

/// <summary>The pause parts on a scene that gives them less than a level does: they stay out of the way and never fault.</summary>
public sealed class PausePartsAloneTests
{
    [Fact]
    public void A_gate_without_a_pause_button_allows_pausing_and_Esc_without_a_pause_menu_does_nothing()
    {
        GameObject screen = null!;
        PauseGate gate = null!;
        using var world = new ControlsWorld(scene =>
        {
            var canvas = UiBuilder.Canvas("Canvas", scene);
            screen = UiBuilder.Panel(canvas, "DeathScreen", Color.Black).GameObject;
            gate = canvas.GameObject.AddComponent<PauseGate>();
            gate.screens.Add(screen);
            gate.playOver = () => true;
            canvas.GameObject.AddComponent<PauseKey>();
            // Bound to a pause menu that has no menu object of its own.
            canvas.GameObject.AddComponent<PauseKey>().Bind(canvas.GameObject.AddComponent<DurdurmaMenu>(), canvas.GameObject.AddComponent<MenuNavigator>());
        });
        Time.TimeScale = 1;

        world.Host.Input.TapKey(Key.Escape);
        world.Host.Step(2);
        Assert.True(gate.PauseAllowed);
        Assert.Equal(1, Time.TimeScale);
        Assert.DoesNotContain(world.Host.Log.Lines, line => line.Text.StartsWith("Error in "));
    }
}
