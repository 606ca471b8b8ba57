/*
 * Builds the player rig and the screen around a miniature controller and checks that both work
 * through the IRigController and IHudController interfaces alone. The constructor boots a
 * one-scene world whose build step makes the rig first and then the HUD, which needs the rig. The
 * two Take methods hand the built parts to the controller, and the tests compare its fields with
 * those parts. Input tests send touches or keys, step a frame and read the counters that the
 * controller's methods raise.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Controls;

/// <summary>
/// The rig and the screen built for a controller that is not level one's: another level's field
/// names, no "Canva" field, larger magazines, its own health colour, and a button of the level's own.
/// </summary>
public sealed class AnyLevelScreenTests : IDisposable
{
    /// <summary>A level's controller in miniature: the fields another level uses, and counters for its buttons.</summary>
    public sealed class OtherLevelPlayer : Component, IRigController, IHudController
    {
        /// <summary>
        /// Differs from level one's colour so that the health bar test can tell that HealthColor
        /// was asked for.
        /// </summary>
        public static readonly Color Unhurt = new(0.2f, 0.6f, 1, 1);

        public int toplamsarjor = 7;
        /// <summary>
        /// Gives the bullets label its 30, and the 7 above becomes " 7" on the magazines label.
        /// </summary>
        public int sarjordemermisayısı = 30;
        public GameObject? namlu;
        public Rigidbody? rb;
        public Slider? healthBar;
        public Text? mermitext;
        public Text? sarjortext;
        public GameObject? Yazı;
        public GameObject? Joysrtck;
        public GameObject? el;
        public GameObject? silah;
        public Image? Blur;
        public Image? Endimage;
        /// <summary>
        /// Plain counters, so a press that was handled twice shows as 2 and not merely as pressed.
        /// </summary>
        public int jumps, reloads, doors;

        public void Jump() => jumps++;
        public void Reload() => reloads++;

        /// <summary>
        /// Arms and gun arrive as separate parts, so a level can keep them in two fields.
        /// </summary>
        public void Take(RigParts rig) => (namlu, rb, el, silah) = (rig.Muzzle, rig.Body, rig.Arms, rig.Gun);

        /// <summary>
        /// Both sides of the assignment must stay in the same order. DeathScreen goes to Blur and
        /// EndImage to Endimage; both are images, so the compiler would not notice a swap.
        /// </summary>
        public void Take(HudParts hud) =>
            (healthBar, mermitext, sarjortext, Yazı, Joysrtck, Blur, Endimage) =
            (hud.HealthBar, hud.BulletsLabel, hud.MagazinesLabel, hud.Notice, hud.Canvas, hud.DeathScreen, hud.EndImage);

        /// <summary>
        /// Bullets come first and spare magazines second; the labels show these values straight
        /// after the build.
        /// </summary>
        public (int Bullets, int Spares) StartingAmmunition => (sarjordemermisayısı, toplamsarjor);
        public Color HealthColor => Unhurt;
    }

    /// <summary>A controller the rig carries but that takes no screen.</summary>
    public sealed class ScreenlessPlayer : Component, IRigController
    {
        public void Take(RigParts rig) { }
    }

    private readonly ControlsWorld world;
    /// <summary>
    /// Assigned inside the scene's build callback, which ControlsWorld runs in its constructor, so
    /// both are set before a test body starts.
    /// </summary>
    private PlayerRig rig = null!;
    private PlayerHud hud = null!;
    private bool continued;

    public AnyLevelScreenTests()
    {
        world = new ControlsWorld(scene =>
        {
            // The same instance goes to the rig and into the button's action, so a press on the
            // level's button counts on the controller the tests read.
            var player = new OtherLevelPlayer();
            rig = PlayerRig.Build(scene, new Vector3(0, 5, 0), player);
            hud = PlayerHud.Build(scene, rig, new HudTexts("Görev: kapıyı aç.", "Kapı açıldı.", "BİTTİ", "Çıktın."),
                _ => () => continued = true, buttons: [new HudButton("KapiButonu", "KAPI", PlayerAction.Use, () => player.doors++)]);
        }, 1280, 720);
    }

    /// <summary>
    /// The cast holds because the rig keeps the controller it was built with.
    /// </summary>
    private OtherLevelPlayer Player => (OtherLevelPlayer)rig.Controller;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_controller_gets_the_parts_under_its_own_field_names()
    {
        var p = Player;
        Assert.Same(rig.Namlu, p.namlu);
        Assert.Same(rig.Body.GetComponent<Rigidbody>(), p.rb);
        Assert.Same(hud.HealthBar, p.healthBar);
        Assert.Same(hud.Notice, p.Yazı);
        Assert.Same(hud.Canva.GameObject, p.Joysrtck);
        // The controller holds the Image while the HUD holds the game object, so the comparison
        // goes through GameObject.
        Assert.Same(hud.DeathScreen, p.Blur!.GameObject);
        Assert.Same(hud.EndScreen, p.Endimage!.GameObject);
        Assert.Equal(OtherLevelPlayer.Unhurt, hud.HealthBar.FillRect!.GetComponent<Image>()!.Color);
        // Arms and weapon apart, both under the weapon that is hidden at death.
        Assert.Equal(("Eller", "Tabanca"), (p.el!.Name, p.silah!.Name));
        Assert.Same(rig.Weapon.Transform, p.el.Transform.Parent);
        Assert.Same(rig.Weapon.Transform, p.silah.Transform.Parent);
        // Its own starting ammunition on the labels, and the level's words on the screen.
        Assert.Equal(("30", " 7"), (p.mermitext!.Content, p.sarjortext!.Content));
        Assert.Equal("Görev: kapıyı aç.", hud.Objective.Content);
        Assert.False(hud.Notice.ActiveSelf);
    }

    [Fact]
    public void Jump_reload_and_the_levels_button_reach_the_controller_by_touch_and_by_key()
    {
        var input = world.Host.Input;
        // One button at a time, with a frame after the touch and another after the release, so
        // that each press is seen as separate.
        foreach (var button in new[] { hud.JumpButton, hud.ReloadButton, hud.LevelButtons[0] })
        {
            input.TouchDown(1, button.GetComponent<RectTransform>()!.ScreenRect.Center);
            world.Host.Step();
            input.TouchUp(1);
            world.Host.Step();
        }
        Assert.Equal((1, 1, 1), (Player.jumps, Player.reloads, Player.doors));

        // The keys follow the order of the buttons above: jump, reload and the level's Use action.
        // Each may add just one, which takes the counters from 1 to 2.
        foreach (var key in new[] { Key.Space, Key.R, Key.E })
        {
            input.TapKey(key);
            world.Host.Step();
        }
        Assert.Equal((2, 2, 2), (Player.jumps, Player.reloads, Player.doors));
    }

    [Fact]
    public void A_levels_button_follows_the_key_the_player_binds_to_it()
    {
        var input = world.Host.Input;
        // The old key must stop working as well as the new one start: E leaves the count at 0,
        // then F makes it 1.
        Bindings.Set(PlayerAction.Use, (int)Key.F);
        input.TapKey(Key.E);
        world.Host.Step();
        Assert.Equal(0, Player.doors);
        input.TapKey(Key.F);
        world.Host.Step();
        Assert.Equal(1, Player.doors);
    }

    [Fact]
    public void A_levels_button_off_the_screen_is_not_pressed_by_its_key()
    {
        var input = world.Host.Input;
        // A level hides its button when there is nothing to use, and the key has to obey that too.
        // Showing it again brings the key back without a rebuild.
        hud.LevelButtons[0].GameObject.SetActive(false);
        input.TapKey(Key.E);
        world.Host.Step();
        Assert.Equal(0, Player.doors);
        hud.LevelButtons[0].GameObject.SetActive(true);
        input.TapKey(Key.E);
        world.Host.Step();
        Assert.Equal(1, Player.doors);
    }

    [Fact]
    public void The_end_screens_button_runs_the_levels_way_on()
    {
        hud.EndScreen.SetActive(true);
        world.Host.Step(); // the mouse is let go while a screen with buttons is up
        world.Host.Input.Click(hud.NextButton.GetComponent<RectTransform>()!.ScreenRect.Center);
        world.Host.Step();
        // The flag is set by the action the level passed to PlayerHud.Build, so the click has
        // travelled the whole way through.
        Assert.True(continued);
    }

    [Fact]
    public void A_controller_that_takes_no_screen_is_a_build_fault_named_in_the_message()
    {
        var scene = world.Host.Runtime.Scenes.ActiveScene;
        // Building the rig must succeed, since this controller does implement IRigController; the
        // fault belongs to the HUD build alone.
        var screenless = PlayerRig.Build(scene, new Vector3(5, 5, 0), new ScreenlessPlayer());
        var fault = Assert.Throws<InvalidOperationException>(() =>
            PlayerHud.Build(scene, screenless, new HudTexts("", "", "", ""), _ => () => { }));
        // The type's name in the message tells a level's author which controller lacks the HUD
        // interface.
        Assert.Contains(nameof(ScreenlessPlayer), fault.Message);
    }
}
