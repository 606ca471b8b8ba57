using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;
using Harekat.Game.Templates.Figures;

namespace Harekat.Game.Templates;

/// <summary>Which weapon the player's arms hold in front of the camera.</summary>
public enum HeldWeapon { Pistol, Rifle }

/// <summary>
/// The first-person weapons, each with the gloved hands and sleeved forearms that hold it, built in
/// the weapon's own space (muzzle along +z, top +y) on the first-person layer. A weapon is its gun
/// group and its arms group; the muzzle and the casing port are points the rig places.
/// </summary>
internal static class HeldWeapons
{
    /// <summary>A built weapon: its two groups, where its muzzle and casing port are, and where it sits before the camera.</summary>
    public readonly record struct Model(GameObject Gun, GameObject Arms, Vector3 Muzzle, Vector3 CasingPort, Vector3 Hold);

    /// <summary>
    /// A quarter of the way from polymer to steel, so the grip panel stands out from the polymer
    /// grip it covers.
    /// </summary>
    private static readonly Color Grip = Color.Lerp(Palette.Polymer, Palette.Steel, 0.25f);
    private static readonly Color Knuckle = Color.Lerp(Palette.Glove, Palette.Lens, 0.4f);

    /// <summary>
    /// Only Rifle is tested for, so a value added to HeldWeapon builds the pistol until it gets a
    /// case here.
    /// </summary>
    public static Model Build(Scene scene, Transform weapon, HeldWeapon kind) =>
        kind == HeldWeapon.Rifle ? Rifle(scene, weapon) : Pistol(scene, weapon);

    /// <summary>A polymer-framed pistol held out in both hands.</summary>
    private static Model Pistol(Scene scene, Transform weapon)
    {
        var gun = Group(scene, weapon, "Tabanca").Transform;
        Part(scene, gun, "Surgu", Palette.Gunmetal, new(0, 0.04f, 0.02f), new(0.048f, 0.045f, 0.25f));
        for (int i = 0; i < 3; i++)
            Part(scene, gun, "Tirtik", Palette.Polymer, new(0, 0.04f, -0.085f + 0.014f * i), new(0.05f, 0.036f, 0.005f));
        Part(scene, gun, "KovanAgzi", Palette.Lens, new(0.0245f, 0.05f, 0.035f), new(0.002f, 0.02f, 0.055f));
        Part(scene, gun, "Govde", Palette.Polymer, new(0, 0, 0.015f), new(0.044f, 0.035f, 0.22f));
        Part(scene, gun, "Namlu", Palette.Steel, new(0, 0.045f, 0.148f), new(0.02f, 0.006f, 0.02f), new(90, 0, 0), ShapeKind.Cylinder);
        Part(scene, gun, "Arpacik", Palette.Steel, new(0, 0.068f, 0.13f), new(0.009f, 0.012f, 0.012f));
        Part(scene, gun, "GezSol", Palette.Gunmetal, new(-0.012f, 0.068f, -0.095f), new(0.012f, 0.014f, 0.014f));
        Part(scene, gun, "GezSag", Palette.Gunmetal, new(0.012f, 0.068f, -0.095f), new(0.012f, 0.014f, 0.014f));
        Part(scene, gun, "Horoz", Palette.Steel, new(0, 0.035f, -0.112f), new(0.02f, 0.02f, 0.014f));
        Part(scene, gun, "KorkulukAlt", Palette.Polymer, new(0, -0.047f, 0.04f), new(0.012f, 0.008f, 0.065f));
        Part(scene, gun, "KorkulukOn", Palette.Polymer, new(0, -0.03f, 0.07f), new(0.012f, 0.035f, 0.008f));
        Part(scene, gun, "Tetik", Palette.Steel, new(0, -0.03f, 0.03f), new(0.008f, 0.026f, 0.008f), new(-10, 0, 0));
        Part(scene, gun, "Kabza", Palette.Polymer, new(0, -0.07f, -0.065f), new(0.042f, 0.12f, 0.055f), new(15, 0, 0));
        Part(scene, gun, "KabzaYuzu", Grip, new(0, -0.075f, -0.068f), new(0.046f, 0.085f, 0.042f), new(15, 0, 0));
        Part(scene, gun, "SarjorTabani", Palette.Steel, new(0, -0.13f, -0.081f), new(0.046f, 0.012f, 0.062f), new(15, 0, 0));

        var arms = Group(scene, weapon, "Eller").Transform;
        // The right hand wraps the grip, its forefinger laid along the frame; the left cups it from the other side.
        var right = Palm(scene, arms, "Sag El", new(0.028f, -0.075f, -0.07f), new(0.026f, 0.09f, 0.08f), new(15, 0, 0));
        Part(scene, arms, "Sag Parmaklar", Palette.Glove, new(0, -0.085f, -0.028f), new(0.05f, 0.07f, 0.025f), new(15, 0, 0));
        Part(scene, arms, "Sag Isaret", Palette.Glove, new(0.026f, -0.02f, 0.04f), new(0.014f, 0.014f, 0.05f));
        Part(scene, arms, "Sag Eklem", Knuckle, new(0.04f, -0.06f, -0.05f), new(0.008f, 0.05f, 0.03f), new(15, 0, 0));
        var left = Palm(scene, arms, "Sol El", new(-0.034f, -0.08f, -0.06f), new(0.03f, 0.09f, 0.085f), new(15, 0, 0));
        Part(scene, arms, "Sol Basparmak", Palette.Glove, new(-0.028f, -0.012f, 0.02f), new(0.014f, 0.015f, 0.055f));
        Forearm(scene, arms, "Sag", new(0.03f, -0.118f, -0.114f), new(-12, -18, 0), right);
        Forearm(scene, arms, "Sol", new(-0.062f, -0.128f, -0.111f), new(-12, 30, 0), left);
        return new Model(gun.GameObject, arms.GameObject, Muzzle: new(0, 0.03f, 0.16f), CasingPort: new(0.05f, 0.06f, 0.03f),
            Hold: new(0.16f, -0.15f, 0.4f));
    }

    /// <summary>A rifle with its stock at the shoulder, the right hand on the grip and the left under the handguard.</summary>
    private static Model Rifle(Scene scene, Transform weapon)
    {
        var gun = Group(scene, weapon, "Tufek").Transform;
        Part(scene, gun, "Govde", Palette.Gunmetal, new(0, 0.02f, 0), new(0.055f, 0.075f, 0.26f));
        Part(scene, gun, "Ray", Palette.Polymer, new(0, 0.064f, 0.1f), new(0.03f, 0.012f, 0.5f));
        Part(scene, gun, "Gez", Palette.Gunmetal, new(0, 0.085f, -0.1f), new(0.03f, 0.03f, 0.03f));
        Part(scene, gun, "Elkundagi", Palette.Polymer, new(0, 0.015f, 0.26f), new(0.065f, 0.07f, 0.26f));
        for (int i = 0; i < 3; i++)
            Part(scene, gun, "Delik", Palette.Lens, new(0, 0.015f, 0.18f + 0.07f * i), new(0.067f, 0.02f, 0.035f));
        Part(scene, gun, "Arpacik", Palette.Gunmetal, new(0, 0.09f, 0.36f), new(0.01f, 0.045f, 0.012f));
        Part(scene, gun, "Namlu", Palette.Steel, new(0, 0.02f, 0.46f), new(0.022f, 0.08f, 0.022f), new(90, 0, 0), ShapeKind.Cylinder);
        Part(scene, gun, "Agizlik", Palette.Gunmetal, new(0, 0.02f, 0.55f), new(0.034f, 0.025f, 0.034f), new(90, 0, 0), ShapeKind.Cylinder);
        Part(scene, gun, "Sarjor", Palette.Gunmetal, new(0, -0.08f, 0.06f), new(0.04f, 0.14f, 0.065f), new(-14, 0, 0));
        Part(scene, gun, "Kabza", Palette.Polymer, new(0, -0.06f, -0.1f), new(0.036f, 0.1f, 0.05f), new(15, 0, 0));
        Part(scene, gun, "KovanAgzi", Palette.Lens, new(0.028f, 0.03f, 0.02f), new(0.002f, 0.025f, 0.06f));
        Part(scene, gun, "Kurma", Palette.Gunmetal, new(0, 0.05f, -0.14f), new(0.04f, 0.015f, 0.02f));
        Part(scene, gun, "Korkuluk", Palette.Polymer, new(0, -0.045f, -0.04f), new(0.01f, 0.008f, 0.06f));
        Part(scene, gun, "Tetik", Palette.Steel, new(0, -0.03f, -0.04f), new(0.008f, 0.02f, 0.008f));
        Part(scene, gun, "Dipcik", Palette.Polymer, new(0, 0, -0.27f), new(0.05f, 0.085f, 0.22f));
        Part(scene, gun, "DipcikBasi", Palette.Lens, new(0, -0.01f, -0.39f), new(0.055f, 0.11f, 0.02f));

        var arms = Group(scene, weapon, "Eller").Transform;
        var right = Palm(scene, arms, "Sag El", new(0.005f, -0.06f, -0.11f), new(0.065f, 0.09f, 0.075f), new(15, 0, 0));
        Part(scene, arms, "Sag Isaret", Palette.Glove, new(0.02f, -0.025f, -0.035f), new(0.015f, 0.015f, 0.05f));
        var left = Palm(scene, arms, "Sol El", new(-0.01f, -0.025f, 0.25f), new(0.07f, 0.045f, 0.1f), default);
        Part(scene, arms, "Sol Parmaklar", Palette.Glove, new(-0.037f, 0.015f, 0.25f), new(0.018f, 0.05f, 0.09f));
        Part(scene, arms, "Sol Basparmak", Palette.Glove, new(0.034f, 0.02f, 0.24f), new(0.014f, 0.03f, 0.06f));
        Forearm(scene, arms, "Sag", new(0.03f, -0.1f, -0.14f), new(-12, -18, 0), right);
        Forearm(scene, arms, "Sol", new(-0.03f, -0.06f, 0.2f), new(-45, 30, 0), left);
        return new Model(gun.GameObject, arms.GameObject, Muzzle: new(0, 0.02f, 0.57f), CasingPort: new(0.04f, 0.03f, 0.02f),
            Hold: new(0.16f, -0.15f, 0.38f));
    }

    /// <summary>
    /// The smooth arm: a sleeve reaching back out of view from <paramref name="wrist"/>, with its cuff and
    /// the glove's wrist, and the gloved <paramref name="palm"/>, skinned on those two bones.
    /// </summary>
    private static void Forearm(Scene scene, Transform arms, string side, Vector3 wrist, Vector3 euler, Transform palm)
    {
        var forearm = Group(scene, arms, side + " Kol");
        forearm.Transform.LocalPosition = wrist;
        forearm.Transform.LocalRotation = MathUtil.FromEuler(euler);
        forearm.AddComponent(new SkinnedBody
        {
            Mesh = HandsBody.Mesh, Bones = [forearm.Transform, palm], Palette = [Palette.Olive, Palette.DarkOlive, Palette.Glove],
            Layer = RenderLayer.FirstPerson, Rim = 0,
        });
    }

    /// <summary>Where a gloved palm sits, how it is turned and how big it is: the bone its rounded shape is skinned to.</summary>
    private static Transform Palm(Scene scene, Transform arms, string name, Vector3 position, Vector3 size, Vector3 euler)
    {
        var palm = Group(scene, arms, name).Transform;
        palm.LocalPosition = position;
        palm.LocalRotation = MathUtil.FromEuler(euler);
        palm.LocalScale = size;
        return palm;
    }

    private static GameObject Group(Scene scene, Transform parent, string name)
    {
        var group = scene.Create(name);
        // Passing false keeps the new object's local placement, so the group takes on the weapon's
        // position and rotation.
        group.Transform.SetParent(parent, false);
        return group;
    }

    /// <summary>
    /// A zero euler is passed on as no rotation at all. The first-person layer is set here for the
    /// shapes, so a part added by another route would have to set it itself.
    /// </summary>
    private static void Part(Scene scene, Transform parent, string name, Color color, Vector3 position, Vector3 size, Vector3 euler = default,
        ShapeKind kind = ShapeKind.Box) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, euler == default ? null : MathUtil.FromEuler(euler),
            RenderLayer.FirstPerson);
}
