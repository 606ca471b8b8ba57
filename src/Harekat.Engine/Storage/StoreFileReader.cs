namespace Harekat.Engine;

/// <summary>
/// Reads the store's file under the game's file rule (only a regular file, or a link that stays in the
/// data directory; at most a given size; within a given time) and says what the store should do with it.
/// </summary>
internal static class StoreFileReader
{
    internal enum Outcome { Read, Missing, NotAFile, Unreadable }

    internal readonly record struct Result(Outcome Outcome, byte[]? Bytes, string Problem);

    public static Result Read(string path, string folder, int maxBytes, TimeSpan timeout)
    {
        // A folder may hold someone's files: it is left where it is, not moved aside like a bad file.
        if (Directory.Exists(path)) return new(Outcome.NotAFile, null, "it is a folder");
        try
        {
            return new(Outcome.Read, GuardedFile.ReadAll(path, folder, maxBytes, timeout), "");
        }
        catch (FileNotFoundException)
        {
            return new(Outcome.Missing, null, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(Outcome.Unreadable, null, e.Message);
        }
    }
}
