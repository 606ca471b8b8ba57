using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// Plants a bomb at every site the player comes within 2 units of, with no button and no delay: the
/// site's arrow goes, a bomb appears lying on its side, and one icon of the on-screen counter is hidden.
/// </summary>
public sealed class BombaYonetici : Component
{
    public const float PlantDistance = 2f;
    private static readonly Quaternion Lying = MathUtil.FromEuler(0, 0, 90);

    public List<BombaNoktasiBilgi> bombaNoktalari = new();
    public GameObject? bombaTemplate;
    public Transform? oyuncu;
    public List<GameObject> bombaGorselleri = new();
    public int konulanBombaSayisi;

    public override void Update()
    {
        if (oyuncu == null || oyuncu.GameObject.IsDestroyed) return;
        var player = oyuncu!.Position;
        for (int i = 0; i < bombaNoktalari.Count; i++)
        {
            var site = bombaNoktalari[i];
            if (site.bombaKondu || site.nokta == null || site.nokta.GameObject.IsDestroyed) continue;
            if (Vector3.Distance(player, site.nokta!.Position) > PlantDistance) continue;
            Plant(site);
        }
    }

    /// <summary>Whether every site has its bomb (true for no sites at all).</summary>
    public bool TumBombalarKondu()
    {
        foreach (var site in bombaNoktalari)
            if (!site.bombaKondu) return false;
        return true;
    }

    private void Plant(BombaNoktasiBilgi site)
    {
        site.okObjesi?.SetActive(false);
        if (bombaTemplate != null) Instantiate(bombaTemplate, site.nokta!.Position, Lying);
        site.bombaKondu = true;
        if (konulanBombaSayisi < bombaGorselleri.Count)
        {
            bombaGorselleri[konulanBombaSayisi].SetActive(false);
            konulanBombaSayisi++;
        }
    }
}
