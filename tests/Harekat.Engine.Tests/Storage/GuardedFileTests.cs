/*
 * Checks which paths GuardedFile opens, how it words a refusal, where reads stop and how its lock
 * excludes others. Every test works in a fresh root holding a data folder, which is the permitted
 * area, and a sibling outside folder whose contents must stay unchanged. Problem gives the reason
 * for a refusal or null, while the open and read methods throw FileRefusedException. The cases
 * with links, pipes and devices run their checks only on Linux and return early elsewhere.
 */
using System.Diagnostics;
using System.Text;

namespace Harekat.Engine.Tests.Storage;

/// <summary>What the game's one file rule opens and what it refuses, with the line it refuses with.</summary>
public class GuardedFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one gets its own root from the
    /// constructor and removes it in Dispose.
    /// </summary>
    private readonly string root = TestWorld.NewDataDirectory();
    private string Data => Path.Combine(root, "data");
    private string Outside => Path.Combine(root, "outside");

    public GuardedFileTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Outside);
        File.WriteAllText(Path.Combine(Outside, "theirs.txt"), "theirs");
        File.WriteAllText(Path.Combine(Data, "mine.txt"), "mine");
    }

    public void Dispose()
    {
        // An IOException during clean-up is swallowed, so a leftover directory does not turn a
        // passed test into a failed one.
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Uses the system's mkfifo command and waits for it, so the pipe exists before the path is
    /// examined.
    /// </summary>
    private static void Mkfifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]);
        p.WaitForExit();
    }

    /// <summary>What is put under the name "f" in the data directory, and the words of the refusal (null: opened).</summary>
    public static TheoryData<string, Action<string, string>, string?> Things => new()
    {
        { "a regular file", (f, _) => File.WriteAllText(f, "x"), null },
        { "nothing yet", (_, _) => { }, null },
        { "a link to a file in the data directory", (f, data) => File.CreateSymbolicLink(f, Path.Combine(data, "mine.txt")), null },
        { "a link to a file elsewhere", (f, data) => File.CreateSymbolicLink(f, Path.Combine(data, "..", "outside", "theirs.txt")), "is a link to" },
        { "a link to nothing, elsewhere", (f, data) => File.CreateSymbolicLink(f, Path.Combine(data, "..", "outside", "new.txt")), "outside" },
        { "a folder", (f, _) => Directory.CreateDirectory(f), "is a folder, not a file" },
        { "a named pipe", (f, _) => Mkfifo(f), "is a named pipe, not a file" },
        { "a link to a device", (f, _) => File.CreateSymbolicLink(f, "/dev/zero"), "outside" },
    };

    [Theory]
    [MemberData(nameof(Things))]
    public void Only_a_regular_file_in_the_data_directory_is_opened_and_a_refusal_is_one_line_naming_it(string what, Action<string, string> make, string? refusal)
    {
        if (!OperatingSystem.IsLinux()) return;
        var f = Path.Combine(Data, "f");
        make(f, Data);

        var problem = GuardedFile.Problem(f, Data);
        if (refusal == null)
        {
            Assert.True(problem == null, $"{what}: {problem}");
            // Append mode creates the file when it is missing, which is what the "nothing yet"
            // case needs, and follows the link that stays inside the data directory.
            using (var w = GuardedFile.OpenWrite(f, Data, FileMode.Append)) w.Write("+"u8);
        }
        else
        {
            // The refusal must give the reason, name the path that was asked for and fit on one
            // line.
            Assert.True(problem != null && problem.Contains(refusal) && problem.Contains(f) && !problem.Contains('\n'), $"{what}: {problem}");
            // Dispose matters only if the open wrongly succeeds; it then closes the stream before
            // the assertion fails.
            Assert.Throws<FileRefusedException>(() => GuardedFile.OpenWrite(f, Data, FileMode.Append).Dispose());
            Assert.Throws<FileRefusedException>(() => GuardedFile.ReadAll(f, Data, 1000));
        }
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(Outside, "theirs.txt")));
        // Also catches the dangling link: opening it for append would have created new.txt in the
        // outside folder.
        Assert.Equal(["theirs.txt"], Directory.GetFiles(Outside).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_inside_the_data_directory_that_links_out_is_refused_for_the_files_in_it()
    {
        if (!OperatingSystem.IsLinux()) return;
        var shots = Path.Combine(Data, "screenshots");
        Directory.CreateSymbolicLink(shots, Outside);
        var shot = Path.Combine(shots, "shot.png");

        // The shot itself does not exist yet; the message names the linked folder above it, so
        // parent folders are examined as well as the last part.
        Assert.Contains($"'{shots}' is a link to", GuardedFile.Problem(shot, Data));
        Assert.Throws<FileRefusedException>(() => GuardedFile.OpenWrite(shot, Data, FileMode.Create).Dispose());
        Assert.Equal(["theirs.txt"], Directory.GetFiles(Outside).Select(Path.GetFileName));
    }

    [Fact]
    public void A_device_named_by_the_player_is_refused_but_a_link_the_player_chose_is_followed()
    {
        if (!OperatingSystem.IsLinux()) return;
        // With within set to null there is no directory to stay inside, so links are followed, but
        // a device is still refused.
        Assert.Contains("is a device", GuardedFile.Problem("/dev/full", within: null));
        var link = Path.Combine(root, "link.txt");
        File.CreateSymbolicLink(link, Path.Combine(Outside, "theirs.txt"));
        Assert.Equal("theirs"u8.ToArray(), GuardedFile.ReadAll(link, within: null, 100));
    }

    [Fact]
    public void Reads_stop_at_the_size_and_line_limits_without_reading_on()
    {
        var big = Path.Combine(Data, "big");
        // The L suffix is needed, since 3 << 30 overflows an int. The length is 3 GiB, more than
        // one byte array can hold, so reading it all before checking could not work.
        using (var f = new FileStream(big, FileMode.Create)) f.SetLength(3L << 30); // sparse: costs no disk
        var e = Assert.Throws<FileRefusedException>(() => GuardedFile.ReadAll(big, Data, 1 << 20));
        Assert.Contains("is larger than 1048576 bytes", e.Message);
        Assert.Throws<FileRefusedException>(() => GuardedFile.OpenRead(big, Data, 1 << 20));

        var lines = Path.Combine(Data, "lines");
        File.WriteAllText(lines, "short\r\n" + new string('a', 100) + "\nlast");
        using var reader = new StreamReader(GuardedFile.OpenRead(lines, Data, 1000), Encoding.UTF8);
        // The line ends in \r\n, and both characters must be gone from the result.
        Assert.Equal("short", GuardedFile.ReadLine(reader, 50, lines, 1));
        // The second line has 100 characters against a limit of 50. The last argument is the line
        // number, used only to word the message.
        var tooLong = Assert.Throws<FileRefusedException>(() => GuardedFile.ReadLine(reader, 50, lines, 2));
        Assert.Contains("line 2 of", tooLong.Message);
    }

    [Fact]
    public void A_lock_is_held_by_one_holder_at_a_time_and_freed_when_it_lets_go()
    {
        var path = Path.Combine(Data, "x.lock");
        var first = GuardedFile.TryLock(path, Data);
        Assert.NotNull(first);
        // A second process stands in for another copy of the game: locks between open files of one process don't count on every system.
        Assert.Equal("held", LockFromAnotherProcess(path));
        first!.Dispose();
        Assert.Equal("taken", LockFromAnotherProcess(path));
    }

    /// <summary>
    /// Asks the flock command for an exclusive lock without waiting. If it gets the lock it runs
    /// echo, giving "taken"; a non-zero exit code is read as "held".
    /// </summary>
    private static string LockFromAnotherProcess(string path)
    {
        var info = new ProcessStartInfo("flock", ["-n", "-x", path, "echo", "taken"]) { RedirectStandardOutput = true, UseShellExecute = false };
        using var p = Process.Start(info)!;
        // Output is read to its end before waiting for the exit, so a full pipe can't block the
        // child process.
        var output = p.StandardOutput.ReadToEnd().Trim();
        p.WaitForExit();
        return p.ExitCode == 0 ? output : "held";
    }
}
