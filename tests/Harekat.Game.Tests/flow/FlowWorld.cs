using Harekat.Engine;

namespace Harekat.Game.Tests.Flow;

/// <summary>A data directory of a test's own, kept across program restarts and removed at the end.</summary>
public sealed class TempDataDirectory : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));

    public TempDataDirectory() => Directory.CreateDirectory(Path);

    public void Dispose()
    {
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}

/// <summary>
/// One run of the program, headless, on a given data directory. The game's own menu, loading,
/// epilogue and credits scenes are used; the levels are stand-ins carrying the level flow controls,
/// an end-screen control and a death-screen restart, so the flow can be driven without the levels' content.
/// </summary>
public sealed class FlowWorld : IDisposable
{
    public const string Briefing = "Reach the vehicle.";

    public FlowWorld(string dataDirectory, string boot = SceneIds.MainMenu, SceneTable? table = null, Action<Runtime>? beforeBoot = null)
    {
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = table ?? StandInTable(),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        Runtime.Scenes.BuildOnWorker = false;
        beforeBoot?.Invoke(Runtime);
        Assert.True(Host.Boot(boot));
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Log Log => Host.Log;
    public string ActiveSceneId => Runtime.Scenes.ActiveScene.Id;

    public static SceneTable StandInTable() => new SceneTable()
        .Add(SceneIds.MainMenu, MainMenuScene.Build)
        .Add(SceneIds.Loading, LoadingScene.Build)
        .Add(SceneIds.LevelOne, StandInLevel)
        .Add(SceneIds.LevelTwo, StandInLevel)
        .Add(SceneIds.LevelTwoEpilogue, LevelTwoEpilogueScene.Build)
        .Add(SceneIds.LevelThree, StandInLevel)
        .Add(SceneIds.Credits, CreditsScene.Build);

    public static void StandInLevel(Scene scene)
    {
        SceneManagers.AddTo(scene);
        var flow = LevelFlowUi.AddTo(scene, Briefing);
        var end = scene.Create("EndScreen");
        var levelIlk = end.AddComponent<Levelİlk>();
        var restart = end.AddComponent<RestratButton>();
        end.AddComponent<Button>().OnClick.AddListener(levelIlk.SahneGecis);
        var death = scene.Create("DeathRestartButton");
        death.Transform.SetParent(flow.Canvas.Transform, false);
        death.AddComponent<Button>().OnClick.AddListener(restart.Rsetart);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="sceneId"/> runs; fails the test after <paramref name="maxSeconds"/>.</summary>
    public void StepUntilScene(string sceneId, float maxSeconds = 10)
    {
        bool reached = Host.StepUntil(() => ActiveSceneId == sceneId, (int)(maxSeconds / Host.FrameTime));
        Assert.True(reached, $"still in '{ActiveSceneId}' instead of '{sceneId}'");
    }

    /// <summary>Presses a visible button as the player would; an unusable one fails the test.</summary>
    public void Click(string buttonName)
    {
        var button = Control<Button>(buttonName);
        Assert.True(button.Interactable, $"'{buttonName}' is not usable");
        button.OnClick.Invoke();
    }

    /// <summary>Moves a visible slider to <paramref name="value"/> as the player would.</summary>
    public void Drag(string sliderName, float value)
    {
        var slider = Control<Slider>(sliderName);
        Assert.True(slider.Interactable, $"'{sliderName}' is not usable");
        slider.Value = Math.Clamp(value, slider.MinValue, slider.MaxValue);
        slider.OnValueChanged.Invoke(slider.Value);
    }

    /// <summary>Lets the menu start, then opens its settings panel.</summary>
    public void OpenSettings()
    {
        Step();
        Click("SettingsButton");
    }

    public T Control<T>(string name) where T : class
    {
        var obj = Runtime.FindByName(name);
        Assert.True(obj != null, $"no visible '{name}'");
        var control = obj!.GetComponent<T>();
        Assert.True(control != null, $"'{name}' has no {typeof(T).Name}");
        return control!;
    }

    public bool IsVisible(string name) => Runtime.FindByName(name) != null;

    public void Dispose() => Host.Dispose();
}
