using System.Reflection;

namespace Harekat.Engine;

/// <summary>
/// Which build this is: the release number set once for every project, and the commit it was built
/// from when the build knew it, so a bug report, a log or a recording names the exact build.
/// </summary>
public static class GameVersion
{
    private const int ShortCommitLength = 7;

    static GameVersion()
    {
        var informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        (Number, Commit) = Split(informational);
    }

    /// <summary>The release number, such as "1.0.0".</summary>
    public static string Number { get; }

    /// <summary>The commit's short hash, or null in a build made outside a git checkout.</summary>
    public static string? Commit { get; }

    /// <summary>The number and the commit, such as "1.0.0+538f013": what a recording is stamped with.</summary>
    public static string Full => Commit == null ? Number : $"{Number}+{Commit}";

    /// <summary>"Harekat 1.0.0 (538f013)": the line --version prints and the log starts each run with.</summary>
    public static string Title => Commit == null ? $"Harekat {Number}" : $"Harekat {Number} ({Commit})";

    /// <summary>Splits "1.0.0+&lt;full commit hash&gt;" into the number and the commit's first seven digits.</summary>
    internal static (string Number, string? Commit) Split(string informational)
    {
        int plus = informational.IndexOf('+');
        if (plus < 0) return (informational, null);
        var commit = informational[(plus + 1)..];
        if (commit.Length == 0) return (informational[..plus], null);
        return (informational[..plus], commit.Length > ShortCommitLength ? commit[..ShortCommitLength] : commit);
    }
}
