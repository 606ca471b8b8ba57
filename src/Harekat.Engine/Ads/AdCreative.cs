/*
 * Supplies the text and colour that AdCard lays out; AdNetwork.TryPresent draws one entry at
 * random for each card it puts up.
 */
namespace Harekat.Engine;

/// <summary>What an ad card advertises. The stand-in network serves a few made-up products.</summary>
public sealed record AdCreative(string Advertiser, string Headline, string Tagline, string CallToAction, Color Background)
{
    /// <summary>
    /// Must keep at least one entry, since the draw indexes it by its length. Background also
    /// colours the label on the white call-to-action plate, so a pale one would be unreadable.
    /// </summary>
    public static readonly AdCreative[] Catalogue =
    [
        new("Kumsal Oyun", "Kule Bahçesi", "Şehrini kat kat büyüt.", "Ücretsiz oyna", Color.FromBytes(24, 92, 140)),
        new("Demlik Çay Evi", "Taze çay kapında", "İki dokunuşla sipariş ver, 20 dakikada gelsin.", "Sipariş ver", Color.FromBytes(120, 48, 32)),
        new("Pusula Harita", "Yolunu hiç kaybetme", "Her yolculuk için çevrimdışı haritalar.", "Yükle", Color.FromBytes(30, 110, 70)),
        new("Kale Bankası", "Bugün hesap aç", "İlk yıl hiçbir ücret yok.", "Bilgi al", Color.FromBytes(50, 50, 90)),
    ];
}
