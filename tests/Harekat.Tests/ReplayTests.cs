/*
 * Plays the game through GameProcess and compares the "state " lines it prints. One test records a
 * random run, then replays that file under the same and a different seed; the other feeds in
 * broken files and checks the error. xUnit builds a new instance for each test case, so each gets
 * its own folder, deleted in Dispose.
 */
namespace Harekat.Tests;

/// <summary>A run recorded with --record plays back with --replay to the same states, every time.</summary>
public class ReplayTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "harekat-replay-tests-" + Guid.NewGuid().ToString("N"));
    private string Recording => Path.Combine(root, "run.txt");

    public ReplayTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    private string[] States(params string[] args)
    {
        var outcome = GameProcess.Run([.. args, "--data-dir", Path.Combine(root, "data")]);
        // Passing Err as the message puts the game's own error text in the test report when the
        // exit code isn't 0.
        Assert.True(outcome.Code == 0, outcome.Err);
        return outcome.Out.Split('\n').Where(l => l.StartsWith("state ", StringComparison.Ordinal)).ToArray();
    }

    [Fact]
    public void A_recorded_level_one_run_replays_to_its_own_hashes_twice_and_a_changed_seed_does_not()
    {
        // A minute and a half of random play: the start panel, pauses, soldiers, deaths and restarts.
        var recorded = States("--scene", "FPS", "--monkey", "90", "--seed", "5", "--record", Recording);
        // Guards the comparisons below: two empty arrays would be equal and prove nothing.
        Assert.True(recorded.Length >= 15, string.Join('\n', recorded));
        Assert.StartsWith("state end", recorded[^1]);

        Assert.Equal(recorded, States("--replay", Recording, "--headless"));
        Assert.Equal(recorded, States("--replay", Recording, "--headless"));
        var otherSeed = States("--replay", Recording, "--headless", "--seed", "6");
        // Array comparison goes element by element, so one differing state line is enough here.
        Assert.NotEqual(recorded, otherSeed);
        Assert.Equal(recorded[0], otherSeed[0]); // the same input, the same first second: only the dice differ
    }

    [Theory]
    [InlineData("not a recording")]
    [InlineData("{\"Format\":\"harekat-input-1\",\"Seed\":1,\"Scene\":\"FPS\",\"Width\":1280,\"Height\":720,\"Ads\":\"normal\",\"Store\":\"{}\"}\n0.0166 1 2\n")]
    public void A_damaged_recording_is_one_line_and_exit_code_two(string content)
    {
        // The second case opens with a parseable JSON header, so it gets further than plain text
        // before its three-number row.
        File.WriteAllText(Recording, content);
        var outcome = GameProcess.Run(["--replay", Recording, "--headless", "--data-dir", Path.Combine(root, "data")]);
        Assert.Equal(2, outcome.Code);
        var line = Assert.Single(outcome.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("recording", line);
    }
}
