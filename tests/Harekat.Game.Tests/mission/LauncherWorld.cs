using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Mission;

/// <summary>
/// A launcher with its first missile mounted and bound to a fire button, and a hovering helicopter
/// straight ahead of it, as the final scene sets them up, without the rest of the scene.
/// </summary>
public sealed class LauncherWorld : IDisposable
{
    public static readonly Vector3 LauncherAt = new(0, 1.5f, 0);
    private readonly ControlsWorld world;

    /// <param name="launcherYaw">Which way the launcher points, degrees of yaw.</param>
    /// <param name="helicopterAt">Where the helicopter hovers; null for none in the scene.</param>
    /// <param name="build">More of the scene, built after the launcher and helicopter.</param>
    /// <param name="seedStore">What the store holds before the scene starts (the difficulty).</param>
    public LauncherWorld(float launcherYaw = 0, Vector3? helicopterAt = null, Action<Scene>? build = null, Action<KeyValueStore>? seedStore = null)
    {
        world = new ControlsWorld(scene =>
        {
            var templates = scene.Create("Templates");
            templates.SetActive(false);
            var explosion = FuzeTemplate.Explosion(scene, templates.Transform);
            var template = FuzeTemplate.Build(scene, templates.Transform, "FuzeTemplate", explosion).GameObject;

            var launcher = scene.Create("roketatar");
            launcher.Transform.Position = LauncherAt;
            launcher.Transform.Rotation = MathUtil.FromEuler(0, launcherYaw, 0);
            var point = scene.Create("FuzeNoktasi");
            point.Transform.SetParent(launcher.Transform, false);
            point.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
            point.Transform.LocalRotation = FinalScene.MountRotation;

            var canvas = UiBuilder.Canvas("Canvas", scene);
            FireButton = UiBuilder.Button(canvas, "AtesButonu", "ATEŞ", UiAnchor.BottomRight, new Vector2(-40, 40), new Vector2(160, 160));
            Manager = scene.Create("FuzeYoneticisi").AddComponent<FuzeYoneticisi>();
            Manager.fuzeTemplate = template;
            Manager.fuzeTakilacakNokta = point;
            Manager.roketatar = launcher;
            Manager.atesEtButonu = FireButton;
            Manager.reload = TemplateParts.Sound(Manager.GameObject, "reload", 0.9f);

            First = FuzeTemplate.Build(scene, point.Transform, "Fuze", explosion);
            First.Transform.SetParent(launcher.Transform, keepWorld: true);
            FireButton.OnClick.AddListener(First.AtesEt);
            Manager.aktifFuze = First;

            if (helicopterAt is { } at) Helicopter = HelikopterTemplate.Build(scene, "Helikopter", at, 90);
            build?.Invoke(scene);
        }, seedStore: seedStore);
    }

    public HeadlessHost Host => world.Host;
    public Button FireButton { get; private set; } = null!;
    public FuzeYoneticisi Manager { get; private set; } = null!;
    public FuzeAtesleme First { get; private set; } = null!;
    public HelicopterSes? Helicopter { get; private set; }

    /// <summary>Presses the fire button as a click on it does.</summary>
    public void Press() => FireButton.OnPointerClick(new PointerEventData());

    public List<FuzeAtesleme> Missiles() => Host.Runtime.FindComponents<FuzeAtesleme>();

    public void Dispose() => world.Dispose();
}
