namespace Harekat.Engine;

/// <summary>What an ad card advertises. The stand-in network serves a few made-up products.</summary>
public sealed record AdCreative(string Advertiser, string Headline, string Tagline, string CallToAction, Color Background)
{
    public static readonly AdCreative[] Catalogue =
    [
        new("Kumsal Games", "Tower Bloom", "Grow a city one floor at a time.", "Play free", Color.FromBytes(24, 92, 140)),
        new("Demlik Çay Evi", "Fresh tea, delivered", "Order in two taps, at your door in 20 minutes.", "Order now", Color.FromBytes(120, 48, 32)),
        new("Pusula Maps", "Never lose your way", "Offline maps for every road trip.", "Install", Color.FromBytes(30, 110, 70)),
        new("Kale Bank", "Open an account today", "No fees for the first year.", "Learn more", Color.FromBytes(50, 50, 90)),
    ];
}
