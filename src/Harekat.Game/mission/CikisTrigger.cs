using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Mission;

/// <summary>
/// The dungeon's way out: entered by the player holding the laptop with every bomb planted, it moves
/// on to the explosion. Otherwise nothing happens, and the player has to step out and in again.
/// </summary>
public sealed class CikisTrigger : Component
{
    public BombaYonetici? bombaYonetici;
    public ILevelThreePlayer? playerScript;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (playerScript == null || !playerScript.LaptopAlindi) return;
        if (!bombaYonetici.IsAlive()) return;
        if (!bombaYonetici!.TumBombalarKondu()) return;
        SceneRoute.Direct(SceneIds.FinalExplosion);
    }
}
