namespace Harekat.Desktop.Tests;

/// <summary>A recording played back in a window: the same run as recorded, at its own pace, and Esc stops it.</summary>
public sealed class WindowReplayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "harekat-window-replay-" + Guid.NewGuid().ToString("N"));

    public WindowReplayTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private string Recording => Path.Combine(folder, "run.txt");

    private static string[] States(string output) => output.Split('\n').Where(l => l.StartsWith("state ", StringComparison.Ordinal)).ToArray();

    /// <summary>Random play of level one, headless, kept in <see cref="Recording"/>; its state lines.</summary>
    private string[] Record(int seconds)
    {
        var (code, output, errors) = WindowProcess.Run("Harekat.dll", $"--scene FPS --monkey {seconds} --seed 3 --record {Recording} --data-dir {folder}/rec",
            underXvfb: false);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        return States(output);
    }

    [WindowFact]
    public void Played_in_a_window_a_recording_goes_through_the_same_states_as_the_recorded_run()
    {
        var recorded = Record(6);
        Assert.StartsWith("state end", recorded[^1]);
        var (code, output, errors) = WindowProcess.Run("Harekat.dll", $"--replay {Recording} --data-dir {folder}/play", underXvfb: true);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Equal(recorded, States(output));
    }

    [WindowFact(Driven = true)]
    public void Esc_stops_a_replay_in_its_window()
    {
        var recorded = Record(60);
        var (code, output, errors) = WindowProcess.RunDriven("Harekat.dll", $"--replay {Recording} --data-dir {folder}/play",
            "sleep 15\nxdotool keydown Escape; sleep 0.15; xdotool keyup Escape");
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        var played = States(output);
        // Played at its own pace: some seconds in when Esc came, well short of the recording's sixty.
        Assert.InRange(played.Length, 1, recorded.Length - 20);
        Assert.Equal(recorded.Take(played.Length), played);
    }
}
