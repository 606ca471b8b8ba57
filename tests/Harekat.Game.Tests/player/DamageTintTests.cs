using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Player;

/// <summary>The health bar's damage colour on the levels that hold it for a while after each hit.</summary>
public sealed class DamageTintTests
{
    public static TheoryData<string> Levels => [nameof(PlayerMovement), nameof(PlayerMovementiki), nameof(PlayerMovementDort)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_hit_turns_the_bar_red_for_one_second_of_game_time_then_it_shows_its_resting_colour(string level)
    {
        switch (level)
        {
            case nameof(PlayerMovement): Check(new LevelPlayerWorld<PlayerMovement>(start: PlayerWorld.Start), p => p.HasarAl(), p => (p.hasarRenk, p.normalColor)); break;
            case nameof(PlayerMovementiki): Check(new LevelPlayerWorld<PlayerMovementiki>(), p => p.HasarAl(), p => (p.hasarRenk, p.normalColor)); break;
            default: Check(new LevelPlayerWorld<PlayerMovementDort>(), p => p.HasarAl(), p => (p.hasarRenk, p.normalColor)); break;
        }
    }

    private static void Check<T>(LevelPlayerWorld<T> w, Action<T> hit, Func<T, (Color Hurt, Color Resting)> colours)
        where T : Component, IRigController, IHudController, new()
    {
        using (w)
        {
            var (hurt, resting) = colours(w.Player);
            w.Host.StepSeconds(2); // well past the start, so a hit time left at zero would be long gone
            Assert.Equal(resting, w.Fill.Color);
            hit(w.Player);
            w.Host.StepSeconds(0.9f);
            Assert.Equal(hurt, w.Fill.Color);
            w.Host.StepSeconds(0.2f);
            Assert.Equal(resting, w.Fill.Color);
        }
    }
}
