namespace Harekat.Engine;

public enum StoreValueKind { Float, Int, Text }

/// <summary>
/// What one key may hold: its kind and, for numbers, the range values are held to, for text its
/// longest length. A value of another kind is refused when read from the file or written.
/// </summary>
public sealed record StoreRule(StoreValueKind Kind, double Min, double Max, int MaxLength)
{
    /// <summary>Text longer than this is refused for any key, ruled or not.</summary>
    public const int DefaultMaxTextLength = 65_536;

    public static StoreRule Float(float min, float max) => new(StoreValueKind.Float, min, max, 0);
    public static StoreRule Int(int min, int max) => new(StoreValueKind.Int, min, max, 0);
    public static StoreRule Text(int maxLength) => new(StoreValueKind.Text, 0, 0, maxLength);

    /// <summary>The rule of keys nobody declared: any finite number, text up to the default length.</summary>
    internal static StoreRule For(StoreValueKind kind) => kind switch
    {
        StoreValueKind.Float => new(kind, float.MinValue, float.MaxValue, 0),
        StoreValueKind.Int => new(kind, int.MinValue, int.MaxValue, 0),
        _ => new(kind, 0, 0, DefaultMaxTextLength),
    };

    public float Hold(float value) => (float)Math.Clamp(value, Min, Max);
    public int Hold(int value) => (int)Math.Clamp(value, Min, Max);
}

/// <summary>Creation settings of a store.</summary>
public sealed record StoreOptions
{
    /// <summary>Rules of the keys the game declares; other keys take any value of their kind.</summary>
    public IReadOnlyDictionary<string, StoreRule> Rules { get; init; } = new Dictionary<string, StoreRule>();
    /// <summary>Take the data directory's writer lock; without it this copy runs with saving off.</summary>
    public bool SingleWriter { get; init; }
    /// <summary>Why this copy saves nothing, known before the store opens; it is said once and no lock is taken.</summary>
    public string? SavingOff { get; init; }
    /// <summary>A larger file is not read, and a save that would be larger is not written.</summary>
    public int MaxFileBytes { get; init; } = 1 << 20;
    /// <summary>A read that takes longer (a pipe, a stalled disk) is given up.</summary>
    public TimeSpan ReadTimeout { get; init; } = TimeSpan.FromSeconds(2);
}
