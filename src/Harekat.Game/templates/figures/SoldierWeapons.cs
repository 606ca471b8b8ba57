using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates.Figures;

/// <summary>The weapons a soldier's figure carries, built from slide, frame, barrel, grip, stock and sights.</summary>
internal static class SoldierWeapons
{
    /// <summary>
    /// A pistol lying along the forearm below the hand, so it points wherever the arm points: ahead
    /// when aiming. In the forearm's space the muzzle looks down its -y and the slide's top faces +z.
    /// </summary>
    public static void Pistol(Scene scene, Transform forearm)
    {
        Shape(scene, forearm, "Pistol", ShapeKind.Box, Palette.Gunmetal, new(0, -0.39f, 0.025f), new(0.045f, 0.2f, 0.045f));
        Shape(scene, forearm, "Govde", ShapeKind.Box, Palette.Polymer, new(0, -0.37f, -0.01f), new(0.04f, 0.17f, 0.03f));
        Shape(scene, forearm, "Namlu", ShapeKind.Cylinder, Palette.Steel, new(0, -0.495f, 0.025f), new(0.02f, 0.012f, 0.02f));
        Shape(scene, forearm, "Grip", ShapeKind.Box, Palette.Polymer, new(0, -0.3f, -0.05f), new(0.038f, 0.055f, 0.1f), new(10, 0, 0));
    }

    /// <summary>
    /// The rifle rides on the torso, stock at the right shoulder and barrel ahead, so it sways and
    /// falls with the body; the hands are pinned to its grip and its magazine well, both within an
    /// arm's reach. Returns those two points.
    /// </summary>
    public static (GameObject Right, GameObject Left) Rifle(Scene scene, Transform torso)
    {
        var rifle = SoldierFigure.Point(scene, "Tufek", torso, new Vector3(0.12f, 0.36f, 0.32f));
        Shape(scene, rifle, "Govde", ShapeKind.Box, Palette.Gunmetal, new(0, 0, -0.02f), new(0.06f, 0.09f, 0.26f));
        Shape(scene, rifle, "Elkundagi", ShapeKind.Box, Palette.Polymer, new(0, -0.005f, 0.2f), new(0.068f, 0.078f, 0.2f));
        Shape(scene, rifle, "Namlu", ShapeKind.Cylinder, Palette.Steel, new(0, 0.01f, 0.4f), new(0.026f, 0.1f, 0.026f), new(90, 0, 0));
        Shape(scene, rifle, "Agizlik", ShapeKind.Cylinder, Palette.Gunmetal, new(0, 0.01f, 0.52f), new(0.042f, 0.03f, 0.042f), new(90, 0, 0));
        Shape(scene, rifle, "Arpacik", ShapeKind.Box, Palette.Gunmetal, new(0, 0.055f, 0.32f), new(0.014f, 0.06f, 0.016f));
        Shape(scene, rifle, "Gez", ShapeKind.Box, Palette.Gunmetal, new(0, 0.065f, -0.04f), new(0.03f, 0.04f, 0.13f));
        Shape(scene, rifle, "Dipcik", ShapeKind.Box, Palette.Polymer, new(0, -0.025f, -0.27f), new(0.055f, 0.11f, 0.26f));
        Shape(scene, rifle, "DipcikBasi", ShapeKind.Box, Palette.Lens, new(0, -0.035f, -0.405f), new(0.06f, 0.13f, 0.02f));
        Shape(scene, rifle, "Sarjor", ShapeKind.Box, Palette.Gunmetal, new(0, -0.12f, 0.03f), new(0.045f, 0.15f, 0.07f), new(-14, 0, 0));
        Shape(scene, rifle, "Kabza", ShapeKind.Box, Palette.Polymer, new(0, -0.09f, -0.12f), new(0.04f, 0.1f, 0.05f), new(15, 0, 0));
        var grip = SoldierFigure.Point(scene, "SilahTutmaNoktasi", rifle, new Vector3(0, -0.06f, -0.14f));
        var guard = SoldierFigure.Point(scene, "SolElNoktasi", rifle, new Vector3(0, -0.04f, 0.08f));
        return (grip.GameObject, guard.GameObject);
    }

    private static void Shape(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size,
        Vector3 euler = default) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, euler == default ? null : MathUtil.FromEuler(euler));
}
