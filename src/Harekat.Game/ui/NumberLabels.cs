using System.Globalization;

namespace Harekat.Game.Ui;

/// <summary>
/// Whole numbers as label texts, made once each, so counters that rewrite their label every frame
/// allocate nothing. Numbers outside the cached range are formatted on demand.
/// </summary>
public static class NumberLabels
{
    public const int Cached = 100;
    private static readonly string[] Labels = Build();

    public static string Of(int value) =>
        value >= 0 && value < Cached ? Labels[value] : value.ToString(CultureInfo.InvariantCulture);

    private static string[] Build()
    {
        var labels = new string[Cached];
        for (int i = 0; i < Cached; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
