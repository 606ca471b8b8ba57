using System.Formats.Tar;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Harekat.Engine;

namespace Harekat.Desktop.Tests;

/// <summary>
/// The archives release.sh builds, once for these tests, in a folder of their own: linux-x64 always,
/// win-x64 too where Wine can run it.
/// </summary>
public sealed class ReleaseBuild : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "harekat-release-" + Guid.NewGuid().ToString("N"));
    public string Dist => Path.Combine(Root, "dist");
    public (int ExitCode, string Output, string Errors) Result { get; }

    public ReleaseBuild()
    {
        Directory.CreateDirectory(Root);
        if (!ReleaseFactAttribute.CanRunLinuxBuild) return;
        var script = Path.Combine(SourceRoot(), "release.sh");
        string[] platforms = WineFactAttribute.Wine != null ? ["linux-x64", "win-x64"] : ["linux-x64"];
        Result = WindowProcess.RunCommand([script, .. platforms], environment: new Dictionary<string, string?> { ["RELEASE_DIST"] = Dist }, timeoutMinutes: 10);
    }

    public string Archive(string platform, string extension) => Path.Combine(Dist, $"harekat-{GameVersion.Number}-{platform}.{extension}");

    private static string SourceRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "release.sh"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("release.sh is not above " + AppContext.BaseDirectory);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

/// <summary>A player's first minutes with a downloaded release: unpacked into an empty folder, run with nothing else on the PATH.</summary>
public class ReleaseArchiveTests : IClassFixture<ReleaseBuild>
{
    private readonly ReleaseBuild build;

    public ReleaseArchiveTests(ReleaseBuild build)
    {
        this.build = build;
        Assert.True(build.Result.ExitCode == 0, build.Result.Output + build.Result.Errors);
    }

    /// <summary>The Linux archive unpacked into a new empty folder, with an empty home folder of its own; the game's folder.</summary>
    private string UnpackLinux(out string home)
    {
        var place = Path.Combine(build.Root, "player-" + Guid.NewGuid().ToString("N"));
        var unpacked = Path.Combine(place, "downloads");
        home = Path.Combine(place, "home");
        Directory.CreateDirectory(unpacked);
        Directory.CreateDirectory(home);
        using (var archive = new GZipStream(File.OpenRead(build.Archive("linux-x64", "tar.gz")), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(archive, unpacked, overwriteFiles: false);
        var folder = Assert.Single(Directory.GetDirectories(unpacked)); // one folder, named for the release
        Assert.Equal($"harekat-{GameVersion.Number}-linux-x64", Path.GetFileName(folder));
        return folder;
    }

    /// <summary>Runs the game by its name with an environment of only PATH (the game's folder) and HOME.</summary>
    private static (int ExitCode, string Output, string Errors) RunAlone(string folder, string home, params string[] args) =>
        WindowProcess.RunCommand(["/usr/bin/env", "-i", $"PATH={folder}", $"HOME={home}", "Harekat", .. args]);

    [ReleaseFact]
    public void The_linux_archive_holds_the_game_its_native_library_the_licences_the_icon_and_the_desktop_entry()
    {
        var folder = UnpackLinux(out _);
        foreach (var file in new[]
        {
            "Harekat", "libraylib.so", "libcoreclr.so", "README.txt", "harekat.png", "harekat.desktop", "install-desktop-entry.sh",
            "licenses/DejaVuSans-LICENSE.txt", "licenses/raylib.txt", "licenses/raylib-cs.txt", "licenses/Jitter2-LICENSE.txt",
            "licenses/System.CommandLine.txt", "licenses/dotnet-LICENSE.txt", "licenses/dotnet-THIRD-PARTY-NOTICES.txt",
        })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is missing");
        Assert.True(File.GetUnixFileMode(Path.Combine(folder, "Harekat")).HasFlag(UnixFileMode.UserExecute));

        var readme = File.ReadAllText(Path.Combine(folder, "README.txt"));
        Assert.Contains($"HAREKAT {GameVersion.Number}", readme);
        Assert.Contains("--autoplay", readme);              // the options, as this build's --help lists them
        Assert.Contains("%APPDATA%\\Harekat", readme);
        Assert.DoesNotContain("@", readme.Replace("@raysan5", ""));  // no placeholder left unfilled

        // The desktop entry, put in the menu, starts the game in the folder it was unpacked into.
        var share = Path.Combine(build.Root, "share-" + Guid.NewGuid().ToString("N"));
        var install = WindowProcess.RunCommand(["/usr/bin/env", $"XDG_DATA_HOME={share}", "sh", Path.Combine(folder, "install-desktop-entry.sh")]);
        Assert.True(install.ExitCode == 0, install.Errors);
        var entry = File.ReadAllLines(Path.Combine(share, "applications", "harekat.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Equal($"Exec=\"{folder}/Harekat\"", Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal)));
        Assert.Contains("Icon=harekat", entry);
        Assert.True(File.Exists(Path.Combine(share, "icons", "hicolor", "256x256", "apps", "harekat.png")));
    }

    [ReleaseFact]
    public void Unpacked_with_nothing_else_on_the_path_it_names_its_version_plays_to_the_credits_and_replays_a_recording()
    {
        var folder = UnpackLinux(out var home);
        var version = RunAlone(folder, home, "--version");
        Assert.Equal(0, version.ExitCode);
        Assert.Equal(GameVersion.Title, version.Output.Trim());

        var autoplay = RunAlone(folder, home, "--headless", "--autoplay");
        Assert.True(autoplay.ExitCode == 0, autoplay.Output + autoplay.Errors);
        Assert.Contains("> SonSahne > Drag And Drop > Menu 3D", autoplay.Output);
        // Saved where a Linux desktop keeps a program's data, the log headed by the build.
        var saves = Path.Combine(home, ".local", "share", "harekat");
        Assert.True(File.Exists(Path.Combine(saves, "store.json")));
        Assert.Contains(GameVersion.Title, File.ReadLines(Path.Combine(saves, "harekat.log")).First());

        // The trimmed runtime still reads and writes what a recording's header needs.
        var recording = Path.Combine(home, "run.txt");
        var recorded = RunAlone(folder, home, "--scene", "FPS", "--monkey", "5", "--record", recording);
        Assert.True(recorded.ExitCode == 0, recorded.Errors);
        var replayed = RunAlone(folder, home, "--replay", recording, "--headless");
        Assert.True(replayed.ExitCode == 0, replayed.Errors);
        Assert.Equal(StateLines(recorded.Output), StateLines(replayed.Output));
        Assert.NotEmpty(StateLines(recorded.Output));
    }

    [ReleaseFact(Window = true)]
    public void Unpacked_it_opens_its_window_and_draws_the_main_menu()
    {
        var folder = UnpackLinux(out var home);
        var shot = Path.Combine(home, "menu.png");
        var run = WindowProcess.RunCommand(["sh", "-c",
            "exec env -i PATH=\"$0\" HOME=\"$1\" DISPLAY=\"$DISPLAY\" XAUTHORITY=\"$XAUTHORITY\" Harekat --frames 90 --screenshot \"$2\"",
            folder, home, shot], underXvfb: true);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 8)
            for (int x = 0; x < image.Width; x += 8)
            {
                var (r, g, b) = image[x, y];
                colours.Add(r << 16 | g << 8 | b);
            }
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the menu was not drawn");
    }

    [WineFact]
    public void The_windows_build_names_its_version_and_runs_headless_under_wine()
    {
        var place = Path.Combine(build.Root, "windows");
        ZipFile.ExtractToDirectory(build.Archive("win-x64", "zip"), place);
        var folder = Path.Combine(place, $"harekat-{GameVersion.Number}-win-x64");
        foreach (var file in new[] { "Harekat.exe", "raylib.dll", "coreclr.dll", "README.txt", "licenses/raylib.txt" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is missing");

        var prefix = Path.Combine(build.Root, "wine");
        var wine = new Dictionary<string, string?>
        {
            ["WINEPREFIX"] = prefix, ["WINEDEBUG"] = "-all", ["DISPLAY"] = null, [DataDirectory.EnvironmentVariable] = null,
        };
        var exe = Path.Combine(folder, "Harekat.exe");
        var version = WindowProcess.RunCommand([WineFactAttribute.Wine!, exe, "--version"], environment: wine, timeoutMinutes: 5);
        Assert.True(version.ExitCode == 0, version.Output + version.Errors);
        Assert.Equal(GameVersion.Title, version.Output.Trim());

        var run = WindowProcess.RunCommand([WineFactAttribute.Wine!, exe, "--headless", "--frames", "120", "--scene", "FPS"], environment: wine, timeoutMinutes: 5);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        // Saved in the roaming application data of the (Wine) user, the log headed by the build.
        var saves = Assert.Single(Directory.GetDirectories(Path.Combine(prefix, "drive_c", "users")),
            user => Directory.Exists(Path.Combine(user, "AppData", "Roaming", "Harekat")));
        var log = Path.Combine(saves, "AppData", "Roaming", "Harekat", "harekat.log");
        Assert.EndsWith($" info {GameVersion.Title}, win-x64, .NET {Environment.Version}", File.ReadLines(log).First());
    }

    private static string[] StateLines(string output) =>
        output.Split('\n').Where(l => l.StartsWith("state ", StringComparison.Ordinal)).ToArray();
}

/// <summary>A test of the Linux release: it runs only on 64-bit x86 Linux, where that build runs.</summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    public static bool CanRunLinuxBuild => OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture == Architecture.X64;

    public ReleaseFactAttribute()
    {
        if (!CanRunLinuxBuild) Skip = "the Linux release is built for 64-bit x86 Linux";
    }

    /// <summary>The test opens the release's window under Xvfb.</summary>
    public bool Window
    {
        get => false;
        init
        {
            if (value && Skip == null && !WindowProcess.XvfbAvailable && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
                Skip = "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri); window tests need it";
        }
    }
}

/// <summary>A test of the Windows release under Wine: skipped, with the reason, where Debian's wine64 is not installed.</summary>
public sealed class WineFactAttribute : FactAttribute
{
    /// <summary>Wine's 64-bit loader, where there is one.</summary>
    public static string? Wine =>
        !ReleaseFactAttribute.CanRunLinuxBuild ? null
        : WindowProcess.FindOnPath("wine64") ?? (File.Exists("/usr/lib/wine/wine64") ? "/usr/lib/wine/wine64" : null);

    public WineFactAttribute()
    {
        if (Wine == null) Skip = "Wine is not installed (apt-get install wine64); the Windows release is tried under it";
    }
}
