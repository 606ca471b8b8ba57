using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Autoplay;

/// <summary>
/// The whole game played by its own bots through the player's input: new game in the main menu,
/// every level won with its play-through script, the scenes between sat through, the helicopter
/// brought down, the credits, and back to the menu. A host calls <see cref="Frame"/> before each
/// frame; the run is over once <see cref="Finished"/>, and <see cref="Succeeded"/> says whether it
/// came back to the menu from the credits.
/// </summary>
public sealed class GameAutoplay
{
    /// <summary>The longest wait for a scene to come, in seconds: loading, the epilogue and the explosion take a few seconds each.</summary>
    public const float SceneWaitSeconds = 60;

    /// <summary>The scenes that can be played alone: the four levels and the roof.</summary>
    public static readonly string[] Levels = [SceneIds.LevelOne, SceneIds.LevelTwo, SceneIds.LevelThree, SceneIds.LevelFour, SceneIds.Final];

    private readonly Runtime runtime;
    private readonly HumanLimits? human;
    private readonly string? level;
    private readonly IEnumerator<object?> script;
    private readonly List<string> passed = [];
    private PlaythroughBot? bot;

    /// <summary>
    /// The whole chain from the main menu, or with <paramref name="level"/> (one of <see cref="Levels"/>,
    /// booted by the host) that level alone, won or lost. With <paramref name="human"/> the bots play
    /// within a person's limits.
    /// </summary>
    public GameAutoplay(Runtime runtime, HumanLimits? human = null, string? level = null)
    {
        if (level != null && Array.IndexOf(Levels, level) < 0) throw new ArgumentException($"'{level}' is not a level the bots play alone", nameof(level));
        this.runtime = runtime;
        this.human = human;
        this.level = level;
        script = (level == null ? Chain() : OneLevel(level)).GetEnumerator();
    }

    /// <summary>The scenes it has been in, by short name, in order.</summary>
    public IReadOnlyList<string> ScenesPassed => passed;
    public bool Finished { get; private set; }
    public bool Succeeded => Finished && Failure == null;
    /// <summary>Whether it plays one level alone, where winning and losing are both an outcome, not a fault.</summary>
    public bool PlaysOneLevel => level != null;
    /// <summary>What stopped the run, when it did not come back to the menu (or did not win its level).</summary>
    public string? Failure { get; private set; }

    /// <summary>Sets the coming frame's input. Does nothing once finished.</summary>
    public void Frame()
    {
        if (Finished) return;
        NoteScene();
        bot?.Hold();
        try
        {
            if (!script.MoveNext()) Finished = true;
        }
        catch (AutoplayFailure e) { Stop(e.Message); }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            // The bot read something the screen did not show as it expected: the run ends with the reason.
            Stop($"{e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Ends the run as a failure, e.g. when the host runs out of frames or the game quits first.</summary>
    public void Stop(string why)
    {
        if (Finished) return;
        NoteScene();
        Failure = why;
        Finished = true;
    }

    /// <summary>The one line a run ends with.</summary>
    public string Summary()
    {
        string scenes = string.Join(" > ", passed);
        string took = $"{runtime.Clock.FrameCount} frames ({runtime.Clock.Time:0.#} s of game time)";
        if (level != null)
            return Succeeded
                ? $"autoplay: won {Scene.ShortNameOf(level)} in {took}"
                : $"autoplay: lost {Scene.ShortNameOf(level)} after {took}: {Failure ?? "not finished"}";
        if (Succeeded) return $"autoplay: reached the credits and the menu in {took}: {scenes}";
        return $"autoplay: stopped in {runtime.Scenes.ActiveScene.Name}: {Failure ?? "not finished"}; scenes {scenes}";
    }

    private void NoteScene()
    {
        string name = runtime.Scenes.ActiveScene.Name;
        if (passed.Count == 0 || passed[^1] != name) passed.Add(name);
    }

    private IEnumerable<object?> Chain()
    {
        foreach (var f in Enter(SceneIds.MainMenu)) yield return f;
        yield return null; // the menu's first frame sets its buttons up
        foreach (var f in Click("NewGameButton")) yield return f;

        foreach (var f in OneLevel(SceneIds.LevelOne)) yield return f;
        yield return null;
        yield return null; // the end screen lets the mouse go
        foreach (var f in Click("DevamButonu")) yield return f;
        foreach (var f in OneLevel(SceneIds.LevelTwo)) yield return f;
        foreach (var f in OneLevel(SceneIds.LevelThree)) yield return f;
        foreach (var f in OneLevel(SceneIds.LevelFour)) yield return f;
        foreach (var f in OneLevel(SceneIds.Final)) yield return f;
        foreach (var f in Frames.Until(() => Shown("CreditsButonu"), 12, static () => "no credits button after the hit")) yield return f;
        foreach (var f in Click("CreditsButonu")) yield return f;

        foreach (var f in Enter(SceneIds.Credits)) yield return f;
        foreach (var f in Click("BackToMenuButton")) yield return f;
        foreach (var f in Enter(SceneIds.MainMenu)) yield return f;
    }

    /// <summary>Waits for the level, closes its briefing and wins it with its bot; fails when the bot does not.</summary>
    private IEnumerable<object?> OneLevel(string sceneId)
    {
        foreach (var f in Enter(sceneId)) yield return f;
        foreach (var f in CloseTheBriefing()) yield return f;
        if (sceneId == SceneIds.Final)
        {
            var man = runtime.FindComponent<GameMan>() ?? throw new AutoplayFailure("no game manager on the roof");
            var gunner = new FinalSceneGunner(runtime, human);
            foreach (var f in gunner.BringItDown(man)) yield return f;
            if (!gunner.HelicopterHit) throw new AutoplayFailure("the missile missed the helicopter");
            yield break;
        }
        if (sceneId == SceneIds.LevelTwo)
        {
            var crypt = new LevelTwoRun(runtime, human);
            bot = crypt.Bot;
            foreach (var f in crypt.Win()) yield return f;
        }
        else
        {
            bot = new PlaythroughBot(runtime, human);
            var run = sceneId switch
            {
                SceneIds.LevelOne => new LevelOneRun(runtime, bot).ToTheVehicle(),
                SceneIds.LevelThree => new LevelThreeRun(runtime, bot).ToTheExit(),
                _ => new LevelFourRun(runtime, bot).Win(),
            };
            foreach (var f in run) yield return f;
        }
        bot = null;
    }

    /// <summary>Waits for <paramref name="sceneId"/> to run.</summary>
    private IEnumerable<object?> Enter(string sceneId) =>
        Frames.Until(() => runtime.Scenes.ActiveScene.Id == sceneId, SceneWaitSeconds,
            () => $"waited for {Scene.ShortNameOf(sceneId)} in vain");

    /// <summary>Closes the start panel with a click; the frame after, the mouse is captured and its first motion is not the player's.</summary>
    private IEnumerable<object?> CloseTheBriefing()
    {
        yield return null;
        foreach (var f in Click("StartButton")) yield return f;
        yield return null;
    }

    private IEnumerable<object?> Click(string button)
    {
        foreach (var f in Frames.Until(() => Shown(button), 5, () => $"no '{button}' on the screen")) yield return f;
        PlaythroughBot.ClickButton(runtime, button);
        yield return null;
    }

    private bool Shown(string name) => runtime.FindByName(name) is { } o && o.ActiveInHierarchy;
}
