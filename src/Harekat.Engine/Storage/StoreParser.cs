using System.Globalization;
using System.Text.Json;

namespace Harekat.Engine;

internal readonly record struct StoredValue(StoreValueKind Kind, float Float, int Int, string? Text);

/// <summary>
/// Turns the store's file into values, entry by entry: an entry that is not one typed value of its
/// key's kind, or a number outside its type, is dropped and described; a number outside its key's
/// range is held to it and described; so is an entry whose bytes are not UTF-8 text. Only a file that
/// is not a JSON object fails as a whole.
/// </summary>
internal static class StoreParser
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <exception cref="JsonException">The file is not a JSON object.</exception>
    public static Dictionary<string, StoredValue> Parse(ReadOnlyMemory<byte> bytes, IReadOnlyDictionary<string, StoreRule> rules, List<string> problems)
    {
        var utf8 = bytes.Span.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
        using var document = JsonDocument.Parse(utf8, Options);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        int index = 0;
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            index++;
            if (!TryName(entry, out var key))
            {
                problems.Add($"entry {index} has a name that is not whole Unicode text and was dropped");
                continue;
            }
            if (values.Remove(key)) problems.Add($"'{Shorten(key)}' appears more than once, the last one is kept");
            if (!rules.TryGetValue(key, out var rule)) rule = null;
            string? problem;
            StoredValue? value;
            try { problem = ReadEntry(entry.Value, rule, out value); }
            catch (InvalidOperationException) { (problem, value) = ("holds text that is not whole Unicode and was dropped", null); }
            if (problem != null) problems.Add($"'{Shorten(key)}' {problem}");
            if (value is { } v) values[key] = v;
        }
        return values;
    }

    /// <summary>The entry's name, unless its bytes are not UTF-8 or it escapes half a surrogate pair: a name no file could be saved with.</summary>
    private static bool TryName(JsonProperty entry, out string name)
    {
        try { name = entry.Name; }
        catch (InvalidOperationException) { name = ""; return false; }
        return StoreFormat.IsWholeUnicode(name);
    }

    /// <summary>Reads one entry; returns what was wrong with it (null when nothing) and the value to keep, if any.</summary>
    private static string? ReadEntry(JsonElement element, StoreRule? rule, out StoredValue? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Object) return "is not a typed value and was dropped";
        JsonProperty? only = null;
        int count = 0;
        foreach (var p in element.EnumerateObject()) { only = p; count++; }
        if (count != 1) return "must hold exactly one typed value and was dropped";
        var (kindName, node) = (only!.Value.Name, only.Value.Value);
        StoreValueKind kind;
        switch (kindName)
        {
            case "float": kind = StoreValueKind.Float; break;
            case "int": kind = StoreValueKind.Int; break;
            case "text": kind = StoreValueKind.Text; break;
            default: return $"has an unknown type '{Shorten(kindName)}' and was dropped";
        }
        if (rule != null && rule.Kind != kind) return $"holds {kindName}, not {Name(rule.Kind)}, and was dropped";
        rule ??= StoreRule.For(kind);

        switch (kind)
        {
            case StoreValueKind.Float:
                if (node.ValueKind != JsonValueKind.Number || !node.TryGetDouble(out double d) || !float.IsFinite((float)d))
                    return $"is not a float ({Shorten(node.GetRawText())}) and was dropped";
                float f = (float)d;
                value = new StoredValue(kind, rule.Hold(f), 0, null);
                return rule.Hold(f) != f ? $"{f.ToString(CultureInfo.InvariantCulture)} is outside {Range(rule)} and is held to it" : null;
            case StoreValueKind.Int:
                if (node.ValueKind != JsonValueKind.Number || !node.TryGetInt32(out int i))
                    return $"is not a whole number of 32 bits ({Shorten(node.GetRawText())}) and was dropped";
                value = new StoredValue(kind, 0, rule.Hold(i), null);
                return rule.Hold(i) != i ? $"{i} is outside {Range(rule)} and is held to it" : null;
            default:
                if (node.ValueKind != JsonValueKind.String) return $"is not text ({Shorten(node.GetRawText())}) and was dropped";
                var text = node.GetString()!;
                if (!StoreFormat.IsWholeUnicode(text)) return "holds text that is not whole Unicode and was dropped";
                if (text.Length > rule.MaxLength) return $"is longer than {rule.MaxLength} characters and was dropped";
                value = new StoredValue(kind, 0, 0, text);
                return null;
        }
    }

    internal static string Name(StoreValueKind kind) => kind switch
    {
        StoreValueKind.Float => "a float",
        StoreValueKind.Int => "an int",
        _ => "text",
    };

    private static string Range(StoreRule rule) => rule.Kind == StoreValueKind.Float
        ? $"{((float)rule.Min).ToString(CultureInfo.InvariantCulture)}..{((float)rule.Max).ToString(CultureInfo.InvariantCulture)}"
        : $"{rule.Min.ToString(CultureInfo.InvariantCulture)}..{rule.Max.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Keeps a described piece of a hand-edited file short enough for one log line.</summary>
    internal static string Shorten(string text)
    {
        if (text.Length <= 40) return text;
        int cut = char.IsHighSurrogate(text[39]) ? 39 : 40; // never half of a pair
        return text[..cut] + "…";
    }
}
