using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// A level's light: its sky, ambient light and fog, and a sun from a direction. Under an open sky
/// the sun's disc and the clouds show, and the sun casts shadows.
/// </summary>
public sealed record LevelSky(Color Sky, Color Ambient, Color Fog, float FogStart, float FogEnd, float SunPitch, float SunYaw, float SunIntensity,
    bool OpenSky = false, float CloudCover = 0.4f)
{
    /// <summary>A clear desert afternoon: a pale sky, hazy sand on the horizon and a high sun.</summary>
    public static readonly LevelSky Desert = new(
        Sky: new Color(0.55f, 0.7f, 0.86f), Ambient: new Color(0.42f, 0.4f, 0.38f), Fog: new Color(0.8f, 0.74f, 0.62f),
        FogStart: 40, FogEnd: 160, SunPitch: 55, SunYaw: -30, SunIntensity: 0.9f, OpenSky: true, CloudCover: 0.35f);

    /// <summary>Adds the sky and the sun to <paramref name="scene"/>.</summary>
    public void AddTo(Scene scene)
    {
        var lighting = scene.Create("Lighting").AddComponent<SceneLighting>();
        lighting.SkyColor = Sky;
        lighting.AmbientColor = Ambient;
        lighting.FogColor = Fog;
        lighting.FogStart = FogStart;
        lighting.FogEnd = FogEnd;
        lighting.OpenSky = OpenSky;
        lighting.CloudCover = CloudCover;

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(SunPitch, SunYaw, 0);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = SunIntensity });
    }
}
