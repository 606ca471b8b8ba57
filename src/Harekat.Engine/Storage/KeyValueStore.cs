using System.Text;
using System.Text.Json;

namespace Harekat.Engine;

/// <summary>
/// Float, integer and text values by key, kept in one human-readable JSON file. Every change is
/// written at once by write-to-temporary, flush and rename, so the file on disk is always either the
/// old or the new whole file. Values are checked entry by entry when the file is read and on every
/// write; whatever had to be dropped or could not be read is kept aside under a new name first, so
/// nothing the player had is lost. One copy of the game writes a data directory; another one on the
/// same directory runs with saving off.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "store.json";

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly string folder;
    private readonly string temporaryPath;
    private readonly Log log;
    private readonly StoreOptions options;
    private readonly SaveFailures failures;
    private WriterLock? writerLock;
    private bool dirty;

    private KeyValueStore(string path, Log log, StoreOptions options)
    {
        this.path = Path.GetFullPath(path);
        folder = Path.GetDirectoryName(this.path)!;
        this.log = log;
        this.options = options;
        // Unique per writer: two processes never write each other's temporary file.
        temporaryPath = $"{this.path}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp";
        failures = new SaveFailures(log);
    }

    public string FilePath => path;

    /// <summary>Why nothing is saved in this run (another copy writes the directory, a file that can't be set aside); null while saving works.</summary>
    public string? SavingOffReason { get; private set; }

    /// <summary>Writes after every change (true) or only on <see cref="Flush"/>.</summary>
    public bool WriteThrough { get; set; } = true;

    public static KeyValueStore Open(string path, Log log, StoreOptions? options = null)
    {
        var store = new KeyValueStore(path, log, options ?? new StoreOptions());
        if (store.options.SavingOff is { } reason) store.SavingOff(reason);
        else if (store.options.SingleWriter) store.TakeWriterLock();
        store.Load();
        if (store.writerLock != null) store.RemoveStaleTemporaryFiles();
        return store;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == StoreValueKind.Text ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Stores <paramref name="value"/> held to the key's range; a value that is not a finite number is refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) { Refuse(key, $"{value} is not a finite number"); return; }
        if (RuleFor(key, StoreValueKind.Float) is { } rule) Set(key, new StoredValue(StoreValueKind.Float, rule.Hold(value), 0, null));
    }

    public void SetInt(string key, int value)
    {
        if (RuleFor(key, StoreValueKind.Int) is { } rule) Set(key, new StoredValue(StoreValueKind.Int, 0, rule.Hold(value), null));
    }

    /// <summary>Stores text up to the key's longest length; longer text, or text no file can hold (half a surrogate pair), is refused.</summary>
    public void SetString(string key, string value)
    {
        value ??= "";
        if (RuleFor(key, StoreValueKind.Text) is not { } rule) return;
        if (value.Length > rule.MaxLength) { Refuse(key, $"text of {value.Length} characters is longer than {rule.MaxLength}"); return; }
        if (!StoreFormat.IsWholeUnicode(value)) { Refuse(key, "the text is not whole Unicode"); return; }
        Set(key, new StoredValue(StoreValueKind.Text, 0, 0, value));
    }

    public void DeleteKey(string key)
    {
        if (key != null && values.Remove(key)) Changed();
    }

    /// <summary>Writes any pending change to disk now; a write that fails stays pending and is tried again with the next change.</summary>
    public void Flush()
    {
        if (!dirty || SavingOffReason != null) return;
        var bytes = StoreFormat.Serialise(values);
        // Measured on the very bytes to be written: a file the next start would refuse as too large is never made.
        if (bytes.Length > options.MaxFileBytes)
        {
            failures.Report("too large", $"Settings were not saved: they would take {bytes.Length} bytes, more than the {options.MaxFileBytes} a settings file may hold; '{path}' keeps what was saved last");
            return;
        }
        try
        {
            WriteAtomically(bytes);
            dirty = false;
            failures.Recovered(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temporaryPath);
            failures.Report((e.GetType(), e.HResult), $"Settings could not be saved to '{path}': {e.Message}; the next change tries again");
        }
    }

    /// <summary>Writes what is pending and lets the data directory go to the next copy of the game.</summary>
    public void Dispose()
    {
        Flush();
        writerLock?.Dispose();
        writerLock = null;
    }

    /// <summary>Every value as the file would hold it (a recorded run keeps the settings it started from).</summary>
    public string ToJson() => Encoding.UTF8.GetString(StoreFormat.Serialise(values));

    private StoreRule? RuleFor(string key, StoreValueKind kind)
    {
        if (key == null) return null;
        if (!StoreFormat.IsWholeUnicode(key)) { Refuse(key, "the key is not whole Unicode"); return null; }
        if (!options.Rules.TryGetValue(key, out var rule)) return StoreRule.For(kind);
        if (rule.Kind == kind) return rule;
        Refuse(key, $"it holds {StoreParser.Name(rule.Kind)}, not {StoreParser.Name(kind)}");
        return null;
    }

    /// <summary>A write the game should never make; said once per key so a bad caller can't flood the log.</summary>
    private void Refuse(string key, string why)
    {
        if (refusedKeys.Add(key)) log.Error($"Setting '{StoreParser.Shorten(key)}' was not stored: {why}");
    }

    private void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        if (WriteThrough) Flush();
    }

    private void WriteAtomically(byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        using (var stream = GuardedFile.OpenWrite(temporaryPath, folder, FileMode.Create))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporaryPath, path, overwrite: true);
    }

    private void TakeWriterLock()
    {
        writerLock = WriterLock.TryTake(path, folder, out var problem);
        if (writerLock == null) SavingOff(problem!);
    }

    private void SavingOff(string reason)
    {
        SavingOffReason = reason;
        log.Error($"Saving is off for this run: {reason} ('{folder}')");
    }

    private void Load()
    {
        var read = StoreFileReader.Read(path, folder, options.MaxFileBytes, options.ReadTimeout);
        switch (read.Outcome)
        {
            case StoreFileReader.Outcome.Missing:
                return;
            case StoreFileReader.Outcome.NotAFile:
                log.Error($"Settings file '{path}' can't be used ({read.Problem}); it is left alone, the game starts from defaults and saves nothing this run");
                SavingOffReason ??= $"'{path}' is not a file";
                return;
            case StoreFileReader.Outcome.Unreadable:
                log.Error($"Settings file '{path}' can't be read ({read.Problem}); {MoveAside()}, starting from defaults");
                return;
        }

        var problems = new List<string>();
        try
        {
            foreach (var (key, value) in StoreParser.Parse(read.Bytes, options.Rules, problems)) values[key] = value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Whatever the parser throws at, the file is kept aside: no file under the store's name may stop the game from starting.
            log.Error($"Settings file '{path}' is damaged ({e.Message}); {MoveAside()}, starting from defaults");
            return;
        }
        if (problems.Count == 0) return;
        log.Error($"Settings file '{path}': {string.Join("; ", problems)}; {CopyAside(read.Bytes!)}, the other entries are kept");
        // The cleaned file replaces the damaged one at once, so the next start does not find the same damage.
        dirty = true;
        Flush();
    }

    /// <summary>Renames the file that can't be used so nothing is lost; says where it went.</summary>
    private string MoveAside()
    {
        if (SavingOffReason != null) return "it is left as it is";
        var target = AsideName();
        try
        {
            File.Move(path, target);
            return $"kept as '{target}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SavingOffReason = "the settings file could not be kept aside";
            return $"it could not be kept aside ({e.Message}) and is left as it is, with saving off";
        }
    }

    /// <summary>Writes the bytes read to a new file beside the store before anything replaces it.</summary>
    private string CopyAside(byte[] original)
    {
        if (SavingOffReason != null) return "the original is left as it is";
        var target = AsideName();
        bool made = false;
        try
        {
            using (var stream = GuardedFile.OpenWrite(target, folder, FileMode.CreateNew))
            {
                made = true;
                stream.Write(original);
                stream.Flush(flushToDisk: true);
            }
            return $"the original is kept as '{target}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a cut-off copy, which would pass for the original: it goes, the original stays.
            if (made) TryDelete(target);
            SavingOffReason = "the settings file could not be kept aside";
            return $"the original could not be kept aside ({e.Message}) and is left as it is, with saving off";
        }
    }

    private string AsideName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        return target;
    }

    /// <summary>Temporary files of writers that were killed mid-save; only the writer may remove them.</summary>
    private void RemoveStaleTemporaryFiles()
    {
        try
        {
            foreach (var file in Directory.GetFiles(folder, Path.GetFileName(path) + ".*.tmp"))
                if (file != temporaryPath) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

/// <summary>The running world's key-value store, as behaviour code uses it.</summary>
public static class Store
{
    private static KeyValueStore S => Runtime.Current.Store;
    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void Flush() => S.Flush();
}
