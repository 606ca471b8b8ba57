using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat;

/// <summary>--difficulty: the difficulty setting, stored before the game starts as the settings screen would store it.</summary>
public static class DifficultyOption
{
    private static readonly Difficulty[] Values = Enum.GetValues<Difficulty>();

    /// <summary>The names the option takes: "kolay", "normal", "zor".</summary>
    public static readonly string[] Names = [.. Values.Select(d => d.ToString().ToLowerInvariant())];

    /// <summary>The difficulty a name gives, in any case, or null when it names none.</summary>
    public static Difficulty? Parse(string name)
    {
        int i = Array.IndexOf(Names, name.ToLowerInvariant());
        return i < 0 ? null : Values[i];
    }

    /// <summary>Writes the chosen difficulty to the store, if one was chosen.</summary>
    public static void Store(Runtime runtime, Difficulty? difficulty)
    {
        if (difficulty is { } d) runtime.Store.SetInt(DifficultySetting.Key, (int)d);
    }
}
