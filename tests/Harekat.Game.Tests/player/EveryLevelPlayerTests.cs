/*
 * Runs the same checks against three player controllers that are separate types. Make picks the
 * controller by its type name and Of wraps its world in a Level, whose delegates hide the concrete
 * type, so a test body is written once. A test sets state through those delegates or the HUD,
 * steps the host, and reads the screen, the body or the live objects. Joystick input and the time
 * scale are static, so they outlive a single Level unless something resets them.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// What the level-two, -three and -four players share with level one's, each on its own controller:
/// the magazine prompt, the end screen's freeze, the walk, the impacts of a shot, and a death that
/// stops the blood's fade where it is.
/// </summary>
public sealed class EveryLevelPlayerTests
{
    /// <summary>One level's player on the shared rig and screen, with what these tests reach on it.</summary>
    private sealed record Level(IDisposable World, HeadlessHost Host, PlayerHud Hud, PlayerRig Rig, Action<int> SetBullets, Action Shoot,
        Action Hit, Action<float> SetFade) : IDisposable
    {
        public void Dispose() => World.Dispose();
        /// <summary>
        /// Looked up again on each read. The magazine test reads it while the prompt is hidden, so
        /// the lookup has to find an inactive child too.
        /// </summary>
        public GameObject Prompt => Hud.Canva.Transform.Find("Sarjordegis")!.GameObject;
        public int LiveCount(string name) => Host.Runtime.Objects.Count(o => o.Name == name && o.ActiveInHierarchy);
    }

    /// <summary>
    /// The lambdas look alike but are bound to a different controller type in each arm, so they
    /// cannot be shared. The last arm takes any name the first two do not match, so a mistyped
    /// level would quietly run as level four.
    /// </summary>
    private static Level Make(string level, Action<Scene>? extra = null) => level switch
    {
        nameof(PlayerMovementiki) => Of(new LevelPlayerWorld<PlayerMovementiki>(extra: (s, _) => extra?.Invoke(s)),
            (p, n) => p.gecerlimermi = n, p => p.ShootBullets(), p => p.HasarAl(), (p, t) => p.fadeOutTime = t),
        nameof(PlayerMovementUc) => Of(new LevelPlayerWorld<PlayerMovementUc>(extra: (s, _) => extra?.Invoke(s)),
            (p, n) => p.gecerlimermi = n, p => p.ShootBullets(), p => p.HasarAl(), (p, t) => p.fadeOutTime = t),
        _ => Of(new LevelPlayerWorld<PlayerMovementDort>(extra: (s, _) => extra?.Invoke(s)),
            (p, n) => p.gecerlimermi = n, p => p.ShootBullets(), p => p.HasarAl(), (p, t) => p.fadeOutTime = t),
    };

    /// <summary>
    /// The delegates capture the world and read its Player when they are called, not when the Level
    /// is made.
    /// </summary>
    private static Level Of<T>(LevelPlayerWorld<T> w, Action<T, int> bullets, Action<T> shoot, Action<T> hit, Action<T, float> fade)
        where T : Component, IRigController, IHudController, new() =>
        new(w, w.Host, w.Hud, w.Rig, n => bullets(w.Player, n), () => shoot(w.Player), () => hit(w.Player), t => fade(w.Player, t));

    public static TheoryData<string> Levels => [nameof(PlayerMovementiki), nameof(PlayerMovementUc), nameof(PlayerMovementDort)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_magazine_prompt_shows_exactly_while_fewer_than_four_bullets_are_loaded(string level)
    {
        using var w = Make(level);
        // Four and three are the two sides of the limit, and the prompt is checked after a step
        // because the controller updates it during the frame.
        w.SetBullets(4);
        w.Host.Step();
        Assert.False(w.Prompt.ActiveSelf);
        w.SetBullets(3);
        w.Host.Step();
        Assert.True(w.Prompt.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_end_screen_freezes_the_game_while_it_shows(string level)
    {
        using var w = Make(level);
        w.Host.Step();
        // Confirms normal speed first, so the zero below can be put down to the end screen.
        Assert.Equal(1, Time.TimeScale);
        w.Hud.EndScreen.SetActive(true);
        w.Host.Step();
        Assert.Equal(0, Time.TimeScale);
    }

    [Theory]
    [InlineData(nameof(PlayerMovementiki), 1f, 0f)]
    [InlineData(nameof(PlayerMovementUc), -1f, 0f)]
    [InlineData(nameof(PlayerMovementDort), 0f, 1f)]
    public void The_left_stick_walks_the_body_along_its_own_right_and_forward_at_its_speed(string level, float x, float y)
    {
        using var w = Make(level);
        var body = w.Rig.Body.Transform;
        var from = body.Position;
        JoystickLeft.positionX = x;
        JoystickLeft.positionY = y;
        // The stick fields are static, so the finally block centres them even when stepping
        // throws; otherwise the next test's player would start out walking.
        try { w.Host.StepSeconds(1); }
        finally { (JoystickLeft.positionX, JoystickLeft.positionY) = (0, 0); }
        // Level three's expected speed is read from a fresh controller's default, the others' is
        // the fixed 5. For level four with the stick at (0, 1), one second should move the body 5
        // units along its forward.
        float speed = level == nameof(PlayerMovementUc) ? new PlayerMovementUc().speed : 5;
        var expected = (body.Right * x + body.Forward * y) * speed;
        var moved = body.Position - from;
        // Height is left out of the comparison, so settling on the floor does not count as
        // walking.
        Assert.True(Vector2.Distance(new Vector2(moved.X, moved.Z), new Vector2(expected.X, expected.Z)) < 0.3f, $"moved {moved}, expected {expected}");
    }

    [Theory]
    [InlineData(nameof(PlayerMovementiki), "Untagged", "HitParticle")]
    [InlineData(nameof(PlayerMovementiki), "Dusman", "KanParticle")]
    [InlineData(nameof(PlayerMovementiki), "Koruma", "KanParticle")]
    [InlineData(nameof(PlayerMovementiki), "SonSwat", "KanParticle")]
    [InlineData(nameof(PlayerMovementiki), "Patron", "KanParticle")]
    [InlineData(nameof(PlayerMovementDort), "Untagged", "HitParticle")]
    [InlineData(nameof(PlayerMovementDort), "Dusman", "KanParticle")]
    public void A_shot_shows_the_impact_of_what_it_met(string level, string tag, string effect)
    {
        using var w = Make(level, scene => LevelThreePlayerWorld.Target(scene, tag));
        w.Shoot();
        // Both effects are counted, so showing the wrong one, or both, fails as well. For "Dusman"
        // that means no HitParticle and one KanParticle.
        foreach (var name in new[] { "HitParticle", "KanParticle" })
            Assert.Equal(name == effect ? 1 : 0, w.LiveCount(name));
    }

    [Theory]
    [InlineData(nameof(PlayerMovementUc))]
    [InlineData(nameof(PlayerMovementDort))]
    public void The_death_stops_the_bloods_fade_where_it_is(string level)
    {
        using var w = Make(level);
        // A fade this long is still under way after the waits below; a finished one would leave no
        // alpha to compare.
        w.SetFade(10);
        w.Host.StepSeconds(2); // past level three's first cooldown
        w.Hud.HealthBar.Value = 20;
        w.Hit();
        // Level three needs the longer wait for its cooldown to pass, or its second hit would not
        // count.
        w.Host.StepSeconds(level == nameof(PlayerMovementUc) ? 1.6f : 0.5f);
        w.Hit();
        Assert.True(w.Hud.DeathScreen.ActiveSelf);
        var alpha = w.Hud.BloodOverlay.Color.A;
        Assert.True(alpha > 0);
        w.Host.StepSeconds(1);
        // Exact equality is intended: a fade still running would have changed the alpha during
        // this second.
        Assert.Equal(alpha, w.Hud.BloodOverlay.Color.A);
    }
}
