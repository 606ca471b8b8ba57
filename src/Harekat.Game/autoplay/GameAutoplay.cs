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
    /// <summary>The longest wait for a scene to come, in frames: loading, the epilogue and the explosion take a few seconds each.</summary>
    public const float SceneWaitSeconds = 60;

    private readonly Runtime runtime;
    private readonly IEnumerator<object?> script;
    private readonly List<string> passed = [];
    private PlaythroughBot? bot;

    public GameAutoplay(Runtime runtime)
    {
        this.runtime = runtime;
        script = Chain().GetEnumerator();
    }

    /// <summary>The scenes it has been in, by short name, in order.</summary>
    public IReadOnlyList<string> ScenesPassed => passed;
    public bool Finished { get; private set; }
    public bool Succeeded => Finished && Failure == null;
    /// <summary>What stopped the run, when it did not come back to the menu.</summary>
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
        if (Succeeded) return $"autoplay: reached the credits and the menu in {runtime.Clock.FrameCount} frames ({runtime.Clock.Time:0.#} s of game time): {scenes}";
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

        foreach (var f in StartLevel(SceneIds.LevelOne)) yield return f;
        foreach (var f in new LevelOneRun(runtime, bot!).ToTheVehicle()) yield return f;
        yield return null;
        yield return null; // the end screen lets the mouse go
        bot = null;
        foreach (var f in Click("DevamButonu")) yield return f;

        foreach (var f in StartLevel(SceneIds.LevelTwo)) yield return f;
        var crypt = new LevelTwoRun(runtime);
        bot = crypt.Bot;
        foreach (var f in crypt.Win()) yield return f;
        bot = null;

        foreach (var f in StartLevel(SceneIds.LevelThree)) yield return f;
        foreach (var f in new LevelThreeRun(runtime, bot!).ToTheExit()) yield return f;
        bot = null;

        foreach (var f in StartLevel(SceneIds.LevelFour)) yield return f;
        foreach (var f in new LevelFourRun(runtime, bot!).Win()) yield return f;
        bot = null;

        foreach (var f in Enter(SceneIds.Final)) yield return f;
        foreach (var f in CloseTheBriefing()) yield return f;
        var man = runtime.FindComponent<GameMan>() ?? throw new AutoplayFailure("no game manager on the roof");
        var gunner = new FinalSceneGunner(runtime);
        foreach (var f in gunner.BringItDown(man)) yield return f;
        if (!gunner.HelicopterHit) throw new AutoplayFailure("the missile missed the helicopter");
        foreach (var f in Frames.Until(() => Shown("CreditsButonu"), 12, static () => "no credits button after the hit")) yield return f;
        foreach (var f in Click("CreditsButonu")) yield return f;

        foreach (var f in Enter(SceneIds.Credits)) yield return f;
        foreach (var f in Click("BackToMenuButton")) yield return f;
        foreach (var f in Enter(SceneIds.MainMenu)) yield return f;
    }

    /// <summary>Waits for <paramref name="sceneId"/> to run.</summary>
    private IEnumerable<object?> Enter(string sceneId) =>
        Frames.Until(() => runtime.Scenes.ActiveScene.Id == sceneId, SceneWaitSeconds,
            () => $"waited for {Scene.ShortNameOf(sceneId)} in vain");

    /// <summary>Waits for a level, closes its briefing and takes over its player.</summary>
    private IEnumerable<object?> StartLevel(string sceneId)
    {
        foreach (var f in Enter(sceneId)) yield return f;
        foreach (var f in CloseTheBriefing()) yield return f;
        bot = new PlaythroughBot(runtime);
    }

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
