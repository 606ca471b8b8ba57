using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Enemies;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// The bot's step back out of a soldier's reach, on level one with one soldier of the first pair left:
/// the bot wakes him, holds its fire and lets him come. It must not step back before he halts within his
/// shooting distance, and must then be out of his reach before his first shot and stay there, so he never hits it.
/// </summary>
public sealed class StandOffPlayTest : LevelPlayTest
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 300)]
    public void A_soldier_let_come_halts_in_reach_and_the_bot_is_out_of_it_before_his_first_shot_and_stays_unhit(float frameTime)
    {
        (host, var bot) = LevelHost.StartLevel(SceneIds.LevelOne, dataDirectory, frameTime);
        var h = host;
        var soldiers = h.Runtime.FindComponents<Dusman>();
        var soldier = soldiers.Single(d => d.Name == "Asker2");
        foreach (var other in soldiers.Where(d => d != soldier)) other.GameObject.SetActive(false);
        var agent = soldier.GetComponent<NavMeshAgent>()!;
        const float reach = LevelOneScene.AttackDistance;
        Assert.Equal(reach, soldier.saldırımesafe);

        // Walk north until he wakes, then face him and only step back when the tactic says so.
        Assert.True(h.StepUntil(() =>
        {
            bot.Hold();
            bot.WalkTo(new Vector3(0, 0, -40));
            return soldier.mevcutdurum != Dusman.DurumBilgisi.nobette;
        }, (int)(10 / frameTime)), "the soldier never woke");
        bot.Walk(false);

        double? haltedAt = null, outAt = null;
        float nearest = float.MaxValue;
        for (int frame = 0; frame < 25 / frameTime; frame++)
        {
            Assert.False(bot.DeathScreenShown, $"the bot died {frame * frameTime:0.0} s after he woke");
            bot.Hold();
            bot.AimAt(PlaythroughBot.HeadOf(soldier).Position);
            bool back = bot.StandOff(soldier, reach);
            // Stepping back before he has halted would only keep him coming.
            Assert.True(!back || agent.IsStopped, $"stepped back at {Vector3.Distance(soldier.Transform.Position, bot.Position):0.00} m, before he halted");
            h.Step();
            float away = Vector3.Distance(soldier.Transform.Position, bot.Position);
            nearest = MathF.Min(nearest, away);
            if (haltedAt == null && agent.IsStopped) haltedAt = h.Runtime.Clock.Time;
            if (haltedAt != null && outAt == null && away > reach) outAt = h.Runtime.Clock.Time;
            if (outAt != null) Assert.True(away > reach, $"back within his reach ({away:0.00} m) at {h.Runtime.Clock.Time:0.00} s");
        }

        Assert.True(haltedAt != null, $"he never halted: the nearest he came was {nearest:0.00} m");
        Assert.True(outAt != null, "the bot never stepped out of his reach");
        Assert.True(outAt - haltedAt < soldier.atessıklığı, $"halted at {haltedAt:0.00} s, out of reach only at {outAt:0.00} s");
        Assert.Equal(100f, bot.Health);
        Assert.True(PlaythroughBot.IsStanding(soldier)); // no shot of the bot's decided it
    }
}
