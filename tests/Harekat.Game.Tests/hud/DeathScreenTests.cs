using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Localization;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Hud;

/// <summary>The death screen's heading says what happened: the player's death, or the mission lost another way.</summary>
public sealed class DeathScreenTests
{
    [Theory]
    [InlineData("hud.cause.soldier", "ÖLDÜN", "YOU DIED")]
    [InlineData("hud.cause.fall", "ÖLDÜN", "YOU DIED")]
    [InlineData("", "ÖLDÜN", "YOU DIED")]
    [InlineData("hud.cause.agent", "AJAN ÖLDÜ", "THE AGENT IS DEAD")]
    [InlineData("hud.cause.boss", "PATRON KAÇTI", "THE BOSS GOT AWAY")]
    [InlineData("hud.cause.alarm", "SÜRE DOLDU", "TIME IS UP")]
    public void The_heading_follows_the_cause_in_both_languages(string cause, string turkish, string english)
    {
        using var w = new HudWorld();
        w.Host.Step();
        if (cause.Length > 0) HudSignals.Current.Blow(cause);
        w.Hud.DeathScreen.SetActive(true);
        w.Host.Step();
        var heading = w.Host.Find("OldunText")!.GetComponent<Text>()!;
        Assert.Equal(turkish, heading.Content);

        // Switched while the screen shows, the heading and the cause under it change language together.
        Texts.Use(GameLanguage.English);
        w.Host.Step();
        Assert.Equal(english, heading.Content);
        Assert.Equal(cause.Length == 0 ? "" : Texts.Get(cause, GameLanguage.English), w.Host.Find("OlumSebebi")!.GetComponent<Text>()!.Content);
    }
}
