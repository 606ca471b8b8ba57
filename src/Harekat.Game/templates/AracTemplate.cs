/*
 * Assembles the jeep from primitive shapes under one root object. The root carries the trigger, a
 * child carries the solid collider, and the visible boxes and wheels hang from the root beside it,
 * so moving the root moves everything together.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The escape vehicle "Arac": a military jeep with a trigger around it that ends the level when touched.</summary>
public static class AracTemplate
{
    private static readonly Color Olive = new(0.33f, 0.38f, 0.2f);
    private static readonly Color Tyre = new(0.08f, 0.08f, 0.08f);
    private static readonly Color Glass = new(0.55f, 0.7f, 0.8f, 0.8f);

    public static GameObject Build(Scene scene, Transform templates)
    {
        var arac = TemplateParts.Template(scene, templates, "Arac", "Arac");
        // The trigger reaches past the body so walking up to the jeep is enough.
        arac.AddComponent(new BoxCollider { Size = new Vector3(3.6f, 2.4f, 5.6f), Center = new Vector3(0, 1.1f, 0), IsTrigger = true });

        // The trigger extends 0.8 past this solid box at the sides (1.8 against 1) and at both
        // ends (2.8 against 2), so a walker is inside it before the body blocks the way.
        var body = scene.Create("Govde");
        body.Transform.SetParent(arac.Transform, false);
        body.AddComponent(new BoxCollider { Size = new Vector3(2f, 1.2f, 4f), Center = new Vector3(0, 1f, 0), IsStatic = true });

        var t = arac.Transform;
        TemplateParts.Shape(scene, t, "Kasa", ShapeKind.Box, Olive, new Vector3(0, 0.95f, 0), new Vector3(2f, 0.8f, 4f));
        TemplateParts.Shape(scene, t, "Kaput", ShapeKind.Box, Olive, new Vector3(0, 1.4f, 1.2f), new Vector3(1.9f, 0.15f, 1.4f));
        TemplateParts.Shape(scene, t, "Cam", ShapeKind.Box, Glass, new Vector3(0, 1.75f, 0.45f), new Vector3(1.8f, 0.6f, 0.06f));
        TemplateParts.Shape(scene, t, "Roll", ShapeKind.Box, Tyre, new Vector3(0, 2.1f, -0.6f), new Vector3(1.9f, 0.08f, 0.08f));
        // Turns the upright cylinder onto its side, so its 0.35 height becomes the tyre's width
        // along x.
        var wheel = MathUtil.FromEuler(0, 0, 90);
        foreach (var (x, z) in new[] { (-1.05f, 1.3f), (1.05f, 1.3f), (-1.05f, -1.3f), (1.05f, -1.3f) })
            TemplateParts.Shape(scene, t, "Teker", ShapeKind.Cylinder, Tyre, new Vector3(x, 0.45f, z), new Vector3(0.9f, 0.35f, 0.9f), wheel);
        return arac;
    }
}
