/*
 * Assembles a truck and a wreck out of primitive shapes. Each builder first gets a group placed
 * and turned at the foot point, then gives it one bounding box through Bounds and hangs the
 * visible pieces on it with Detail. Positions are local to that group, so y = 0 is the floor and
 * +z the nose, and moving or turning the group carries the whole vehicle.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

public sealed partial class LevelKit
{
    /// <summary>
    /// Euler degrees that tip a cylinder's y axis onto x, so that wheels and rims lie across the
    /// vehicle.
    /// </summary>
    private static readonly Vector3 Axle = new(0, 0, 90);

    /// <summary>
    /// A parked army truck on the floor at <paramref name="foot"/>, nose along +z: cab, bonnet and grille,
    /// a canvas-covered bed on six wheels. One collider round it.
    /// </summary>
    public Transform Truck(string name, Vector3 foot, float yawDegrees = 0)
    {
        var truck = Group(name, foot, yawDegrees);
        // Spans y 0 to 3.2 and z -3.2 to 4.6, just past the bed's tail at -3.1 and the bumper's
        // front at 4.55. Mirrors and fuel tank stick out of its sides, so resize it along with the
        // body.
        Bounds(truck, name + "Govde", new Vector3(0, 1.6f, 0.7f), new Vector3(2.5f, 3.2f, 7.8f));
        Detail(truck, "Sasi", ShapeKind.Box, Palette.Shadow, new Vector3(0, 0.9f, 0.3f), new Vector3(2f, 0.3f, 6.8f));
        Detail(truck, "Kabin", ShapeKind.Box, Palette.VehicleOlive, new Vector3(0, 1.95f, 2.2f), new Vector3(2.3f, 1.6f, 1.9f));
        // The cab's front face is at z = 3.15 (2.2 + 1.9 / 2); the pane is centred just ahead of
        // it, or the cab would hide it.
        Detail(truck, "OnCam", ShapeKind.Box, Palette.Shadow, new Vector3(0, 2.3f, 3.16f), new Vector3(2f, 0.7f, 0.05f));
        // One box makes both side windows: at 2.32 wide it shows 0.01 beyond the 2.3 cab on either
        // side.
        Detail(truck, "YanCam", ShapeKind.Box, Palette.Shadow, new Vector3(0, 2.35f, 2.35f), new Vector3(2.32f, 0.55f, 0.9f));
        Detail(truck, "Kaput", ShapeKind.Box, Palette.VehicleOlive, new Vector3(0, 1.45f, 3.75f), new Vector3(2.1f, 0.9f, 1.2f));
        Detail(truck, "Izgara", ShapeKind.Box, Palette.Shadow, new Vector3(0, 1.4f, 4.36f), new Vector3(1.5f, 0.6f, 0.04f));
        Detail(truck, "Tampon", ShapeKind.Box, Palette.Gunmetal, new Vector3(0, 0.85f, 4.45f), new Vector3(2.3f, 0.25f, 0.2f));
        foreach (float s in Sides)
        {
            var lamp = Detail(truck, "Far", ShapeKind.Cylinder, Palette.Headlight, new Vector3(s * 0.8f, 1.5f, 4.37f), new Vector3(0.26f, 0.03f, 0.26f),
                new Vector3(90, 0, 0));
            lamp.GetComponent<ShapeRenderer>()!.Emission = 0.3f;
            Detail(truck, "Ayna", ShapeKind.Box, Palette.Gunmetal, new Vector3(s * 1.3f, 2.4f, 3f), new Vector3(0.06f, 0.35f, 0.22f));
        }
        Detail(truck, "Kasa", ShapeKind.Box, Palette.VehicleOlive, new Vector3(0, 1.15f, -1f), new Vector3(2.3f, 0.2f, 4.2f));
        Detail(truck, "Branda", ShapeKind.Box, Palette.Canvas, new Vector3(0, 2.05f, -1f), new Vector3(2.3f, 1.6f, 4.2f));
        // Turned about x, the scale's y runs along the bed and its z becomes height: the curve
        // peaks at 2.85 + 0.35 = 3.2, its lower half sunk in the canvas box.
        Detail(truck, "BrandaUst", ShapeKind.Cylinder, Palette.Canvas, new Vector3(0, 2.85f, -1f), new Vector3(2.3f, 2.1f, 0.7f), new Vector3(90, 0, 0));
        // Hoops at z = -2.6, -1 and 0.6, slightly wider and taller than the canvas so that they
        // show as ribs.
        for (int i = 0; i < 3; i++)
            Detail(truck, "Kemer", ShapeKind.Box, Color.Lerp(Palette.Canvas, Palette.Shadow, 0.3f), new Vector3(0, 2.3f, -2.6f + 1.6f * i),
                new Vector3(2.34f, 1.9f, 0.08f));
        Detail(truck, "Depo", ShapeKind.Cylinder, Palette.Steel, new Vector3(1.15f, 0.95f, 1f), new Vector3(0.5f, 0.5f, 0.5f), new Vector3(90, 0, 0));
        foreach (float z in new[] { 3.3f, -0.6f, -2.1f })
            foreach (float s in Sides)
                Wheel(truck, new Vector3(s * 1.05f, 0.55f, z), 1.1f, 0.4f);
        return truck;
    }

    /// <summary>A burnt-out car on the floor at <paramref name="foot"/>, nose along +z: a sooted shell slumped on three bare rims over a scorch mark.</summary>
    public Transform Wreck(string name, Vector3 foot, float yawDegrees = 0)
    {
        var wreck = Group(name, foot, yawDegrees);
        Bounds(wreck, name + "Govde", new Vector3(0, 0.75f, 0), new Vector3(1.9f, 1.5f, 4.3f));
        Detail(wreck, "Is", ShapeKind.Box, Color.Lerp(Palette.Soot, Palette.DarkSand, 0.45f), new Vector3(0, 0.005f, 0), new Vector3(2.6f, 0.01f, 4.9f), new Vector3(0, 8, 0));
        // The body gets its own node so that one 4-degree roll tilts all its panels together,
        // while scorch mark, rims and bounding box stay level on the group.
        var shell = Scene.Create("Kabuk").Transform;
        shell.SetParent(wreck, false);
        shell.LocalRotation = MathUtil.FromEuler(0, 0, 4);
        var burnt = Color.Lerp(Palette.Rust, Palette.Soot, 0.55f);
        Detail(shell, "Alt", ShapeKind.Box, burnt, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.6f, 4.2f));
        Detail(shell, "Kabin", ShapeKind.Box, Palette.Soot, new Vector3(0, 1.1f, -0.25f), new Vector3(1.6f, 0.5f, 2f));
        Detail(shell, "Pencereler", ShapeKind.Box, Palette.Shadow, new Vector3(0, 1.12f, -0.25f), new Vector3(1.62f, 0.32f, 1.6f));
        Detail(shell, "OnCam", ShapeKind.Box, Palette.Shadow, new Vector3(0, 1.12f, 0.76f), new Vector3(1.4f, 0.32f, 0.04f));
        Detail(shell, "Kaput", ShapeKind.Box, burnt, new Vector3(0, 0.9f, 1.5f), new Vector3(1.7f, 0.14f, 1.1f), new Vector3(-8, 0, 0));
        Detail(shell, "Bagaj", ShapeKind.Box, Palette.Rust, new Vector3(0, 0.9f, -1.65f), new Vector3(1.7f, 0.12f, 0.8f));
        // The corner at (0.9, 1.35) is left out on purpose: that is the missing wheel.
        foreach (var (x, z) in new[] { (-0.9f, 1.35f), (-0.9f, -1.35f), (0.9f, -1.35f) })
            Detail(wreck, "Jant", ShapeKind.Cylinder, Palette.Gunmetal, new Vector3(x, 0.3f, z), new Vector3(0.55f, 0.08f, 0.55f), Axle);
        return wreck;
    }

    /// <summary>
    /// The point given is the wheel's centre, so its y must be half the diameter for the tyre to
    /// touch the floor, as 0.55 is for 1.1.
    /// </summary>
    private void Wheel(Transform parent, Vector3 at, float diameter, float width)
    {
        Detail(parent, "Teker", ShapeKind.Cylinder, Palette.Tyre, at, new Vector3(diameter, width / 2, diameter), Axle);
        // The extra 0.01 pushes the hub out of both tyre faces; at equal width the surfaces would
        // coincide.
        Detail(parent, "Jant", ShapeKind.Cylinder, Palette.Gunmetal, at, new Vector3(diameter * 0.5f, width / 2 + 0.01f, diameter * 0.5f), Axle);
    }
}
