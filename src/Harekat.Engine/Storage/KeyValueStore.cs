using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Harekat.Engine;

/// <summary>
/// Float, integer and text values by key, kept in one human-readable JSON file. Every change is
/// written at once by write-to-temporary, flush and rename, so the file on disk is always either the
/// old or the new whole file. A file that can't be read is logged, kept aside under a new name and
/// the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    private readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    private readonly string path;
    private readonly Log log;
    private bool dirty;

    private KeyValueStore(string path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    public string FilePath => path;

    /// <summary>Writes after every change (true) or only on <see cref="Flush"/>.</summary>
    public bool WriteThrough { get; set; } = true;

    public static KeyValueStore Open(string path, Log log)
    {
        var store = new KeyValueStore(path, log);
        store.Load();
        return store;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Float ? v.Float : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Int ? v.Int : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == ValueKind.Text ? v.Text! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetFloat(string key, float value) => Set(key, new StoredValue(ValueKind.Float, value, 0, null));
    public void SetInt(string key, int value) => Set(key, new StoredValue(ValueKind.Int, 0, value, null));
    public void SetString(string key, string value) => Set(key, new StoredValue(ValueKind.Text, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        Changed();
    }

    /// <summary>Writes any pending change to disk now.</summary>
    public void Flush()
    {
        if (!dirty) return;
        try
        {
            WriteAtomically(Serialise());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings could not be saved to '{path}': {e.Message}");
        }
    }

    private void Set(string key, StoredValue value)
    {
        if (key == null) return;
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        Changed();
    }

    private void Changed()
    {
        dirty = true;
        if (WriteThrough) Flush();
    }

    private string Serialise()
    {
        var root = new JsonObject();
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[key] = v.Kind switch
            {
                ValueKind.Float => new JsonObject { ["float"] = v.Float },
                ValueKind.Int => new JsonObject { ["int"] = v.Int },
                _ => new JsonObject { ["text"] = v.Text },
            };
        }
        return root.ToJsonString(new JsonSerializerOptions
        {
            WriteIndented = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
    }

    private void WriteAtomically(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            var bytes = new UTF8Encoding(false).GetBytes(json);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Settings file '{path}' could not be read: {e.Message}; starting from defaults");
            return;
        }
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the top level is not an object");
            foreach (var (key, node) in root)
                values[key] = Parse(node as JsonObject ?? throw new JsonException($"'{key}' is not an object"), key);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            values.Clear();
            var aside = KeepAside();
            log.Error($"Settings file '{path}' is damaged ({e.Message}); kept as '{aside}', starting from defaults");
        }
    }

    private static StoredValue Parse(JsonObject obj, string key)
    {
        if (obj.Count != 1) throw new JsonException($"'{key}' must hold exactly one typed value");
        var (kind, node) = obj.First();
        return kind switch
        {
            "float" => new StoredValue(ValueKind.Float, node!.GetValue<float>(), 0, null),
            "int" => new StoredValue(ValueKind.Int, 0, node!.GetValue<int>(), null),
            "text" => new StoredValue(ValueKind.Text, 0, 0, node!.GetValue<string>()),
            _ => throw new JsonException($"'{key}' has an unknown type '{kind}'"),
        };
    }

    /// <summary>Renames the unreadable file so nothing is lost; returns the new name.</summary>
    private string KeepAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try { File.Move(path, target); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Damaged settings file '{path}' could not be moved aside: {e.Message}");
            return path;
        }
        return target;
    }

    private enum ValueKind { Float, Int, Text }

    private readonly record struct StoredValue(ValueKind Kind, float Float, int Int, string? Text);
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
