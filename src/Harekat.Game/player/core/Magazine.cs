using Harekat.Engine;

namespace Harekat.Game.Player.Core;

/// <summary>
/// A controller's magazine as its own fields hold it: the bullets loaded, the spare magazines, the
/// magazine's size and the two labels that show them. Made on the spot from those fields, so the
/// fields stay what the scene and the screen read and write; every change refreshes the labels.
/// </summary>
public readonly ref struct Magazine
{
    private readonly ref int bullets;
    private readonly ref int spares;
    private readonly int size;
    private readonly Text? bulletLabel;
    private readonly Text? spareLabel;

    public Magazine(ref int bullets, ref int spares, int size, Text? bulletLabel, Text? spareLabel)
    {
        this.bullets = ref bullets;
        this.spares = ref spares;
        this.size = size;
        this.bulletLabel = bulletLabel;
        this.spareLabel = spareLabel;
    }

    /// <summary>The level's start: a full magazine and <paramref name="spareCount"/> spares (labels untouched until the first change).</summary>
    public void Load(int spareCount)
    {
        bullets = size;
        spares = spareCount;
    }

    /// <summary>A spare loaded (true, labels refreshed), or with none left the advertisement offered whose reward runs <paramref name="onReward"/>.</summary>
    public bool Reload(AudioSource? sound, Animator? arms, Action onReward)
    {
        if (!Ammunition.Reload(ref bullets, ref spares, size, sound, arms, onReward)) return false;
        Show();
        return true;
    }

    /// <summary>The advertisement's reward: a full magazine and one spare.</summary>
    public void Refill()
    {
        Ammunition.Refill(ref bullets, ref spares, size);
        Show();
        Debug.Log("Ödül hakedildi");
    }

    /// <summary>One bullet fired; returns the bullets left.</summary>
    public int Spend()
    {
        bullets--;
        Show();
        return bullets;
    }

    /// <summary>
    /// A dropped pistol walked over: its sound, <paramref name="moreSpares"/> spares, the loaded bullets
    /// topped up to at most <paramref name="topUpTo"/> when given, and the pistol gone.
    /// </summary>
    public void TakePistol(GameObject pistol, AudioSource? sound, int moreSpares, int? topUpTo)
    {
        sound?.Play();
        spares += moreSpares;
        int before = bullets;
        if (topUpTo is int cap) bullets = Ammunition.TopUp(bullets, cap);
        Ammunition.SayPickup(moreSpares, bullets - before);
        Show();
        GameObject.Destroy(pistol);
    }

    public int Bullets => bullets;

    /// <summary>Whether the magazine-change prompt shows.</summary>
    public bool NeedsChange => Ammunition.NeedsChange(bullets);

    public void Show() => PlayerWeapon.ShowAmmunition(bulletLabel, spareLabel, bullets, spares);
}
