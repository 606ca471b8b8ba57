namespace Harekat.Engine;

/// <summary>
/// The lock that makes one copy of the game the only writer of a data directory. It is an open
/// lock file held for the whole run; the system lets go of it when the process ends, however it ends.
/// </summary>
internal sealed class WriterLock : IDisposable
{
    private readonly FileStream stream;

    private WriterLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the lock beside <paramref name="storePath"/>; null, with the reason, when another copy holds it or it can't be made.</summary>
    public static WriterLock? TryTake(string storePath, string folder, out string? problem)
    {
        var path = storePath + ".lock";
        try
        {
            var stream = GuardedFile.TryLock(path, folder);
            problem = stream == null ? "another copy of the game is using this data directory" : null;
            return stream == null ? null : new WriterLock(stream);
        }
        catch (FileRefusedException e)
        {
            problem = $"its lock file can't be used: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = GuardedFile.IsNotWritable(e)
                ? $"the data directory can't be written ({e.Message}); make it writable or use another one"
                : $"its lock file can't be made ({e.Message})";
        }
        return null;
    }

    public void Dispose() => stream.Dispose();
}
