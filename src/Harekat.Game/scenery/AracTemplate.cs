/*
 * Assembles a vehicle from coloured primitive shapes under a single template root. Build first
 * sets up collision, a wide trigger on the root and a smaller solid box on a child, then adds the
 * visible shapes through Part, with Wheel pairing a tyre and hub. Positions are local to the root,
 * with +Z towards the bonnet and y = 0 at the bottom of the tyres, so moving one shape leaves its
 * neighbours and both colliders where they were.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenery;

/// <summary>
/// The escape vehicle "Arac": an open military jeep (tub, bonnet and grille, fenders, windscreen, seats and
/// wheel, roll bar, spare wheel and a jerrycan) with a trigger around it that ends the level when touched.
/// </summary>
public static class AracTemplate
{
    private static readonly Color Glass = new(0.55f, 0.7f, 0.8f, 0.8f);
    private static readonly Color Seat = Color.Lerp(Palette.Canvas, Palette.Shadow, 0.4f);
    /// <summary>
    /// A quarter turn about z lays a cylinder's upright axis along x, so the road wheels stand on
    /// edge and face sideways.
    /// </summary>
    private static readonly Quaternion Axle = MathUtil.FromEuler(0, 0, 90);

    public static GameObject Build(Scene scene, Transform templates)
    {
        var arac = TemplateParts.Template(scene, templates, "Arac", "Arac");
        // The trigger reaches past the body so walking up to the jeep is enough.
        arac.AddComponent(new BoxCollider { Size = new Vector3(3.6f, 2.4f, 5.6f), Center = new Vector3(0, 1.1f, 0), IsTrigger = true });

        // The solid box has its own child, apart from the root's trigger. The trigger extends 0.8
        // beyond it on each side and end: (3.6 - 2) / 2 and (5.6 - 4) / 2.
        var body = scene.Create("Govde");
        body.Transform.SetParent(arac.Transform, false);
        body.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.2f, 4f), Center = new Vector3(0, 1f, 0), IsStatic = true });

        var t = arac.Transform;
        Part(scene, t, "Kasa", Palette.VehicleOlive, new(0, 0.95f, -0.2f), new(1.9f, 0.7f, 3.2f));
        Part(scene, t, "Kaput", Palette.VehicleOlive, new(0, 1.1f, 1.55f), new(1.7f, 0.45f, 1.1f));
        Part(scene, t, "Izgara", Palette.Shadow, new(0, 1.05f, 2.11f), new(1.2f, 0.35f, 0.03f));
        Part(scene, t, "Tampon", Palette.Gunmetal, new(0, 0.6f, 2.2f), new(2f, 0.18f, 0.18f));
        Part(scene, t, "ArkaTampon", Palette.Gunmetal, new(0, 0.6f, -1.85f), new(1.9f, 0.16f, 0.14f));
        Part(scene, t, "Taban", Palette.Shadow, new(0, 0.55f, 0), new(1.6f, 0.2f, 3.8f));
        // Mirrors the paired shapes across x = 0: s = -1 gives the seat at x = -0.45, s = 1 the
        // one at 0.45.
        foreach (float s in new[] { -1f, 1f })
        {
            var lamp = Part(scene, t, "Far", Palette.Headlight, new(s * 0.45f, 1.12f, 2.12f), new(0.2f, 0.02f, 0.2f), MathUtil.FromEuler(90, 0, 0),
                ShapeKind.Cylinder);
            // Part takes no emission, so the glow is set on the renderer afterwards.
            lamp.GetComponent<ShapeRenderer>()!.Emission = 0.5f;
            foreach (float z in new[] { 1.3f, -1.3f })
                Part(scene, t, "Camurluk", Palette.VehicleOlive, new(s * 0.98f, 1.02f, z), new(0.32f, 0.08f, 1.1f));
            Part(scene, t, "CamDirek", Palette.VehicleOlive, new(s * 0.88f, 1.6f, 0.95f), new(0.06f, 0.7f, 0.06f));
            Part(scene, t, "RollDirek", Palette.Shadow, new(s * 0.85f, 1.7f, -0.75f), new(0.08f, 1f, 0.08f));
            Part(scene, t, "Koltuk", Seat, new(s * 0.45f, 1.25f, 0.1f), new(0.6f, 0.15f, 0.6f));
            Part(scene, t, "Arkalik", Seat, new(s * 0.45f, 1.55f, -0.2f), new(0.6f, 0.5f, 0.12f), MathUtil.FromEuler(-8, 0, 0));
        }
        // The pane's half width, 0.85, meets the inner faces of the posts (0.88 - 0.03); change
        // them together.
        Part(scene, t, "Cam", Glass, new(0, 1.65f, 0.95f), new(1.7f, 0.55f, 0.04f));
        Part(scene, t, "CamUst", Palette.VehicleOlive, new(0, 1.95f, 0.95f), new(1.82f, 0.06f, 0.06f));
        // The bar is centred on the posts' tops, 1.7 + 0.5 = 2.2.
        Part(scene, t, "Roll", Palette.Shadow, new(0, 2.2f, -0.75f), new(1.78f, 0.08f, 0.08f));
        Part(scene, t, "Direksiyon", Palette.Shadow, new(-0.45f, 1.55f, 0.6f), new(0.36f, 0.02f, 0.36f), MathUtil.FromEuler(-60, 0, 0), ShapeKind.Cylinder);
        Part(scene, t, "ArkaKoltuk", Seat, new(0, 1.25f, -1.2f), new(1.6f, 0.15f, 0.6f));
        Part(scene, t, "Bidon", Palette.DarkOlive, new(0.6f, 1.1f, -1.98f), new(0.35f, 0.5f, 0.16f));
        Wheel(scene, t, "Yedek", new(-0.35f, 1.1f, -2.0f), MathUtil.FromEuler(90, 0, 0));
        // The centre height equals the tyre's radius, 0.9 / 2 = 0.45, so the wheels just touch y =
        // 0.
        foreach (var (x, z) in new[] { (-1.05f, 1.3f), (1.05f, 1.3f), (-1.05f, -1.3f), (1.05f, -1.3f) })
            Wheel(scene, t, "Teker", new(x, 0.45f, z), Axle);
        return arac;
    }

    private static void Wheel(Scene scene, Transform parent, string name, Vector3 at, Quaternion rotation)
    {
        Part(scene, parent, name, Palette.Tyre, at, new(0.9f, 0.17f, 0.9f), rotation, ShapeKind.Cylinder);
        // Slightly thicker than the tyre, 0.18 against 0.17, so the hub shows on both faces.
        Part(scene, parent, name + "Jant", Palette.Gunmetal, at, new(0.45f, 0.18f, 0.45f), rotation, ShapeKind.Cylinder);
    }

    private static GameObject Part(Scene scene, Transform parent, string name, Color color, Vector3 position, Vector3 size, Quaternion? rotation = null,
        ShapeKind kind = ShapeKind.Box) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, rotation);
}
