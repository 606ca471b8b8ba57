/*
 * Exercises the player's weapon: firing, ejecting casings, applying hits, dropping pistols,
 * reloading and writing the ammunition labels. Each test builds its own PlayerWorld, sets the
 * controller's fields, calls one of its methods directly and, where an effect takes time, runs the
 * headless host for some frames or seconds. Results are read from the controller, the live object
 * counts, the log and the labels. Tests that need a target go through WithSoldier, which fills the
 * static field they share.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests.Player;

public sealed class PlayerWeaponTests
{
    /// <summary>
    /// Filled by WithSoldier while the world is being built, so a test may read it only after that
    /// call. Being static, it is replaced by the next test's soldier; xUnit runs the tests of one
    /// class one after another, which keeps them from mixing.
    /// </summary>
    private static SoldierDummy soldier = null!;

    /// <summary>
    /// The soldier is placed 12 units along Z from the player's default start, at the same height.
    /// The distance does not affect the tests, because they hand ApplyHit a ready-made hit instead
    /// of aiming.
    /// </summary>
    private static PlayerWorld WithSoldier(float health = 5) =>
        new(scene => soldier = SoldierDummy.Build(scene, new Vector3(0, -9, 12), health));

    [Fact]
    public void A_locked_trigger_does_nothing_at_all()
    {
        using var w = new PlayerWorld();
        w.Player.atesserbest = false;
        w.Player.ShootBullets();
        w.Host.Step();
        Assert.Equal(0, w.LiveCount("Kovan"));
        Assert.False(w.Player.shots!.IsPlaying);
        Assert.False(w.Player.muzzle!.IsPlaying);
    }

    /// <summary>
    /// No ammunition is set here, so the 14 checked at the end is the count a new player begins
    /// with: the shot plays its effects without taking a round.
    /// </summary>
    [Fact]
    public void A_shot_into_empty_space_flashes_and_ejects_but_uses_no_bullet()
    {
        using var w = new PlayerWorld();
        w.Player.ShootBullets();
        w.Host.Step();
        Assert.Equal(1, w.LiveCount("Kovan"));
        Assert.True(w.Player.shots!.IsPlaying);
        Assert.True(w.Player.muzzle!.IsPlaying);
        Assert.Equal(14, w.Player.gecerlimermi);
    }

    [Fact]
    public void An_empty_magazine_still_ejects_a_casing_but_makes_no_shot()
    {
        using var w = new PlayerWorld();
        w.Player.gecerlimermi = 0;
        w.Player.ShootBullets();
        w.Host.Step();
        Assert.Equal(1, w.LiveCount("Kovan"));
        Assert.False(w.Player.shots!.IsPlaying);
    }

    [Fact]
    public void A_casing_appears_at_the_ejection_point_unrotated_and_is_gone_after_three_seconds()
    {
        using var w = new PlayerWorld();
        // The turn is applied by the next step, before the casing is made. Without it the identity
        // check below could pass just because nothing had been rotated.
        JoystickRight.rotX = 40;
        w.Host.Step();
        w.Player.KovanOlustur();
        var casing = w.Host.Find("Kovan")!;
        // No frame runs between the ejection and this check, so the casing has had no time to move
        // away from its starting point.
        Assert.Equal(w.Player.kovanınolusacagınokta!.Transform.Position, casing.Transform.Position);
        Assert.Equal(Quaternion.Identity, casing.Transform.Rotation);
        w.Host.StepSeconds(3.05f);
        Assert.Equal(0, w.LiveCount("Kovan"));
    }

    /// <summary>
    /// Death depends on health landing on zero, not on being below it: 5 less 5 hits is 0 and
    /// kills, 5 less 4 is 1 and does not, and 5.5 less 8 is -2.5 with the soldier still standing.
    /// </summary>
    [Theory]
    [InlineData(5f, 5, true)]
    [InlineData(5f, 4, false)]
    [InlineData(5.5f, 8, false)] // passes from 0.5 to below 0: never exactly 0
    [InlineData(1f, 1, true)]
    public void Body_hits_lower_health_by_one_and_exactly_zero_kills(float health, int hits, bool dies)
    {
        using var w = WithSoldier(health);
        for (int i = 0; i < hits; i++) w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Body));

        Assert.Equal(health - hits, soldier.Dusman.saglık, 4);
        Assert.True(soldier.Dusman.vuruldu);
        Assert.Equal(dies ? 1 : 0, w.LiveCount("PistolPickup"));
        Assert.Equal(dies, soldier.Animator.GetBool("öldü"));
        // A little over the three seconds after which a killed soldier is removed; a survivor must
        // still exist by then.
        w.Host.StepSeconds(3.1f);
        Assert.Equal(dies, soldier.Root.IsDestroyed);
    }

    [Fact]
    public void Hits_on_a_dead_soldier_before_removal_drop_no_second_pistol()
    {
        using var w = WithSoldier(1);
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Body));
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Body));
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Body));
        // Health goes 1, 0, -1, -2. It keeps falling after death but equals zero only once, which
        // is why a single pistol is left.
        Assert.Equal(-2, soldier.Dusman.saglık);
        Assert.Equal(1, w.LiveCount("PistolPickup"));
    }

    [Theory]
    [InlineData("body")]
    [InlineData("head")]
    public void A_fallen_soldier_s_body_takes_shots_but_the_screen_marks_no_hit_on_it(string killedBy)
    {
        using var w = WithSoldier(1);
        var signals = Harekat.Game.Hud.HudSignals.Current;
        w.Player.ApplyHit(SoldierDummy.HitOn(killedBy == "head" ? soldier.Head : soldier.Body));
        // Read after the killing hit, which must itself have been marked. The later hits are
        // compared with this number, so any increase shows up as a failure.
        int marked = signals.Hits;
        Assert.True(marked > 0);
        // More shots into the body going down: to the head, to the body.
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Head));
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Body));
        Assert.Equal(marked, signals.Hits);
    }

    [Fact]
    public void A_body_hit_bleeds_and_its_reaction_ends_half_a_second_later()
    {
        using var w = WithSoldier();
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Body));
        Assert.Equal(1, w.LiveCount("KanParticle"));
        Assert.True(soldier.Animator.GetBool("reaksiyon"));
        w.Host.StepSeconds(0.55f);
        Assert.False(soldier.Animator.GetBool("reaksiyon"));
        Assert.Equal(0, w.LiveCount("KanParticle"));
    }

    [Fact]
    public void A_head_shot_kills_outright_whatever_the_health_and_drops_one_pistol_at_the_root()
    {
        // A body hit would leave 49. Finding 50 afterwards shows that the head shot kills by a
        // separate route that neither lowers health nor sets vuruldu.
        using var w = WithSoldier(50);
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Head));

        Assert.Equal(50, soldier.Dusman.saglık);
        Assert.False(soldier.Dusman.vuruldu);
        Assert.True(soldier.Animator.GetBool("kafadanvuruldu"));
        Assert.False(soldier.Animator.GetBool("öldü"));
        Assert.True(w.Host.Log.Contains("Vurulan tag: kafa"));
        var pistol = w.Host.Find("PistolPickup")!;
        Assert.Equal(soldier.Root.Transform.Position, pistol.Transform.Position);
        Assert.False(w.Player.olmesesi!.IsPlaying);

        // 2.9 seconds and then 0.2 more bracket the three-second removal from both sides. The
        // pistol has to outlast the soldier that dropped it.
        w.Host.StepSeconds(2.9f);
        Assert.False(soldier.Root.IsDestroyed);
        w.Host.StepSeconds(0.2f);
        Assert.True(soldier.Root.IsDestroyed);
        Assert.Equal(1, w.LiveCount("PistolPickup"));
    }

    [Fact]
    public void A_dropped_pistol_floats_clear_of_the_ground_lying_flat_and_turns_about_the_vertical()
    {
        using var w = WithSoldier(50);
        w.Player.ApplyHit(SoldierDummy.HitOn(soldier.Head));
        var pistol = w.Host.Find("PistolPickup")!.Transform;
        var parts = new List<ShapeRenderer>();
        pistol.GameObject.GetComponentsInChildren(parts);
        var muzzle = pistol.Find("Muzzle")!;
        // The height of the soldier's root serves as ground level. It is read now because the root
        // is removed three seconds later, while the loop below is still running.
        float ground = soldier.Root.Transform.Position.Y, muzzleHeight = muzzle.Position.Y, muzzleHeading = Heading(muzzle, pistol);

        for (int second = 0; second < 4; second++)
        {
            w.Host.StepSeconds(1);
            Assert.True(Vector3.Distance(Vector3.UnitY, pistol.Up) < 1e-3f);
            Assert.All(parts, p => Assert.True(LowestReach(p) > ground, p.GameObject.Name + " reaches into the ground"));
            Assert.Equal(muzzleHeight, muzzle.Position.Y, 3); // the muzzle sweeps round level, never up or down
        }
        // The heading must not come full circle. At the 50 degrees a second that PistolDonmeTests
        // expects of a pickup, four seconds make 200 degrees, well away from the start.
        Assert.NotEqual(muzzleHeading, Heading(muzzle, pistol), 1);
    }

    /// <summary>How low a part can reach whatever its turn: its centre less the half-diagonal of its shape.</summary>
    private static float LowestReach(ShapeRenderer part)
    {
        var s = part.Transform.LossyScale;
        // Cylinders and capsules count as two units high at scale 1, other shapes as one. At scale
        // (1, 1, 1) a box therefore reaches 0.87 from its centre and a cylinder 1.22.
        if (part.Shape is ShapeKind.Cylinder or ShapeKind.Capsule) s.Y *= 2;
        return part.Transform.Position.Y - 0.5f * s.Length();
    }

    /// <summary>
    /// Angle in radians about the vertical, from -π to π: 0 when the part lies towards +Z of the
    /// other transform, π/2 towards +X. Height is ignored.
    /// </summary>
    private static float Heading(Transform part, Transform about) => MathF.Atan2(part.Position.X - about.Position.X, part.Position.Z - about.Position.Z);

    [Fact]
    public void A_plain_surface_gets_an_impact_facing_out_of_it_for_half_a_second()
    {
        BoxCollider wall = null!;
        using var w = new PlayerWorld(scene => wall = (BoxCollider)scene.Create("Wall").AddComponent(new BoxCollider()));
        // The hit is built by hand, so its point and normal are known exactly. With the normal
        // straight up, the effect's forward must have a Y of 1.
        w.Player.ApplyHit(new RaycastHit { Collider = wall, Point = new Vector3(1, -10.4f, 2), Normal = Vector3.UnitY });
        var impact = w.Host.Find("HitParticle")!;
        Assert.Equal(new Vector3(1, -10.4f, 2), impact.Transform.Position);
        Assert.Equal(1, impact.Transform.Forward.Y, 3);
        w.Host.StepSeconds(0.55f);
        Assert.Equal(0, w.LiveCount("HitParticle"));
    }

    /// <summary>
    /// The limit lies between three and four rounds. Below it one spare is spent and the count
    /// becomes 14 rather than 14 plus the remainder; from four upwards nothing changes.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 14, 0, true)]  // three left: discarded, a full magazine loaded
    [InlineData(0, 2, 14, 1, true)]
    [InlineData(4, 1, 4, 1, false)]  // four or more: refused
    [InlineData(14, 3, 14, 3, false)]
    public void Reload_with_a_spare_magazine(int bullets, int spares, int expectedBullets, int expectedSpares, bool reloads)
    {
        using var w = new PlayerWorld();
        w.Player.gecerlimermi = bullets;
        w.Player.gecerlisarjor = spares;
        // Locked beforehand, so that finding it free afterwards proves the reload released it, and
        // finding it locked proves the refusal left it alone.
        w.Player.atesserbest = false;
        w.Player.Reload();
        Assert.Equal(expectedBullets, w.Player.gecerlimermi);
        Assert.Equal(expectedSpares, w.Player.gecerlisarjor);
        Assert.Equal(reloads, w.Player.atesserbest);
        Assert.Equal(reloads, w.Player.reload!.IsPlaying);
        if (reloads)
        {
            Assert.Equal(expectedBullets.ToString(), w.Hud.Mermi.Content);
            Assert.Equal(" " + expectedSpares, w.Hud.Sarjor.Content);
        }
    }

    /// <summary>
    /// The magazine is full, yet the advertisement path is still taken: having no spares decides
    /// the matter before the number of rounds does.
    /// </summary>
    [Fact]
    public void Reload_without_spares_and_without_an_ad_manager_only_reports_the_closed_ad()
    {
        using var w = new PlayerWorld();
        w.Player.gecerlisarjor = 0;
        w.Player.gecerlimermi = 14;
        w.Player.Reload();
        Assert.True(w.Host.Log.Contains("Kalmadı reklam izlesin"));
        Assert.True(w.Host.Log.Contains("Reklam kapandı izlemedi abi adam"));
        Assert.Equal(14, w.Player.gecerlimermi);
        Assert.Equal(0, w.Player.gecerlisarjor);
    }

    /// <summary>
    /// The magazine is empty, so a reload would otherwise be due. A count of -1 matches neither the
    /// spare-magazine case nor the advertisement case, which needs exactly zero.
    /// </summary>
    [Fact]
    public void A_negative_spare_count_does_nothing()
    {
        using var w = new PlayerWorld();
        w.Player.gecerlisarjor = -1;
        w.Player.gecerlimermi = 0;
        w.Player.Reload();
        Assert.False(w.Host.Log.Contains("Kalmadı reklam izlesin"));
        Assert.Equal(0, w.Player.gecerlimermi);
    }

    [Fact]
    public void The_rewarded_advertisement_watched_to_its_end_refills_the_weapon()
    {
        using var w = new PlayerWorld(withAds: true);
        // The advertisement has to be loaded before Reload asks for it; the wait gives up after
        // 600 steps and fails the test.
        Assert.True(w.Host.StepUntil(() => w.Host.Log.Contains("[Rewarded] Loaded"), 600));
        w.Player.gecerlisarjor = 0;
        w.Player.gecerlimermi = 0;
        w.Player.atesserbest = false;

        w.Player.Reload();
        w.Host.Step();
        var card = w.Host.Runtime.Ads.ShowingCard!;
        Assert.NotNull(card);
        Assert.Equal(0, w.Player.gecerlimermi); // nothing until the reward

        // The countdown is skipped before the card is closed, which stands for watching to the
        // end. The steps in between let the card and then the reward be processed.
        card.SkipCountdown();
        w.Host.Step(2);
        card.CloseButton.OnClick.Invoke();
        w.Host.Step(2);

        Assert.True(w.Host.Log.Contains("Ödül hakedildi"));
        Assert.Equal(14, w.Player.gecerlimermi);
        Assert.Equal(1, w.Player.gecerlisarjor);
        Assert.True(w.Player.atesserbest);
        Assert.Equal(" 1", w.Hud.Sarjor.Content);
    }

    [Fact]
    public void Labels_show_the_counts_the_spare_one_after_a_space()
    {
        using var w = new PlayerWorld();
        w.Player.gecerlimermi = 7;
        w.Player.gecerlisarjor = 3;
        // Called directly with no frame run afterwards, so the label texts must come from this
        // call.
        w.Player.UpdateUI();
        Assert.Equal("7", w.Hud.Mermi.Content);
        Assert.Equal(" 3", w.Hud.Sarjor.Content);
    }
}
