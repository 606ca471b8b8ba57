namespace Harekat.Engine.Tests.Diagnostics;

public sealed class LogFileTests : IDisposable
{
    private readonly string dir = TestWorld.NewDataDirectory();
    private string LogPath => Path.Combine(dir, "harekat.log");

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void The_file_rolls_over_at_its_limit_keeping_one_previous_file()
    {
        var log = new Log { ToConsole = false, MaxFileBytes = 4096 };
        log.OpenFile(LogPath);
        for (int i = 0; i < 1000; i++) log.Info($"line {i:D4} " + new string('ğ', 20));
        log.CloseFile();

        Assert.Equal([LogPath, LogPath + ".1"], Directory.GetFiles(dir).Order());
        Assert.InRange(new FileInfo(LogPath).Length, 1, 4096 + 200);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 4096, 4096 + 200);
        Assert.EndsWith("line 0999 " + new string('ğ', 20), File.ReadAllLines(LogPath)[^1]);
        var previous = File.ReadAllLines(LogPath + ".1");
        var current = File.ReadAllLines(LogPath);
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
        if (!File.Exists("/dev/full")) return;
        var log = new Log { ToConsole = false, Capture = true };
        log.OpenFile("/dev/full");
        log.Error("Settings could not be saved");
        log.Info("and the game goes on");
        log.Detail("a trace");

        Assert.Equal(3, log.Lines.Count);
        Assert.Contains("can't be written any more", log.Lines[1].Text);
        Assert.Equal("and the game goes on", log.Lines[2].Text);
    }
}
