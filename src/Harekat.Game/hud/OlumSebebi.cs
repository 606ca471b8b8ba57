using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Hud;

/// <summary>The death screen's line saying what killed the player: the last blow's cause, in the chosen language.</summary>
public sealed class OlumSebebi : Component
{
    public Text? text;

    private string shownCause = "";
    private GameLanguage shownLanguage = (GameLanguage)(-1);

    public override void OnEnable() => Refresh();

    public override void Update() => Refresh();

    private void Refresh()
    {
        if (text == null) return;
        var cause = HudSignals.Current.LastBlow;
        var language = Texts.Current;
        if (ReferenceEquals(cause, shownCause) && language == shownLanguage) return;
        shownCause = cause;
        shownLanguage = language;
        text.Content = cause.Length == 0 ? "" : Texts.Get(cause, language);
    }
}
