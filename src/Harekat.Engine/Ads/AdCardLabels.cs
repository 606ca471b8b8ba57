namespace Harekat.Engine;

/// <summary>
/// The words of an ad card's frame, in the player's language: the badge, the countdowns ("{0}" is
/// the seconds left) and the line once the reward is earned. The game sets them; Turkish by default.
/// </summary>
public sealed record AdCardLabels(string Badge, string RewardIn, string CloseIn, string Rewarded)
{
    public static readonly AdCardLabels Turkish = new("Reklam", "Ödüle {0} sn", "Kapanmaya {0} sn", "Ödül kazanıldı");

    public string Countdown(bool rewarded, int seconds) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, rewarded ? RewardIn : CloseIn, seconds);
}
