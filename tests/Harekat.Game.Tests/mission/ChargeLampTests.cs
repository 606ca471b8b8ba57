using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Mission;

/// <summary>A planted charge's armed lamp: lit for its interval, dark for the next, in game time.</summary>
public sealed class ChargeLampTests
{
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.75f, false)]
    [InlineData(1.25f, true)]
    [InlineData(1.75f, false)]
    public void The_lamp_is_lit_for_its_interval_then_dark_for_the_next(float seconds, bool lit)
    {
        ShapeRenderer lamp = null!;
        using var w = new ControlsWorld(scene =>
        {
            var charge = scene.Create("Lamba");
            lamp = charge.AddComponent<ShapeRenderer>();
            charge.AddComponent(new YanipSonenIsik { aralik = 0.5f });
        });
        w.Host.StepSeconds(seconds);
        Assert.Equal(lit, lamp.Enabled);
    }
}
