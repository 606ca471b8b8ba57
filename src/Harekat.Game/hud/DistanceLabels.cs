namespace Harekat.Game;

/// <summary>Distance labels ("12 m"), made once per whole metre and then reused, so showing one each frame costs nothing.</summary>
public static class DistanceLabels
{
    public const int Longest = 999;
    private static readonly string?[] Labels = new string?[Longest + 1];

    /// <summary>The label for <paramref name="metres"/>, rounded, held to 0..999.</summary>
    public static string For(float metres)
    {
        int whole = float.IsFinite(metres) ? (int)MathF.Round(Math.Clamp(metres, 0, Longest)) : Longest;
        return Labels[whole] ??= whole.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m";
    }
}
