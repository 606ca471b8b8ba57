/*
 * Tests the command line at two depths. CommandLineTests calls the parser inside the test process
 * and catches the options it would hand to the game. ProgramTests starts the real program through
 * GameProcess and judges it by exit code, output and the files left in a temporary data directory.
 * Refused input gives code 2, and a full autoplay run that is cut short gives 1.
 */
namespace Harekat.Tests;

public class CommandLineTests
{
    private static (int Code, GameOptions? Options) Parse(params string[] args)
    {
        GameOptions? seen = null;
        // The callback takes the game's place: it keeps the options and returns 0. If the parser
        // refuses the arguments it isn't called, and the options stay null.
        int code = CommandLine.Run(args, o => { seen = o; return 0; });
        return (code, seen);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        var (code, o) = Parse("--scene", "crypt", "--headless", "--frames", "10", "--fixed-dt", "0.02", "--seed", "9",
            "--data-dir", "/tmp/x", "--ads", "offline", "--screenshot", "/tmp/s.png", "--size", "800x450");
        Assert.Equal(0, code);
        // Compared as a whole, so an option that isn't named here must still have its default
        // value.
        Assert.Equal(new GameOptions
        {
            Scene = "crypt", Headless = true, Frames = 10, FixedDt = 0.02f, Seed = 9, DataDir = "/tmp/x",
            Ads = "offline", Screenshot = "/tmp/s.png", Width = 800, Height = 450,
        }, o);
    }

    [Fact]
    public void A_human_limited_bot_on_one_level_at_a_difficulty_reaches_the_game()
    {
        var (code, o) = Parse("--autoplay", "--human", "--scene", "crypt", "--difficulty", "Zor", "--headless");
        Assert.Equal(0, code);
        Assert.Equal(new GameOptions { Scene = "crypt", Autoplay = true, Human = true, Difficulty = Harekat.Game.Options.Difficulty.Zor, Headless = true }, o);
        Assert.Null(Parse("--scene", "FPS").Options!.Difficulty); // none given leaves the stored one
    }

    [Fact]
    public void Without_options_the_game_starts_in_the_main_menu_in_a_window()
    {
        var (code, o) = Parse();
        Assert.Equal(0, code);
        Assert.Equal("Menu 3D", o!.Scene); // the main menu by the name the player would type
        Assert.False(o.Headless);
        Assert.False(o.Verbose);
        Assert.Null(o.Frames);
    }

    /// <summary>
    /// Besides malformed values, the cases pin rules between options: --human needs --autoplay,
    /// --autoplay and --monkey exclude each other, and --autoplay refuses scenes such as Lighting,
    /// which exist but can't be played as a level.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "-1")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "5")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--size", "12")]
    [InlineData("--size", "99999x10")]
    [InlineData("--seed")]
    [InlineData("--monkey", "0")]
    [InlineData("--monkey", "-3")]
    [InlineData("--autoplay", "--scene", "Drag And Drop")]
    [InlineData("--autoplay", "--scene", "Lighting")]
    [InlineData("--autoplay", "--scene", "nowhere")]
    [InlineData("--human")]
    [InlineData("--human", "--monkey", "10")]
    [InlineData("--difficulty", "hard")]
    [InlineData("--difficulty", "")]
    [InlineData("--autoplay", "--monkey", "10")]
    [InlineData("--replay", "/nonexistent/run.txt")]
    [InlineData("--record", "/nonexistent/folder/run.txt")]
    public void Bad_options_exit_with_code_two_and_run_nothing(params string[] args)
    {
        var (code, o) = Parse(args);
        Assert.Equal(2, code);
        Assert.Null(o);
    }
}

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a store or a log.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "harekat-cli-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A run refused before it made the directory leaves nothing to delete; the exception for a
        // missing directory is an IOException too, so this passes quietly.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    private (int Code, string Out, string Err) Run(params string[] args)
    {
        // Two runs within one test share the directory, so the second one finds the store and log
        // of the first.
        var outcome = GameProcess.Run([.. args, "--data-dir", dataDir]);
        return (outcome.Code, outcome.Out, outcome.Err);
    }

    [Theory]
    [InlineData("Vorlan UI Samples/Scenes/Menu 3D", 300)]
    [InlineData("crypt", 10)]
    [InlineData("FPS", 60)]
    public void Headless_runs_exit_cleanly_after_their_frames(string scene, int frames)
    {
        var (code, _, err) = Run("--scene", scene, "--headless", "--frames", frames.ToString());
        Assert.Equal(0, code);
        Assert.DoesNotContain("Exception", err);
        Assert.True(File.Exists(Path.Combine(dataDir, "harekat.log")));
    }

    /// <summary>
    /// "1,5" must be refused whatever the machine's number format, and "1x1" has the right form but
    /// lies below the smallest size, so the message has to give both form and range.
    /// </summary>
    [Theory]
    [InlineData("--frames", "abc", "--frames must be a whole number, not 'abc'")]
    [InlineData("--fixed-dt", "1,5", "--fixed-dt must be a number such as 0.5, not '1,5'")]
    [InlineData("--size", "1x1", "--size must look like 1280x720, from 160x120 to 16384x16384, not '1x1'")]
    public void A_refused_option_says_what_it_wanted_in_words(string option, string value, string message)
    {
        var (code, _, err) = Run(option, value, "--headless");
        Assert.Equal(2, code);
        Assert.Contains(message, err);
        Assert.DoesNotContain("System.", err); // no runtime type names
    }

    [Fact]
    public void A_monkey_run_on_level_one_ends_with_its_summary_line_and_exit_code_zero()
    {
        var (code, stdout, err) = Run("--scene", "FPS", "--monkey", "30", "--seed", "4");
        Assert.True(code == 0, err);
        // Exactly one line may carry the prefix; a second summary would fail here as well as a
        // missing one.
        var summary = Assert.Single(stdout.Split('\n'), l => l.StartsWith("monkey: ", StringComparison.Ordinal));
        Assert.StartsWith("monkey: seed 4, scene FPS, 30", summary);
        Assert.EndsWith("0 exceptions, 0 non-finite positions, 0 falls through the floor, 0 soft-locks", summary.Trim());
    }

    [Fact]
    public void An_autoplay_run_plays_from_the_menu_to_the_credits_and_back_and_names_every_scene_it_passed()
    {
        var (code, stdout, err) = Run("--autoplay", "--headless");
        Assert.True(code == 0, stdout + err);
        var summary = Assert.Single(stdout.Split('\n'), l => l.StartsWith("autoplay: ", StringComparison.Ordinal));
        Assert.StartsWith("autoplay: reached the credits and the menu in ", summary);
        // The route is matched name by name and in order, so adding, removing or moving a scene in
        // the play order means changing this text.
        Assert.EndsWith(": Menu 3D > Lighting > FPS > Lighting > crypt > crypt 1 > Lighting > Demo_Scene > Demo_Scene 1 > " +
            "SciFi_Warehouse > SonSahne > Drag And Drop > Menu 3D", summary.Trim());
        Assert.Equal("", err.Trim()); // a clean play-through meets no warning on the way
    }

    [Fact]
    public void An_autoplay_run_cut_short_says_where_it_stopped_and_fails()
    {
        var (code, stdout, _) = Run("--autoplay", "--headless", "--frames", "600");
        // Only the whole play-through fails this way; a single level that runs out of frames still
        // exits with 0, as the one-level test shows.
        Assert.Equal(1, code);
        var summary = Assert.Single(stdout.Split('\n'), l => l.StartsWith("autoplay: ", StringComparison.Ordinal));
        Assert.StartsWith("autoplay: stopped in FPS: not done after 600 frames; scenes Menu 3D > Lighting > FPS", summary.Trim());
    }

    /// <summary>
    /// Seconds per frame: 0.0333333333 is 30 frames a second and 0.0033333333 is 300. The bots have
    /// to cope with both, so game logic that depends on the frame rate shows up here.
    /// </summary>
    [Theory]
    [InlineData("0.0333333333")]
    [InlineData("0.0033333333")]
    public void The_bots_reach_the_credits_at_30_and_at_300_frames_a_second(string step)
    {
        var (code, stdout, err) = Run("--autoplay", "--headless", "--fixed-dt", step, "--seed", "3");
        Assert.True(code == 0, stdout + err);
        Assert.Contains("autoplay: reached the credits and the menu in ", stdout);
    }

    /// <summary>
    /// The third case stops after 120 frames and counts as lost, yet the exit code stays 0: the
    /// result is in the line, not in the code.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--scene", "SciFi_Warehouse" }, "autoplay: won SciFi_Warehouse in ", " s of game time)")]
    [InlineData(new[] { "--scene", "SonSahne", "--human" }, "autoplay: won SonSahne in ", " s of game time)")]
    [InlineData(new[] { "--scene", "FPS", "--frames", "120" }, "autoplay: lost FPS after 120 frames", ": not done after 120 frames")]
    public void An_autoplay_run_of_one_level_ends_with_one_line_saying_won_or_lost_and_exit_code_zero(string[] args, string start, string end = "")
    {
        var (code, stdout, err) = Run(["--autoplay", "--headless", .. args]);
        Assert.True(code == 0, stdout + err);
        var summary = Assert.Single(stdout.Split('\n'), l => l.StartsWith("autoplay: ", StringComparison.Ordinal)).Trim();
        Assert.StartsWith(start, summary);
        Assert.EndsWith(end, summary);
    }

    [Theory]
    [InlineData("kolay", 0)]
    [InlineData("normal", 1)]
    [InlineData("zor", 2)]
    public void The_difficulty_is_stored_as_a_setting_before_the_game_starts(string name, int stored)
    {
        var (code, _, err) = Run("--scene", "FPS", "--headless", "--frames", "1", "--difficulty", name);
        Assert.True(code == 0, err);
        // Each store entry wraps its value in an object named after its type, so "zor" is read
        // from the key's "int" member as 2.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "store.json")));
        // Under the key and number the game's own difficulty setting reads.
        Assert.Equal(stored, json.RootElement.GetProperty(Harekat.Game.Options.DifficultySetting.Key).GetProperty("int").GetInt32());
        // Ties the stored number to the enum's own value: reordering the enum's members would
        // change what existing stores mean, and fails here. The names are given in lower case, so
        // the option must ignore case.
        Assert.Equal(stored, (int)Enum.Parse<Harekat.Game.Options.Difficulty>(name, ignoreCase: true));
    }

    [Fact]
    public void An_unknown_scene_says_so_lists_the_scenes_there_are_and_fails()
    {
        var (code, stdout, err) = Run("--scene", "nowhere", "--headless", "--frames", "10");
        Assert.Equal(2, code);
        // The error stream holds the reason first and the list of scenes second, while standard
        // output stays empty.
        var lines = err.Trim().Split('\n');
        Assert.Equal("error: Unknown scene 'nowhere': it is not in the scene table", lines[0].Trim());
        Assert.Equal("Scenes: " + SceneNames.Listing, lines[1].Trim());
        Assert.Equal("", stdout.Trim());
    }

    [Fact]
    public void Help_lists_every_scene_by_its_short_name_and_the_default_by_name()
    {
        var (code, stdout, _) = Run("--help");
        Assert.Equal(0, code);
        foreach (var id in Harekat.Game.Scenes.SceneIds.PlayOrder) Assert.Contains($"'{SceneNames.Short(id)}'", stdout);
        Assert.Contains("[default: Menu 3D]", stdout);
        // The menu's full id starts with this word, so finding it would mean that help shows a
        // long id in place of a short name.
        Assert.DoesNotContain("Vorlan", stdout);
    }

    [Fact]
    public void The_console_shows_only_warnings_and_errors_unless_verbose_while_the_log_file_has_every_line()
    {
        // 300 frames of 0.05 s make 15 s of game time, within which the ad's load line has to
        // appear in the log file.
        var (code, quiet, _) = Run("--scene", "FPS", "--headless", "--frames", "300", "--fixed-dt", "0.05");
        Assert.Equal(0, code);
        Assert.DoesNotContain("[Rewarded]", quiet);
        // Read before the second run, which uses the same directory, so the line found here was
        // logged by the run without --verbose.
        var log = File.ReadAllText(Path.Combine(dataDir, "harekat.log"));
        Assert.Contains("info [Interstitial] Loaded", log);

        var (verboseCode, verbose, _) = Run("--scene", "FPS", "--headless", "--frames", "300", "--fixed-dt", "0.05", "--verbose");
        Assert.Equal(0, verboseCode);
        Assert.Contains("[Interstitial] Loaded", verbose);
    }
}
