using Platform = Harekat.Engine.DataDirectory.Platform;

namespace Harekat.Engine.Tests.Storage;

public class DataDirectoryTests
{
    private const string Home = "/home/ayse";
    private const string AppData = "/users/ayse/roaming";

    /// <summary>
    /// Variables other than the two known ones read as unset, while a request for an unexpected
    /// special folder throws, so a wrong lookup fails the test instead of yielding a plausible
    /// path.
    /// </summary>
    private static string Resolve(string? explicitDirectory, Platform platform, string? dataDirVariable = null, string? xdgDataHome = null) =>
        DataDirectory.Resolve(explicitDirectory, platform,
            name => name switch { DataDirectory.EnvironmentVariable => dataDirVariable, "XDG_DATA_HOME" => xdgDataHome, _ => null },
            folder => folder switch
            {
                Environment.SpecialFolder.UserProfile => Home,
                Environment.SpecialFolder.ApplicationData => AppData,
                _ => throw new ArgumentException($"asked for {folder}"),
            });

    /// <summary>
    /// The Windows and macOS rows set XDG_DATA_HOME too, to show that only Linux takes notice of
    /// it.
    /// </summary>
    public static TheoryData<Platform, string?, string> EachPlatformsOwnPlace => new()
    {
        { Platform.Linux, null, Path.Combine(Home, ".local", "share", "harekat") },
        { Platform.Linux, "/data/xdg", Path.Combine("/data/xdg", "harekat") },
        { Platform.Linux, "relative/xdg", Path.Combine(Home, ".local", "share", "harekat") }, // a relative XDG_DATA_HOME is ignored
        { Platform.Windows, "/data/xdg", Path.Combine(AppData, "Harekat") },
        { Platform.MacOS, "/data/xdg", Path.Combine(Home, "Library", "Application Support", "Harekat") },
    };

    [Theory]
    [MemberData(nameof(EachPlatformsOwnPlace))]
    public void Without_a_choice_the_saves_live_where_the_platform_keeps_a_programs_data(Platform platform, string? xdgDataHome, string expected)
    {
        Assert.Equal(expected, Resolve(null, platform, xdgDataHome: xdgDataHome));
    }

    [Theory]
    [InlineData(Platform.Linux)]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.MacOS)]
    public void The_option_comes_before_the_variable_and_the_variable_before_the_platforms_place(Platform platform)
    {
        // Every source is set here; the next lines take away the stronger ones, so each result
        // shows which source comes next.
        Assert.Equal("/saves/option", Resolve("/saves/option", platform, "/saves/variable", "/data/xdg"));
        Assert.Equal("/saves/variable", Resolve(null, platform, "/saves/variable", "/data/xdg"));
        Assert.Equal("/saves/variable", Resolve("  ", platform, "/saves/variable")); // a blank option is no choice
    }
}
