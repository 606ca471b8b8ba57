using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;

namespace Harekat.Bench;

/// <summary>
/// Level one set up for measuring: after its start panel, optionally with extra soldiers around the
/// level's own and every soldier attacking from wherever it stands, the player kept alive.
/// </summary>
internal static class LevelOneFight
{
    /// <summary>Level one with copies of its soldiers up to <paramref name="soldiers"/> in all (7 = as built).</summary>
    public static SceneTable Table(int soldiers) => new SceneTable().Add(SceneIds.LevelOne, scene =>
    {
        LevelOneScene.Build(scene);
        var own = LevelOneScene.Soldiers;
        for (int i = own.Length; i < soldiers; i++)
        {
            var (name, feet, yaw) = own[i % own.Length];
            // Copies stand on a small grid around the original, 1.2 m apart.
            int k = i / own.Length;
            var offset = new Vector3(((k % 3) - 1) * 1.2f, 0, ((k / 3) % 5 - 2) * 1.2f + (k % 3 == 1 ? 0.6f : 0));
            DusmanTemplate.Build(scene, $"{name} copy {k}", feet + offset, yaw).saldırımesafe = LevelOneScene.AttackDistance;
        }
    });

    /// <summary>Boots the level and plays it past the start panel; returns the player.</summary>
    public static PlayerMovement Start(HeadlessHost host, bool everySoldierAttacking)
    {
        host.Boot(SceneIds.LevelOne);
        host.Step(60);
        Time.TimeScale = 1; // as the start panel's button does
        if (everySoldierAttacking)
            foreach (var soldier in GameObject.FindObjectsOfType<Dusman>())
            {
                soldier.saldırımesafe = 1000;
                soldier.durumdeğistirmemesafesi = 2000;
            }
        var player = host.FindComponent<PlayerMovement>()!;
        // However many soldiers hit in one frame, the player is healed before the next.
        player.healthBar!.MaxValue = 1_000_000;
        return player;
    }

    public static void KeepAlive(PlayerMovement player) => player.healthBar!.Value = player.healthBar.MaxValue;
}
