using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>
/// The launcher's missile (tag "Fuze"): a slim body along its own x axis, which is the way it flies,
/// with a red nose, four fins and a glowing exhaust. A kinematic body carries its collider, so its
/// touch on the helicopter is reported as a collision.
/// </summary>
public static class FuzeTemplate
{
    public const float Length = 1.1f;

    // Cylinders stand along y; a quarter turn about z lays them along x.
    private static readonly Quaternion AlongX = MathUtil.FromEuler(0, 0, 90);

    /// <summary>A missile under <paramref name="parent"/> at its local origin; the explosion it leaves on a hit is <paramref name="patlamaEfekti"/>.</summary>
    public static FuzeAtesleme Build(Scene scene, Transform parent, string name, GameObject? patlamaEfekti)
    {
        var fuze = scene.Create(name);
        fuze.Tag = "Fuze";
        fuze.Transform.SetParent(parent, false);
        fuze.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        fuze.AddComponent(new BoxCollider { Size = new Vector3(Length, 0.22f, 0.22f), IgnoreRaycast = true });

        var t = fuze.Transform;
        TemplateParts.Shape(scene, t, "Govde", ShapeKind.Cylinder, Palette.Olive, Vector3.Zero, new Vector3(0.14f, Length * 0.4f, 0.14f), AlongX);
        TemplateParts.Shape(scene, t, "Burun", ShapeKind.Sphere, Palette.MissileNose, new Vector3(Length * 0.42f, 0, 0), new Vector3(0.28f, 0.13f, 0.13f));
        var inFlight = new List<GameObject>();
        for (int i = 0; i < 4; i++)
        {
            var fin = MathUtil.FromEuler(i * 90, 0, 0);
            var offset = Vector3.Transform(new Vector3(-Length * 0.38f, 0.09f, 0), fin);
            inFlight.Add(TemplateParts.Shape(scene, t, "Kanat", ShapeKind.Box, Palette.MissileFin, offset, new Vector3(0.18f, 0.12f, 0.015f), fin));
        }
        // A bright flame at the tail once fired, so the missile can be followed in flight.
        inFlight.Add(TemplateParts.Shape(scene, t, "Alev", ShapeKind.Sphere, Palette.Exhaust, new Vector3(-Length * 0.55f, 0, 0),
            new Vector3(0.45f, 0.22f, 0.22f), emission: 1));

        var missile = (FuzeAtesleme)fuze.AddComponent(new FuzeAtesleme
        {
            patlamaEfekti = patlamaEfekti,
            atesleme = TemplateParts.Sound(fuze, "missile_launch", 2f),
        });
        foreach (var part in inFlight) part.AddComponent<UcusParcasi>();
        return missile;
    }

    /// <summary>
    /// The explosion a hit leaves where the helicopter was: a fireball and a column of smoke, with
    /// no solid core, since the copy stays in the world once the particles have died away.
    /// </summary>
    public static GameObject Explosion(Scene scene, Transform templates)
    {
        var explosion = TemplateParts.Template(scene, templates, "HelikopterPatlama");
        explosion.AddComponent(new ParticleSystem { Duration = 0.6f });
        explosion.AddComponent(new ParticleLook { StartColor = new Color(1f, 0.75f, 0.3f), EndColor = new Color(0.6f, 0.15f, 0.05f, 0),
            StartSize = 2.5f, EndSize = 5.5f, Lifetime = 1.6f, Speed = 8, Spread = 180, Gravity = -1, Count = 80 });
        var smoke = TemplateParts.Template(scene, explosion.Transform, "Duman");
        smoke.AddComponent(new ParticleSystem { Duration = 2.5f });
        smoke.AddComponent(new ParticleLook { StartColor = new Color(0.22f, 0.2f, 0.19f, 0.85f), EndColor = new Color(0.4f, 0.38f, 0.36f, 0),
            StartSize = 2f, EndSize = 7f, Lifetime = 4f, Speed = 2.5f, Spread = 35, Gravity = -2.5f, Count = 50, Burst = false });
        return explosion;
    }
}
