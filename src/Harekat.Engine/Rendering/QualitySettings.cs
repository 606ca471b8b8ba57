namespace Harekat.Engine;

public enum AntiAliasing { None, Fxaa, Supersample }

/// <summary>What one quality level draws.</summary>
/// <param name="RenderScale">The 3D view is drawn at this fraction of the window's pixels, then scaled up.</param>
/// <param name="FogScale">Multiplies the scene's fog distances; nothing beyond the fog's end is drawn.</param>
/// <param name="ParticleFraction">Share of each effect's particles that are drawn.</param>
/// <param name="PointLights">Most point lights applied at once.</param>
public sealed record QualityLevel(string Name, float RenderScale, AntiAliasing AntiAliasing, float FogScale, float ParticleFraction, int PointLights);

/// <summary>The list of rendering quality levels and the current one.</summary>
public sealed class QualitySettings
{
    private int level = 3;

    public IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Very Low", 0.5f, AntiAliasing.None, 0.45f, 0.25f, 0),
        new("Low", 0.7f, AntiAliasing.None, 0.6f, 0.45f, 1),
        new("Medium", 1f, AntiAliasing.None, 0.75f, 0.7f, 2),
        new("High", 1f, AntiAliasing.Fxaa, 1f, 1f, 4),
        new("Very High", 1f, AntiAliasing.Fxaa, 1.3f, 1f, 8),
        new("Ultra", 1.5f, AntiAliasing.Supersample, 1.6f, 1f, 8),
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
}
