/*
 * Sets up the shared scene for the player tests and gives them access to its parts. The
 * PlayerWorld constructor hands ControlsWorld a callback that adds the optional ad manager, the
 * ground, the player, the labels and screens from TestHud, and finally whatever the test itself
 * wants. TestHud.Build creates those objects and assigns them to the controller's fields, so it
 * needs the finished player. Disposing the PlayerWorld disposes the ControlsWorld beneath it.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Player;

/// <summary>
/// A headless world holding the level-one player rig on a stretch of ground, with the heads-up
/// objects the controller writes to, and optionally the ad manager. The joysticks' program-wide
/// values start and end at rest.
/// </summary>
public sealed class PlayerWorld : IDisposable
{
    public static readonly Vector3 Start = new(0, -9, 0);
    private readonly ControlsWorld world;
    private readonly Action<Scene>? extra;

    /// <summary>
    /// The extra callback runs last, when Player, Hud and Ground are already set. A null start
    /// means Start, and a null groundTop puts the floor 0.9 below the start, half the capsule's
    /// height.
    /// </summary>
    public PlayerWorld(Action<Scene>? extra = null, bool withAds = false, Action<KeyValueStore>? seedStore = null, Vector3? start = null,
        float? groundTop = null)
    {
        this.extra = extra;
        var at = start ?? Start;
        world = new ControlsWorld(scene =>
        {
            if (withAds) SceneManagers.AddTo(scene);
            var ground = scene.Create("Ground");
            ground.Tag = "Ground";
            // By default the capsule (1.8 high) stands on the floor's top face.
            ground.Transform.Position = new Vector3(0, (groundTop ?? at.Y - 0.9f) - 0.5f, 0);
            // The box is one unit thick and centred half a unit below its top face. With the
            // default start the top is at -9.9 and the centre at -10.4.
            Ground = ground.AddComponent(new BoxCollider { Size = new Vector3(200, 1, 200), IsStatic = true }) as BoxCollider;
            Player = (PlayerMovement)LevelOnePlayer.Build(scene, at).Controller;
            Hud = TestHud.Build(scene, Player);
            this.extra?.Invoke(scene);
        }, seedStore: seedStore);
    }

    public HeadlessHost Host => world.Host;
    public PlayerMovement Player { get; private set; } = null!;
    public TestHud Hud { get; private set; } = null!;
    public BoxCollider? Ground { get; private set; }

    /// <summary>
    /// Counts exact name matches that are active together with their parents, so a switched-off
    /// object is left out. Gives 0 when there is none.
    /// </summary>
    public int LiveCount(string name)
    {
        int n = 0;
        foreach (var o in Host.Runtime.Objects)
            if (o.Name == name && o.ActiveInHierarchy) n++;
        return n;
    }

    public void Dispose() => world.Dispose();
}

/// <summary>The heads-up objects of the player in their plainest form.</summary>
public sealed class TestHud
{
    public GameObject Canva = null!;
    public Text Mermi = null!, Sarjor = null!;
    public GameObject Prompt = null!;
    public Slider Health = null!;
    public Image Fill = null!;
    public Image Blood = null!;
    public Image DeathScreen = null!;
    public GameObject BoxNotice = null!;
    public GameObject End = null!;
    public Image EndImage = null!;

    /// <summary>
    /// Creates the objects first and wires them to the controller at the end. The death and end
    /// screens are not placed under Canva, so switching Canva off does not hide them.
    /// </summary>
    public static TestHud Build(Scene scene, PlayerMovement player)
    {
        var hud = new TestHud { Canva = scene.Create("Canva") };
        // Makes an object under Canva with a RectTransform, keeping its local placement. It is
        // switched on unless the caller says otherwise.
        GameObject Child(string name, bool active = true)
        {
            var o = scene.Create(name);
            o.Transform.SetParent(hud.Canva.Transform, false);
            o.AddComponent<RectTransform>();
            o.SetActive(active);
            return o;
        }
        hud.Mermi = Child("Mermi").AddComponent<Text>();
        hud.Sarjor = Child("Sarjor").AddComponent<Text>();
        hud.Prompt = Child("Sarjordegis");
        var bar = Child("HealthBar");
        hud.Health = bar.AddComponent<Slider>();
        // The maximum is set first, so that 100 is within range when the value is assigned.
        hud.Health.MaxValue = 100;
        hud.Health.Value = 100;
        var fill = scene.Create("Fill");
        fill.Transform.SetParent(bar.Transform, false);
        hud.Fill = fill.AddComponent<Image>();
        hud.Blood = Child("Kan").AddComponent<Image>();
        // Dark red with zero alpha: present but invisible until something raises the alpha. The
        // end image below starts out transparent in the same way.
        hud.Blood.Color = new Color(0.3137255f, 0, 0, 0);
        var death = scene.Create("Blur");
        death.SetActive(false);
        hud.DeathScreen = death.AddComponent<Image>();
        hud.BoxNotice = Child("KoliAlindi", active: false);
        hud.End = scene.Create("Bitis");
        hud.End.SetActive(false);
        hud.EndImage = hud.End.AddComponent<Image>();
        hud.EndImage.Color = new Color(1, 1, 1, 0);

        player.Canva = hud.Canva;
        player.mermitext = hud.Mermi;
        player.sarjortext = hud.Sarjor;
        player.Sarjordeğis = hud.Prompt;
        player.healthBar = hud.Health;
        player.kanefekti = hud.Blood;
        player.Blur = hud.DeathScreen;
        player.kolialındı = hud.BoxNotice;
        player.Bitis = hud.End;
        player.Endimage = hud.EndImage;
        player.EndImageRect = hud.End.AddComponent<RectTransform>();
        return hud;
    }
}
