using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>
/// The look of a shoulder-fired missile launcher as the player holds it: an olive tube flared at both
/// ends and banded, a pistol grip with its trigger and a gloved hand on it, a fore grip, a shoulder
/// rest and a sight on the left. It is built along +z (the way it fires) under the object it is given,
/// the tube running from <c>breech</c> to <c>breech + length</c>; the missile and its mounting point are
/// the scene's own.
/// </summary>
public static class LauncherModel
{
    private static readonly Quaternion AlongZ = MathUtil.FromEuler(90, 0, 0);

    /// <summary>Builds the launcher under <paramref name="launcher"/>: a tube <paramref name="bore"/> across and <paramref name="length"/> long.</summary>
    public static void Build(Scene scene, Transform launcher, float bore, float length, float breech = 0, RenderLayer layer = RenderLayer.World)
    {
        float r = bore / 2;
        float At(float fraction) => breech + length * fraction;
        Part(scene, launcher, "Tup", ShapeKind.Cylinder, Palette.LauncherTube, new(0, 0, At(0.5f)), new(bore, length / 2, bore), AlongZ, layer);
        Part(scene, launcher, "Agiz", ShapeKind.Cylinder, Palette.Webbing, new(0, 0, breech + length - 0.04f), new(bore * 1.27f, 0.04f, bore * 1.27f), AlongZ, layer);
        Part(scene, launcher, "Dipcik", ShapeKind.Cylinder, Palette.Webbing, new(0, 0, breech + 0.06f), new(bore * 1.45f, 0.06f, bore * 1.45f), AlongZ, layer);
        Part(scene, launcher, "DipcikIc", ShapeKind.Cylinder, Palette.Shadow, new(0, 0, breech - 0.002f), new(bore * 1.1f, 0.004f, bore * 1.1f), AlongZ, layer);
        foreach (float f in new[] { 0.3f, 0.62f })
            Part(scene, launcher, "Bilezik", ShapeKind.Cylinder, Palette.Webbing, new(0, 0, At(f)), new(bore * 1.1f, 0.015f, bore * 1.1f), AlongZ, layer);

        float grip = At(0.4f);
        Part(scene, launcher, "Kabza", ShapeKind.Box, Palette.Polymer, new(0, -r - 0.065f, grip), new(0.04f, 0.13f, 0.06f), MathUtil.FromEuler(15, 0, 0), layer);
        Part(scene, launcher, "Eldiven", ShapeKind.Box, Palette.Glove, new(0.01f, -r - 0.07f, grip - 0.01f), new(0.07f, 0.09f, 0.085f), MathUtil.FromEuler(15, 0, 0), layer);
        Part(scene, launcher, "Tetik", ShapeKind.Box, Palette.Steel, new(0, -r - 0.02f, grip + 0.05f), new(0.01f, 0.03f, 0.01f), null, layer);
        Part(scene, launcher, "Korkuluk", ShapeKind.Box, Palette.Polymer, new(0, -r - 0.04f, grip + 0.055f), new(0.012f, 0.008f, 0.06f), null, layer);
        Part(scene, launcher, "OnKabza", ShapeKind.Box, Palette.Polymer, new(0, -r - 0.045f, At(0.72f)), new(0.04f, 0.1f, 0.05f), null, layer);
        Part(scene, launcher, "Omuzluk", ShapeKind.Box, Palette.Webbing, new(0, -r - 0.005f, At(0.2f)), new(0.09f, 0.05f, 0.3f), null, layer);
        float sight = At(0.5f);
        Part(scene, launcher, "NisangahAyak", ShapeKind.Box, Palette.Gunmetal, new(-r - 0.015f, r * 0.5f, sight), new(0.05f, 0.03f, 0.08f), null, layer);
        Part(scene, launcher, "Nisangah", ShapeKind.Cylinder, Palette.Gunmetal, new(-r - 0.035f, r + 0.02f, sight), new(0.045f, 0.07f, 0.045f), AlongZ, layer);
        Part(scene, launcher, "NisangahCam", ShapeKind.Cylinder, Palette.Visor, new(-r - 0.035f, r + 0.02f, sight + 0.071f), new(0.036f, 0.002f, 0.036f), AlongZ, layer);
    }

    private static void Part(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 position, Vector3 size,
        Quaternion? rotation, RenderLayer layer) =>
        TemplateParts.Shape(scene, parent, name, kind, color, position, size, rotation, layer);
}
