using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Ads;

/// <summary>
/// The advertisements' words in the player's language: the card's frame (badge, countdowns) and the
/// made-up products, which keep the network's order and colours so the same draw shows the same product.
/// </summary>
public static class AdTexts
{
    public static AdCardLabels Labels() =>
        new(Texts.Get("ad.badge"), Texts.Get("ad.rewardIn"), Texts.Get("ad.closeIn"), Texts.Get("ad.rewarded"));

    public static AdCreative[] Creatives()
    {
        var products = new AdCreative[AdCreative.Catalogue.Length];
        for (int i = 0; i < products.Length; i++)
        {
            string key = "ad." + (i + 1) + ".";
            products[i] = AdCreative.Catalogue[i] with
            {
                Advertiser = Texts.Get(key + "advertiser"),
                Headline = Texts.Get(key + "headline"),
                Tagline = Texts.Get(key + "tagline"),
                CallToAction = Texts.Get(key + "action"),
            };
        }
        return products;
    }
}
