using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests;

/// <summary>
/// The final scene played through the mouse, Space and clicks alone. To win, the gunner watches the
/// helicopter, leads it by the missile's flight time and fires; the ending leads on to the credits
/// and from there back to the menu. To lose, it fires wide twice and lets the ten seconds run out,
/// then tries again.
/// </summary>
public sealed class FinalScenePlaythroughTest
{
    private static FlowWorld Start(TempDataDirectory dir)
    {
        JoystickRight.ResetPublished();
        var world = new FlowWorld(dir.Path, boot: SceneIds.Final, table: GameScenes.CreateTable());
        world.Step();
        world.Click("StartButton");
        world.Step(); // the mouse is captured from here on
        return world;
    }

    [Fact]
    public void Leading_the_helicopter_brings_it_down_within_ten_seconds_and_the_credits_lead_back_to_the_menu()
    {
        using var dir = new TempDataDirectory();
        using var world = Start(dir);
        try
        {
            var gunner = new FinalSceneGunner(world.Runtime);
            var man = world.Runtime.FindComponents<GameMan>().Single();
            world.Host.Play(gunner.BringItDown(man));
            Assert.True(gunner.HelicopterHit, "the missile missed");
            Assert.True(man.zamanlayıcı < GameMan.SureSiniri);

            // The slow-down, then the picture, then the credits button; game time stops.
            Assert.True(world.Host.StepUntil(() => world.IsVisible("CreditsButonu"), 60 * 12));
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(1f, world.Control<Image>("BasariliResim").Color.A);
            Assert.False(world.IsVisible("RestartButonu"));
            Assert.True(world.Host.Log.Contains("Carptı"));
            world.Click("CreditsButonu");
            world.Step();
            Assert.Equal(SceneIds.Credits, world.ActiveSceneId);
            Assert.Equal(1f, Time.TimeScale);
            world.Click("BackToMenuButton");
            world.Step();
            Assert.Equal(SceneIds.MainMenu, world.ActiveSceneId);
        }
        finally { JoystickRight.ResetPublished(); }
    }

    [Fact]
    public void Missing_twice_lets_the_time_run_out_and_the_restart_gives_a_new_try()
    {
        using var dir = new TempDataDirectory();
        using var world = Start(dir);
        try
        {
            var gunner = new FinalSceneGunner(world.Runtime);
            var man = world.Runtime.FindComponents<GameMan>().Single();
            // Aim well to the right of the helicopter's way, down at the street, and fire with Space each time a missile is mounted.
            var wide = FinalScene.PlayerAt + new Vector3(40, -20, 10);
            int shots = 0;
            Assert.True(world.Host.StepUntil(() =>
            {
                if (gunner.AimAt(wide) < 0.5f && gunner.Mounted != null)
                {
                    world.Host.Input.TapKey(Key.Space);
                    shots++;
                }
                return man.oyunbitti;
            }, 60 * 12));
            Assert.False(gunner.HelicopterHit);
            Assert.True(shots >= 2, $"{shots} missiles fired");

            Assert.True(world.Host.StepUntil(() => world.IsVisible("RestartButonu"), 60 * 12));
            Assert.False(world.IsVisible("CreditsButonu"));
            world.Click("RestartButonu");
            world.StepUntilScene(SceneIds.Final);
            world.Step();
            Assert.True(world.IsVisible("StartPanel"));
            world.Click("StartButton");
            Assert.Equal(1f, Time.TimeScale);
            var again = world.Runtime.FindComponents<GameMan>().Single();
            Assert.NotSame(man, again);
            Assert.False(again.oyunbitti);
            Assert.Single(world.Runtime.FindComponents<FuzeAtesleme>());
        }
        finally { JoystickRight.ResetPublished(); }
    }
}
