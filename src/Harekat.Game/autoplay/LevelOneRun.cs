using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Scenes;

namespace Harekat.Game.Autoplay;

/// <summary>
/// A way through level one for the play-through bot, from the start panel closed to the end screen:
/// north through the compound along the level's way, stopping to shoot the soldiers that come for it
/// (stepping back out of the reach of one that has halted to shoot), picking up the pistols they drop,
/// taking the box, out through the cleared gate to the escape vehicle.
/// </summary>
public sealed class LevelOneRun(Runtime runtime, PlaythroughBot bot)
{
    public const float MaxSeconds = 300;

    /// <summary>Soldiers still on their feet.</summary>
    public int Standing() => runtime.FindComponents<Dusman>().Count(PlaythroughBot.IsStanding);

    /// <summary>
    /// Plays until the end screen shows; fails when the bot dies or runs out of time. With
    /// <paramref name="headShots"/> it aims at heads (one bullet a soldier), else at chests (five hits,
    /// and the pistols they drop).
    /// </summary>
    public IEnumerable<object?> ToTheVehicle(bool headShots = true)
    {
        int waypoint = 0;
        var budget = new TimeBudget(MaxSeconds);
        for (int frames = 0; !bot.EndScreenShown; frames++, budget.Tick())
        {
            if (budget.Spent) throw new AutoplayFailure($"no end screen after {frames} frames; the bot stood at {bot.Position}, waypoint {waypoint}");
            if (bot.DeathScreenShown) throw new AutoplayFailure($"the bot died at {bot.Position} with {Standing()} soldiers standing");
            if (bot.HandleAdvertisement())
            {
                yield return null;
                continue;
            }

            // The soldier near enough to shoot is fought first, from a step beyond his reach once he has halted.
            var threat = bot.Threat<Dusman>(LevelOneScene.AttackDistance);
            if (threat != null)
            {
                bot.Walk(false);
                bot.StandOff(threat, LevelOneScene.AttackDistance);
                var aimPoint = headShots ? PlaythroughBot.HeadOf(threat).Position : threat.Transform.Position + new Vector3(0, 1f, 0);
                bot.Shoot(threat, aimPoint);
            }
            else
            {
                bot.Fire(false);
                bot.Back(false);
                var pistol = bot.PistolNear(12f);
                var goal = pistol?.Transform.Position ?? LevelOneScene.Way[waypoint];
                // A crate or a wall between (or a shove off the way in a fight): the way round.
                bot.WalkTo(bot.NextCorner(goal));
                float left = new Vector2(goal.X - bot.Position.X, goal.Z - bot.Position.Z).Length();
                if (pistol == null && left < 0.8f && waypoint < LevelOneScene.Way.Length - 1) waypoint++;
            }
            bot.KeepLoaded();
            yield return null;
        }
        bot.Walk(false);
        bot.Fire(false);
    }
}
