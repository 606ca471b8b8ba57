namespace Harekat.Engine;

/// <summary>
/// A scene's sky, ambient light and distance fog. The first active one applies; without one the
/// renderer uses these defaults. Fog distances are scaled by the quality level.
/// </summary>
public sealed class SceneLighting : Component
{
    public Color SkyColor = new(0.55f, 0.68f, 0.82f);
    /// <summary>Light reaching surfaces that face away from every light.</summary>
    public Color AmbientColor = new(0.36f, 0.38f, 0.44f);
    public Color FogColor = new(0.62f, 0.70f, 0.80f);
    public float FogStart = 20;
    public float FogEnd = 120;
    /// <summary>Out under the open sky: the sun's disc and clouds are drawn above the horizon.</summary>
    public bool OpenSky;
    /// <summary>Share of the open sky the clouds cover, 0 to 1.</summary>
    public float CloudCover = 0.45f;

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).Lightings.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).Lightings.Remove(this);
}
