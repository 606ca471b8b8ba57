/*
 * Puts a mission into a chosen state, lets frames pass and compares the line's Text with the
 * localized string for that state. The crypt tests use an AgentWorld and expect a phase number
 * that also picks the text key; the dungeon tests use a BombWorld and expect a key chosen by bombs
 * left and laptop. Expected strings come from Texts, so a change of wording does not break the
 * tests, while a change of key or phase order does.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Mission;

namespace Harekat.Game.Tests.Mission;

/// <summary>The objective lines of the crypt and the dungeon: what the player is told to do at each step of the mission.</summary>
public sealed class ObjectiveLineTests
{
    /// <summary>
    /// The returned Text sits on its own object, and the tests add the line component to that same
    /// object and then hand it this Text to write to.
    /// </summary>
    private static Text Line(string name)
    {
        var label = new GameObject(name);
        return label.AddComponent<Text>();
    }

    /// <summary>
    /// "halls clear" and "agent gone" share phase 2: a destroyed agent must read the same as one
    /// that knows the halls are empty. "door shut" has no case in the switch below, as it is the
    /// untouched starting state.
    /// </summary>
    public static TheoryData<string, int> CryptSteps => new()
    {
        { "door shut", 0 },
        { "door open", 1 },
        { "halls clear", 2 },
        { "agent gone", 2 },
        { "final door open", 3 },
        { "boss out", 4 },
        { "boss wounded", 5 },
        { "boss wounded, swat dead", 6 },
        { "boss dead", 7 },
    };

    [Theory]
    [MemberData(nameof(CryptSteps))]
    public void The_crypt_line_names_the_step_the_mission_is_at(string step, int phase)
    {
        using var a = new AgentWorld(new Vector3(10, 0, 0));
        var boss = new GameObject("Patron");
        // The boss starts inactive because his becoming active is itself a step, the one that
        // gives phase 4.
        boss.SetActive(false);
        var text = Line("GorevSatiri");
        var line = text.GameObject.AddComponent<MahzenGorevSatiri>();
        line.yazı = text;
        line.kapi = a.Door;
        line.ajan = a.Agent;
        line.sonkapı = a.FinalDoor;
        line.oyuncu = a.World.Controller;
        line.patron = boss;
        var player = a.World.Controller;
        // Each step sets only what it is about: the line must tell it apart from the others by that alone.
        switch (step)
        {
            case "door open": a.Door.KapiAc(); break;
            case "halls clear": a.Agent.herkesöldü = true; break;
            case "agent gone": GameObject.Destroy(a.Agent.GameObject); break;
            case "final door open": a.FinalDoor.KapiAc(); break;
            case "boss out": boss.SetActive(true); break;
            case "boss wounded": player.patronyaralı = true; break;
            case "boss wounded, swat dead": player.patronyaralı = true; player.swatöldü = true; break;
            case "boss dead": player.patronödlü = true; break;
        }
        a.Step(2);
        Assert.Equal(phase, line.Phase);
        Assert.Equal(Texts.Get($"levelTwo.phase{phase}"), text.Content);
        Assert.DoesNotContain(a.World.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_crypt_line_follows_the_mission_and_the_player_s_language()
    {
        using var a = new AgentWorld(new Vector3(10, 0, 0));
        var text = Line("GorevSatiri");
        var line = text.GameObject.AddComponent<MahzenGorevSatiri>();
        line.yazı = text;
        // Only the door and the agent are connected; the final door, player and boss stay unset,
        // and the line must still manage phases 0 and 1.
        line.kapi = a.Door;
        line.ajan = a.Agent;
        a.Step();
        Assert.Equal(Texts.Get("levelTwo.phase0", GameLanguage.Türkçe), text.Content);

        // The mission has not moved, so only the change of language can make the line write its
        // text again.
        Texts.Use(GameLanguage.English);
        a.Step();
        Assert.Equal(Texts.Get("levelTwo.phase0", GameLanguage.English), text.Content);

        a.Door.KapiAc();
        a.Step();
        Assert.Equal(Texts.Get("levelTwo.phase1", GameLanguage.English), text.Content);
    }

    // Two sites; the line counts the ones still open, and says whether the laptop is taken.
    [Theory]
    [InlineData(0, false, "levelThree.bombsLeft", 2)]
    [InlineData(1, false, "levelThree.bombsLeft", 1)]
    [InlineData(2, false, "levelThree.bombsDone", 0)]
    [InlineData(0, true, "levelThree.bombsLeftLaptopTaken", 2)]
    [InlineData(1, true, "levelThree.bombsLeftLaptopTaken", 1)]
    [InlineData(2, true, "levelThree.allDone", 0)]
    public void The_dungeon_line_counts_the_bombs_left_and_knows_the_laptop(int planted, bool laptop, string key, int left)
    {
        // The sites are twenty units apart, so a player put on one does not also plant at the
        // other.
        var sites = new[] { new Vector3(10, 0, 0), new Vector3(-10, 0, 0) };
        using var world = new BombWorld(sites);
        var text = Line("GorevSatiri");
        var line = text.GameObject.AddComponent<ZindanGorevSatiri>();
        line.metin = text;
        line.bombalar = world.Manager;
        line.oyuncu = world.Player;
        world.Host.Step();
        for (int i = 0; i < planted; i++)
        {
            // Standing on a site for one frame plants its bomb, so planted = 1 leaves one site
            // open and the line must show 1.
            world.PlacePlayer(sites[i]);
            world.Host.Step();
        }
        world.Player.HasLaptop = laptop;
        world.Host.Step();
        // Only the keys with bombs left take a number; the two finished texts are used as they
        // are.
        Assert.Equal(left > 0 ? Texts.Format(key, left) : Texts.Get(key), text.Content);
    }

    [Fact]
    public void The_dungeon_line_is_made_again_in_the_language_the_player_switches_to()
    {
        using var world = new BombWorld([new Vector3(10, 0, 0)]);
        var text = Line("GorevSatiri");
        var line = text.GameObject.AddComponent<ZindanGorevSatiri>();
        line.metin = text;
        line.bombalar = world.Manager;
        line.oyuncu = world.Player;
        world.Host.Step(2);
        var turkish = text.Content;
        // The expected text is formatted by hand from a named language, so it does not depend on
        // the language in use at that moment.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("levelThree.bombsLeft", GameLanguage.Türkçe), 1), turkish);

        Texts.Use(GameLanguage.English);
        world.Host.Step();
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.Get("levelThree.bombsLeft", GameLanguage.English), 1), text.Content);
        // Were the two translations equal, the check above would pass even if the line had never
        // been remade.
        Assert.NotEqual(turkish, text.Content);
    }
}
