/*
 * Turns the program's arguments into one GameOptions and hands it to the caller's run function,
 * whose result becomes the exit code. Run is the way in: it has Build assemble the root command,
 * parses the arguments, and stops with the environment exit code if the parser reports errors.
 * Otherwise it invokes the command, whose action first lets Validate check ranges, paths and
 * options that exclude each other, and only then fills the GameOptions. The static option fields
 * serve both as declarations and as the keys their values are read by, so the parser, Validate and
 * Build must all use the same objects.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Harekat.Engine;

namespace Harekat;

/// <summary>The program's options, parsed with the platform's parser.</summary>
public static class CommandLine
{
    /// <summary>
    /// When --scene is left out, this factory supplies the value and the parser marks the result as
    /// implicit. Validate relies on that mark to tell a scene the player typed from the default
    /// one.
    /// </summary>
    private static readonly Option<string> SceneOption = new("--scene")
    {
        Description = "Scene to start in, by its short name or full identifier: " + SceneNames.Listing,
        DefaultValueFactory = _ => SceneNames.Short(Harekat.Game.Scenes.SceneIds.MainMenu),
    };
    private static readonly Option<bool> VerboseOption = new("--verbose") { Description = "Show every log line on the console (harekat.log always has them all)" };
    private static readonly Option<bool> HeadlessOption = new("--headless") { Description = "Run without a window or sound" };
    /// <summary>
    /// Null means the option was not given, which is different from 0: Validate lets 0 through.
    /// </summary>
    private static readonly Option<int?> FramesOption = WholeNumber("--frames", "Quit after N frames");
    private static readonly Option<float?> FixedDtOption = Number("--fixed-dt", "Advance every frame by S seconds instead of the measured time");
    private static readonly Option<int?> SeedOption = WholeNumber("--seed", "Seed of the random numbers (default 1; a replay's own)");
    private static readonly Option<string?> DataDirOption = new("--data-dir") { Description = "Folder for saves and the log (default: $HAREKAT_DATA_DIR, else $XDG_DATA_HOME/harekat or ~/.local/share/harekat on Linux, %APPDATA%\\Harekat on Windows, ~/Library/Application Support/Harekat on macOS)" };
    private static readonly Option<string> AdsOption = new("--ads") { Description = "Advertising stand-in: normal, nofill, offline or showfail", DefaultValueFactory = _ => "normal" };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Save the last frame as a PNG file before quitting (with --frames)" };
    private static readonly Option<bool> VSyncOption = new("--vsync") { Description = "Wait for the display's refresh between frames (off by default)" };
    private static readonly Option<bool> StatsOption = new("--stats") { Description = "Print the frame rate and draw calls once a second" };
    /// <summary>
    /// Kept as text because WxH is no type the parser knows. The default size is applied in Build,
    /// so Validate sees null when the option is absent and skips the check.
    /// </summary>
    private static readonly Option<string?> SizeOption = new("--size") { Description = "Window size as WxH (default 1280x720)" };
    private static readonly Option<string?> RecordOption = new("--record") { Description = "Write the seed and every frame's player input to FILE" };
    private static readonly Option<string?> ReplayOption = new("--replay") { Description = "Play a recorded FILE back in a window as it was played (Esc stops it), or with --headless as fast as it goes; prints a hash of the game state every second of game time" };
    private static readonly Option<bool> AutoplayOption = new("--autoplay") { Description = "Let the game's own bots play from the main menu through every level to the credits and back, and say which scenes they passed" };
    // For packaging, not for play: kept out of --help.
    private static readonly Option<string?> ExportIconOption = new("--export-icon") { Description = "Write the game's icon to a PNG FILE and exit", Hidden = true };
    private static readonly Option<bool> HumanOption = new("--human") { Description = "With --autoplay: the bots see only what is on the screen, react after 0.25 s, turn at most 360°/s and aim with a person's error" };
    /// <summary>
    /// Inside this class the field's name hides the DifficultyOption class, so uses of that class
    /// carry the namespace in front.
    /// </summary>
    private static readonly Option<string?> DifficultyOption = new("--difficulty") { Description = "Store the difficulty before the game starts, as the settings do: kolay, normal or zor" };
    private static readonly Option<float?> MonkeyOption = Number("--monkey", "Feed seeded random player input to --scene for SECONDS of game time, headless, and report what broke");

    // Numbers are read by hand so a refusal says what was wanted, not the runtime's name for the type.
    private static Option<int?> WholeNumber(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result => int.TryParse(Token(result), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value : Refuse<int>(result, $"{name} must be a whole number, not '{Token(result)}'"),
    };

    /// <summary>
    /// The invariant culture makes the decimal sign a point on every machine: 0.5 and 5e-1 are
    /// read, 0,5 is refused. NaN also parses as a float, so the range checks in Validate have to
    /// turn it away.
    /// </summary>
    private static Option<float?> Number(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = result => float.TryParse(Token(result), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
            ? value : Refuse<float>(result, $"{name} must be a number such as 0.5, not '{Token(result)}'"),
    };

    /// <summary>
    /// With no token there is nothing to index; the empty text then fails TryParse and ends in the
    /// ordinary refusal.
    /// </summary>
    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";

    /// <summary>
    /// Returning null lets the call stand as the other branch of the parsers' conditional. The
    /// refusal itself is the error added to the result, which Run finds in the parsed errors before
    /// anything is invoked.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult result, string message) where T : struct
    {
        result.AddError(message);
        return null;
    }

    public static RootCommand Build(Func<GameOptions, int> run)
    {
        // An option is recognised only if it is listed here. A new one needs its field, an entry
        // in this list and a line in the GameOptions below.
        var root = new RootCommand("Harekat: a first-person shooter in four levels")
        {
            SceneOption, HeadlessOption, FramesOption, FixedDtOption, SeedOption, DataDirOption, AdsOption, ScreenshotOption, SizeOption, VSyncOption, StatsOption,
            RecordOption, ReplayOption, MonkeyOption, VerboseOption, AutoplayOption, HumanOption, DifficultyOption, ExportIconOption,
        };
        // The root command brings its own version option, so its action is replaced rather than a
        // second option added.
        foreach (var version in root.Options.OfType<VersionOption>()) version.Action = new PrintVersion();
        root.SetAction(result =>
        {
            // Must come before the values are used: the size below is unwrapped without a null
            // check because Validate has already refused any text ParseSize can't read.
            var problem = Validate(result);
            if (problem != null)
            {
                Console.Error.WriteLine(problem);
                return ExitCodes.Environment;
            }
            var size = ParseSize(result.GetValue(SizeOption) ?? "1280x720")!.Value;
            return run(new GameOptions
            {
                Scene = result.GetValue(SceneOption) ?? SceneNames.Short(Harekat.Game.Scenes.SceneIds.MainMenu),
                Headless = result.GetValue(HeadlessOption),
                Frames = result.GetValue(FramesOption),
                FixedDt = result.GetValue(FixedDtOption),
                Seed = result.GetValue(SeedOption),
                DataDir = result.GetValue(DataDirOption),
                Ads = result.GetValue(AdsOption) ?? "normal",
                Screenshot = result.GetValue(ScreenshotOption),
                Width = size.Width,
                Height = size.Height,
                VSync = result.GetValue(VSyncOption),
                Stats = result.GetValue(StatsOption),
                Verbose = result.GetValue(VerboseOption),
                Record = result.GetValue(RecordOption),
                Replay = result.GetValue(ReplayOption),
                Monkey = result.GetValue(MonkeyOption),
                Autoplay = result.GetValue(AutoplayOption),
                ExportIcon = result.GetValue(ExportIconOption),
                Human = result.GetValue(HumanOption),
                Difficulty = result.GetValue(DifficultyOption) is { } difficulty ? Harekat.DifficultyOption.Parse(difficulty) : null,
            });
        });
        return root;
    }

    /// <summary>--version names the game, its release number and the commit it was built from.</summary>
    private sealed class PrintVersion : SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Goes to the invocation's configured output, not straight to the console, so a caller
            // that redirects the output receives it too.
            parseResult.InvocationConfiguration.Output.WriteLine(GameVersion.Title);
            return ExitCodes.Ok;
        }
    }

    /// <summary>Parses and runs; parse errors print the parser's message and give exit code 2.</summary>
    public static int Run(string[] args, Func<GameOptions, int> run)
    {
        var root = Build(run);
        var result = root.Parse(args);
        // Checked before Invoke, which would otherwise answer parse errors in the library's own
        // way, with its own exit code.
        if (result.Errors.Count > 0)
        {
            foreach (var error in result.Errors) Console.Error.WriteLine(error.Message);
            Console.Error.WriteLine("Try 'Harekat --help'.");
            return ExitCodes.Environment;
        }
        // Runs the action the arguments selected: the one set in Build, or that of --help or
        // --version, which never reach Validate.
        return result.Invoke();
    }

    /// <summary>Range checks the parser's types can't express; null when all is well.</summary>
    private static string? Validate(ParseResult result)
    {
        // The checks run from top to bottom and the first problem is the only one reported. A null
        // value, meaning an option not given, matches none of these patterns and passes.
        if (result.GetValue(FramesOption) is < 0) return "--frames must be 0 or more";
        if (result.GetValue(DataDirOption) is { } dataDir && string.IsNullOrWhiteSpace(dataDir)) return "--data-dir must name a folder; leave it out for the default one";
        // Written as a negated range so that NaN is refused: every comparison with NaN is false,
        // so testing for dt <= 0 or dt > 1 would let it through.
        if (result.GetValue(FixedDtOption) is { } dt && !(dt > 0 && dt <= 1)) return "--fixed-dt must be above 0 and at most 1";
        var ads = result.GetValue(AdsOption);
        // Compared exactly, capitals included, whereas --difficulty takes its names in any case.
        if (ads != null && Array.IndexOf(AdNetworkModes.Names, ads) < 0) return $"--ads must be one of {string.Join(", ", AdNetworkModes.Names)}, not '{ads}'";
        if (result.GetValue(SizeOption) is { } size && ParseSize(size) == null)
            return $"--size must look like 1280x720, {SizeRange}, not '{size}'";
        if (result.GetValue(ScreenshotOption) is { } shot && OutputFileProblem(shot) is { } problem) return $"--screenshot: {problem}";
        if (result.GetValue(RecordOption) is { } record && OutputFileProblem(record) is { } recordProblem) return $"--record: {recordProblem}";
        if (result.GetValue(ExportIconOption) is { } icon && OutputFileProblem(icon) is { } iconProblem) return $"--export-icon: {iconProblem}";
        // The upper bound is 24 hours of game time; the negated form refuses NaN, as for
        // --fixed-dt.
        if (result.GetValue(MonkeyOption) is { } seconds && !(seconds > 0 && seconds <= 86_400)) return "--monkey must be above 0 and at most 86400 seconds";
        if (result.GetValue(AutoplayOption))
        {
            // Only a scene that was typed has to name a level. The filled-in default passes, and
            // the bots then play the whole chain.
            if (result.GetResult(SceneOption) is { Implicit: false } && AutoplayReport.LevelOf(result.GetValue(SceneOption)!) == null)
                return $"--autoplay plays from the main menu, or with --scene one level alone: {AutoplayReport.LevelListing}";
            if (result.GetValue(MonkeyOption) != null || result.GetValue(ReplayOption) != null) return "--autoplay goes with neither --monkey nor --replay";
        }
        if (result.GetValue(HumanOption) && !result.GetValue(AutoplayOption)) return "--human goes with --autoplay";
        if (result.GetValue(DifficultyOption) is { } difficulty && Harekat.DifficultyOption.Parse(difficulty) == null)
            return $"--difficulty must be one of {string.Join(", ", Harekat.DifficultyOption.Names)}, not '{difficulty}'";
        if (result.GetValue(ReplayOption) is { } replay)
        {
            if (GuardedFile.Problem(replay, within: null) is { } replayProblem) return $"--replay: {replayProblem}";
            // File.Exists is false for a folder as well as for a missing path, so one message
            // covers both.
            if (!File.Exists(replay)) return $"--replay: '{replay}' is not a file";
            // --autoplay together with --replay was already refused above, so it is not tested
            // again here.
            if (result.GetValue(RecordOption) != null || result.GetValue(MonkeyOption) != null) return "--replay plays a recording back as it is; it goes with neither --record nor --monkey";
        }
        return null;
    }

    /// <summary>Checked before the run, so a long run does not end in a file that can't be written.</summary>
    private static string? OutputFileProblem(string path)
    {
        string full;
        // Only works out the path and creates nothing. It also gives a bare name such as shot.png
        // its folder, the current directory, for the check below.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return $"'{path}' is not a usable path"; }
        if (Directory.Exists(full)) return $"'{path}' is a folder, not a file name";
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder)) return $"the folder '{folder}' does not exist";
        return GuardedFile.Problem(full, within: null);
    }

    /// <summary>
    /// Both ends are allowed: 160x120 passes, 159x120 does not. SizeRange builds its wording from
    /// these same constants, so refusals follow a change here.
    /// </summary>
    private const int MinWidth = 160, MinHeight = 120, MaxSide = 16384;

    /// <summary>The window sizes the game runs at, on the command line and in a recording's header.</summary>
    public static bool SizeInRange(int width, int height) => width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide;

    /// <summary>What a window size must be, for a refusal.</summary>
    public static string SizeRange => $"from {MinWidth}x{MinHeight} to {MaxSide}x{MaxSide}";

    public static (int Width, int Height)? ParseSize(string text)
    {
        // Either case of x separates: 1280x720 and 1280X720 give two parts, while 1280x720x2 gives
        // three and so null.
        var parts = text.Split('x', 'X');
        // TryParse accepts spaces around a number, so a quoted "1280 x 720" is read too; a number
        // too large for an int fails here instead of throwing.
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && SizeInRange(w, h))
            return (w, h);
        return null;
    }
}
