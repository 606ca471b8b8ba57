namespace Harekat.Game.Hud;

/// <summary>Distance labels in whole metres ("12 m").</summary>
public static class DistanceLabels
{
    public const int Longest = 999;
    private static readonly UnitLabels Labels = new(" m", Longest);

    public static string For(float metres) => Labels.For(metres);
}
