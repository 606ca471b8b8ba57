/*
 * Assembles the level-one player as a ready object tree in a scene. Build makes the effect
 * templates and the body first, hangs a camera on the body, then has BuildWeapon hang the gun,
 * arms, muzzle and casing point under that camera, so moving the body or turning the camera
 * carries all of them along. The pieces are collected into one PlayerMovement, which is attached
 * to the body and returned. Nothing is kept between calls; the static fields hold only fixed
 * colours.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The level-one player rig: the body (tag "Player", rigid body, capsule, controller, camera shake,
/// sounds), the camera at eye height, and the first-person weapon held in two arms with its muzzle,
/// flash, casing port and kick. The weapon's templates come along under "PlayerTemplates".
/// </summary>
public static class PlayerTemplate
{
    /// <summary>
    /// Offset from the body's origin, not a height above the ground: the position given to Build is
    /// that origin.
    /// </summary>
    public const float EyeHeight = 0.65f;
    private static readonly Color Skin = new(0.78f, 0.58f, 0.44f);
    private static readonly Color Sleeve = new(0.25f, 0.3f, 0.2f);
    private static readonly Color Metal = new(0.15f, 0.15f, 0.17f);
    private static readonly Color Flash = new(1f, 0.85f, 0.35f, 0.9f);

    public static PlayerMovement Build(Scene scene, Vector3 position)
    {
        var templates = PlayerEffectTemplates.Build(scene);

        var body = scene.Create("Player");
        body.Tag = "Player";
        body.Transform.Position = position;
        // Frozen rotation keeps collisions from tipping the body over, and the camera and weapon
        // with it.
        var rb = new Rigidbody { Mass = 1f, Constraints = RigidbodyConstraints.FreezeRotation, Interpolate = true };
        body.AddComponent(rb);
        body.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });

        var camera = scene.Create("Main Camera");
        camera.Transform.SetParent(body.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        camera.AddComponent(new Camera { FieldOfView = 65, NearClip = 0.03f });

        // Has to run before the controller is made, since its out values fill the controller's
        // fields.
        var weapon = BuildWeapon(scene, camera.Transform, out var namlu, out var kovanNoktasi, out var muzzle, out var kick);

        // Initializers run from top to bottom, so this also changes the scene: the weapon gains
        // its Animator here, and the sounds are requested for the body rather than the weapon. The
        // controller is attached only once every field below is set.
        var player = new PlayerMovement
        {
            rb = rb,
            namlu = namlu,
            kovanınolusacagınokta = kovanNoktasi,
            muzzle = muzzle,
            animator = weapon.AddComponent<Animator>(),
            silahTepme = kick,
            kovan = templates.Kovan,
            pistolTemplate = templates.Pistol,
            hitParticle = templates.HitParticle,
            KanParticle = templates.KanParticle,
            patlamaefekti = templates.Patlama,
            yangınefekti = templates.Yangın,
            arac = templates.Arac,
            shots = TemplateParts.Sound(body, "pistol_shot", 0.4f),
            reload = TemplateParts.Sound(body, "reload", 0.9f),
            olmesesi = TemplateParts.Sound(body, "enemy_death", 1.2f),
            patlamases = TemplateParts.Sound(body, "explosion", 2.5f),
            yangınses = TemplateParts.Sound(body, "fire", 15f, volume: 0.6f),
            ölümsesi = TemplateParts.Sound(body, "player_death", 1.5f),
            olmeobje = weapon,
        };
        body.AddComponent(player);
        body.AddComponent(new KameraTitret { yaralanmases = TemplateParts.Sound(body, "hurt", 0.5f) });
        return player;
    }

    /// <summary>A pistol held out to the lower right in both hands, parented to the camera so it follows the view.</summary>
    private static GameObject BuildWeapon(Scene scene, Transform camera, out GameObject namlu, out GameObject kovanNoktasi,
        out ParticleSystem muzzle, out SilahTepme kick)
    {
        var weapon = scene.Create("Silah");
        weapon.Transform.SetParent(camera, false);
        // Camera space: right, down and forward. The scale below shrinks child offsets too, so the
        // muzzle's local z of 0.16 becomes 0.12 and it ends up 0.52 ahead of the camera.
        weapon.Transform.LocalPosition = new Vector3(0.16f, -0.15f, 0.4f);
        weapon.Transform.LocalScale = new Vector3(0.75f);
        var w = weapon.Transform;

        FirstPerson(scene, w, "Govde", ShapeKind.Box, Metal, new Vector3(0, 0.02f, 0.02f), new Vector3(0.05f, 0.07f, 0.26f));
        FirstPerson(scene, w, "Kabza", ShapeKind.Box, Metal, new Vector3(0, -0.07f, -0.07f), new Vector3(0.045f, 0.13f, 0.06f),
            MathUtil.FromEuler(-15, 0, 0));
        FirstPerson(scene, w, "Sag El", ShapeKind.Box, Skin, new Vector3(0.005f, -0.08f, -0.075f), new Vector3(0.07f, 0.08f, 0.09f));
        FirstPerson(scene, w, "Sol El", ShapeKind.Box, Skin, new Vector3(-0.035f, -0.09f, -0.06f), new Vector3(0.06f, 0.07f, 0.09f));
        // The sleeves turn opposite ways so their front ends meet at the grip: the left one,
        // centred at x -0.16 and turned 30 degrees, reaches about x -0.06 at its front.
        FirstPerson(scene, w, "Sag Kol", ShapeKind.Box, Sleeve, new Vector3(0.09f, -0.16f, -0.3f), new Vector3(0.09f, 0.09f, 0.4f),
            MathUtil.FromEuler(-12, -18, 0));
        FirstPerson(scene, w, "Sol Kol", ShapeKind.Box, Sleeve, new Vector3(-0.16f, -0.17f, -0.28f), new Vector3(0.09f, 0.09f, 0.4f),
            MathUtil.FromEuler(-12, 30, 0));

        namlu = scene.Create("namlu");
        namlu.Transform.SetParent(w, false);
        namlu.Transform.LocalPosition = new Vector3(0, 0.03f, 0.16f);
        // Stays idle until something plays it, so no flash appears when the level loads.
        muzzle = new ParticleSystem { PlayOnAwake = false, Duration = 0.05f };
        namlu.AddComponent(muzzle);
        // The end colour has zero alpha, so each particle fades out as it shifts to orange.
        namlu.AddComponent(new ParticleLook { StartColor = Flash, EndColor = new Color(1f, 0.5f, 0.1f, 0), StartSize = 0.06f, EndSize = 0.12f,
            Lifetime = 0.08f, Speed = 1.5f, Spread = 25, Count = 8 });
        var flash = TemplateParts.Shape(scene, namlu.Transform, "Alev", ShapeKind.Sphere, Flash, new Vector3(0, 0, 0.04f), new Vector3(0.09f, 0.09f, 0.14f),
            layer: RenderLayer.FirstPerson, emission: 1);

        kovanNoktasi = scene.Create("KovanNoktasi");
        kovanNoktasi.Transform.SetParent(w, false);
        kovanNoktasi.Transform.LocalPosition = new Vector3(0.05f, 0.06f, 0.03f);

        // The kick holds the flash shape, so the shape must exist first.
        kick = new SilahTepme { alev = flash };
        weapon.AddComponent(kick);
        return weapon;
    }

    /// <summary>
    /// Puts each gun and arm part on the first-person layer; the flash calls Shape itself because
    /// it also needs emission.
    /// </summary>
    private static GameObject FirstPerson(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size,
        Quaternion? rotation = null) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, rotation, RenderLayer.FirstPerson);
}
