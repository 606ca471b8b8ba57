using Harekat.Engine;
using Harekat.Game.Scenery;

namespace Harekat.Game.Options;

/// <summary>
/// Marks the quality button in force: Auto while the game chooses, else the level in force or the
/// one nearest it when it is one no button sets: an accent face and a bar beneath it, so it reads
/// without the colour too.
/// </summary>
public sealed class QualityMarks : Component
{
    /// <summary>Stands for the button that leaves the choice to the game.</summary>
    public const int AutoChoice = -2;

    /// <summary>The buttons with the level each sets; -1 stands for the last level, <see cref="AutoChoice"/> for Auto.</summary>
    public readonly List<(Button Button, int Level, GameObject Bar)> choices = new();

    public override void Update()
    {
        var quality = Runtime.Current.Quality;
        int level = quality.Level, last = Quality.Count - 1;
        int nearest = int.MaxValue;
        foreach (var (_, wanted, _) in choices)
            if (wanted != AutoChoice) nearest = Math.Min(nearest, Math.Abs((wanted < 0 ? last : wanted) - level));
        foreach (var (button, wanted, bar) in choices)
        {
            bool chosen = quality.Auto ? wanted == AutoChoice : wanted != AutoChoice && Math.Abs((wanted < 0 ? last : wanted) - level) == nearest;
            if (bar.ActiveSelf != chosen) bar.SetActive(chosen);
            if (button.TargetGraphic is { } face) face.Color = chosen ? Palette.Accent.WithAlpha(0.55f) : UiBuilder.ButtonColor;
        }
    }
}
