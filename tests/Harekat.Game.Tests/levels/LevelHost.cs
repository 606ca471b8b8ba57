using Harekat.Engine;
using Harekat.Game.Autoplay;
using Harekat.Game.Controls;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests;

/// <summary>Boots the game's own levels headless for the play-throughs and runs the bots' frame scripts on them.</summary>
public static class LevelHost
{
    /// <summary>
    /// Boots <paramref name="scene"/> of the game's own table in a headless world, checks that its start
    /// panel holds the level, and closes the panel with a click as a player does. The sticks' published
    /// values start at rest.
    /// </summary>
    public static (HeadlessHost Host, PlaythroughBot Bot) StartLevel(string scene, string dataDirectory, float frameTime, string ads = "normal")
    {
        JoystickRight.ResetPublished();
        var host = Boot(scene, dataDirectory, frameTime, ads);
        Assert.Equal(0f, Time.TimeScale); // the start panel holds the level
        var bot = new PlaythroughBot(host.Runtime);
        host.Click("StartButton");
        Assert.Equal(1f, Time.TimeScale);
        host.Step(); // the mouse is captured now; its first motion after that is not the player's
        return (host, bot);
    }

    /// <summary>Boots <paramref name="scene"/> of the game's own table in a headless world, building on the main loop, and runs its first frame.</summary>
    public static HeadlessHost Boot(string scene, string dataDirectory, float frameTime = 1f / 60f, string ads = "normal")
    {
        var host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = GameScenes.CreateTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
            AdBehaviour = ads,
        }, frameTime);
        host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(host.Boot(scene));
        host.Step();
        return host;
    }

    /// <summary>Runs a bot's script to its end, one frame for each step it takes; its failure fails the test with its reason.</summary>
    public static void Play(this HeadlessHost host, IEnumerable<object?> script)
    {
        foreach (var _ in script) host.Step();
    }

    /// <summary>Clicks a visible, usable button as the bots do and runs the frame that delivers it.</summary>
    public static void Click(this HeadlessHost host, string buttonName)
    {
        PlaythroughBot.ClickButton(host.Runtime, buttonName);
        host.Step();
    }
}
