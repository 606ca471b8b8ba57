using Harekat.Engine;

namespace Harekat.Game.Options;

/// <summary>The renderer's quality level as the settings set it.</summary>
public static class Quality
{
    public static int Count => Runtime.Current.Quality.Count;

    /// <summary>Sets the level, at its own render scale; a stored index outside the list (an edited save) is held to its ends.</summary>
    public static void Apply(int level)
    {
        var quality = Runtime.Current.Quality;
        quality.Level = Math.Clamp(level, 0, Math.Max(0, Count - 1));
        quality.ViewScale = 1;
    }
}
