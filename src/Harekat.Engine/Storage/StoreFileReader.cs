namespace Harekat.Engine;

/// <summary>
/// Reads the store's file with bounds: only a regular file, at most a given size, within a given
/// time. A pipe or device under the store's name would otherwise hang the start or fill the memory.
/// </summary>
internal static class StoreFileReader
{
    internal enum Outcome { Read, Missing, NotAFile, Unreadable }

    internal readonly record struct Result(Outcome Outcome, byte[]? Bytes, string Problem);

    public static Result Read(string path, int maxBytes, TimeSpan timeout)
    {
        if (Directory.Exists(path)) return new(Outcome.NotAFile, null, "it is a directory");
        var info = new FileInfo(path);
        if (!info.Exists) return new(Outcome.Missing, null, "");
        if (info.LinkTarget == null && info.Length > maxBytes)
            return new(Outcome.Unreadable, null, $"it is larger than {maxBytes} bytes");

        Result result = new(Outcome.Unreadable, null, $"reading it took longer than {timeout.TotalSeconds:0.#} s");
        // A background thread, so a read that never returns (a pipe with no writer) does not hold up the exit.
        var reader = new Thread(() => result = ReadBounded(path, maxBytes)) { IsBackground = true, Name = "store read" };
        reader.Start();
        return reader.Join(timeout) ? result : new(Outcome.Unreadable, null, $"reading it took longer than {timeout.TotalSeconds:0.#} s");
    }

    private static Result ReadBounded(string path, int maxBytes)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.None);
            if (!stream.CanSeek) return new(Outcome.Unreadable, null, "it is not a regular file");
            var bytes = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int n;
            while (bytes.Length <= maxBytes && (n = stream.Read(chunk, 0, chunk.Length)) > 0) bytes.Write(chunk, 0, n);
            if (bytes.Length > maxBytes) return new(Outcome.Unreadable, null, $"it is larger than {maxBytes} bytes");
            return new(Outcome.Read, bytes.ToArray(), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(Outcome.Unreadable, null, e.Message);
        }
    }
}
