using System.Globalization;

namespace Harekat.Game.Hud;

/// <summary>Labels for whole numbers with a unit ("12 m", "60 FPS"), each made once and then reused, so showing one every frame costs nothing.</summary>
public sealed class UnitLabels(string suffix, int largest = 999)
{
    private readonly string?[] labels = new string?[largest + 1];

    /// <summary>The label for <paramref name="value"/> rounded, held to 0..largest; not a number reads as the largest.</summary>
    public string For(float value)
    {
        int whole = float.IsFinite(value) ? (int)MathF.Round(Math.Clamp(value, 0, labels.Length - 1)) : labels.Length - 1;
        return labels[whole] ??= whole.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
