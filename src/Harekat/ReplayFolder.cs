using Harekat.Engine;

namespace Harekat;

/// <summary>
/// The folder a replay keeps its own store in: inside the data directory (never the system's temporary
/// folder, which may be read-only or shared), each held by a lock beside it while its replay runs,
/// removed when the replay ends, and at the next start when a replay was killed before it could.
/// </summary>
public sealed class ReplayFolder : IDisposable
{
    private const string Prefix = "replay-";
    private readonly FileStream held;

    private ReplayFolder(string path, FileStream held)
    {
        Path = path;
        this.held = held;
    }

    public string Path { get; }

    /// <summary>A new, empty folder of this replay; the lock is taken before the folder exists, so no other start takes it for a dead one.</summary>
    /// <exception cref="IOException">The data directory can't hold it.</exception>
    /// <exception cref="UnauthorizedAccessException">The data directory can't hold it.</exception>
    public static ReplayFolder Create(string dataDirectory)
    {
        var path = System.IO.Path.Combine(dataDirectory, Prefix + Guid.NewGuid().ToString("N"));
        var held = GuardedFile.TryLock(path + ".lock", dataDirectory) ?? throw new IOException($"'{path}.lock' is held by another process");
        try
        {
            Directory.CreateDirectory(path);
            return new ReplayFolder(path, held);
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    /// <summary>Removes the folders of replays that are no longer running (their lock is free).</summary>
    public static void RemoveStale(string dataDirectory)
    {
        string[] folders;
        try { folders = Directory.GetDirectories(dataDirectory, Prefix + "*"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        foreach (var folder in folders)
        {
            try
            {
                using var free = GuardedFile.TryLock(folder + ".lock", dataDirectory);
                if (free != null) Remove(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // tried again at the next start
        }
    }

    public void Dispose()
    {
        Remove(Path);
        held.Dispose();
    }

    private static void Remove(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            File.Delete(folder + ".lock");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
