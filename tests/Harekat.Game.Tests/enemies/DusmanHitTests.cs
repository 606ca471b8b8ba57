using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>Where the soldier's exact-aim shot ends: on the player, or on whatever stands in the line.</summary>
public class DusmanHitTests
{
    [Fact]
    public void A_shot_with_a_clear_line_hurts_and_shakes_the_player_once()
    {
        using var w = new SoldierWorld(new Vector3(0, 1, 6), solidPlayer: true);
        Assert.True(w.Host.StepUntil(() => w.Soldier.mermi < 14, 120));

        var lines = w.Host.Log.Lines.Select(l => l.Text).ToList();
        int hit = lines.IndexOf("Vuruldu: Player");
        Assert.True(hit >= 0);
        Assert.Equal("Oyuncuya çarptı!", lines[hit + 1]);
        Assert.Equal(90f, w.PlayerHealth);
        Assert.True(w.Player.GetComponent<AudioSource>()!.IsPlaying, "the hurt sound of the shake plays");

        // One hit per shot, one shot per second.
        w.StepSeconds(3.1f);
        Assert.Equal(4, w.Host.Log.Count("Oyuncuya çarptı!"));
        Assert.Equal(60f, w.PlayerHealth);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Dusman")]
    public void Whatever_stands_in_the_line_takes_the_shot_instead(string tag)
    {
        using var w = new SoldierWorld(new Vector3(0, 1, 8), solidPlayer: true, extra: scene =>
        {
            var wall = scene.Create("Engel");
            wall.Tag = tag;
            wall.Transform.Position = new Vector3(0, 1.5f, 4);
            wall.Transform.LocalScale = new Vector3(4, 3, 0.5f);
            wall.AddComponent(new BoxCollider { IsStatic = true });
        });
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Count("Vuruldu: Engel") == 1, 130)); // the first shot, within two intervals
        w.StepSeconds(2.05f);
        Assert.Equal(3, w.Host.Log.Count("Vuruldu: Engel"));
        Assert.Equal(0, w.Host.Log.Count("Oyuncuya çarptı!"));
        Assert.Equal(100f, w.PlayerHealth);
        Assert.Equal(11f, w.Soldier.mermi);
    }

    [Fact]
    public void Shots_that_find_nothing_still_use_bullets_and_log_nothing()
    {
        // Aimed at a player floating in the air beyond the floor's edge: nothing on the line at all.
        using var w = new SoldierWorld(new Vector3(0, 6, 5));
        Assert.True(w.Host.StepUntil(() => w.Soldier.mermi == 13, 130)); // the first shot, within two intervals
        w.StepSeconds(1.05f);
        Assert.Equal(12f, w.Soldier.mermi);
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.Text.StartsWith("Vuruldu: ", StringComparison.Ordinal));
    }
}
