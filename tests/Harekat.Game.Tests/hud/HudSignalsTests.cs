using System.Numerics;
using Harekat.Game.Hud;
using Harekat.Game.Tests.Controls;
using Harekat.Game.Tests.Player;

namespace Harekat.Game.Tests.Hud;

/// <summary>The screen's signals belong to the world that runs: a new world starts from nothing.</summary>
public sealed class HudSignalsTests
{
    [Fact]
    public void Each_world_has_its_own_screen_signals_starting_at_zero()
    {
        HudSignals first;
        using (var w = new HudWorld(build: scene => SoldierDummy.Build(scene, new Vector3(0, -9, 12))))
        {
            first = HudSignals.Current;
            Assert.Same(first, HudSignals.Of(w.Host.Runtime));
            first.Hit(head: false);
            first.Wounded(Vector3.One);
            first.Heard("caption.alarm");
            first.Message("msg.pistolPickup", 3);
            w.Host.Step();
            Assert.True(w.Hud.Crosshair.GameObject.GetComponent<HitMarker>()!.Showing);
        }
        Assert.Equal((1, 1, 1, 1), (first.Hits, first.Wounds, first.Sounds, first.Messages));

        using var next = new HudWorld();
        var fresh = HudSignals.Current;
        Assert.NotSame(first, fresh);
        Assert.Equal((0, 0, 0, 0), (fresh.Hits, fresh.Wounds, fresh.Sounds, fresh.Messages));
        Assert.Null(fresh.SoundAt(0));
        next.Host.Step();
        Assert.False(next.Hud.Crosshair.GameObject.GetComponent<HitMarker>()!.Showing);
    }
}
