/*
 * Checks when the corridor sentry and the final SWAT see, turn, fire, shake the camera and reload.
 * The view cone and the heading are tested as plain calculations; the rest runs in a stepped
 * world, where WithSentry or a test's own setup places the shooter at the origin. A sentry stays
 * idle until a test calls KapiAc on the final door, so that call starts the clock for its shots.
 * Results are read from log lines, the player's health, the shake flag of the latest frame and the
 * shooter's own fields.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Mission;

namespace Harekat.Game.Tests.Enemies;

/// <summary>The corridor's sentries: the view cone's edges, the door that arms them, their cadence, shake pause and reload; and the final SWAT.</summary>
public class SentryTests
{
    /// <summary>
    /// The last argument of Sees is the full width of the cone, so 90 allows 45 degrees to each
    /// side of the axis. Both limits are exclusive: (10, 0, 10) lies only about 14 units away but
    /// exactly on the 45 degree edge, and is out.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 29.99f, true)]
    [InlineData(0, 0, 30f, false)]          // exactly the view distance is out
    [InlineData(10, 0, 10.001f, true)]      // just inside 45 degrees
    [InlineData(10, 0, 10f, false)]         // exactly 45 degrees off the axis is out
    [InlineData(0, 3, 0, false)]            // straight above, close by: out by angle
    [InlineData(0, -3, 0, false)]           // straight below
    [InlineData(0, 0, 0, true)]             // at the sentry's own position: angle 0
    [InlineData(0, 0, -5, false)]           // behind
    public void The_cone_holds_what_is_nearer_than_thirty_and_under_forty_five_degrees_off_the_axis(float x, float y, float z, bool seen) =>
        Assert.Equal(seen, ViewCone.Sees(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z), 30, 90));

    /// <summary>
    /// The sentry stands at the origin and the player is solid, so that bullets can strike him. The
    /// door is built first because the sentry needs a reference to it, and extra runs last to add
    /// things such as a wall.
    /// </summary>
    private static CryptWorld WithSentry(Vector3 player, Action<Scene>? extra = null) => new(player, (scene, w) =>
    {
        var door = scene.Create("SonKapı").AddComponent(new SonKapı { kapiSol = scene.Create("Sol"), kapiSag = scene.Create("Sag") }) as SonKapı;
        var sentry = Soldier(scene, "Koruma", Vector3.Zero, out var muzzle);
        sentry.AddComponent(new DusmanYeni { namlu = muzzle, SonKapı = door, muzzle = muzzle.AddComponent<ParticleSystem>(),
            mermiIzi = ShotTracer.Build(scene, "Iz", Color.White) });
        extra?.Invoke(scene);
    }, solidPlayer: true);

    /// <summary>A standing figure tagged as <paramref name="tag"/> with a body collider and a muzzle ahead of its chest.</summary>
    internal static GameObject Soldier(Scene scene, string tag, Vector3 feet, out GameObject muzzle)
    {
        var soldier = scene.Create(tag);
        soldier.Tag = tag;
        soldier.Transform.Position = feet;
        // Centred at 0.8 with a height of 1.6, the capsule reaches from the feet to the top of the
        // figure.
        soldier.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
        soldier.AddComponent(new Animator { Definition = SoldierAnimations.Definition });
        muzzle = scene.Create("Namlu");
        muzzle.Transform.SetParent(soldier.Transform, false);
        // At 0.6 ahead the muzzle lies outside the body's own capsule, whose radius is 0.3.
        muzzle.Transform.LocalPosition = new Vector3(0, 1.45f, 0.6f);
        return soldier;
    }

    /// <summary>
    /// Counts the logged hits on the player since the world began, so the number only grows and
    /// depends on the exact text of the message.
    /// </summary>
    private static int Hits(CryptWorld w) => w.Host.Log.Count("Oyuncuya çarptı!");

    [Fact]
    public void Before_the_final_door_opens_a_sentry_watches_nothing_and_after_it_fires_within_one_interval_at_a_player_in_its_cone()
    {
        // Twelve units straight ahead is well inside the cone, so only the closed door can hold
        // the sentry's fire.
        using var w = WithSentry(new Vector3(0, 1, 12));
        var sentry = w.Find<DusmanYeni>();
        w.StepSeconds(2);
        Assert.Equal(0, Hits(w));
        Assert.False(sentry.animator!.GetBool("saldırı"));

        w.Find<SonKapı>().KapiAc();
        w.Step();
        Assert.True(sentry.animator.GetBool("saldırı"));
        // Time spent watching counts towards the first shot, which falls within one more interval.
        Assert.True(w.Host.StepUntil(() => Hits(w) == 1, (int)MathF.Ceiling(sentry.atessıklığı * 60) + 1));
        // One hit costs 5 of the player's 100 health.
        Assert.Equal(95, w.PlayerHealth);
        Assert.True(w.ShookThisFrame);
    }

    [Fact]
    public void A_series_of_hits_shakes_the_camera_on_its_first_and_again_only_after_a_quiet_second()
    {
        using var w = WithSentry(new Vector3(0, 1, 12));
        w.StepSeconds(1.2f); // a hit within the first second of the level follows a "last hit" at time 0
        w.Find<SonKapı>().KapiAc();
        int shakes = 0;
        // Sixty frames are one second. The hits in it come far less than a second apart, so none
        // after the first follows a quiet second.
        for (int i = 0; i < 60; i++)
        {
            w.Step();
            if (w.ShookThisFrame) shakes++;
        }
        Assert.Equal(1, shakes);
        Assert.InRange(Hits(w), 5, 6);

        // Out of the cone for 1.2 s, then back in.
        w.Player.Transform.Position = new Vector3(0, 1, -12);
        // The absence must last longer than the quiet second, or the next hit would still belong
        // to the old series. The firing interval also runs out meanwhile, so the shot falls in the
        // first frame back.
        w.StepSeconds(1.2f);
        w.Player.Transform.Position = new Vector3(0, 1, 12);
        w.Step();
        Assert.True(w.ShookThisFrame);
    }

    [Fact]
    public void A_player_outside_the_cone_is_not_fired_at_and_the_sentry_stands_down()
    {
        // The player is about 13 units away, well within range, but some 63 degrees off the axis,
        // so the angle alone keeps him out.
        using var w = WithSentry(new Vector3(12, 1, 6));
        w.Find<SonKapı>().KapiAc();
        w.StepSeconds(2);
        Assert.Equal(0, Hits(w));
        Assert.False(w.Find<DusmanYeni>().animator!.GetBool("saldırı"));
        Assert.Equal(30f, w.Find<DusmanYeni>().mermi);
    }

    [Fact]
    public void A_wall_in_the_way_takes_the_bullet_and_only_its_name_is_logged()
    {
        // The wall is 0.5 thick around z = 6, so its near face, where bullets stop, is at z =
        // 5.75.
        using var w = WithSentry(new Vector3(0, 1, 12), scene => CryptWorld.Wall(scene, "Duvar", new Vector3(0, 1.5f, 6), new Vector3(4, 3, 0.5f)));
        w.Find<SonKapı>().KapiAc();
        w.StepSeconds(1);
        Assert.Equal(0, Hits(w));
        Assert.InRange(w.Host.Log.Count("Vuruldu: Duvar"), 4, 5);

        // Each shot leaves a streak from the muzzle to the wall for a moment.
        var tracer = w.Find<ShotTracer>();
        // Twenty frames span more than one firing interval, so a fresh streak must appear within
        // them.
        Assert.True(w.Host.StepUntil(() => tracer.Showing, 20));
        var bar = tracer.çizgi!.Transform;
        var muzzle = w.Find<DusmanYeni>().namlu!.Transform.Position;
        // The tracer sits at the middle of its streak and the bar's z scale is the length, so half
        // of it back along the forward axis gives the start and half forward the end. Here z runs
        // from 0.6 to 5.75, with the middle near 3.175.
        Assert.Equal(muzzle.Z, tracer.Transform.Position.Z - bar.LocalScale.Z / 2 * tracer.Transform.Forward.Z, 2);
        Assert.Equal(5.75f, tracer.Transform.Position.Z + bar.LocalScale.Z / 2 * tracer.Transform.Forward.Z, 2);
        w.StepSeconds(0.1f);
        Assert.False(tracer.Showing);
        // Each shot logs the wall once and uses one bullet, so the log and the magazine must
        // agree.
        Assert.Equal(30 - w.Host.Log.Count("Vuruldu: Duvar"), w.Find<DusmanYeni>().mermi);
        Assert.Equal(100, w.PlayerHealth);
    }

    [Fact]
    public void Thirty_shots_empty_the_magazine_and_one_refill_brings_thirty_back_two_seconds_later()
    {
        // The wall spares the player: thirty hits of 5 would cost 150, more than his 100 health.
        using var w = WithSentry(new Vector3(0, 1, 12), scene => CryptWorld.Wall(scene, "Duvar", new Vector3(0, 1.5f, 6), new Vector3(4, 3, 0.5f)));
        var sentry = w.Find<DusmanYeni>();
        w.Find<SonKapı>().KapiAc();
        Assert.True(w.Host.StepUntil(() => sentry.mermi == 0, 60 * 10));
        w.Step();
        Assert.False(sentry.animator!.GetBool("saldırı"));
        Assert.False(sentry.muzzle!.IsPlaying);
        // The two waits bracket the two-second reload: still empty after about 1.9 s, full after
        // about 2.1 s.
        w.StepSeconds(1.9f);
        Assert.Equal(0f, sentry.mermi);
        w.StepSeconds(0.2f);
        // A shot may already have been fired in the moment since the refill, so 29 is accepted as
        // well as 30.
        Assert.True(sentry.mermi >= 29, $"{sentry.mermi} bullets after the refill");
        Assert.True(sentry.animator.GetBool("saldırı"));
        // No second refill lands on top of the first to hand back the shots fired since.
        w.StepSeconds(1.5f);
        // Seven to nine shots have gone since the refill; a second one would have lifted the count
        // back towards 30.
        Assert.InRange(sentry.mermi, 21f, 23f);
    }

    [Fact]
    public void A_dead_sentry_does_not_fire()
    {
        using var w = WithSentry(new Vector3(0, 1, 12));
        w.Step();
        // The death flag is set before the door opens, so no shot can slip in ahead of it.
        w.Find<DusmanYeni>().animator!.SetBool("öldü", true);
        w.Find<SonKapı>().KapiAc();
        w.StepSeconds(1);
        Assert.Equal(0, Hits(w));
        Assert.Equal(30f, w.Find<DusmanYeni>().mermi);
    }

    /// <summary>
    /// Headings run clockwise from +z, so +x is 90 and the expected yaw 90 + 35 = 125.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 35)]
    [InlineData(10, 0, 125)]
    [InlineData(0, -10, 215)]
    [InlineData(-10, 0, 305)]
    public void The_final_swat_turns_thirty_five_degrees_past_its_heading_to_the_player(float x, float z, float yaw)
    {
        using var w = new CryptWorld(new Vector3(x, 1, z), (scene, _) =>
        {
            var swat = Soldier(scene, "SonSwat", Vector3.Zero, out var muzzle);
            // With speed 0 the SWAT stays at the origin, so its heading to the player is exact.
            swat.AddComponent(new NavMeshAgent { Speed = 0 });
            swat.AddComponent(new SonSwat { namlu = muzzle, kapı = scene.Create("SwatKapi") });
        });
        w.Step();
        Assert.Equal(yaw, MathUtil.Wrap360(w.Find<SonSwat>().Transform.EulerAngles.Y), 2);
        Assert.InRange(SonSwat.Heading(Vector3.Zero, new Vector3(x, 5, z)), 0, 360);
    }

    /// <summary>
    /// Only the offset on the ground matters, not the height: from (5, 5) to (9, 1) it is +4 in x
    /// and -4 in z, which gives 135.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0)]   // north of a SWAT standing off the origin
    [InlineData(0, 5, 270)]  // west
    [InlineData(9, 1, 135)]  // south-east
    public void The_heading_is_taken_from_where_the_swat_stands(float x, float z, float heading) =>
        Assert.Equal(heading, SonSwat.Heading(new Vector3(5, 0, 5), new Vector3(x, 3, z)), 3);

    [Fact]
    public void The_final_swat_walks_to_its_door_point_firing_every_four_tenths_and_shakes_only_on_the_first_of_a_series()
    {
        var doorPoint = new Vector3(0, 0, 8);
        using var w = new CryptWorld(new Vector3(6, 1, 14), (scene, _) =>
        {
            var swat = Soldier(scene, "SonSwat", Vector3.Zero, out var muzzle);
            // Eight units at speed 3 take under 3 s of the 4 s played, and the stopping distance
            // of 0.2 fits within the 0.5 allowed below.
            swat.AddComponent(new NavMeshAgent { Speed = 3, StoppingDistance = 0.2f });
            var point = scene.Create("SwatKapi");
            point.Transform.Position = doorPoint;
            // Its first hit comes before half a second of play: counted from an earlier hit, it shakes.
            swat.AddComponent(new SonSwat { namlu = muzzle, kapı = point, sonTitremeZamani = -1 });
        }, solidPlayer: true);
        int shakes = 0;
        for (int i = 0; i < 60 * 4; i++)
        {
            w.Step();
            if (w.ShookThisFrame) shakes++;
        }
        var swatAt = w.Find<SonSwat>().Transform.Position;
        Assert.True(Vector3.Distance(swatAt, doorPoint) < 0.5f, $"the SWAT stands at {swatAt}");
        Assert.Equal(1, shakes);
        // Four seconds at one shot every 0.4 s make ten, or nine if the last falls just past the
        // end.
        Assert.InRange(Hits(w), 9, 10);
        Assert.Equal(100 - 5 * Hits(w), w.PlayerHealth);
    }
}
