using System.Text;

namespace Harekat.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's log: information and error lines (warnings are for engine diagnostics), written to
/// the console and, once a file is opened, to a UTF-8 log file. The file rolls over at a size limit,
/// keeping one previous file, and a file that can no longer be written (a full disk) is given up
/// with one line instead of failing the caller. Each copy of the game that shares a data directory
/// writes a file of its own (held by a lock beside it), so no copy rolls away another's history.
/// Control characters in a line are written escaped: a value from a file can't forge a line or
/// drive the terminal. Tests capture lines to assert on their exact texts.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>Size at which the file is moved to "&lt;name&gt;.1" and a new one begun.</summary>
    public const long DefaultMaxFileBytes = 1 << 20;
    /// <summary>How many copies of the game can each have a log file of their own in one folder.</summary>
    public const int MaxCopies = 16;

    private static readonly UTF8Encoding Utf8 = new(false);
    private readonly List<LogLine> captured = new();
    private readonly object gate = new();
    private StreamWriter? file;
    private FileStream? fileLock;
    private string? filePath;
    private long fileBytes;

    /// <summary>Write lines to standard output/error.</summary>
    public bool ToConsole { get; set; } = true;
    /// <summary>The least level the console shows; the file always has every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;
    /// <summary>Keep every line in memory for <see cref="Lines"/> (tests).</summary>
    public bool Capture { get; set; }
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    public IReadOnlyList<LogLine> Lines { get { lock (gate) return captured.ToArray(); } }

    /// <summary>The file this copy writes (the name asked for, or "&lt;name&gt;-N" beside it when another copy holds that); null when there is none.</summary>
    public string? FilePath { get { lock (gate) return filePath; } }

    /// <summary>Every line, as it is written (soak runs count the faults among them).</summary>
    public event Action<LogLine>? Written;

    public void Info(string text) => Write(LogLevel.Info, LogText.Escape(text));
    public void Warning(string text) => Write(LogLevel.Warning, LogText.Escape(text));
    public void Error(string text) => Write(LogLevel.Error, LogText.Escape(text));

    /// <summary>Text for the maintainer only (a stack trace): the file gets it, the console does not; its later lines are indented, so none passes for a line of its own.</summary>
    public void Detail(string text)
    {
        lock (gate) WriteToFile(LogLevel.Error, LogText.EscapeKeepingLines(text));
    }

    public bool Contains(string text, LogLevel? level = null)
    {
        lock (gate) return captured.Exists(l => l.Text == text && (level == null || l.Level == level));
    }

    public int Count(string text)
    {
        lock (gate) return captured.FindAll(l => l.Text == text).Count;
    }

    public void ClearCaptured() { lock (gate) captured.Clear(); }

    /// <summary>
    /// Appends to <paramref name="path"/>, or to "&lt;name&gt;-2", "-3" ... beside it while other copies
    /// of the game hold those; a file that can't be used leaves the console only, said in one line.
    /// </summary>
    public void OpenFile(string path)
    {
        string? problem;
        lock (gate)
        {
            CloseFileLocked();
            problem = TakeFileOfThisCopy(Path.GetFullPath(path));
            if (problem == null)
            {
                problem = Reopen(rollFirst: File.Exists(filePath) && new FileInfo(filePath!).Length >= MaxFileBytes);
                if (problem != null) ReleaseFile();
            }
        }
        if (problem != null) Error($"Log file '{path}' can't be used: {problem}; the log goes to the console only");
    }

    public void CloseFile() { lock (gate) CloseFileLocked(); }

    /// <summary>Closes the file and lets its name go to the next copy of the game.</summary>
    public void Dispose() => CloseFile();

    private void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
        ReleaseFile();
    }

    private void ReleaseFile()
    {
        fileLock?.Dispose();
        fileLock = null;
        filePath = null;
    }

    /// <summary>The first of the names that no other copy holds, locked for this copy; returns what went wrong, if anything.</summary>
    private string? TakeFileOfThisCopy(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
            for (int copy = 1; copy <= MaxCopies; copy++)
            {
                var name = copy == 1 ? path : Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}-{copy}{Path.GetExtension(path)}");
                var held = GuardedFile.TryLock(name + ".lock", folder);
                if (held == null) continue;
                if (GuardedFile.Problem(name, folder) is { } problem)
                {
                    held.Dispose();
                    return problem;
                }
                (fileLock, filePath) = (held, name);
                return null;
            }
            return $"{MaxCopies} other copies of the game are writing their logs there";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return GuardedFile.IsNotWritable(e) ? $"the folder '{folder}' can't be written ({e.Message})" : e.Message;
        }
    }

    private void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (Capture) captured.Add(new LogLine(level, text));
            if (ToConsole && level >= ConsoleLevel) WriteToConsole(level, text);
            WriteToFile(level, text);
        }
        Written?.Invoke(new LogLine(level, text));
    }

    private static void WriteToConsole(LogLevel level, string text)
    {
        string prefix = level switch { LogLevel.Error => "error: ", LogLevel.Warning => "warning: ", _ => "" };
        try
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(prefix + text);
        }
        catch (IOException) { } // a closed terminal is no reason to stop the game
    }

    private void WriteToFile(LogLevel level, string text)
    {
        if (file == null) return;
        var line = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level.ToString().ToLowerInvariant()} {text}";
        try
        {
            file.WriteLine(line);
            fileBytes += Utf8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUpFile(e.Message);
            return;
        }
        if (fileBytes >= MaxFileBytes && Reopen(rollFirst: true) is { } problem) GiveUpFile(problem);
    }

    /// <summary>Opens the file for appending, after moving a full one to "&lt;name&gt;.1"; returns what went wrong, if anything.</summary>
    private string? Reopen(bool rollFirst)
    {
        file?.Dispose();
        file = null;
        try
        {
            var folder = Path.GetDirectoryName(filePath)!;
            if (rollFirst) File.Move(filePath!, filePath + ".1", overwrite: true);
            var stream = GuardedFile.OpenWrite(filePath!, folder, FileMode.Append);
            fileBytes = stream.Length;
            file = new StreamWriter(stream, Utf8) { AutoFlush = true };
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private void GiveUpFile(string problem)
    {
        var path = filePath;
        try { file?.Dispose(); } catch (IOException) { }
        file = null;
        ReleaseFile();
        var text = LogText.Escape($"The log file '{path}' can't be written any more ({problem}); the log goes on without it");
        if (Capture) captured.Add(new LogLine(LogLevel.Error, text));
        if (ToConsole) WriteToConsole(LogLevel.Error, text);
    }
}

/// <summary>The running world's log, as behaviour code writes to it.</summary>
public static class Debug
{
    public static void Log(string text) => Runtime.Current.Log.Info(text);
    public static void LogError(string text) => Runtime.Current.Log.Error(text);
}
