using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>
/// The enemy helicopter (tag "Helicopter"): a dark fuselage with a tinted canopy, tail boom, fin,
/// skids, a two-blade main rotor and a tail rotor, each spinning by itself. The collider covers the
/// fuselage and tail, so a missile anywhere on the machine counts. Where it flies is up to the
/// scene: give it a flight path with <see cref="FlightPath"/>.
/// </summary>
public static class HelikopterTemplate
{
    public static readonly Vector3 ColliderSize = new(2.8f, 2.6f, 9f);

    /// <summary>A helicopter at <paramref name="position"/> heading along <paramref name="yaw"/> degrees, its rotors turning.</summary>
    public static HelicopterSes Build(Scene scene, string name, Vector3 position, float yaw)
    {
        var heli = scene.Create(name);
        heli.Tag = "Helicopter";
        heli.Transform.Position = position;
        heli.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        heli.AddComponent(new BoxCollider { Size = ColliderSize, Center = new Vector3(0, 0.1f, -1.6f) });
        var t = heli.Transform;

        TemplateParts.Shape(scene, t, "Govde", ShapeKind.Sphere, Palette.HelicopterBody, new Vector3(0, 0, 0.3f), new Vector3(2.4f, 2.2f, 4.4f));
        TemplateParts.Shape(scene, t, "Kokpit", ShapeKind.Sphere, Palette.Canopy, new Vector3(0, 0.25f, 1.5f), new Vector3(1.7f, 1.4f, 1.8f));
        TemplateParts.Shape(scene, t, "Kuyruk", ShapeKind.Box, Palette.HelicopterBody, new Vector3(0, 0.35f, -3.6f), new Vector3(0.45f, 0.5f, 4.6f));
        TemplateParts.Shape(scene, t, "Dikey", ShapeKind.Box, Palette.HelicopterBody, new Vector3(0, 1f, -5.7f), new Vector3(0.15f, 1.5f, 0.8f),
            MathUtil.FromEuler(-20, 0, 0));
        TemplateParts.Shape(scene, t, "Yatay", ShapeKind.Box, Palette.HelicopterBody, new Vector3(0, 0.4f, -5.2f), new Vector3(1.6f, 0.1f, 0.45f));
        foreach (float side in new[] { -1f, 1f })
        {
            TemplateParts.Shape(scene, t, "Kizak", ShapeKind.Box, Palette.Rotor, new Vector3(side * 0.95f, -1.45f, 0.3f), new Vector3(0.12f, 0.12f, 3.6f));
            TemplateParts.Shape(scene, t, "KizakAyak", ShapeKind.Box, Palette.Rotor, new Vector3(side * 0.8f, -1.1f, 1.1f), new Vector3(0.08f, 0.7f, 0.08f),
                MathUtil.FromEuler(0, 0, side * 15));
            TemplateParts.Shape(scene, t, "KizakAyak", ShapeKind.Box, Palette.Rotor, new Vector3(side * 0.8f, -1.1f, -0.6f), new Vector3(0.08f, 0.7f, 0.08f),
                MathUtil.FromEuler(0, 0, side * 15));
        }
        TemplateParts.Shape(scene, t, "Isik", ShapeKind.Sphere, Palette.AlarmRed, new Vector3(0, 1.2f, -0.6f), new Vector3(0.2f), emission: 1);
        // The searchlight under the nose: what catches the eye first in the dusk.
        TemplateParts.Shape(scene, t, "Projektor", ShapeKind.Sphere, Palette.CoolLight, new Vector3(0, -0.7f, 2.1f), new Vector3(0.45f, 0.3f, 0.45f),
            emission: 1);

        TemplateParts.Shape(scene, t, "Mil", ShapeKind.Cylinder, Palette.Rotor, new Vector3(0, 1.3f, 0.2f), new Vector3(0.25f, 0.25f, 0.25f));
        var mainRotor = Hub(scene, t, "AnaPervane", new Vector3(0, 1.55f, 0.2f), Quaternion.Identity, 700);
        TemplateParts.Shape(scene, mainRotor, "Kanat", ShapeKind.Box, Palette.Rotor, Vector3.Zero, new Vector3(10f, 0.05f, 0.35f));
        TemplateParts.Shape(scene, mainRotor, "Kanat", ShapeKind.Box, Palette.Rotor, Vector3.Zero, new Vector3(0.35f, 0.05f, 10f));
        // The tail rotor spins about the boom's sideways axis: its own y is turned onto x.
        var tailRotor = Hub(scene, t, "KuyrukPervane", new Vector3(0.3f, 1.1f, -5.9f), MathUtil.FromEuler(0, 0, 90), 1400);
        TemplateParts.Shape(scene, tailRotor, "Kanat", ShapeKind.Box, Palette.Rotor, Vector3.Zero, new Vector3(0.12f, 0.04f, 1.6f));

        TemplateParts.Sound(heli, "helicopter", 2f, loop: true, volume: 0.7f).PlayOnAwake = true;
        return (HelicopterSes)heli.AddComponent(new HelicopterSes { patlamaSes = TemplateParts.Sound(heli, "explosion", 2.5f) });
    }

    /// <summary>
    /// An animation controller that flies the helicopter along straight legs, one after the other:
    /// each leg a velocity in the helicopter's own frame (x right, y up, z ahead) held for its seconds.
    /// The last leg goes on until something stops the controller.
    /// </summary>
    public static Animator FlightPath(HelicopterSes helicopter, string name, params (Vector3 Velocity, float Seconds)[] legs)
    {
        var definition = new AnimatorDefinition { Name = name };
        definition.Layer("Ucus", layer =>
        {
            for (int i = 0; i < legs.Length; i++)
            {
                var (velocity, seconds) = legs[i];
                var leg = PoseClip.Create(name + i, seconds, loop: false).Build();
                layer.States.Add(new AnimatorState { Name = "Bacak" + i, Clip = leg, BodyVelocity = velocity });
                if (i > 0) layer.Transition(new AnimatorTransition { From = "Bacak" + (i - 1), To = "Bacak" + i, ExitTime = 1, Duration = 0 });
            }
        });
        return (Animator)helicopter.GameObject.AddComponent(new Animator { Definition = definition, ApplyRootMotion = true });
    }

    private static Transform Hub(Scene scene, Transform parent, string name, Vector3 position, Quaternion rotation, float speed)
    {
        var hub = scene.Create(name);
        hub.Transform.SetParent(parent, false);
        hub.Transform.LocalPosition = position;
        hub.Transform.LocalRotation = rotation;
        hub.AddComponent(new PervaneDonme { donmeHizi = speed });
        return hub.Transform;
    }
}
