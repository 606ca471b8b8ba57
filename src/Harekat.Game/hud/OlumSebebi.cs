using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Hud;

/// <summary>
/// The death screen's heading and the line under it, in the chosen language: the line says what ended
/// the try (the last blow's cause) and the heading what happened. A cause with a heading of its own
/// (the agent's death, the boss's escape, the alarm running out) shows it; the player's own death shows "hud.dead".
/// </summary>
public sealed class OlumSebebi : Component
{
    public const string PlayerDead = "hud.dead";
    /// <summary>The key of a cause's own heading: the cause's key followed by this.</summary>
    public const string HeadingSuffix = ".heading";

    public Text? text;
    public Text? baslik;

    private string shownCause = "";
    private GameLanguage shownLanguage = (GameLanguage)(-1);

    public override void OnEnable() => Refresh(force: true);

    public override void Update() => Refresh(force: false);

    /// <summary>The heading's key for <paramref name="cause"/>: its own where the tables have one, else the player's death.</summary>
    public static string HeadingKey(string cause)
    {
        if (cause.Length == 0) return PlayerDead;
        string own = cause + HeadingSuffix;
        return Texts.Has(own) ? own : PlayerDead;
    }

    private void Refresh(bool force)
    {
        var cause = HudSignals.Current.LastBlow;
        var language = Texts.Current;
        if (!force && ReferenceEquals(cause, shownCause) && language == shownLanguage) return;
        shownCause = cause;
        shownLanguage = language;
        if (text != null) text.Content = cause.Length == 0 ? "" : Texts.Get(cause, language);
        if (baslik != null) baslik.Content = Texts.Get(HeadingKey(cause), language);
    }
}
