/*
 * Runs the level-two player in a headless scene and checks its firing, pickups, trigger and
 * falling. xUnit builds a new instance of the class for each test, so the constructor makes a
 * fresh world, steps it one frame and leaves the player, HUD and scene objects in fields; Dispose
 * tears the world down afterwards. Tests act by writing the static right-stick values or calling
 * the player's methods directly, then step the host and read the result. Because the stick state
 * is static and outlives a world, it is reset both before the world is built and after the test.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// The level-two player on the shared rig and screen: its rifle cadence, magazines, richer pickups,
/// no stored speed and no height rules, and the trigger that lets the boss and the SWAT loose.
/// </summary>
public sealed class LevelTwoPlayerTests : IDisposable
{
    private readonly ControlsWorld world;
    /// <summary>
    /// Set inside the scene callback that the constructor hands to ControlsWorld, not at the
    /// declaration; the null-forgiving value only holds until that callback has run.
    /// </summary>
    private PlayerMovementiki player = null!;
    private PlayerHud hud = null!;
    private GameObject boss = null!, swat = null!, wall = null!;

    public LevelTwoPlayerTests()
    {
        // Must come before the world is built, or the first frame could read a trigger or an angle
        // left by an earlier test.
        JoystickRight.ResetPublished();
        world = new ControlsWorld(scene =>
        {
            var ground = scene.Create("Ground");
            ground.Tag = "Ground";
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200), IsStatic = true });
            // The target for the cadence test. Its centre is at z = 20 and it is 1 thick, so its
            // near face stands at 19.5, straight ahead of a player at the origin with yaw 0.
            wall = scene.Create("Duvar");
            wall.Transform.Position = new Vector3(0, 1, 20);
            wall.AddComponent(new BoxCollider { Size = new Vector3(40, 6, 1), IsStatic = true });
            var rig = PlayerRig.Build(scene, new Vector3(0, 0.9f, 0), new PlayerMovementiki(), HeldWeapon.Rifle);
            player = (PlayerMovementiki)rig.Controller;
            hud = PlayerHud.Build(scene, rig, LevelTwoScreen.Texts, LevelTwoScreen.NoEndScreen);
            boss = scene.Create("Patron");
            // Both start inactive so that the trigger test can see them being switched on.
            boss.SetActive(false);
            swat = scene.Create("SonSwat");
            swat.SetActive(false);
            player.Patron = boss;
            // A stored speed of 9 is planted here, so a player that read the store would not show
            // the 5 that the first test expects.
            player.SonSwatObje = swat;
        }, seedStore: s => s.SetFloat("hiz", 9f));
        world.Host.Step();
    }

    public void Dispose()
    {
        JoystickRight.ResetPublished();
        world.Dispose();
    }

    private HeadlessHost Host => world.Host;

    private int Casings()
    {
        int n = 0;
        foreach (var o in Host.Runtime.Objects)
            if (o.Name == "Kovan" && o.ActiveInHierarchy && !o.IsDestroyed) n++;
        return n;
    }

    [Fact]
    public void It_starts_with_thirty_bullets_and_seven_spares_and_keeps_its_own_speed_whatever_is_stored()
    {
        Assert.Equal((30, 7), (player.gecerlimermi, player.gecerlisarjor));
        Assert.Equal(("30", " 7"), (player.mermitext!.Content, player.sarjortext!.Content));
        Assert.Equal(5f, player.speed);
    }

    /// <summary>
    /// Both rows cover one second. Sixty frames of 1/60 s allow ten shots, give or take one for
    /// where the timer falls. Four frames of 0.25 s allow only four, although ten intervals of a
    /// tenth would fit.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 9, 11)]   // ten a second at 60 frames a second
    [InlineData(0.25f, 4, 4, 4)]        // at most one a frame, however long the frame
    public void Held_fire_shoots_every_tenth_of_a_second_and_never_twice_in_a_frame(float frameTime, int frames, int least, int most)
    {
        Host.FrameTime = frameTime;
        JoystickRight.rotX = 0; // facing the wall
        JoystickRight.shot = true;
        Host.Step(frames);
        JoystickRight.shot = false;
        // Spent bullets stand for shots only because the wall is hit: a shot that meets nothing
        // uses no bullet.
        int fired = 30 - player.gecerlimermi;
        Assert.InRange(fired, least, most);
        Assert.Equal(player.gecerlimermi.ToString(), player.mermitext!.Content);
    }

    [Fact]
    public void A_shot_into_empty_space_ejects_a_casing_but_uses_no_bullet()
    {
        // Yaw 180 turns the player from the wall and a negative pitch looks up, so the ray misses
        // the ground too. The step after it lets the player take on these angles before the shot.
        JoystickRight.rotX = 180; // away from the wall, over open ground
        JoystickRight.rotY = -20;
        Host.Step();
        player.ShootBullets();
        Host.Step();
        Assert.Equal(1, Casings());
        Assert.Equal(30, player.gecerlimermi);
    }

    /// <summary>
    /// From 29 bullets even the smallest gain reaches 30 and larger ones are cut there. From 15 the
    /// gain of 1 to 14 gives 16 to 29, and from 0 it gives 1 to 14.
    /// </summary>
    [Theory]
    [InlineData(29, 30, 30)]
    [InlineData(15, 16, 29)]   // 15 or fewer can't reach the cap
    [InlineData(0, 1, 14)]
    public void A_pistol_adds_one_to_three_magazines_and_up_to_fourteen_bullets_capped_at_thirty(int bullets, int least, int most)
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 30; seed++)
        {
            // A different seed each round varies the draw yet keeps it repeatable. Bullets and
            // spares are set back as well, since the same player serves all thirty rounds.
            Host.Runtime.Random.Reseed(seed);
            player.gecerlimermi = bullets;
            player.gecerlisarjor = 2;
            var pickup = GameObject.Instantiate(player.pistolTemplate!, new Vector3(5, 0, 5), Quaternion.Identity);
            player.OnTriggerEnter(pickup.GetComponent<Collider>()!);
            Assert.InRange(player.gecerlisarjor, 3, 5);
            seen.Add(player.gecerlisarjor);
            Assert.InRange(player.gecerlimermi, least, most);
            Assert.True(pickup.IsDestroyed);
        }
        Assert.Equal(3, seen.Count); // one, two and three spares all come up
    }

    [Fact]
    public void The_trigger_lets_the_boss_and_the_swat_loose_and_shows_the_message_for_four_seconds_and_again_on_reentry()
    {
        var trigger = Host.Runtime.Scenes.ActiveScene.Create("Tetikleyici");
        trigger.Tag = "Tetikleyici";
        var box = trigger.AddComponent(new BoxCollider { IsTrigger = true }) as Collider;
        var message = player.Yazı!;
        player.OnTriggerEnter(box!);
        Assert.True(boss.ActiveSelf && swat.ActiveSelf);
        Assert.True(message.ActiveSelf);
        Assert.Equal(Harekat.Game.Localization.Texts.Get(LevelTwoScreen.Texts.Notice), message.GetComponent<Text>()!.Content);

        // The boss is switched off by hand so that the second entry has something to prove. That
        // entry comes at 2 s and the check at 4.1 s, so the message is gone only if re-entry did
        // not restart its four seconds.
        boss.SetActive(false);
        Host.StepSeconds(2);
        player.OnTriggerEnter(box!);
        Assert.True(boss.ActiveSelf);
        Host.StepSeconds(2.1f);
        Assert.True(message.IsDestroyed, "gone 4 s after the first entry");
        // Once the message is gone an entry still lets them loose.
        swat.SetActive(false);
        player.OnTriggerEnter(box!);
        Assert.True(swat.ActiveSelf);
    }

    [Fact]
    public void The_body_keeps_what_gravity_gives_it_so_a_lifted_player_falls_faster_and_faster()
    {
        player.Transform.Position = new Vector3(0, 30, 0);
        Host.StepSeconds(1);
        // About g/2 in a second of free fall; a velocity cleared every step would barely sink.
        Assert.InRange(player.Transform.Position.Y, 30 - 5.3f, 30 - 4.4f);
        Assert.True(player.rb!.Velocity.Y < -8, $"falling at {player.rb.Velocity}");
    }

    [Fact]
    public void No_height_cap_holds_the_level_two_player_and_no_fall_kills_it()
    {
        player.Transform.Position = new Vector3(0, 30, 0);
        Host.Step();
        Assert.True(player.Transform.Position.Y > 25, "not held down");
        // Beyond the ground, which spans x from -100 to 100, and well under the -14 at which the
        // level-one player dies.
        player.Transform.Position = new Vector3(300, -40, 0);
        Host.Step(3);
        Assert.False(hud.DeathScreen.ActiveSelf);
    }
}
