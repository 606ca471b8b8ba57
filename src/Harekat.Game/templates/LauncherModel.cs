using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The look of a shoulder-fired missile launcher and of its missile, for the scene that fires them: an
/// olive tube flared at both ends with a pistol grip, a fore grip, a shoulder rest and a sight, and a
/// missile with a fat warhead, a slim body, fins and a nozzle. Both are built along +z (the way they
/// fire) under the object they are given, on the layer asked for.
/// </summary>
public static class LauncherModel
{
    /// <summary>A built launcher: where a missile is mounted (just inside the tube's mouth, facing out of it) and the tube's back end.</summary>
    public readonly record struct Launcher(GameObject MountPoint, GameObject Breech);

    public const float TubeLength = 1.1f;
    private const float TubeRadius = 0.055f;
    /// <summary>How far inside the mouth a missile's tail sits: its motor in the tube, its warhead out of it.</summary>
    private const float MountDepth = 0.22f;
    private static readonly Color Tube = Color.FromBytes(78, 88, 52);
    private static readonly Color Warhead = Color.FromBytes(70, 78, 48);

    /// <summary>Builds the launcher under <paramref name="launcher"/>, its middle at the object's origin.</summary>
    public static Launcher Build(Scene scene, Transform launcher, RenderLayer layer = RenderLayer.World)
    {
        var along = MathUtil.FromEuler(90, 0, 0);
        float half = TubeLength / 2;
        Part(scene, launcher, "Tup", ShapeKind.Cylinder, Tube, new(0, 0, 0), new(TubeRadius * 2, half, TubeRadius * 2), along, layer);
        Part(scene, launcher, "OnAgiz", ShapeKind.Cylinder, Palette.Webbing, new(0, 0, half - 0.04f), new(0.14f, 0.04f, 0.14f), along, layer);
        Part(scene, launcher, "ArkaAgiz", ShapeKind.Cylinder, Palette.Webbing, new(0, 0, -half + 0.06f), new(0.16f, 0.06f, 0.16f), along, layer);
        Part(scene, launcher, "ArkaIc", ShapeKind.Cylinder, Palette.Shadow, new(0, 0, -half - 0.002f), new(0.12f, 0.004f, 0.12f), along, layer);
        Part(scene, launcher, "Kabza", ShapeKind.Box, Palette.Polymer, new(0, -0.12f, 0.02f), new(0.04f, 0.13f, 0.06f), MathUtil.FromEuler(15, 0, 0), layer);
        Part(scene, launcher, "Tetik", ShapeKind.Box, Palette.Steel, new(0, -0.075f, 0.07f), new(0.01f, 0.03f, 0.01f), null, layer);
        Part(scene, launcher, "Korkuluk", ShapeKind.Box, Palette.Polymer, new(0, -0.095f, 0.075f), new(0.012f, 0.008f, 0.06f), null, layer);
        Part(scene, launcher, "OnKabza", ShapeKind.Box, Palette.Polymer, new(0, -0.1f, 0.3f), new(0.04f, 0.1f, 0.05f), null, layer);
        Part(scene, launcher, "Omuzluk", ShapeKind.Box, Palette.Webbing, new(0, -0.06f, -0.25f), new(0.09f, 0.05f, 0.3f), null, layer);
        Part(scene, launcher, "NisangahAyak", ShapeKind.Box, Palette.Gunmetal, new(-0.07f, 0.03f, 0.08f), new(0.05f, 0.03f, 0.08f), null, layer);
        Part(scene, launcher, "Nisangah", ShapeKind.Cylinder, Palette.Gunmetal, new(-0.09f, 0.075f, 0.08f), new(0.045f, 0.07f, 0.045f), along, layer);
        Part(scene, launcher, "NisangahCam", ShapeKind.Cylinder, Palette.Visor, new(-0.09f, 0.075f, 0.151f), new(0.036f, 0.002f, 0.036f), along, layer);
        foreach (float z in new[] { -0.12f, 0.18f })
            Part(scene, launcher, "Bilezik", ShapeKind.Cylinder, Palette.Webbing, new(0, 0, z), new(0.122f, 0.015f, 0.122f), along, layer);

        var mount = scene.Create("FuzeNoktasi");
        mount.Transform.SetParent(launcher, false);
        mount.Transform.LocalPosition = new Vector3(0, 0, half - MountDepth);
        var breech = scene.Create("Arka");
        breech.Transform.SetParent(launcher, false);
        breech.Transform.LocalPosition = new Vector3(0, 0, -half);
        return new Launcher(mount, breech);
    }

    /// <summary>
    /// Builds a missile's look under <paramref name="missile"/>, nose along +z, its tail at the object's origin:
    /// mounted at the launcher's mount point, its motor sits in the tube and its warhead stands out of the mouth.
    /// </summary>
    public static void Missile(Scene scene, Transform missile, RenderLayer layer = RenderLayer.World)
    {
        var along = MathUtil.FromEuler(90, 0, 0);
        Part(scene, missile, "Govde", ShapeKind.Cylinder, Palette.Gunmetal, new(0, 0, 0.05f), new(0.06f, 0.15f, 0.06f), along, layer);
        Part(scene, missile, "Harp", ShapeKind.Cylinder, Warhead, new(0, 0, 0.28f), new(0.1f, 0.08f, 0.1f), along, layer);
        Part(scene, missile, "Omuz", ShapeKind.Cylinder, Warhead, new(0, 0, 0.185f), new(0.075f, 0.015f, 0.075f), along, layer);
        Part(scene, missile, "Burun", ShapeKind.Sphere, Warhead, new(0, 0, 0.36f), new(0.1f, 0.1f, 0.16f), null, layer);
        Part(scene, missile, "Tapa", ShapeKind.Cylinder, Palette.Steel, new(0, 0, 0.44f), new(0.02f, 0.02f, 0.02f), along, layer);
        Part(scene, missile, "Serit", ShapeKind.Cylinder, Palette.Stencil, new(0, 0, 0.3f), new(0.102f, 0.008f, 0.102f), along, layer);
        Part(scene, missile, "Meme", ShapeKind.Cylinder, Palette.Shadow, new(0, 0, -0.11f), new(0.05f, 0.02f, 0.05f), along, layer);
        foreach (float roll in new[] { 45f, 135f })
            Part(scene, missile, "Kanat", ShapeKind.Box, Palette.Steel, new(0, 0, -0.06f), new(0.005f, 0.14f, 0.07f), MathUtil.FromEuler(0, 0, roll), layer);
    }

    private static void Part(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size,
        Quaternion? rotation, RenderLayer layer) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, rotation, layer);
}
