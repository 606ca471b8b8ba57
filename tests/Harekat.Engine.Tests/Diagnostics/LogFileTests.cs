/*
 * Exercises Log on real files: rolling at the size limit, a disk that fills up, several logs
 * opened on one path, and the escaping of control characters. The tests that read files back close
 * or dispose the log first, so that buffered lines have reached the disk. Dispose then removes the
 * directory with whatever the test left in it.
 */
namespace Harekat.Engine.Tests.Diagnostics;

public class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test starts with another's
    /// files.
    /// </summary>
    private readonly string dir = TestWorld.NewDataDirectory();
    private string LogPath => Path.Combine(dir, "harekat.log");

    public void Dispose()
    {
        // A directory that can't be deleted, for instance because a file in it is still open, is
        // left behind rather than failing the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_file_rolls_over_at_its_limit_keeping_one_previous_file()
    {
        var log = new Log { ToConsole = false, MaxFileBytes = 4096 };
        log.OpenFile(LogPath);
        // These lines come to tens of kilobytes against a limit of 4096 bytes, so the file rolls
        // many times and each roll must replace the previous .1 file.
        for (int i = 0; i < 1000; i++) log.Info($"line {i:D4} " + new string('ğ', 20));
        log.CloseFile();

        Assert.Equal([LogPath, LogPath + ".1", LogPath + ".lock"], Directory.GetFiles(dir).Order());
        Assert.InRange(new FileInfo(LogPath).Length, 1, 4096 + 200);
        // A roll comes only once the limit is reached, so the previous file holds at least 4096
        // bytes; the spare 200 leave room for the one line that crosses it.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 4096, 4096 + 200);
        Assert.EndsWith("line 0999 " + new string('ğ', 20), File.ReadAllLines(LogPath)[^1]);
        var previous = File.ReadAllLines(LogPath + ".1");
        var current = File.ReadAllLines(LogPath);
        // Split at spaces, a line gives time, level, the word "line" and the number, hence index
        // 3. The current file's first number less one must end the previous file.
        Assert.Contains($"line {int.Parse(current[0].Split(' ')[3]) - 1:D4}", previous[^1]); // no line lost between the two
    }

    [Fact]
    public void A_file_left_over_the_limit_by_an_earlier_run_is_rolled_when_opened()
    {
        File.WriteAllText(LogPath, new string('x', 5000));
        var log = new Log { ToConsole = false, MaxFileBytes = 4096 };
        log.OpenFile(LogPath);
        log.Info("fresh");
        log.CloseFile();
        Assert.Equal(5000, new FileInfo(LogPath + ".1").Length);
        Assert.EndsWith("info fresh", File.ReadAllText(LogPath).Trim());
    }

    [Fact]
    public void A_full_disk_gives_up_the_file_with_one_line_and_the_log_goes_on()
    {
        using var disk = Harekat.Tests.Shared.SmallDisk.Mount(Path.Combine(dir, "disk"));
        if (disk == null) return; // needs a disk that can be filled: Linux, as the superuser
        using var log = new Log { ToConsole = false, Capture = true };
        log.OpenFile(Path.Combine(disk.Path, "harekat.log"));
        disk.Fill();
        log.Error("Settings could not be saved " + new string('x', 8192)); // more than the writer holds back
        log.Info("and the game goes on");
        log.Detail("a trace");

        // The three are the error, the notice about the file and the info line. The detail is not
        // among them, and the writes after the failure add no second notice.
        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("can't be written any more", log.Lines[1].Text);
        Assert.Equal("and the game goes on", log.Lines[2].Text);
        Assert.Null(log.FilePath);
    }

    [Fact]
    public void Copies_of_the_game_on_one_folder_each_keep_their_own_file_and_no_roll_loses_another_copys_lines()
    {
        var copies = Enumerable.Range(0, 3).Select(_ => new Log { ToConsole = false, MaxFileBytes = 4096 }).ToArray();
        foreach (var copy in copies) copy.OpenFile(LogPath);
        Assert.Equal(3, copies.Select(c => c.FilePath).Distinct().Count());
        // Interleaved as copies running at once write, each more than its limit: every copy rolls its own file once.
        for (int i = 0; i < 60; i++)
            for (int c = 0; c < copies.Length; c++) copies[c].Info($"copy {c} line {i:D3} " + new string('ı', 40));
        var files = copies.Select(c => c.FilePath!).ToArray();
        foreach (var copy in copies) copy.Dispose();

        for (int c = 0; c < copies.Length; c++)
        {
            var kept = File.ReadAllLines(files[c] + ".1").Concat(File.ReadAllLines(files[c])).Where(l => l.Contains("copy ")).ToArray();
            Assert.Equal(Enumerable.Range(0, 60).Select(i => $"copy {c} line {i:D3}"), kept.Select(l => l[(l.IndexOf("copy ", StringComparison.Ordinal))..][..15]));
        }
    }

    [Fact]
    public void Control_characters_in_a_line_are_written_escaped_so_no_value_forges_a_line_or_drives_the_terminal()
    {
        using var log = new Log { ToConsole = false, Capture = true };
        log.OpenFile(LogPath);
        log.Error("Setting 'a\u001b[31m\n2027-01-01T00:00:00.000Z error forged\r\u0007\u009b\ud800' was dropped");
        log.Detail("System.Exception: boom\n   at Somewhere()\u001b");
        log.Dispose();

        var written = File.ReadAllText(LogPath);
        Assert.DoesNotContain(written, c => c < ' ' && c != '\n' || c is >= '\u007f' and <= '\u009f');
        var lines = written.TrimEnd('\n').Split('\n');
        // The error stays one line because its newline is escaped, while the detail's newline is a
        // real break and starts a second, indented line.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(@"error Setting 'a\u001b[31m\n2027-01-01T00:00:00.000Z error forged\r\u0007\u009b\ud800' was dropped", lines[0]);
        Assert.Equal(@"       at Somewhere()\u001b", lines[2]);
        Assert.Equal(@"Setting 'a\u001b[31m\n2027-01-01T00:00:00.000Z error forged\r\u0007\u009b\ud800' was dropped", log.Lines[0].Text);
    }
}
