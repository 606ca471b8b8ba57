using System.Globalization;
using System.Text;

namespace Harekat.Engine;

/// <summary>
/// Writes the store's values as the file holds them: compact JSON in UTF-8, every character as itself
/// but the few JSON must escape, every number in its shortest form. No file the loader accepts comes
/// out longer than it went in, so a save never grows a file past the size the next start reads.
/// </summary>
internal static class StoreFormat
{
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    /// <summary>The file's bytes for <paramref name="values"/>, in key order.</summary>
    public static byte[] Serialise(IReadOnlyDictionary<string, StoredValue> values)
    {
        var json = new StringBuilder(64 + values.Count * 32);
        json.Append('{');
        foreach (var (key, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (json.Length > 1) json.Append(',');
            Text(json, key);
            json.Append(v.Kind switch { StoreValueKind.Float => ":{\"float\":", StoreValueKind.Int => ":{\"int\":", _ => ":{\"text\":" });
            switch (v.Kind)
            {
                case StoreValueKind.Float: json.Append(Number(v.Float)); break;
                case StoreValueKind.Int: json.Append(v.Int.ToString(CultureInfo.InvariantCulture)); break;
                default: Text(json, v.Text!); break;
            }
            json.Append('}');
        }
        json.Append('}');
        return StrictUtf8.GetBytes(json.ToString());
    }

    /// <summary>Whether <paramref name="text"/> is whole Unicode: no half of a surrogate pair alone, which no UTF-8 file can hold.</summary>
    public static bool IsWholeUnicode(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return false;
        }
        return true;
    }

    private static void Text(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                case < ' ': json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: json.Append(c); break;
            }
        }
        json.Append('"');
    }

    /// <summary>The shortest text that reads back to the same float: "1e38" rather than .NET's "1E+38", "1e5" rather than "100000".</summary>
    internal static string Number(float value)
    {
        string best = value.ToString("R", CultureInfo.InvariantCulture);
        for (int digits = 0; digits <= 8; digits++)
        {
            string candidate = CompactExponent(value.ToString("E" + digits, CultureInfo.InvariantCulture));
            if (candidate.Length < best.Length && float.Parse(candidate, CultureInfo.InvariantCulture).Equals(value)) best = candidate;
        }
        return CompactExponent(best);
    }

    /// <summary>"1.5E+038" as "1.5e38", "2E-005" as "2e-5".</summary>
    private static string CompactExponent(string number)
    {
        int e = number.IndexOfAny(['E', 'e']);
        if (e < 0) return number;
        int exponent = int.Parse(number.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return exponent == 0 ? number[..e] : $"{number[..e]}e{exponent.ToString(CultureInfo.InvariantCulture)}";
    }
}
