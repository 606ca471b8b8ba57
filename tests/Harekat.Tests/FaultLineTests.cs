/*
 * Starts the real program in broken surroundings and checks that the player gets one line on the
 * error stream and the right exit code. Faults the user can fix end the run with code 2. Damage in
 * the store, or a directory held by another copy, lets the game play on with code 0. Each test
 * works in its own temporary root, with the data directory inside it.
 */
using System.Diagnostics;

namespace Harekat.Tests;

/// <summary>Faults of the environment reach the player as one line and an exit code, never as a stack trace.</summary>
public sealed class FaultLineTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "harekat-cli-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The constructor makes only the root; a test that wants files in here before the game starts
    /// must create the folder itself.
    /// </summary>
    private string DataDir => Path.Combine(root, "data");

    public FaultLineTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private static void AssertOneLine(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, $"expected one line, got:\n{text}");
        // .NET starts each frame of a stack trace with these characters.
        Assert.DoesNotContain("   at ", text);
    }

    /// <summary>
    /// The cases are static and can't know the root of a test instance, so they write {root} and
    /// the test puts the path in.
    /// </summary>
    public static TheoryData<string, string[], string> UserFixable => new()
    {
        { "the data directory is a file", ["--headless", "--frames", "5", "--data-dir", "{root}/file"], "the data directory can't be used" },
        { "a screenshot into a folder that is not there", ["--headless", "--frames", "5", "--screenshot", "{root}/missing/shot.png"], "does not exist" },
        { "a screenshot named like a folder", ["--headless", "--frames", "5", "--screenshot", "{root}"], "is a folder" },
        { "a window with no display", ["--frames", "5"], "no display found" },
    };

    [Theory]
    [MemberData(nameof(UserFixable))]
    public void A_fault_the_user_can_fix_is_one_line_and_exit_code_two(string what, string[] args, string message)
    {
        File.WriteAllText(Path.Combine(root, "file"), "not a folder");
        // A case that brings its own --data-dir keeps it; the others get the usual one.
        string[] full = [.. args.Select(a => a.Replace("{root}", root)), .. args.Contains("--data-dir") ? [] : new[] { "--data-dir", DataDir }];
        // Without the display variables, the window case fails in the same way on a desktop as on
        // a server.
        var outcome = GameProcess.Run(full, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(outcome.Code == 2, $"{what}: exit code {outcome.Code}, {outcome.Err}");
        AssertOneLine(outcome.Err);
        Assert.Contains(message, outcome.Err);
    }

    [Fact]
    public void Damage_found_at_the_start_is_in_the_log_file_and_the_game_plays_on()
    {
        Directory.CreateDirectory(DataDir);
        // One good entry beside one bad one: the good one must survive in the saved store, and the
        // whole text must be found unchanged in the copy kept aside.
        const string damaged = "{ \"hassasiyet\": { \"float\": 3 }, \"hiz\": null }";
        File.WriteAllText(Path.Combine(DataDir, "store.json"), damaged);
        var outcome = GameProcess.Run(["--headless", "--scene", "FPS", "--frames", "30", "--data-dir", DataDir]);

        Assert.Equal(0, outcome.Code);
        AssertOneLine(outcome.Err);
        Assert.Contains("'hiz'", outcome.Err);
        var log = File.ReadAllText(Path.Combine(DataDir, "harekat.log"));
        Assert.Contains("'hiz' is not a typed value and was dropped", log);
        Assert.Contains("\"hassasiyet\"", File.ReadAllText(Path.Combine(DataDir, "store.json")));
        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "store.json.corrupt-*"))));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_directory_runs_with_saving_off_and_says_so()
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Harekat.dll");
        // Started directly, because it has to be still running while the second copy starts. It
        // gets no --frames, so only the kill below ends it.
        var info = new ProcessStartInfo("dotnet", [exe, "--headless", "--scene", "FPS", "--data-dir", DataDir])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var first = Process.Start(info)!;
        try
        {
            // The first copy holds the directory once its level has recorded the continue point.
            var store = Path.Combine(DataDir, "store.json");
            // The store appears only after a start-up of unknown length, so it is polled every 50
            // ms for up to 60 s.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!(File.Exists(store) && File.ReadAllText(store).Contains("FPS")) && DateTime.UtcNow < deadline) Thread.Sleep(50);
            Assert.True(File.Exists(store), "the first copy never saved");

            var second = GameProcess.Run(["--headless", "--scene", "Vorlan UI Samples/Scenes/Menu 3D", "--frames", "30", "--data-dir", DataDir]);
            Assert.Equal(0, second.Code);
            AssertOneLine(second.Err);
            Assert.Contains("Saving is off for this run: another copy of the game is using this data directory", second.Err);
        }
        finally
        {
            first.Kill();
            // Waits until the process is gone, so that it no longer holds files when Dispose
            // deletes the folder.
            first.WaitForExit();
        }
    }
}
