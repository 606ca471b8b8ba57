using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Options;

/// <summary>Says what the automatic quality choice has picked, in the player's language; empty while a level of the player's own is in force.</summary>
public sealed class AutoQualityLabel : Component
{
    public Text? text;
    private (bool Auto, int Level, float Scale, GameLanguage Language) shown = (false, -1, 0, (GameLanguage)(-1));

    public override void Update()
    {
        if (text == null) return;
        var quality = Runtime.Current.Quality;
        var now = (quality.Auto, quality.Level, quality.ViewScale, Texts.Current);
        // Rewritten only when the choice or the language changes.
        if (now == shown) return;
        shown = now;
        string level = Texts.Get("quality.level" + quality.Level);
        text.Content = !quality.Auto ? ""
            : quality.ViewScale < 1 ? Texts.Format("settings.autoChoseScaled", level, (int)MathF.Round(quality.RenderScale * 100))
            : Texts.Format("settings.autoChose", level);
    }
}
