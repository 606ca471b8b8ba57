using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Level one's way played by the bot within a person's limits, at two frame rates: every frame's turn
/// stays within 360° a second, and the bot stops to fight a soldier no sooner than the reaction time
/// after he came on the screen within reach.
/// </summary>
public sealed class HumanBotPlayTest : LevelPlayTest
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 300)]
    public void The_bot_turns_no_faster_than_a_wrist_and_stops_for_a_soldier_a_quarter_second_after_he_came_on_screen(float frameTime)
    {
        (host, _) = LevelHost.StartLevel(SceneIds.LevelOne, dataDirectory, frameTime);
        var h = host;
        var bot = new PlaythroughBot(h.Runtime, new HumanLimits(4));
        double? firstSeen = null, firstStop = null;
        float fastest = 0;
        float yaw = JoystickRight.rotX, pitch = JoystickRight.rotY;

        using var frames = new LevelOneRun(h.Runtime, bot).ToTheVehicle().GetEnumerator();
        for (int i = 0; i < 4 / frameTime || i < 10 / frameTime && firstStop == null; i++)
        {
            bot.Hold();
            Assert.True(frames.MoveNext());
            h.Step();
            float turned = MathF.Sqrt(Sq(MathUtil.WrapSigned(JoystickRight.rotX - yaw)) + Sq(JoystickRight.rotY - pitch));
            Assert.True(turned <= HumanLimits.TurnDegreesPerSecond * frameTime * 1.01f + 1e-3f, $"turned {turned}° in frame {i}");
            fastest = MathF.Max(fastest, turned / frameTime);
            (yaw, pitch) = (JoystickRight.rotX, JoystickRight.rotY);
            if (firstSeen == null && h.Runtime.FindComponents<Dusman>().Any(d => InReach(bot, d))) firstSeen = h.Runtime.Clock.Time;
            if (firstStop == null && i > 0 && !bot.Moving) firstStop = h.Runtime.Clock.Time;
        }
        Assert.NotNull(firstSeen);
        Assert.NotNull(firstStop);
        Assert.True(firstStop - firstSeen >= HumanLimits.ReactionSeconds - frameTime,
            $"the first soldier showed at {firstSeen:0.000} s and the bot stopped for him at {firstStop:0.000} s");
        Assert.True(fastest > HumanLimits.TurnDegreesPerSecond * 0.9f, $"it never turned fast ({fastest}°/s): the limit was not met");
    }

    /// <summary>A soldier on the screen, in the bot's reach, with its head in the line of the gun.</summary>
    private static bool InReach(PlaythroughBot bot, Dusman d)
    {
        var head = PlaythroughBot.HeadOf(d).Position;
        return PlaythroughBot.IsStanding(d) && Vector3.Distance(d.Transform.Position, bot.Position) < PlaythroughBot.EngageRange
            && HumanLimits.Sees(d, head) && bot.InSight(d, head);
    }

    private static float Sq(float v) => v * v;
}
