using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Mission;

/// <summary>
/// Level two's watcher. It tells the agent when no soldier tagged "Dusman" is left, and ends the
/// level with a direct load of the epilogue once the final SWAT is dead and the player stands by the
/// wounded, living boss.
/// </summary>
public sealed class GameManager : Component
{
    public const float BossReach = 5;

    public AjanKontrol? ajanKontrol;
    public GameObject? Oyuncu;
    public GameObject? PatronKonum;
    public PlayerMovementiki? playerMovementiki;
    public AudioSource? SonKapıses;

    // The halls stay clear once cleared; the final door's sound and its log line come once, so the
    // sound is heard through instead of restarting every frame.
    private bool duyuruYapıldı;

    public override void Update()
    {
        if (GameObject.FindWithTag("Dusman") == null)
        {
            if (ajanKontrol != null) ajanKontrol.herkesöldü = true;
            if (!duyuruYapıldı)
            {
                duyuruYapıldı = true;
                SonKapıses?.Play();
                Debug.Log("ses oynatıldı");
            }
        }

        var p = playerMovementiki;
        if (p == null || !p.patronyaralı || p.patronödlü || !p.swatöldü) return;
        if (!Oyuncu.IsAlive() || !PatronKonum.IsAlive()) return;
        if (Vector3.Distance(Oyuncu.Transform.Position, PatronKonum.Transform.Position) < BossReach)
            SceneRoute.Direct(SceneIds.LevelTwoEpilogue);
    }
}
