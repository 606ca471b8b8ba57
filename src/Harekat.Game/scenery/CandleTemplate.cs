using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Templates;

namespace Harekat.Game.Scenery;

/// <summary>
/// A candle of the crypt: a stick of wax with its flame and a small warm light, on a collider tagged
/// "Candle" that a shot hits. The shot removes the object, and with it the flame and the light.
/// </summary>
public static class CandleTemplate
{
    public const float Height = 0.4f;
    public const float LightRange = 7f;

    /// <summary>A candle standing at <paramref name="foot"/> under <paramref name="parent"/>; a dim one gives no light of its own.</summary>
    public static GameObject Build(Scene scene, Transform parent, string name, Vector3 foot, bool lit = true)
    {
        var candle = scene.Create(name);
        candle.Tag = "Candle";
        candle.Transform.SetParent(parent, false);
        candle.Transform.Position = foot + new Vector3(0, Height / 2f, 0);
        candle.AddComponent(new BoxCollider { Size = new Vector3(0.16f, Height, 0.16f) });
        TemplateParts.Shape(scene, candle.Transform, "Mum", ShapeKind.Cylinder, Palette.Wax, Vector3.Zero, new Vector3(0.1f, Height / 2f, 0.1f));
        var flame = TemplateParts.Shape(scene, candle.Transform, "Alev", ShapeKind.Sphere, Palette.CandleFlame, new Vector3(0, Height / 2f + 0.06f, 0),
            new Vector3(0.06f, 0.11f, 0.06f), emission: 1);
        if (lit) flame.AddComponent(new Light { Kind = LightKind.Point, Color = Palette.CandleFlame, Intensity = 1.1f, Range = LightRange });
        return candle;
    }
}
