using Harekat.Engine;

namespace Harekat;

/// <summary>--difficulty: the difficulty setting, stored before the game starts as the settings screen would store it.</summary>
public static class DifficultyOption
{
    /// <summary>Integer: 0 Kolay, 1 Normal, 2 Zor.</summary>
    public const string StoreKey = "Zorluk";
    /// <summary>The names the option takes, in the order of their stored values.</summary>
    public static readonly string[] Names = ["kolay", "normal", "zor"];

    /// <summary>The stored value of a name, or null when it names no difficulty.</summary>
    public static int? Parse(string name)
    {
        int i = Array.IndexOf(Names, name.ToLowerInvariant());
        return i < 0 ? null : i;
    }

    /// <summary>Writes the chosen difficulty to the store, if one was chosen.</summary>
    public static void Store(Runtime runtime, int? difficulty)
    {
        if (difficulty is { } d) runtime.Store.SetInt(StoreKey, d);
    }
}
