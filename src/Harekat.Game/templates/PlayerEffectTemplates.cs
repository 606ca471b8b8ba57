using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>The objects every level's weapon copies into the world: casing, pistol pickup, hit effect and blood.</summary>
public sealed class PlayerEffectTemplates
{
    public required GameObject Kovan { get; init; }
    public required GameObject Pistol { get; init; }
    public required GameObject HitParticle { get; init; }
    public required GameObject KanParticle { get; init; }
    /// <summary>Sparks and a dark mark where a shot meets the level's surfaces.</summary>
    public required GameObject ShotMark { get; init; }

    private static readonly Color Brass = new(0.85f, 0.65f, 0.2f);

    /// <summary>Builds every template under an inactive root "PlayerTemplates".</summary>
    public static PlayerEffectTemplates Build(Scene scene)
    {
        var root = scene.Create("PlayerTemplates");
        root.SetActive(false);
        var t = root.Transform;
        return new PlayerEffectTemplates
        {
            Kovan = Casing(scene, t),
            Pistol = PistolPickup(scene, t),
            HitParticle = TemplateParts.Effect(scene, t, "HitParticle",
                new ParticleLook { StartColor = new Color(0.8f, 0.72f, 0.55f), EndColor = new Color(0.5f, 0.45f, 0.4f, 0), StartSize = 0.12f, EndSize = 0.3f,
                    Lifetime = 0.45f, Speed = 2.5f, Spread = 50, Gravity = 4, Count = 14 }, 0.08f, 0.3f),
            KanParticle = TemplateParts.Effect(scene, t, "KanParticle",
                new ParticleLook { StartColor = new Color(0.65f, 0.02f, 0.02f), EndColor = new Color(0.35f, 0, 0, 0), StartSize = 0.14f, EndSize = 0.05f,
                    Lifetime = 0.45f, Speed = 2.2f, Spread = 45, Gravity = 6, Count = 20 }, 0.1f, 0.4f),
            ShotMark = BuildShotMark(scene, t),
        };
    }

    /// <summary>Bright sparks from a small flash, over a dark disc lying flat on the surface (the copy's forward is the surface's normal).</summary>
    private static GameObject BuildShotMark(Scene scene, Transform templates)
    {
        var mark = TemplateParts.Effect(scene, templates, "KursunIzi",
            new ParticleLook { StartColor = new Color(1f, 0.85f, 0.4f), EndColor = new Color(1f, 0.45f, 0.1f, 0), StartSize = 0.05f, EndSize = 0.02f,
                Lifetime = 0.3f, Speed = 4f, Spread = 60, Gravity = 6, Count = 12 }, 0.06f, 0.15f, emission: 1);
        TemplateParts.Shape(scene, mark.Transform, "Iz", ShapeKind.Cylinder, new Color(0.08f, 0.07f, 0.06f), Vector3.Zero, new Vector3(0.1f, 0.004f, 0.1f),
            MathUtil.FromEuler(90, 0, 0));
        return mark;
    }

    /// <summary>A light brass casing: the ejection forces throw it clear of the weapon. Shots pass through it.</summary>
    private static GameObject Casing(Scene scene, Transform templates)
    {
        var casing = TemplateParts.Template(scene, templates, "Kovan");
        casing.AddComponent(new Rigidbody { Mass = 0.02f, AngularDrag = 0.5f });
        casing.AddComponent(new CapsuleCollider { Radius = 0.008f, Height = 0.03f, IgnoreRaycast = true });
        TemplateParts.Shape(scene, casing.Transform, "Brass", ShapeKind.Cylinder, Brass, Vector3.Zero, new Vector3(0.014f, 0.03f, 0.014f));
        TemplateParts.Sound(casing, "casing", 0.4f, volume: 0.5f).PlayOnAwake = true; // the clink as it flies out
        return casing;
    }

    /// <summary>How high above the ground a dropped pistol floats, clear of the floor as it turns.</summary>
    private const float PickupHeight = 0.4f;

    /// <summary>
    /// A dropped pistol and a spare magazine: the player walks through them to collect ammunition. The
    /// pickup stands upright where it is dropped and turns about the world's vertical; the model under
    /// it floats above the ground lying on its side (90 degrees about x), built along its own y axis.
    /// </summary>
    private static GameObject PistolPickup(Scene scene, Transform templates)
    {
        var pistol = TemplateParts.Template(scene, templates, "PistolPickup", "Pistol");
        pistol.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        pistol.AddComponent<PistolDonme>();
        var model = scene.Create("Model").Transform;
        model.SetParent(pistol.Transform, false);
        model.LocalPosition = new Vector3(0, PickupHeight, 0);
        model.LocalRotation = MathUtil.FromEuler(90, 0, 0);
        PickupModels.Pistol(scene, model);
        PickupModels.Magazine(scene, model, new Vector3(0.11f, 0, -0.01f));
        return pistol;
    }
}
