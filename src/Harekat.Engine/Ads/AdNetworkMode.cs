namespace Harekat.Engine;

/// <summary>How the stand-in network behaves, for players (--ads) and tests.</summary>
public enum AdNetworkMode
{
    /// <summary>Every request fills and every show works.</summary>
    Normal,
    /// <summary>The network answers but has no ad for the unit.</summary>
    NoFill,
    /// <summary>The network cannot be reached.</summary>
    Offline,
    /// <summary>Ads load, but presenting one fails.</summary>
    ShowFail,
}

public static class AdNetworkModes
{
    /// <summary>The command-line names, in the order of <see cref="AdNetworkMode"/>.</summary>
    public static readonly string[] Names = ["normal", "nofill", "offline", "showfail"];

    public static bool TryParse(string? name, out AdNetworkMode mode)
    {
        int index = Array.IndexOf(Names, name?.Trim().ToLowerInvariant());
        mode = index < 0 ? AdNetworkMode.Normal : (AdNetworkMode)index;
        return index >= 0;
    }

    public static string NameOf(AdNetworkMode mode) => Names[(int)mode];
}
