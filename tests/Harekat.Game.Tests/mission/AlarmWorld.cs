/*
 * Builds the scene for the alarm tests on top of a ControlsWorld. The callback given to it creates
 * the floor, the interface, the player and the alarm in that order, because the player needs the
 * bar and the death screen, and the alarm needs the label, the notice and the player. The
 * constructor's arguments vary the alarm's sound and countdown, and build adds further objects.
 * Health and Dead read the player's state from the interface.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Mission;

/// <summary>
/// The warehouse alarm with its label and notice, and a level-four player standing on a floor with
/// a full health bar of 100 and its death screen, as the level wires them.
/// </summary>
public sealed class AlarmWorld : IDisposable
{
    private readonly ControlsWorld world;

    /// <summary>
    /// With loop off the sound ends after 2 seconds; with withSound off the alarm gets none at all.
    /// The build callback runs last, once the alarm is fully wired.
    /// </summary>
    public AlarmWorld(bool loop = true, bool withSound = true, float zaman = 20, Action<Scene>? build = null)
    {
        world = new ControlsWorld(scene =>
        {
            var floor = scene.Create("Zemin");
            // A box 1 unit high centred at -0.5 has its top at height 0.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), IsStatic = true });

            var canvas = UiBuilder.Canvas("Canvas", scene);
            Label = UiBuilder.Text(canvas, "Sayac", "", 40, UiAnchor.Top, new Vector2(0, -40), new Vector2(200, 60));
            Notice = UiBuilder.Text(canvas, "AlarmYazisi", "ALARM", 40, UiAnchor.Top, new Vector2(0, -100), new Vector2(400, 60)).GameObject;
            // Hidden at the start, so finding it shown means the alarm was raised.
            Notice.SetActive(false);
            var health = UiBuilder.Slider(canvas, "Saglik", 0, 100, 100, UiAnchor.TopLeft, new Vector2(20, -20), new Vector2(300, 24), handle: false);
            var blur = UiBuilder.Panel(canvas, "Blur", new Color(0, 0, 0, 0.6f));
            blur.GameObject.SetActive(false);

            var body = scene.Create("Player");
            body.Tag = "Player";
            // Half of the capsule's 1.8 height, so the feet rest exactly on the floor at 0.
            body.Transform.Position = new Vector3(0, 0.9f, 0);
            // Frozen rotation keeps the capsule from tipping over.
            var rb = (Rigidbody)body.AddComponent(new Rigidbody { Constraints = RigidbodyConstraints.FreezeRotation });
            body.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
            var weapon = scene.Create("Silah");
            weapon.Transform.SetParent(body.Transform, false);
            Player = (PlayerMovementDort)body.AddComponent(new PlayerMovementDort
            {
                rb = rb,
                healthBar = health,
                Blur = blur,
                olmeobje = weapon,
                ölümsesi = TemplateParts.Sound(body, "player_death", 1.5f),
            });

            var alarmObject = scene.Create("Alarm");
            Alarm = alarmObject.AddComponent<AlarmKontrol>();
            if (withSound) Alarm.alarm = TemplateParts.Sound(alarmObject, "alarm", 2f, loop: loop);
            Alarm.zaman = zaman;
            Alarm.zamanText = Label;
            Alarm.yazı = Notice;
            Alarm.PlayerMovementDort = Player;
            build?.Invoke(scene);
        });
    }

    public HeadlessHost Host => world.Host;
    public AlarmKontrol Alarm { get; private set; } = null!;
    public PlayerMovementDort Player { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public GameObject Notice { get; private set; } = null!;
    public float Health => Player.healthBar!.Value;
    /// <summary>
    /// Death is judged by the death screen being shown, not by the health value.
    /// </summary>
    public bool Dead => Player.Blur!.GameObject.ActiveSelf;

    public void Dispose() => world.Dispose();
}
