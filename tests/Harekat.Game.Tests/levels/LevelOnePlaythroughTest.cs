using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Autoplay;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Level one played from the start panel through keys, mouse and clicks alone. To win, the bot walks
/// north through the compound, stops to shoot the soldiers that come for it, picks up the pistols
/// they drop, takes the box, goes out through the cleared gate and reaches the escape vehicle. To
/// lose, it walks up to the first soldiers and does not fight back.
/// </summary>
public sealed class LevelOnePlaythroughTest : LevelPlayTest
{
    private const float FrameTime = 1f / 60f;

    private PlaythroughBot Start(string ads = "normal")
    {
        (host, var bot) = LevelHost.StartLevel(SceneIds.LevelOne, dataDirectory, FrameTime, ads);
        return bot;
    }

    [Theory]
    [InlineData(true)]   // a sharp shot drops each soldier with one bullet to the head
    [InlineData(false)]  // aiming at the chest takes five hits a soldier and the pistols they drop
    public void A_player_fights_through_the_compound_takes_the_box_and_escapes_in_the_vehicle(bool headShots)
    {
        var bot = Start();
        var h = host!;
        var run = new LevelOneRun(h.Runtime, bot);
        int soldiers = run.Standing();
        h.Play(run.ToTheVehicle(headShots));

        Assert.True(bot.EndScreenShown);
        Assert.True(run.Standing() < soldiers - 2, $"{run.Standing()} of {soldiers} soldiers still stand");
        Assert.True(bot.Health > 0);
        Assert.Null(h.Runtime.FindWithTag("Kutu"));
        Assert.Null(h.Runtime.FindWithTag("Engeller"));
        Assert.NotNull(h.Runtime.FindWithTag("Arac"));
        // The end screen freezes the game.
        h.Step();
        Assert.Equal(0f, Time.TimeScale);
        var frozenAt = h.Runtime.Clock.Time;
        h.Step(30);
        Assert.Equal(frozenAt, h.Runtime.Clock.Time);
    }

    [Theory]
    [InlineData("normal", true)]
    [InlineData("nofill", false)]
    public void A_player_who_does_not_fight_back_dies_and_the_death_shows_the_interstitial_when_one_is_ready(string ads, bool adReady)
    {
        var bot = Start(ads);
        var h = host!;
        // Walk up to the first pair of soldiers and wait there.
        bool died = h.StepUntil(() =>
        {
            bool near = bot.Position.Z > -30;
            bot.Face(new Vector3(0, bot.Position.Y, -20));
            bot.Walk(!near);
            return bot.DeathScreenShown;
        }, 60 * 90);
        Assert.True(died, $"still alive at {bot.Position} with {bot.Health} health");
        Assert.Equal(0f, bot.Health);
        Assert.False(bot.ControlsShown); // the controls are gone
        Assert.Equal(Harekat.Game.Localization.Texts.Get("hud.cause.soldier"), h.Find("OlumSebebi")!.GetComponent<Text>()!.Content);

        // The death is seen alone first; its advertisement comes a second later.
        Assert.False(h.Log.Contains("[Interstitial] Full screen opened."));
        Assert.False(h.Log.Contains("[Interstitial] Not ready"));
        h.StepSeconds(AdManager.DeathAdDelay + 0.05f);
        if (adReady)
        {
            Assert.True(h.Log.Contains("[Interstitial] Full screen opened."));
            Assert.Equal(0f, Time.TimeScale); // frozen under the advertisement
            Assert.True(h.StepUntil(() => !bot.HandleAdvertisement(), 60 * 30));
            Assert.True(h.Log.Contains("[Interstitial] Full screen closed."));
            Assert.Equal(1f, Time.TimeScale); // an advertisement that closes sets time running again
        }
        else
        {
            Assert.True(h.Log.Contains("[Interstitial] Not ready"));
            Assert.Equal(0.5f, Time.TimeScale);
        }
        Assert.True(bot.DeathScreenShown);
    }
}
