using System.Diagnostics;

namespace Harekat.Desktop.Tests;

/// <summary>Runs a program of this build as a child process, under Xvfb when asked, and collects what it printed.</summary>
internal static class WindowProcess
{
    public static bool XvfbAvailable => FindOnPath("xvfb-run") != null;
    public static bool XdotoolAvailable => FindOnPath("xdotool") != null;

    public static string AppPath(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly);

    public static (int ExitCode, string Output, string Errors) Run(string assembly, string args, bool underXvfb, IDictionary<string, string?>? environment = null)
    {
        var start = NewStart(underXvfb ? "xvfb-run" : "dotnet");
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", XvfbScreen, "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(AppPath(assembly));
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(a);
        return underXvfb ? WithServer(() => Finish(start, $"{assembly} {args}", environment)) : Finish(start, $"{assembly} {args}", environment);
    }

    /// <summary>Runs any command (its program first), under Xvfb when asked.</summary>
    public static (int ExitCode, string Output, string Errors) RunCommand(IReadOnlyList<string> command, bool underXvfb = false,
        IDictionary<string, string?>? environment = null, int timeoutMinutes = 2)
    {
        var start = NewStart(underXvfb ? "xvfb-run" : command[0]);
        if (underXvfb) foreach (var a in new[] { "-a", "-s", XvfbScreen, command[0] }) start.ArgumentList.Add(a);
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        var what = string.Join(' ', command);
        return underXvfb ? WithServer(() => Finish(start, what, environment, timeoutMinutes)) : Finish(start, what, environment, timeoutMinutes);
    }

    /// <summary>
    /// Starts the program under Xvfb and, once its window is up, runs <paramref name="script"/> (shell
    /// lines that may use $W, the window's id, with xdotool) as a player's hands; then waits for the
    /// program to end by itself (it is stopped 20 seconds after the script, should it not).
    /// </summary>
    public static (int ExitCode, string Output, string Errors) RunDriven(string assembly, string args, string script) =>
        RunDriven(assembly, args.Split(' ', StringSplitOptions.RemoveEmptyEntries), script);

    /// <summary>The same, with the program's arguments one by one (a scene name with spaces in it).</summary>
    public static (int ExitCode, string Output, string Errors) RunDriven(string assembly, string[] args, string script)
    {
        var start = NewStart("xvfb-run");
        foreach (var a in new[] { "-a", "-s", XvfbScreen, "bash", "-c", "dotnet \"$0\" \"$@\" & app=$!\nW=$(timeout 30 xdotool search --sync --name Harekat | head -1)\n" + script + "\n(sleep 20; kill $app) >/dev/null 2>&1 &\nwait $app" })
            start.ArgumentList.Add(a);
        start.ArgumentList.Add(AppPath(assembly));
        foreach (var a in args) start.ArgumentList.Add(a);
        return WithServer(() => Finish(start, $"{assembly} {string.Join(' ', args)} driven", null));
    }

    /// <summary>
    /// xvfb-run -a can hand two programs started at the same moment (by another test run on the same
    /// machine) the same display; the one that loses gets no server. That is the machine's fault, not
    /// the game's, so such a run is tried again with a new server.
    /// </summary>
    private static (int ExitCode, string Output, string Errors) WithServer(Func<(int ExitCode, string Output, string Errors)> run)
    {
        var result = run();
        for (int attempt = 1; attempt < 3 && NoServer(result.Errors); attempt++) result = run();
        return result;
    }

    private static bool NoServer(string errors) =>
        errors.Contains("Xvfb failed to start", StringComparison.Ordinal) || errors.Contains("Failed to initialize GLFW", StringComparison.Ordinal);

    private const string XvfbScreen = "-screen 0 1280x720x24";

    private static ProcessStartInfo NewStart(string program) => new(program)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        UseShellExecute = false,
    };

    private static (int ExitCode, string Output, string Errors) Finish(ProcessStartInfo start, string what, IDictionary<string, string?>? environment, int timeoutMinutes = 2)
    {
        if (environment != null)
            foreach (var (key, value) in environment)
            {
                if (value == null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(timeoutMinutes)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{what} did not finish in {timeoutMinutes} minutes");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>
/// A test that opens a real window under Xvfb. Skipped, with the reason, only on a machine without
/// xvfb-run outside CI; in CI a missing xvfb-run fails the test instead.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static bool InCi => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    public WindowFactAttribute()
    {
        if (!WindowProcess.XvfbAvailable && !InCi)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri); window tests need it";
    }

    /// <summary>The test moves the mouse and types with xdotool.</summary>
    public bool Driven
    {
        get => false;
        init
        {
            if (value && Skip == null && !WindowProcess.XdotoolAvailable && !InCi) Skip = "xdotool is not installed (apt-get install xdotool); driven window tests need it";
        }
    }

    /// <summary>The test is about a machine with no sound card.</summary>
    public bool Silent
    {
        get => false;
        init
        {
            if (value && Skip == null && Directory.Exists("/dev/snd")) Skip = "this machine has a sound card; the test is about one without";
        }
    }
}
