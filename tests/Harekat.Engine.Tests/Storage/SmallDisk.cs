using System.Diagnostics;

namespace Harekat.Tests.Shared;

/// <summary>
/// A disk of a few pages of memory mounted at a folder, to fill up or turn read-only: the only honest
/// way to meet a full or read-only disk (the superuser writes through permissions). Null where this
/// system won't mount one (not Linux, not the superuser, a container without the right).
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static SmallDisk? Mount(string path, int kib = 64)
    {
        if (!OperatingSystem.IsLinux()) return null;
        Directory.CreateDirectory(path);
        return Run("mount", "-t", "tmpfs", "-o", $"size={kib}k", "tmpfs", path) ? new SmallDisk(path) : null;
    }

    /// <summary>Writes a filler file until the disk is full.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try { while (true) filler.Write(block); }
        catch (IOException) { }
    }

    /// <summary>Turns the disk read-only, as a read-only mount or a write-protected card is.</summary>
    public void MakeReadOnly() => Assert.True(Run("mount", "-o", "remount,ro", Path), "remount read-only");

    public void Dispose() => Run("umount", "-l", Path);

    private static bool Run(string command, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
