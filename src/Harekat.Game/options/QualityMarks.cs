using Harekat.Engine;
using Harekat.Game.Scenery;

namespace Harekat.Game.Options;

/// <summary>
/// Marks the quality button in force, or nearest to the level in force when it is one no button sets
/// (the renderer's own start level): an accent face and a bar beneath it, so it reads without the colour too.
/// </summary>
public sealed class QualityMarks : Component
{
    /// <summary>The buttons with the level each sets; -1 stands for the last level.</summary>
    public readonly List<(Button Button, int Level, GameObject Bar)> choices = new();

    public override void Update()
    {
        int level = Runtime.Current.Quality.Level, last = Quality.Count - 1;
        int nearest = int.MaxValue;
        foreach (var (_, wanted, _) in choices) nearest = Math.Min(nearest, Math.Abs((wanted < 0 ? last : wanted) - level));
        foreach (var (button, wanted, bar) in choices)
        {
            bool chosen = Math.Abs((wanted < 0 ? last : wanted) - level) == nearest;
            if (bar.ActiveSelf != chosen) bar.SetActive(chosen);
            if (button.TargetGraphic is { } face) face.Color = chosen ? Palette.Accent.WithAlpha(0.55f) : UiBuilder.ButtonColor;
        }
    }
}
