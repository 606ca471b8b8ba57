/*
 * Checks that the version in Directory.Build.props reaches the --version output, the log and the
 * header of a recording. Each test runs the game through GameProcess and compares its output or
 * files with GameVersion. Runs within a test share one data folder under root, which the log test
 * relies on to see two runs in one file.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Harekat.Engine;

namespace Harekat.Tests;

/// <summary>The build's version, set once in the project file, as --version, the log and recordings show it.</summary>
public sealed class VersionTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "harekat-version-tests-" + Guid.NewGuid().ToString("N"));

    public VersionTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private GameProcess.Outcome Run(params string[] args) => GameProcess.Run([.. args, "--data-dir", Path.Combine(root, "data")]);

    /// <summary>The &lt;Version&gt; of the project file every project reads.</summary>
    private static string ProjectVersion()
    {
        // Climbs from the test binaries' folder to the nearest parent holding the props file;
        // folder ends as null if the drive's root is passed without finding it.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent;
        Assert.NotNull(folder);
        // Single throws unless the file has exactly one Version element, so a second one would
        // fail the test instead of leaving the choice to chance.
        return XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props")).Descendants("Version").Single().Value;
    }

    [Fact]
    public void The_version_option_prints_the_project_files_number_and_nothing_else()
    {
        var outcome = GameProcess.Run(["--version"]);
        Assert.Equal(0, outcome.Code);
        Assert.Equal(GameVersion.Title, outcome.Out.Trim());
        // Ties the output to the project file itself; the line above only shows that it agrees
        // with GameVersion.
        Assert.StartsWith($"Harekat {ProjectVersion()}", outcome.Out);
    }

    [Fact]
    public void Each_run_begins_its_lines_in_the_log_with_the_build_that_wrote_them()
    {
        Assert.Equal(0, Run("--headless", "--frames", "5").Code);
        Assert.Equal(0, Run("--headless", "--frames", "5").Code);
        var lines = File.ReadAllLines(Path.Combine(root, "data", GameBoot.LogFileName));
        Assert.EndsWith($" info {GameVersion.Title}, {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}", lines[0]);
        // Two runs must leave two such lines, which fails if the second run overwrites the log or
        // leaves out its build.
        Assert.Equal(2, lines.Count(l => l.Contains($" info {GameVersion.Title}, ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_recording_names_its_build_and_one_from_another_build_says_so_once_and_still_plays_the_same()
    {
        var recording = Path.Combine(root, "run.txt");
        var recorded = Run("--scene", "FPS", "--monkey", "5", "--record", recording);
        Assert.True(recorded.Code == 0, recorded.Err);
        var lines = File.ReadAllLines(recording);
        // The first line of a recording is a JSON object and the rest is kept as it stands, so the
        // header can be edited alone.
        var header = JsonNode.Parse(lines[0])!;
        Assert.Equal(GameVersion.Full, (string?)header["Version"]);

        var same = Run("--replay", recording, "--headless");
        Assert.Equal(0, same.Code);
        Assert.DoesNotContain("This recording was made by", same.Out);

        header["Version"] = "0.9.0+abcdef0";
        // Only the header changes, so any difference in the states below would come from the
        // version and not from the input.
        File.WriteAllLines(recording, [header.ToJsonString(), .. lines[1..]]);
        var other = Run("--replay", recording, "--headless");
        Assert.Equal(0, other.Code);
        // Single fails on no match as well as on two, which is what holds the note to once per
        // run.
        var note = Assert.Single(other.Out.Split('\n'), l => l.Contains("This recording was made by", StringComparison.Ordinal));
        Assert.Equal($"This recording was made by Harekat 0.9.0+abcdef0, and this is {GameVersion.Full}: it plays, but may not play the same.", note.Trim());
        Assert.Equal(StateLines(recorded.Out), StateLines(other.Out));

        // Removing the key differs from changing its value: the game has no version to quote and
        // must word the note differently.
        header.AsObject().Remove("Version"); // as recordings were before they named their build
        File.WriteAllLines(recording, [header.ToJsonString(), .. lines[1..]]);
        var older = Run("--replay", recording, "--headless");
        Assert.Equal(0, older.Code);
        Assert.Contains("made by an earlier build of Harekat, from before recordings named theirs",
            Assert.Single(older.Out.Split('\n'), l => l.Contains("This recording was made by", StringComparison.Ordinal)));
        Assert.Equal(StateLines(recorded.Out), StateLines(older.Out));
    }

    private static string[] StateLines(string output) =>
        output.Split('\n').Where(l => l.StartsWith("state ", StringComparison.Ordinal)).ToArray();
}
