namespace Harekat.Engine;

public enum AntiAliasing { None, Fxaa, Supersample }

/// <summary>What one quality level draws.</summary>
/// <param name="Name">The name the settings show.</param>
/// <param name="RenderScale">The 3D view is drawn at this fraction of the window's pixels, then scaled up.</param>
/// <param name="AntiAliasing">How edges are smoothed.</param>
/// <param name="FogScale">Multiplies the scene's fog distances; nothing beyond the fog's end is drawn.</param>
/// <param name="ParticleFraction">Share of each effect's particles that are drawn.</param>
/// <param name="PointLights">Most point lights applied at once.</param>
/// <param name="Surfaces">How much of the surfaces' patterns and of the sky is drawn.</param>
/// <param name="ShadowMapSize">Side in texels of the sun's shadow map; 0 casts no shadows.</param>
/// <param name="ShadowTaps">Reads of the shadow map per shaded pixel that soften the shadow's edge: 2 or 4.</param>
public sealed record QualityLevel(string Name, float RenderScale, AntiAliasing AntiAliasing, float FogScale, float ParticleFraction, int PointLights,
    SurfaceDetail Surfaces = SurfaceDetail.Patterned, int ShadowMapSize = 0, int ShadowTaps = 2);

/// <summary>How surfaces and the sky are drawn, cheapest first.</summary>
public enum SurfaceDetail
{
    /// <summary>Bare colours and a plain gradient sky.</summary>
    Flat,
    /// <summary>One pattern sample per pixel; a sky with sun and clouds.</summary>
    Patterned,
    /// <summary>Patterns broken up over large areas so their tiling does not show.</summary>
    Varied,
}

/// <summary>The list of rendering quality levels and the current one.</summary>
public sealed class QualitySettings
{
    private int level = 3;

    public IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low", 0.5f, AntiAliasing.None, 0.45f, 0.25f, 0, SurfaceDetail.Flat),
        new("Low", 0.7f, AntiAliasing.None, 0.6f, 0.45f, 1, SurfaceDetail.Patterned),
        new("Medium", 1f, AntiAliasing.None, 0.75f, 0.7f, 2, SurfaceDetail.Patterned),
        new("High", 1f, AntiAliasing.Fxaa, 1f, 1f, 4, SurfaceDetail.Varied, 1024),
        new("Very High", 1f, AntiAliasing.Fxaa, 1.3f, 1f, 8, SurfaceDetail.Varied, 2048),
        new("Ultra", 1.5f, AntiAliasing.Supersample, 1.6f, 1f, 8, SurfaceDetail.Varied, 2048, ShadowTaps: 4),
    ];

    public string[] Names => Levels.Select(static l => l.Name).ToArray();
    public int Count => Levels.Count;

    /// <summary>The current level's index; values outside the list are clamped to it.</summary>
    public int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, Levels.Count - 1);
    }

    public QualityLevel Current => Levels[level];

    /// <summary>True while the game picks the level itself from the measured frame time, rather than holding the player's choice.</summary>
    public bool Auto { get; set; }

    /// <summary>A further share of the level's render scale (at most 1), by which the automatic choice shrinks the 3D view below a level.</summary>
    public float ViewScale
    {
        get => viewScale;
        set => viewScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }
    private float viewScale = 1f;

    /// <summary>The share of the window's pixels the 3D view is drawn at.</summary>
    public float RenderScale => Current.RenderScale * viewScale;
}
