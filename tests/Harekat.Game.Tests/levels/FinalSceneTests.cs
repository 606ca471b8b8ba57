/*
 * Boots the game's real scene table straight into the final scene and checks the launcher, the
 * desktop controls and both endings. Each test makes its own data directory and world, steps once,
 * then clicks the start button, since the start panel holds the game until then. After that, tests
 * wait on frames or on a button showing, and read results from scene components, picture alphas
 * and the static time scale and store.
 */
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;
using Harekat.Game.Ui;

namespace Harekat.Game.Tests;

/// <summary>The final scene as the game builds it, driven headless.</summary>
public class FinalSceneTests
{
    private static FlowWorld Run(string dataDirectory) => new(dataDirectory, boot: SceneIds.Final, table: GameScenes.CreateTable());

    [Fact]
    public void The_scene_comes_with_a_missile_mounted_on_the_launcher_and_bound_to_the_fire_button()
    {
        // Declared before the world so that it is disposed after it: using declarations unwind in
        // reverse order.
        using var dir = new TempDataDirectory();
        using var world = Run(dir.Path);
        world.Step();
        world.Click("StartButton");
        var manager = world.Runtime.FindComponents<FuzeYoneticisi>().Single();
        var mounted = world.Runtime.FindComponents<FuzeAtesleme>().Single();
        Assert.Same(manager.aktifFuze, mounted);
        Assert.Same(manager.roketatar!.Transform, mounted.Transform.Parent);
        // The launcher rides on the camera, so it turns with the view.
        Assert.NotNull(manager.roketatar.GetComponentInParent<Camera>());

        // The flag is read with no step in between, so the click itself must reach the mounted
        // missile.
        world.Click("AtesButonu");
        Assert.True(mounted.ateslendi);
    }

    [Fact]
    public void On_the_desktop_the_look_stick_is_away_and_the_fire_button_with_its_keys_stays()
    {
        using var dir = new TempDataDirectory();
        using var world = Run(dir.Path);
        world.Step();
        world.Click("StartButton");
        world.Step();
        var stick = world.Runtime.FindComponents<JoystickRight>().Single();
        float Alpha(GameObject o) => o.GetComponent<Image>()!.Color.A;
        // Hidden here means alpha 0 on the image; the stick's objects are still found in the
        // scene.
        Assert.Equal(0, Alpha(stick.backgroundImage!));
        Assert.Equal(0, Alpha(stick.stick!));
        Assert.True(Alpha(world.Runtime.FindByName("AtesButonu")!) > 0);

        // A touch brings the stick's background back within one step, so it is only hidden, not
        // removed.
        world.Runtime.Input.TouchDown(1, new System.Numerics.Vector2(1000, 200));
        world.Step();
        Assert.True(Alpha(stick.backgroundImage!) > 0);
    }

    [Fact]
    public void Letting_the_ten_seconds_pass_shows_the_failure_picture_and_its_restart_plays_the_scene_again()
    {
        using var dir = new TempDataDirectory();
        using var world = Run(dir.Path);
        world.Step();
        // The start panel holds the ten seconds, and the helicopter, until the player starts.
        var heli = world.Runtime.FindComponents<HelicopterSes>().Single();
        var man = world.Runtime.FindComponents<GameMan>().Single();
        var start = heli.Transform.Position;
        // Taken before the three seconds of waiting; exact equality afterwards shows that nothing
        // at all was added to the timer.
        float timer = man.zamanlayıcı;
        world.StepSeconds(3);
        Assert.Equal(timer, man.zamanlayıcı);
        Assert.Equal(start, heli.Transform.Position);
        Assert.Equal("10", world.Control<Text>("Sure").Content);
        world.Click("StartButton");
        // The extra 0.1 s carries the timer past its limit, so the check does not hang on the last
        // frame's rounding.
        world.StepSeconds(GameMan.SureSiniri + 0.1f);
        Assert.True(heli.Transform.Position.X > start.X + 20, "the helicopter flies its path");
        Assert.True(man.oyunbitti);

        // The ending plays out over many frames, so this polls for the button, giving up after 60
        // * 12 = 720.
        Assert.True(world.Host.StepUntil(() => world.IsVisible("RestartButonu"), 60 * 12));
        Assert.False(world.IsVisible("CreditsButonu"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1f, world.Control<Image>("BasarisizResim").Color.A);
        Assert.Equal(0f, world.Control<Image>("BasariliResim").Color.A);

        world.Click("RestartButonu");
        world.Step();
        // Restart goes through the loading scene first, so the final scene has to be waited for.
        Assert.Equal(SceneIds.Loading, world.ActiveSceneId);
        world.StepUntilScene(SceneIds.Final);
        world.Step();
        Assert.True(world.IsVisible("StartPanel"));
        world.Click("StartButton");
        // The failure left time stopped at 0; a restart that kept it would freeze the new try.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("SonSahne", Store.GetString(StoreKeys.SavedScene));
    }

    [Fact]
    public void The_success_picture_shows_nothing_before_its_ending_not_even_in_the_first_frame_and_then_every_piece_at_its_own_alpha()
    {
        using var dir = new TempDataDirectory();
        using var world = Run(dir.Path);
        // Built and live, not yet stepped: what the first drawn frame would show.
        var picture = world.Runtime.FindByName("BasariliResim")!;
        var pieces = new List<Graphic>();
        picture.GetComponentsInChildren(pieces);
        // Guards the check below, since Assert.All passes on an empty list.
        Assert.True(pieces.Count > 40, $"a picture of {pieces.Count} pieces");
        Assert.All(pieces, g => Assert.Equal(0f, g.Color.A));

        world.Step();
        world.Click("StartButton");
        // Sets the hit flag directly, so this ending needs no aiming or missile flight.
        world.Runtime.FindComponents<HelicopterSes>().Single().vuruldu = true;
        Assert.True(world.Host.StepUntil(() => world.IsVisible("CreditsButonu"), 60 * 12));
        world.Step();
        foreach (var g in pieces)
        {
            var link = g.GetComponent<GraphicAlphaLink>();
            // A piece with a link must end at the link's own alpha, one without at 1: a link of
            // 0.4 expects 0.4, to three decimals.
            Assert.Equal(link?.alpha ?? 1f, g.Color.A, 3);
        }
        // At least one piece must end partly transparent, or fading everything to 1 could go
        // unnoticed.
        Assert.Contains(pieces, g => g.Color.A is > 0 and < 1);
    }
}
