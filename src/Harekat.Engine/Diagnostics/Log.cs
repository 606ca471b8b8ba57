using System.Text;

namespace Harekat.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The game's log: information and error lines (warnings are for engine diagnostics), written to
/// the console and, once a file is opened, to a UTF-8 log file. Tests capture lines to assert on
/// their exact texts.
/// </summary>
public sealed class Log
{
    private readonly List<LogLine> captured = new();
    private StreamWriter? file;
    private readonly object gate = new();

    /// <summary>Write lines to standard output/error.</summary>
    public bool ToConsole { get; set; } = true;
    /// <summary>The least level the console shows; the file always has every line.</summary>
    public LogLevel ConsoleLevel { get; set; } = LogLevel.Info;
    /// <summary>Keep every line in memory for <see cref="Lines"/> (tests).</summary>
    public bool Capture { get; set; }

    public IReadOnlyList<LogLine> Lines { get { lock (gate) return captured.ToArray(); } }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string text, LogLevel? level = null)
    {
        lock (gate) return captured.Exists(l => l.Text == text && (level == null || l.Level == level));
    }

    public int Count(string text)
    {
        lock (gate) return captured.FindAll(l => l.Text == text).Count;
    }

    public void ClearCaptured() { lock (gate) captured.Clear(); }

    /// <summary>Appends to <paramref name="path"/>; a file that can't be opened leaves the console only.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            lock (gate)
            {
                file?.Dispose();
                file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    public void CloseFile() { lock (gate) { file?.Dispose(); file = null; } }

    private void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (Capture) captured.Add(new LogLine(level, text));
            string prefix = level switch { LogLevel.Error => "error: ", LogLevel.Warning => "warning: ", _ => "" };
            if (ToConsole && level >= ConsoleLevel)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.WriteLine(prefix + text);
            }
            file?.WriteLine($"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {level.ToString().ToLowerInvariant()} {text}");
        }
    }
}

/// <summary>The running world's log, as behaviour code writes to it.</summary>
public static class Debug
{
    public static void Log(string text) => Runtime.Current.Log.Info(text);
    public static void LogError(string text) => Runtime.Current.Log.Error(text);
    public static void LogWarning(string text) => Runtime.Current.Log.Warning(text);
}
