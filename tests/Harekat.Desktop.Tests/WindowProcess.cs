using System.Diagnostics;

namespace Harekat.Desktop.Tests;

/// <summary>Runs a program of this build as a child process, under Xvfb when asked, and collects what it printed.</summary>
internal static class WindowProcess
{
    public static bool XvfbAvailable => FindOnPath("xvfb-run") != null;

    public static string AppPath(string assembly) => Path.Combine(AppContext.BaseDirectory, assembly);

    public static (int ExitCode, string Output, string Errors) Run(string assembly, string args, bool underXvfb, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(AppPath(assembly));
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (key, value) in environment)
            {
                if (value == null) start.Environment.Remove(key);
                else start.Environment[key] = value;
            }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{assembly} {args} did not finish in two minutes");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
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
    public WindowFactAttribute()
    {
        if (!WindowProcess.XvfbAvailable && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth libgl1-mesa-dri); window tests need it";
    }
}
