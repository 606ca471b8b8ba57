namespace Harekat.Engine;

/// <summary>
/// Where the saves and the log live: an explicit choice, else HAREKAT_DATA_DIR, else the place each
/// desktop keeps a program's own data (the XDG data directory on Linux, the roaming application
/// data on Windows, Application Support on macOS).
/// </summary>
public static class DataDirectory
{
    public const string EnvironmentVariable = "HAREKAT_DATA_DIR";

    public enum Platform { Linux, Windows, MacOS }

    public static string Resolve(string? explicitDirectory) =>
        Resolve(explicitDirectory, Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>The same choice for any platform, from the given variables and known folders (tests).</summary>
    internal static string Resolve(string? explicitDirectory, Platform platform, Func<string, string?> variable,
        Func<Environment.SpecialFolder, string> folder)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return Path.GetFullPath(explicitDirectory);
        var fromEnv = variable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        switch (platform)
        {
            case Platform.Windows:
                return Path.Combine(folder(Environment.SpecialFolder.ApplicationData), "Harekat");
            case Platform.MacOS:
                return Path.Combine(folder(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Harekat");
            default:
                // The XDG rules: a relative XDG_DATA_HOME is to be ignored.
                var xdg = variable("XDG_DATA_HOME");
                if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "harekat");
                return Path.Combine(folder(Environment.SpecialFolder.UserProfile), ".local", "share", "harekat");
        }
    }

    private static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;
}
