namespace Harekat.Engine;

/// <summary>
/// Ad unit identifiers of the stand-in network: its own prefix, a 16-digit account number, a slash
/// and a 10-digit unit number, e.g. "simads-pub-7305918246150432/2190476583".
/// </summary>
public static class AdUnitId
{
    public const string Prefix = "simads-pub-";
    private const int AccountDigits = 16;
    private const int UnitDigits = 10;

    public static bool IsValid(string? id)
    {
        if (id == null || !id.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        var rest = id.AsSpan(Prefix.Length);
        return rest.Length == AccountDigits + 1 + UnitDigits
            && rest[AccountDigits] == '/'
            && AllDigits(rest[..AccountDigits])
            && AllDigits(rest[(AccountDigits + 1)..]);
    }

    private static bool AllDigits(ReadOnlySpan<char> span)
    {
        foreach (char c in span)
            if (c < '0' || c > '9') return false;
        return true;
    }
}
