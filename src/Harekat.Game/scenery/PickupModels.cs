using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenery;

/// <summary>
/// What a pickup shows of what it gives: a pistol with a spare magazine beside it. Built along the
/// model's own y axis, the muzzle's way, with the model's own -z up once it is laid on its side.
/// </summary>
internal static class PickupModels
{
    private static readonly Color Brass = Color.FromBytes(217, 166, 51);
    private static readonly Color Grip = Color.Lerp(Palette.Polymer, Palette.Steel, 0.25f);

    /// <summary>A pistol lying muzzle along +y, slide up, half again the size of one in hand so it reads from afar.</summary>
    public static void Pistol(Scene scene, Transform pickup)
    {
        Part(scene, pickup, "Slide", ShapeKind.Box, Palette.Gunmetal, new(0, 0.03f, -0.04f), new(0.07f, 0.3f, 0.07f));
        Part(scene, pickup, "Frame", ShapeKind.Box, Palette.Polymer, new(0, 0.01f, 0.005f), new(0.064f, 0.25f, 0.04f));
        Part(scene, pickup, "Muzzle", ShapeKind.Cylinder, Palette.Steel, new(0, 0.185f, -0.04f), new(0.03f, 0.008f, 0.03f));
        Part(scene, pickup, "FrontSight", ShapeKind.Box, Palette.Steel, new(0, 0.16f, -0.08f), new(0.014f, 0.018f, 0.016f));
        Part(scene, pickup, "RearSight", ShapeKind.Box, Palette.Steel, new(0, -0.1f, -0.08f), new(0.05f, 0.018f, 0.02f));
        Part(scene, pickup, "TriggerGuard", ShapeKind.Box, Palette.Polymer, new(0, 0.05f, 0.062f), new(0.02f, 0.09f, 0.012f));
        Part(scene, pickup, "Grip", ShapeKind.Box, Palette.Polymer, new(0, -0.08f, 0.07f), new(0.062f, 0.09f, 0.16f), new(15, 0, 0));
        Part(scene, pickup, "GripPanel", ShapeKind.Box, Grip, new(0, -0.082f, 0.075f), new(0.068f, 0.07f, 0.12f), new(15, 0, 0));
    }

    /// <summary>A full magazine lying along +y at <paramref name="position"/>: its body, base plate and the top round.</summary>
    public static void Magazine(Scene scene, Transform pickup, Vector3 position)
    {
        Part(scene, pickup, "Magazine", ShapeKind.Box, Palette.Gunmetal, position, new(0.045f, 0.2f, 0.07f));
        Part(scene, pickup, "BasePlate", ShapeKind.Box, Palette.Polymer, position + new Vector3(0, -0.105f, 0.005f), new(0.052f, 0.016f, 0.08f));
        Part(scene, pickup, "Round", ShapeKind.Box, Brass, position + new Vector3(0, 0.108f, -0.01f), new(0.028f, 0.014f, 0.045f));
    }

    private static void Part(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size,
        Vector3 euler = default) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, euler == default ? null : MathUtil.FromEuler(euler));
}
