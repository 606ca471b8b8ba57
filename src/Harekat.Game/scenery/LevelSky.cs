using Harekat.Engine;

namespace Harekat.Game.Scenery;

/// <summary>
/// A level's light: its sky, ambient light and fog, and a sun from a direction (white unless a colour
/// is given). Under an open sky the sun's disc and the clouds show, and the sun casts shadows.
/// </summary>
public sealed record LevelSky(Color Sky, Color Ambient, Color Fog, float FogStart, float FogEnd, float SunPitch, float SunYaw, float SunIntensity,
    Color? SunColor = null, bool OpenSky = false, float CloudCover = 0.4f)
{
    /// <summary>A clear desert afternoon: a pale sky, hazy sand on the horizon and a high sun.</summary>
    public static readonly LevelSky Desert = new(
        Sky: new Color(0.55f, 0.7f, 0.86f), Ambient: new Color(0.42f, 0.4f, 0.38f), Fog: new Color(0.8f, 0.74f, 0.62f),
        FogStart: 40, FogEnd: 160, SunPitch: 55, SunYaw: -30, SunIntensity: 0.9f, OpenSky: true, CloudCover: 0.35f);

    /// <summary>
    /// Under the ground: no sun, a dim cold ambient light, and darkness closing in a few halls away. Light
    /// enough that a soldier at the far end of a hall still stands out from the wall behind him.
    /// </summary>
    public static readonly LevelSky Crypt = new(
        Sky: new Color(0.03f, 0.03f, 0.04f), Ambient: new Color(0.5f, 0.48f, 0.47f), Fog: new Color(0.02f, 0.02f, 0.025f),
        FogStart: 24, FogEnd: 80, SunPitch: 80, SunYaw: 0, SunIntensity: 0.12f);

    /// <summary>Under the ground: no sky, a dim ambient, close fog, and only a faint cold light from above.</summary>
    public static readonly LevelSky Dungeon = new(
        Sky: new Color(0.03f, 0.03f, 0.04f), Ambient: new Color(0.34f, 0.32f, 0.33f), Fog: new Color(0.07f, 0.065f, 0.07f),
        FogStart: 10, FogEnd: 55, SunPitch: 70, SunYaw: 20, SunIntensity: 0.25f, SunColor: new Color(0.5f, 0.55f, 0.7f));

    /// <summary>A moonlit night in the open: a deep blue sky, dark fog far off, a pale moon.</summary>
    public static readonly LevelSky Moonlit = new(
        Sky: new Color(0.04f, 0.05f, 0.11f), Ambient: new Color(0.14f, 0.14f, 0.2f), Fog: new Color(0.05f, 0.05f, 0.09f),
        FogStart: 30, FogEnd: 120, SunPitch: 50, SunYaw: -30, SunIntensity: 0.45f, SunColor: new Color(0.55f, 0.6f, 0.85f));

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
        FogStart: 60, FogEnd: 260, SunPitch: 16, SunYaw: 121, SunIntensity: 0.95f, SunColor: new Color(1f, 0.66f, 0.42f), OpenSky: true);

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
        sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = SunIntensity, Color = SunColor ?? Color.White });
    }
}
