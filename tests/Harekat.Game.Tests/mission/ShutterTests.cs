using System.Numerics;
using Harekat.Game.Mission;

namespace Harekat.Game.Tests.Mission;

/// <summary>The warehouse's exit shutter follows the alarm: up while it rings, down again once it falls silent.</summary>
public sealed class ShutterTests
{
    [Fact]
    public void The_shutter_rolls_up_while_the_alarm_rings_and_down_again_when_a_sound_that_does_not_loop_ends()
    {
        KepenkKontrol shutter = null!;
        var shut = new Vector3(0, 2, 15);
        // The 2 s alarm outlasts the 1 s roll: the shutter is fully up before the silence.
        using var w = new AlarmWorld(loop: false, build: scene =>
        {
            var leaf = scene.Create("Kepenk");
            leaf.Transform.Position = shut;
            var gap = scene.Create("Aciklik");
            shutter = scene.Create("KepenkKontrol").AddComponent<KepenkKontrol>();
            shutter.kepenk = leaf;
            shutter.aciklik = gap;
            shutter.acilmaSuresi = 1;
        });
        w.Host.Step();
        Assert.False(shutter.aciklik!.ActiveSelf);

        w.Alarm.AlarmiCal();
        w.Host.StepSeconds(1.5f);
        Assert.Equal(shut + new Vector3(0, shutter.yukseklik, 0), shutter.kepenk!.Transform.Position);
        Assert.True(shutter.Gecilir);
        Assert.True(shutter.aciklik.ActiveSelf);

        Assert.True(w.Host.StepUntil(() => !w.Alarm.AlarmCalıyor(), 120));
        w.Host.StepSeconds(0.25f);
        Assert.InRange(shutter.acik, 0.6f, 0.85f); // on its way down at the same pace
        w.Host.StepSeconds(0.5f);
        Assert.False(shutter.Gecilir);
        Assert.False(shutter.aciklik.ActiveSelf);
        w.Host.StepSeconds(0.5f);
        Assert.Equal(0, shutter.acik);
        Assert.Equal(shut, shutter.kepenk.Transform.Position);
    }
}
