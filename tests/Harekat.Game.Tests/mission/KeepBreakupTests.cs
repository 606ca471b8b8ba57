using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Mission;

/// <summary>The keep stands whole until the charges go off, then breaks into blocks thrown away from them that come to rest on the ground.</summary>
public sealed class KeepBreakupTests
{
    [Fact]
    public void The_charges_break_the_front_and_towers_into_blocks_that_fly_out_and_land_on_the_ground()
    {
        using var dataDirectory = new TempDataDirectory();
        var table = new SceneTable().Add(SceneIds.FinalExplosion, FinalExplosionScene.Build).Add(SceneIds.LevelFour, _ => { });
        using var host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDirectory.Path, CaptureLog = true, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(SceneIds.FinalExplosion));
        var breakup = host.FindComponent<KeepBreakup>()!;
        var blocks = breakup.Rubble!.Transform.Children.ToList();
        var start = blocks.Select(b => b.Position).ToList();

        Assert.True(host.StepUntil(() => host.Runtime.Clock.RealTime >= 0.95, 600));
        Assert.False(breakup.Broken);
        Assert.All(breakup.Whole, w => Assert.True(w.ActiveSelf));
        Assert.False(breakup.Rubble.ActiveSelf);

        Assert.True(host.StepUntil(() => breakup.Broken, 120));
        // The blasts and the break come in the same frame: the whole parts go, the blocks take their place, dust rises at every charge.
        Assert.All(breakup.Whole, w => Assert.False(w.ActiveSelf));
        Assert.True(breakup.Rubble.ActiveSelf);
        Assert.True(blocks.Count > 100, $"only {blocks.Count} blocks");
        Assert.Equal(FinalExplosionScene.BlastPoints.Length, host.Runtime.Objects.Count(o => o.Name == "Toz" && o.Transform.Parent == null));

        host.Step(60 * 6);
        int thrown = 0;
        for (int i = 0; i < blocks.Count; i++)
        {
            var b = blocks[i];
            float half = b.LossyScale.Y / 2;
            Assert.InRange(b.Position.Y, breakup.GroundAt(b.Position) + half - 0.01f, breakup.GroundAt(b.Position) + half + 0.01f);
            if (Vector3.Distance(b.Position with { Y = 0 }, start[i] with { Y = 0 }) > 1.5f) thrown++;
        }
        Assert.True(thrown > blocks.Count / 2, $"only {thrown} of {blocks.Count} blocks were thrown");
    }
}
