using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Player.Core;
using Harekat.Game.Player;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>
/// The player rig every level uses: the body (tag "Player", rigid body, capsule, camera shake,
/// sounds), the camera at eye height, and the first-person weapon held in two arms with its muzzle,
/// flash, casing port and kick. The level's controller is put on the body and handed the rig's
/// parts; it keeps those its rules use. The weapon's templates come along under "PlayerTemplates".
/// </summary>
public sealed class PlayerRig
{
    public const float EyeHeight = 0.65f;
    /// <summary>The body capsule's height; the rig's position is its middle.</summary>
    public const float BodyHeight = 1.8f;
    private static readonly Color Flash = new(1f, 0.85f, 0.35f, 0.9f);

    private PlayerRig() { }

    public GameObject Body { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    /// <summary>The first-person weapon with the arms that hold it; hidden at death.</summary>
    public GameObject Weapon { get; private set; } = null!;
    /// <summary>The muzzle point: origin and direction of every shot.</summary>
    public GameObject Namlu { get; private set; } = null!;
    public Component Controller { get; private set; } = null!;

    /// <summary>
    /// Builds the rig at <paramref name="position"/> with <paramref name="controller"/> on its body, holding
    /// <paramref name="held"/>, the view turned to <paramref name="startYaw"/> degrees when the level starts.
    /// </summary>
    public static PlayerRig Build<TController>(Scene scene, Vector3 position, TController controller, HeldWeapon held = HeldWeapon.Pistol,
        float startYaw = 0) where TController : Component, IRigController
    {
        var templates = PlayerEffectTemplates.Build(scene);
        var rig = new PlayerRig { Body = scene.Create("Player"), Controller = controller };
        var body = rig.Body;
        body.Tag = "Player";
        body.Transform.Position = position;
        body.AddComponent(new StartFacing { yaw = startYaw });
        var rb = new Rigidbody { Mass = 1f, Constraints = RigidbodyConstraints.FreezeRotation, Interpolate = true };
        body.AddComponent(rb);
        body.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = BodyHeight });

        var camera = scene.Create("Main Camera");
        camera.Transform.SetParent(body.Transform, false);
        camera.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        rig.Camera = new Camera { FieldOfView = PlayerSettings.DefaultFieldOfView, NearClip = 0.03f };
        camera.AddComponent(rig.Camera);
        camera.AddComponent<ViewSettings>().kamera = rig.Camera;

        rig.BuildWeapon(scene, camera.Transform, held, out var arms, out var gun, out var kovanNoktasi, out var muzzle, out var kick);
        rig.Namlu.AddComponent(new ShotMarks { mark = templates.ShotMark });

        controller.Take(new RigParts
        {
            Body = rb,
            Muzzle = rig.Namlu,
            CasingPort = kovanNoktasi,
            MuzzleFlash = muzzle,
            WeaponAnimator = rig.Weapon.AddComponent<Animator>(),
            Kick = kick,
            CasingTemplate = templates.Kovan,
            PistolTemplate = templates.Pistol,
            HitParticle = templates.HitParticle,
            BloodParticle = templates.KanParticle,
            ShotSound = TemplateParts.Sound(body, "pistol_shot", 0.4f),
            ReloadSound = TemplateParts.Sound(body, "reload", 0.9f),
            EnemyDeathSound = TemplateParts.Sound(body, "enemy_death", 1.2f),
            ExplosionSound = TemplateParts.Sound(body, "explosion", 2.5f),
            FireSound = TemplateParts.Sound(body, "fire", 15f, volume: 0.6f),
            PlayerDeathSound = TemplateParts.Sound(body, "player_death", 1.5f),
            Weapon = rig.Weapon,
            Arms = arms,
            Gun = gun,
        });
        body.AddComponent(controller);
        body.AddComponent(new KameraTitret { yaralanmases = TemplateParts.Sound(body, "hurt", 0.5f) });
        return rig;
    }

    /// <summary>The weapon held out to the lower right in both hands, parented to the camera so it follows the view.</summary>
    private void BuildWeapon(Scene scene, Transform camera, HeldWeapon held, out GameObject arms, out GameObject gun, out GameObject kovanNoktasi,
        out ParticleSystem muzzle, out SilahTepme kick)
    {
        Weapon = scene.Create("Silah");
        Weapon.Transform.SetParent(camera, false);
        Weapon.Transform.LocalScale = new Vector3(0.75f);
        var w = Weapon.Transform;
        var model = HeldWeapons.Build(scene, w, held);
        Weapon.Transform.LocalPosition = model.Hold;
        (gun, arms) = (model.Gun, model.Arms);

        Namlu = scene.Create("namlu");
        Namlu.Transform.SetParent(w, false);
        Namlu.Transform.LocalPosition = model.Muzzle;
        muzzle = new ParticleSystem { PlayOnAwake = false, Duration = 0.05f };
        Namlu.AddComponent(muzzle);
        Namlu.AddComponent(new ParticleLook { StartColor = Flash, EndColor = new Color(1f, 0.5f, 0.1f, 0), StartSize = 0.06f, EndSize = 0.12f,
            Lifetime = 0.08f, Speed = 1.5f, Spread = 25, Count = 8 });
        TemplateParts.Glow(Namlu, Palette.Fire, 2.5f, 7);
        var flash = TemplateParts.Shape(scene, Namlu.Transform, "Alev", ShapeKind.Sphere, Flash, new Vector3(0, 0, 0.04f), new Vector3(0.09f, 0.09f, 0.14f),
            layer: RenderLayer.FirstPerson, emission: 1);

        kovanNoktasi = scene.Create("KovanNoktasi");
        kovanNoktasi.Transform.SetParent(w, false);
        kovanNoktasi.Transform.LocalPosition = model.CasingPort;

        kick = new SilahTepme { alev = flash };
        Weapon.AddComponent(kick);
    }
}
