using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Bench;

/// <summary>
/// The crypt at its busiest: both doors open, every cover soldier holding cover and firing (the
/// hunters' piercing shots included), the sentries watching, and the agent following a player who
/// walks in a slow circle in the entry hall. Player and agent are kept alive.
/// </summary>
internal static class CryptFight
{
    public static (PlayerMovementiki Player, AjanKontrol Agent) Start(HeadlessHost host)
    {
        host.Runtime.Scenes.BuildOnWorker = false;
        host.Boot(SceneIds.LevelTwo);
        host.Step(2);
        host.FindComponent<StartButton>()!.Basladı();
        var player = host.FindComponent<PlayerMovementiki>()!;
        var agent = host.FindComponent<AjanKontrol>()!;
        host.FindComponent<OotomatikKapi>()!.KapiAc();
        host.FindComponent<SonKapı>()!.KapiAc();
        JoystickLeft.positionY = 0.6f;
        for (int i = 0; i < 900; i++)
        {
            KeepGoing(player, agent);
            host.Runtime.Frame(1f / 60f);
        }
        if (Time.TimeScale != 1 || !player.IsActiveAndEnabled || GameObject.FindWithTag("Dusman") == null)
            throw new InvalidOperationException("the crypt is not in play after the warm-up");
        return (player, agent);
    }

    /// <summary>Health back to full for both, and a little more of the turn.</summary>
    public static void KeepGoing(PlayerMovementiki player, AjanKontrol agent)
    {
        player.healthBar!.Value = 100;
        agent.healthBar!.Value = agent.healthBar.MaxValue;
        JoystickRight.rotX += 0.6f;
    }

    public static void Stop() => JoystickLeft.positionY = 0;
}
