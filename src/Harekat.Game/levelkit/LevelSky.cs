using Harekat.Engine;

namespace Harekat.Game;

/// <summary>A level's light: its sky, ambient light and fog, and a sun from a direction (white unless a colour is given).</summary>
public sealed record LevelSky(Color Sky, Color Ambient, Color Fog, float FogStart, float FogEnd, float SunPitch, float SunYaw, float SunIntensity,
    Color? SunColor = null)
{
    /// <summary>A clear desert afternoon: a pale sky, hazy sand on the horizon and a high sun.</summary>
    public static readonly LevelSky Desert = new(
        Sky: new Color(0.55f, 0.7f, 0.86f), Ambient: new Color(0.42f, 0.4f, 0.38f), Fog: new Color(0.8f, 0.74f, 0.62f),
        FogStart: 40, FogEnd: 160, SunPitch: 55, SunYaw: -30, SunIntensity: 0.9f);

    /// <summary>
    /// Inside the warehouse: grey-blue haze under the roof and a cold light from high skylights; the
    /// far end of a long aisle fades into the haze.
    /// </summary>
    public static readonly LevelSky Warehouse = new(
        Sky: new Color(0.34f, 0.42f, 0.55f), Ambient: new Color(0.36f, 0.4f, 0.46f), Fog: new Color(0.2f, 0.23f, 0.28f),
        FogStart: 30, FogEnd: 110, SunPitch: 70, SunYaw: 20, SunIntensity: 0.7f, SunColor: Palette.CoolLight);

    /// <summary>A city at sunset: a violet sky over an orange horizon and a low, warm sun ahead and to the left.</summary>
    public static readonly LevelSky Dusk = new(
        Sky: Palette.DuskSky, Ambient: new Color(0.34f, 0.28f, 0.36f), Fog: Palette.DuskHorizon,
        FogStart: 60, FogEnd: 260, SunPitch: 16, SunYaw: 121, SunIntensity: 0.95f, SunColor: new Color(1f, 0.66f, 0.42f));

    /// <summary>Adds the sky and the sun to <paramref name="scene"/>.</summary>
    public void AddTo(Scene scene)
    {
        var lighting = scene.Create("Lighting").AddComponent<SceneLighting>();
        lighting.SkyColor = Sky;
        lighting.AmbientColor = Ambient;
        lighting.FogColor = Fog;
        lighting.FogStart = FogStart;
        lighting.FogEnd = FogEnd;

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = MathUtil.FromEuler(SunPitch, SunYaw, 0);
        sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = SunIntensity, Color = SunColor ?? Color.White });
    }
}
