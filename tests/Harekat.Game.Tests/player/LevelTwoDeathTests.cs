/*
 * Kills the level-two player, directly through Geber or by repeated HasarAl, and checks what the
 * death changes at once and what follows later. Dying builds the shared world with advertisements
 * on and gives the controller the objects its death acts on. Tests that expect an advertisement
 * wait for it to load before the death.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Tests.Mission;

namespace Harekat.Game.Tests.Player;

/// <summary>Level two's death: what it hides, stops and shows, the advertisement a moment after it, and that a second report of it changes nothing.</summary>
public class LevelTwoDeathTests
{
    private static CryptWorld Dying() => new(new Vector3(0, 1, 0), (scene, w) =>
    {
        w.Controller.olmeobje = scene.Create("Silah");
        w.Controller.olmeobjediger = scene.Create("Fener");
        w.Controller.rb = (Rigidbody)w.Player.AddComponent(new Rigidbody { Mass = 1 });
        w.Controller.ölümsesi = (AudioSource)w.Player.AddComponent(new AudioSource { Clip = new AudioClip("player_death", 30) });
    }, solidPlayer: true, withAds: true);

    [Fact]
    public void Death_hides_both_objects_asks_for_the_advertisement_stops_the_body_and_shows_the_death_screen()
    {
        using var w = Dying();
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Contains("[Interstitial] Loaded"), 600));
        var p = w.Controller;
        // The body is set moving so that the zero velocity below proves the death stopped it.
        p.rb!.Velocity = new Vector3(3, 0, 0);
        p.Geber();
        Assert.False(p.olmeobje!.ActiveSelf);
        Assert.False(p.olmeobjediger!.ActiveSelf);
        Assert.Equal(Vector3.Zero, p.rb.Velocity);
        Assert.True(p.rb.IsKinematic);
        Assert.False(p.rb.UseGravity);
        Assert.True(p.ölümsesi!.IsPlaying);
        Assert.False(p.Canva!.ActiveSelf);
        Assert.True(w.PlayerDead);
        Assert.False(w.Player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal(0.5f, Time.TimeScale);
        // The death is seen first; its advertisement comes a second later.
        w.Host.StepSeconds(0.9f);
        Assert.Null(w.Host.Runtime.Ads.ShowingCard);
        // The waits of 0.9 and 0.2 seconds bracket the one-second delay, measured in stepped time
        // although the time scale is now 0.5.
        w.Host.StepSeconds(0.2f);
        w.Step();
        Assert.NotNull(w.Host.Runtime.Ads.ShowingCard);
    }

    [Fact]
    public void A_second_death_is_not_run_again_and_asks_for_no_second_advertisement()
    {
        using var w = Dying();
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Contains("[Interstitial] Loaded"), 600));
        w.Controller.Geber();
        // Silencing the sound turns it into a detector: if the second call ran the death again, it
        // would be playing.
        w.Controller.ölümsesi!.Stop();
        w.Host.StepSeconds(0.5f);
        w.Controller.Geber(); // the boss escaping after the agent's death
        Assert.False(w.Controller.ölümsesi.IsPlaying);
        // Leaves ample time for a second advertisement to open, so the count of one means that
        // none was asked for.
        w.Host.StepSeconds(8f);
        Assert.Equal(1, w.Host.Log.Count("[Interstitial] Full screen opened."));
    }

    [Fact]
    public void Twenty_hits_of_five_kill_the_player()
    {
        using var w = Dying();
        // Nineteen hits of 5 take 95 from a full 100 and leave 5, so the twentieth lands exactly
        // on zero.
        for (int i = 1; i < 20; i++) w.Controller.HasarAl();
        Assert.Equal(5, w.PlayerHealth);
        Assert.False(w.PlayerDead);
        w.Controller.HasarAl();
        Assert.Equal(0, w.PlayerHealth);
        Assert.True(w.PlayerDead);
    }
}
