using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Player;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Ads;

/// <summary>
/// The rewarded advertisement asked for with an empty reserve in level one, closed with a mouse click on
/// its close control: that click, and presses just after it, are the card's, not shots.
/// </summary>
public sealed class AdCloseClickTests : IDisposable
{
    private readonly TempDataDirectory dir = new();
    private readonly HeadlessHost host;

    public AdCloseClickTests()
    {
        (host, _) = LevelHost.StartLevel(SceneIds.LevelOne, dir.Path, 1f / 60f);
        Assert.True(host.StepUntil(() => host.Log.Contains("[Rewarded] Loaded"), 600));
        var player = host.Runtime.FindComponent<PlayerMovement>()!;
        player.gecerlisarjor = 0;
        player.gecerlimermi = 0;
        player.atesserbest = false;
        host.Input.SetKey(Key.R, true);
        host.Step();
        host.Input.SetKey(Key.R, false);
        host.Step();
        var card = host.Runtime.Ads.ShowingCard!;
        host.StepSeconds(AdCard.InputGuard + 0.1f);
        card.SkipCountdown();
        host.Step(2);

        // Pressed and let go on the close control, a frame apart, as a mouse clicks.
        host.Input.MoveMouse(card.CloseButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.Step();
        Assert.False(card.IsOnScreen);
        Assert.Equal(14, player.gecerlimermi); // the reward has loaded the weapon
    }

    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    /// <summary>Runs <paramref name="seconds"/> of frames; true when the game saw the fire held in any of them.</summary>
    private bool FiredWithin(float seconds)
    {
        bool fired = false;
        for (int i = 0; i < seconds * 60; i++)
        {
            host.Step();
            fired |= JoystickRight.shot;
        }
        return fired;
    }

    [Theory]
    // seconds after the close when the button goes down, seconds it is held, whether it fires
    [InlineData(null, 0f, false)]
    [InlineData(0.1f, 0.05f, false)]
    [InlineData(0.3f, 0.15f, false)]
    [InlineData(DesktopInput.AfterCardQuiet + 0.1f, 0.1f, true)]
    public void Only_a_press_begun_once_the_card_s_moment_is_over_fires(float? pressAfter, float hold, bool fires)
    {
        bool fired = FiredWithin(pressAfter ?? 1);
        if (pressAfter != null)
        {
            host.Input.SetMouseButton(MouseButton.Left, true);
            fired |= FiredWithin(hold);
            host.Input.SetMouseButton(MouseButton.Left, false);
            fired |= FiredWithin(0.2f);
        }
        Assert.Equal(fires, fired);
    }

    [Fact]
    public void A_press_held_on_past_the_card_s_moment_fires_once_the_moment_is_over_not_before()
    {
        host.Input.SetMouseButton(MouseButton.Left, true);
        Assert.False(FiredWithin(DesktopInput.AfterCardQuiet - 0.1f));
        Assert.True(FiredWithin(0.3f));
    }
}
