using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>
/// Level three played from the start panel through keys, mouse and clicks alone. To win, the bot goes
/// up the corridor (waking the zombies), shoots every zombie that comes for it, backing away from
/// those that get close, plants the three bombs on its way round the dungeon, takes the laptop, walks
/// out through the exit, sits through the explosion and arrives in level four. To lose, it walks into
/// the great hall and does not fight back.
/// </summary>
public sealed class LevelThreePlaythroughTest : LevelPlayTest
{
    private const float FrameTime = 1f / 60f;

    private PlaythroughBot Start()
    {
        (host, var bot) = LevelHost.StartLevel(SceneIds.LevelThree, dataDirectory, FrameTime);
        return bot;
    }

    [Fact]
    public void A_player_fights_the_zombies_plants_every_bomb_takes_the_laptop_escapes_and_sees_the_dungeon_blow_up()
    {
        var bot = Start();
        var h = host!;
        var run = new LevelThreeRun(h.Runtime, bot);
        h.Play(run.ToTheExit());

        Assert.True(run.ZombiesWoke, "the zombies never woke");
        Assert.Equal(0, run.BombsLeft);
        Assert.True(run.LaptopTaken);
        Assert.True(run.ZombiesKilled >= 8, $"only {run.ZombiesKilled} zombies fell");
        Assert.True(h.Log.Contains("Vurulan tag: Dusman"));
        Assert.True(h.Log.Contains("Zemine temas edildi"));

        // The explosion plays out by itself and level four follows.
        Assert.True(h.StepUntil(() => h.Runtime.Scenes.ActiveScene.Id == SceneIds.LevelFour, (int)(20 / FrameTime)), "no level four after the explosion");
        Assert.DoesNotContain(h.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void At_Kolay_the_same_player_wins_too()
    {
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(Path.Combine(dataDirectory, "store.json"), "{\"Zorluk\":{\"int\":0}}");
        var bot = Start();
        Assert.Equal(Harekat.Game.Options.Difficulty.Kolay, Harekat.Game.Options.DifficultySetting.Current);
        var run = new LevelThreeRun(host!.Runtime, bot);
        host.Play(run.ToTheExit());
        Assert.Equal(0, run.BombsLeft);
        Assert.True(run.LaptopTaken);
    }

    [Fact]
    public void A_player_who_does_not_fight_back_dies_to_the_zombies_and_the_death_shows_the_interstitial()
    {
        var bot = Start();
        var h = host!;
        // Into the great hall, then wait there.
        bool died = h.StepUntil(() =>
        {
            bool inside = bot.Position.Z > -6;
            bot.Face(new Vector3(0, bot.Position.Y, 0));
            bot.Walk(!inside);
            return bot.DeathScreenShown;
        }, 60 * 90);
        Assert.True(died, $"still alive at {bot.Position} with {bot.Health} health");
        Assert.Equal(0f, bot.Health);
        Assert.False(bot.ControlsShown); // the sticks are gone
        Assert.Equal(Harekat.Game.Localization.Texts.Get("hud.cause.zombie"), h.Find("OlumSebebi")!.GetComponent<Text>()!.Content);
        Assert.False(h.Log.Contains("[Interstitial] Full screen opened."), "the death is seen before its advertisement");
        Assert.True(h.StepUntil(() => h.Log.Contains("[Interstitial] Full screen opened."), 70));
        Assert.Equal(0f, Time.TimeScale); // frozen under the advertisement
        Assert.True(h.StepUntil(() => !bot.HandleAdvertisement(), 60 * 30));
        Assert.True(bot.DeathScreenShown);
        // The zombies go on striking the body, but the death and its advertisement come once.
        h.StepSeconds(6);
        Assert.Equal(1, h.Log.Lines.Count(l => l.Text == "[Interstitial] Full screen opened."));
    }
}
