/*
 * Starts Harekat.dll from the test output folder in a dotnet child process, waits for it to end
 * and returns its exit code with all it wrote to both streams.
 */
using System.Diagnostics;

namespace Harekat.Tests;

/// <summary>The built program, run as a player would from a shell.</summary>
public static class GameProcess
{
    public readonly record struct Outcome(int Code, string Out, string Err);

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="environment"/> sets (or, with null, removes) variables.</summary>
    public static Outcome Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutMs = 120_000)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Harekat.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList passes each argument whole, so a scene name with spaces needs no quoting.
        info.ArgumentList.Add(exe);
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        using var p = Process.Start(info)!;
        // Both streams are read while the program runs; a child that fills an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            // Throws, so the exit code is read only from a program that ended by itself.
            Assert.Fail("the program did not exit");
        }
        return new Outcome(p.ExitCode, stdout.Result, stderr.Result);
    }
}
