/*
 * Checks what a hit does to each kind of target in the crypt, by the target's tag and component.
 * Targets builds one scene with every kind of target, and its Shoot methods pass a prepared
 * RaycastHit straight to the player's ApplyHit, so aiming and ammunition play no part. The tests
 * then read health, animator flags, the player's own flags and the live objects. Removals and
 * timed effects need the world to be stepped, so many checks come in pairs just before and just
 * after a delay.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Tests.Mission;

namespace Harekat.Game.Tests.Player;

/// <summary>The crypt's hit table, row by row: candles, heads, the two soldier classes, the boss and his flags, the final SWAT and the sentries.</summary>
public class LevelTwoHitTests
{
    private sealed class Targets : IDisposable
    {
        public Targets()
        {
            // World is not assigned until this constructor returns, so the callback that fills the
            // scene reaches the controller through w.
            World = new CryptWorld(new Vector3(0, 1, -10), (scene, w) =>
            {
                var templates = scene.Create("Templates");
                // Children of an inactive parent are not active in the hierarchy, so Live leaves
                // the templates out and counts the copies made from them.
                templates.SetActive(false);
                w.Controller.hitParticle = Template(scene, templates, "HitParticle");
                w.Controller.KanParticle = Template(scene, templates, "KanParticle");
                w.Controller.pistolTemplate = Template(scene, templates, "Pistol");
                w.Controller.olmesesi = (AudioSource)w.Player.AddComponent(new AudioSource { Clip = new AudioClip("death", 30) });
                w.Controller.PatronBlur = scene.Create("PatronBlur");
                w.Controller.PatronBlur.SetActive(false);
                Candle = Body(scene, "Mum", "Candle", new Vector3(3, 1, 0));
                Wall = Body(scene, "Duvar", "Untagged", new Vector3(-3, 1, 0));
                // The soldier scripts are added disabled so that they do not act on their own
                // during the waits, while a hit can still find them and change their health.
                Fighter = Body(scene, "Asker", "Dusman", new Vector3(0, 0, 5), new DusmanLevelİki { Enabled = false });
                Hunter = Body(scene, "Avci", "Dusman", new Vector3(2, 0, 5), new AjanDusmanlari { Enabled = false });
                Boss = Body(scene, "Patron", "Patron", new Vector3(0, 0, 10), new Patron { Enabled = false });
                // With zero speed the boss stays where he is, so the tests look at IsStopped
                // rather than at his movement.
                Boss.AddComponent(new NavMeshAgent { Speed = 0 });
                Swat = Body(scene, "SonSwat", "SonSwat", new Vector3(4, 0, 10), new SonSwat { Enabled = false });
                Sentry = Body(scene, "Koruma", "Koruma", new Vector3(-4, 0, 10), new DusmanYeni { Enabled = false });
                var head = scene.Create("Kafa");
                head.Tag = "kafa";
                // The head is a child with its own collider and tag, so a hit on it has to be
                // traced up to the soldier that owns it.
                head.Transform.SetParent(Fighter.Transform, false);
                head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
                Head = (Collider)head.AddComponent(new SphereCollider { Radius = 0.2f });
            });
            World.Step();
        }

        private static GameObject Template(Scene scene, GameObject under, string name)
        {
            var t = scene.Create(name);
            t.Transform.SetParent(under.Transform, false);
            return t;
        }

        /// <summary>
        /// Every target gets a collider to be hit and an animator to hold its flags; the candle and
        /// the wall pass no kind and so carry no enemy script.
        /// </summary>
        private static GameObject Body(Scene scene, string name, string tag, Vector3 at, Component? kind = null)
        {
            var o = scene.Create(name);
            o.Tag = tag;
            o.Transform.Position = at;
            o.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.6f });
            o.AddComponent(new Animator());
            if (kind != null) o.AddComponent(kind);
            return o;
        }

        public CryptWorld World { get; }
        public PlayerMovementiki Player => World.Controller;
        /// <summary>
        /// Field initializers run before the constructor body, so these nulls do not overwrite what
        /// the scene callback assigns.
        /// </summary>
        public GameObject Candle = null!, Wall = null!, Fighter = null!, Hunter = null!, Boss = null!, Swat = null!, Sentry = null!;
        public Collider Head = null!;

        public void Shoot(GameObject target, int times = 1)
        {
            var c = target.GetComponent<Collider>()!;
            // Repeated hits all land in the same frame, with no step between them, so the count
            // alone decides the outcome and no time passes for reactions or removals.
            for (int i = 0; i < times; i++) Player.ApplyHit(new RaycastHit { Collider = c, Point = c.Transform.Position, Normal = -Vector3.UnitZ });
        }

        public void Shoot(Collider c) => Player.ApplyHit(new RaycastHit { Collider = c, Point = c.Transform.Position, Normal = -Vector3.UnitZ });

        public int Live(string name)
        {
            int n = 0;
            // An inactive or destroyed object may still be listed by the runtime, so both are
            // filtered out.
            foreach (var o in World.Host.Runtime.Objects)
                if (o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed) n++;
            return n;
        }

        public static bool Flag(GameObject o, string name) => o.GetComponent<Animator>()!.GetBool(name);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_wall_shows_the_dust_effect_for_half_a_second_and_a_candle_is_put_out_for_good()
    {
        using var t = new Targets();
        t.Shoot(t.Wall);
        Assert.True(t.World.Host.Log.Contains("Vurulan tag: Untagged"));
        Assert.Equal(1, t.Live("HitParticle"));
        t.Shoot(t.Candle);
        // The step lets the candle's destruction take effect before it is checked.
        t.World.Step();
        Assert.False(t.Candle.IsAlive());
        Assert.Null(t.World.Host.FindWithTag("Candle"));
        t.World.StepSeconds(0.55f);
        Assert.Equal(0, t.Live("HitParticle"));
        Assert.True(t.Wall.IsAlive());
    }

    [Fact]
    public void A_head_shot_takes_down_the_whole_soldier_three_seconds_later_without_touching_its_health_or_dropping_a_pistol()
    {
        using var t = new Targets();
        t.Shoot(t.Head);
        Assert.True(Targets.Flag(t.Fighter, "kafadanvuruldu"));
        // A single head shot writes this line twice, so the count is 2 and not 1.
        Assert.Equal(2, t.World.Host.Log.Count("Vurulan tag: kafa"));
        Assert.Equal(5f, t.Fighter.GetComponent<DusmanLevelİki>()!.saglık);
        // The waits of 2.9 and 0.2 seconds bracket the three-second removal, and the head goes
        // together with its soldier.
        t.World.StepSeconds(2.9f);
        Assert.True(t.Fighter.IsAlive());
        t.World.StepSeconds(0.2f);
        Assert.False(t.Fighter.IsAlive());
        Assert.False(t.Head.IsAlive());
        Assert.Equal(0, t.Live("Pistol"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Five_body_hits_fell_a_cover_soldier_of_either_class_once_with_one_pistol_dropped(bool hunter)
    {
        using var t = new Targets();
        var soldier = hunter ? t.Hunter : t.Fighter;
        // The two classes each have their own health field, so this picks the right one and reads
        // it afresh on each call.
        float Health() => hunter ? soldier.GetComponent<AjanDusmanlari>()!.saglık : soldier.GetComponent<DusmanLevelİki>()!.saglık;

        t.Shoot(soldier);
        Assert.Equal(4f, Health());
        Assert.True(Targets.Flag(soldier, "reaksiyon"));
        t.World.StepSeconds(0.55f);
        Assert.False(Targets.Flag(soldier, "reaksiyon"));

        // With the first hit this makes four, taking health from 5 to 1: still standing, with no
        // death sound. The next hit brings it to 0.
        t.Shoot(soldier, 3);
        Assert.False(Targets.Flag(soldier, "öldü"));
        Assert.False(t.Player.olmesesi!.IsPlaying);
        t.Shoot(soldier);
        Assert.True(Targets.Flag(soldier, "öldü"));
        Assert.True(t.Player.olmesesi.IsPlaying);
        t.World.Step();
        var pistol = t.World.Host.Find("Pistol");
        Assert.NotNull(pistol);
        // Both soldiers stand at y 0 and z 5 and differ in x alone, 0 or 2, so one expression
        // serves both cases.
        Assert.Equal(new Vector3(soldier.Transform.Position.X, 0, 5), pistol!.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.UnitY, pistol.Transform.Up) < 1e-3f); // dropped upright

        // Hits during its last three seconds drive it below zero and fell it no second time.
        t.Player.olmesesi.Stop();
        // The sound was stopped above, so if it plays now the death has run twice. Health goes
        // from 0 to -2, which shows that late hits are still subtracted.
        t.Shoot(soldier, 2);
        Assert.Equal(-2f, Health());
        Assert.False(t.Player.olmesesi.IsPlaying);
        Assert.Equal(1, t.Live("Pistol"));
        t.World.StepSeconds(3.1f);
        Assert.False(soldier.IsAlive());
        Assert.Equal(1, t.Live("Pistol")); // the pistol stays
    }

    [Fact]
    public void The_first_hit_on_the_boss_stops_him_for_good_and_marks_him_wounded_and_four_keep_him_so()
    {
        using var t = new Targets();
        var agent = t.Boss.GetComponent<NavMeshAgent>()!;
        t.Shoot(t.Boss);
        Assert.True(agent.IsStopped);
        Assert.True(Targets.Flag(t.Boss, "vuruldu"));
        Assert.True(t.Player.patronyaralı);
        t.Shoot(t.Boss, 3);
        // Four seconds is longer than the three a felled target remains, so finding the boss alive
        // shows that no removal was pending after four hits.
        t.World.StepSeconds(4);
        Assert.True(t.Boss.IsAlive());
        Assert.True(agent.IsStopped);
        Assert.True(t.Player.patronyaralı);
        Assert.False(t.Player.patronödlü);
        Assert.False(t.Player.PatronBlur!.ActiveSelf);
    }

    [Fact]
    public void The_killing_hit_on_the_boss_marks_him_dead_and_no_longer_wounded_for_the_rest_of_the_scene()
    {
        using var t = new Targets();
        // The fifth hit kills: it sets the dead flag and clears the wounded one that the earlier
        // hits had set.
        t.Shoot(t.Boss, 5);
        Assert.True(t.Player.patronödlü);
        Assert.False(t.Player.patronyaralı);
        Assert.True(Targets.Flag(t.Boss, "kafadanvuruldu"));
        Assert.True(t.Player.PatronBlur!.ActiveSelf);
        t.Shoot(t.Boss);
        Assert.True(t.Player.patronyaralı); // any hit marks him wounded, but the dead flag stays
        Assert.True(t.Player.patronödlü);
        // Measured from the killing hit, as no time has passed since; the extra hit does not keep
        // him in the scene.
        t.World.StepSeconds(3.1f);
        Assert.False(t.Boss.IsAlive());
    }

    [Theory]
    [InlineData("SonSwat", 9, false)]
    [InlineData("SonSwat", 10, true)]
    [InlineData("Koruma", 9, false)]
    [InlineData("Koruma", 10, true)]
    public void The_swat_and_the_sentries_fall_on_their_tenth_hit_and_only_the_swat_sets_its_flag(string which, int hits, bool falls)
    {
        using var t = new Targets();
        var target = which == "SonSwat" ? t.Swat : t.Sentry;
        t.Shoot(target, hits);
        Assert.Equal(falls, Targets.Flag(target, "öldü"));
        Assert.Equal(falls && which == "SonSwat", t.Player.swatöldü);
        // Past the three-second removal, so a target hit nine times must still be there and one
        // hit ten times must be gone.
        t.World.StepSeconds(3.1f);
        Assert.Equal(!falls, target.IsAlive());
        Assert.Equal(0, t.Live("Pistol"));
    }
}
