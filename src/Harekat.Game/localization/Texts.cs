using Harekat.Engine;

namespace Harekat.Game.Localization;

/// <summary>
/// Every text the game shows, looked up by key in the table of the chosen language. The choice is
/// the player's setting in the store, so each world reads its own. A string that is no key (a
/// level's own words not yet in the tables) is shown as it is.
/// </summary>
public static class Texts
{
    /// <summary>Integer: the chosen <see cref="GameLanguage"/>.</summary>
    public const string LanguageKey = "language";

    private static readonly IReadOnlyDictionary<string, string>[] Tables = [TurkishTexts.Table, EnglishTexts.Table];

    /// <summary>The chosen language; a stored number that names none (an edited save) reads as Turkish.</summary>
    public static GameLanguage Current
    {
        get
        {
            int stored = Store.GetInt(LanguageKey, 0);
            return stored >= 0 && stored < Tables.Length ? (GameLanguage)stored : GameLanguage.Türkçe;
        }
    }

    public static void Use(GameLanguage language) => Store.SetInt(LanguageKey, (int)language);

    public static IReadOnlyDictionary<string, string> Table(GameLanguage language) => Tables[(int)language];

    /// <summary>The text under <paramref name="key"/> in the chosen language.</summary>
    public static string Get(string key) => Get(key, Current);

    public static string Get(string key, GameLanguage language) => Tables[(int)language].TryGetValue(key, out var text) ? text : key;

    /// <summary>Whether the tables hold <paramref name="key"/>.</summary>
    public static bool Has(string key) => Tables[(int)Current].ContainsKey(key);

    /// <summary>The text under <paramref name="key"/> with <paramref name="value"/> in the place of "{0}".</summary>
    public static string Format(string key, object value) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), value);

    public static string Format(string key, object first, object second) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Get(key), first, second);
}
