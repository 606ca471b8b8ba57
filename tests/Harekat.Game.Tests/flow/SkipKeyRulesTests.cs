using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Flow;

/// <summary>The skip on a bare canvas, its way out recorded, so each of its rules shows on its own.</summary>
public sealed class SkipKeyRulesTests : IDisposable
{
    private readonly ControlsWorld world;
    private readonly SkipKey key;
    private Canvas ad = null!;
    private int skips;

    public SkipKeyRulesTests()
    {
        SkipKey built = null!;
        world = new ControlsWorld(scene =>
        {
            built = SkipKey.AddTo(UiBuilder.Canvas("Canvas", scene), () => skips++);
            ad = UiBuilder.Canvas("Advertisement", scene, 100);
        });
        key = built;
    }

    public void Dispose() => world.Dispose();

    private InputState Input => world.Host.Input;

    private void PastTheFirstSecond() => world.Host.StepSeconds(SkipKey.After + 0.1f);

    private void TapEnter()
    {
        Input.TapKey(Key.Enter);
        world.Host.Step();
    }

    [Fact]
    public void The_scene_is_left_once_however_often_the_player_presses()
    {
        PastTheFirstSecond();
        TapEnter();
        TapEnter();
        world.Host.Step(2);
        TapEnter();
        Assert.Equal(1, skips);
    }

    [Fact]
    public void A_connected_pad_skips_with_a_button_not_by_being_there()
    {
        Input.Gamepads[0].Connected = true;
        PastTheFirstSecond();
        world.Host.StepSeconds(1);
        Assert.Equal(0, skips);

        Input.Gamepads[0].SetButton(GamepadButton.West, true);
        world.Host.Step();
        Assert.Equal(1, skips);
    }

    [Fact]
    public void Nothing_skips_while_an_advertisement_covers_the_game()
    {
        world.Host.Runtime.Ui.ModalCanvas = ad;
        PastTheFirstSecond();
        TapEnter();
        Input.Click(new System.Numerics.Vector2(400, 225));
        world.Host.Step();
        Assert.Equal(0, skips);

        world.Host.Runtime.Ui.ModalCanvas = null;
        world.Host.Step();
        TapEnter();
        Assert.Equal(1, skips);
    }

    [Theory]
    [InlineData(false, true)]  // no hint on this scene: the press still skips
    [InlineData(true, false)]  // no way out given: a press does nothing, and nothing breaks
    public void A_skip_missing_its_hint_or_its_way_out_still_behaves(bool withHint, bool withWayOut)
    {
        if (!withHint) { GameObject.Destroy(key.hint); key.hint = null; }
        if (!withWayOut) key.skip = null;
        PastTheFirstSecond();
        TapEnter();
        Assert.Equal(withWayOut ? 1 : 0, skips);
        Assert.DoesNotContain(world.Host.Log.Lines, line => line.Text.StartsWith("Error in "));
    }
}
