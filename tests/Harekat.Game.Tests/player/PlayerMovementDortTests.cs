/*
 * Checks two things particular to the level-four player: what its death does to the body, the HUD
 * and the advertisement, and how a pistol refills it. Each test builds a LevelPlayerWorld for this
 * player type, calls HasarAl or OnTriggerEnter directly, and steps the host only for what takes
 * time.
 */
using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Player;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Tests.Player;

/// <summary>The level-four player's own death and its pistol pickup.</summary>
public sealed class PlayerMovementDortTests
{
    [Fact]
    public void The_last_hit_throws_the_loose_body_up_behind_the_death_screen_and_its_advertisement()
    {
        using var w = new LevelPlayerWorld<PlayerMovementDort>(withAds: true);
        w.Host.StepSeconds(2); // the advertisements load
        var body = w.Body;
        // Only the rotation is locked while the player lives; checked first so that the None found
        // after death counts as a change.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, body.Constraints);
        // Exactly one hit's worth of health, so the next hit brings the bar to 0.
        w.Hud.HealthBar.Value = PlayerMovementDort.DamagePerHit;
        w.Player.HasarAl();

        Assert.Equal(0, w.Hud.HealthBar.Value);
        Assert.False(w.Rig.Weapon.ActiveSelf);
        Assert.True(w.Player.ölümsesi!.IsPlaying);
        Assert.True(w.Hud.DeathScreen.ActiveSelf);
        Assert.True(w.Hud.Canva.GameObject.ActiveSelf); // level four hides no canvas
        Assert.False(w.Player.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.False(body.UseGravity);
        // The body must stay dynamic with gravity off: a kinematic one would not drift up with the
        // velocity checked a frame later.
        Assert.False(body.IsKinematic);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        Assert.Equal(PlayerDeath.TimeScale, Time.TimeScale);
        w.Host.Step();
        Assert.True(body.Velocity.Y > 10, $"the body drifts up at {body.Velocity}");
        w.Host.StepSeconds(AdManager.DeathAdDelay + 0.2f); // the death is seen alone first
        Assert.Equal(1, w.Interstitials);
    }

    [Theory]
    [InlineData(0, 1, 14)]
    [InlineData(10, 11, 14)]
    [InlineData(14, 14, 14)]
    public void A_pistol_adds_one_magazine_and_one_to_fourteen_bullets_capped_at_fourteen(int bullets, int least, int most)
    {
        using var w = new LevelPlayerWorld<PlayerMovementDort>();
        var seen = new HashSet<int>();
        for (int i = 0; i < 120; i++)
        {
            w.Player.gecerlimermi = bullets;
            // Spares are never set back here and grow by one each round, so each round compares
            // with its own starting count.
            int spares = w.Player.gecerlisarjor;
            var pistol = w.Pickup("Pistol");
            // Stopped beforehand, so the sound heard after the contact must come from this pickup.
            w.Player.reload!.Stop();
            w.Player.OnTriggerEnter(pistol);
            Assert.True(w.Player.reload.IsPlaying);
            Assert.Equal(spares + 1, w.Player.gecerlisarjor);
            Assert.InRange(w.Player.gecerlimermi, least, most);
            Assert.Equal(w.Player.gecerlimermi.ToString(), w.Player.mermitext!.Content);
            seen.Add(w.Player.gecerlimermi);
            // Destruction is checked a frame after the contact, not straight after the call.
            w.Host.Step();
            Assert.True(pistol.GameObject.IsDestroyed);
        }
        // Drawn at random over the whole range: both of its ends come up.
        Assert.Contains(least, seen);
        Assert.Contains(most, seen);
    }
}
