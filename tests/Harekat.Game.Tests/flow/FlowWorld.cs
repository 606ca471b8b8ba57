using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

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
        LevelFlowUi.AddTo(scene, Briefing);
        // Under the flow canvas, as the level's own end and death screens are.
        var canvas = UiBuilder.Canvas("StandInCanvas", scene, LevelFlowUi.SortOrder - 1);
        var screens = canvas.GameObject;
        var levelIlk = screens.AddComponent<Levelİlk>();
        var restart = screens.AddComponent<RestratButton>();
        UiBuilder.Button(canvas, "EndScreenButton", "Devam", UiAnchor.BottomLeft, new Vector2(20, 20), new Vector2(200, 60), levelIlk.SahneGecis);
        var joystick = new GameObject("Joystick", scene).AddComponent<JoystickLeft>();
        joystick.backgroundImage = UiBuilder.Image(canvas, "StickBase", Color.Gray, UiAnchor.BottomLeft, new Vector2(200, 150), new Vector2(120, 120)).GameObject;
        joystick.stick = UiBuilder.Image(joystick.backgroundImage.GetComponent<Image>()!, "Stick", Color.White, UiAnchor.Center, Vector2.Zero, new Vector2(50, 50)).GameObject;
        joystick.leftAreaForStickyJoystick = UiBuilder.Image(canvas, "StickyArea", Color.Clear, UiAnchor.Left, Vector2.Zero, new Vector2(300, 300)).GameObject;
        UiBuilder.Button(canvas, "DeathRestartButton", "Tekrar", UiAnchor.BottomRight, new Vector2(-20, 20), new Vector2(200, 60), restart.Rsetart);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="sceneId"/> runs; fails the test after <paramref name="maxSeconds"/>.</summary>
    public void StepUntilScene(string sceneId, float maxSeconds = 10)
    {
        bool reached = Host.StepUntil(() => ActiveSceneId == sceneId, (int)(maxSeconds / Host.FrameTime));
        Assert.True(reached, $"still in '{ActiveSceneId}' instead of '{sceneId}'");
    }

    /// <summary>Clicks the middle of a visible, usable button or toggle with the mouse and runs the frame that delivers it.</summary>
    public void Click(string controlName)
    {
        var control = Control<Selectable>(controlName);
        Assert.True(control.Interactable, $"'{controlName}' is not usable");
        ClickAt(control.GetComponent<RectTransform>()!.ScreenRect.Center, control);
    }

    /// <summary>Clicks a visible slider's track where <paramref name="value"/> lies; returns the value it took.</summary>
    public float Drag(string sliderName, float value)
    {
        var slider = Control<Slider>(sliderName);
        var track = slider.HandleRect!.Transform.Parent!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        float t = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        ClickAt(new Vector2(track.X + t * track.Width, track.Center.Y), slider);
        Assert.Equal(value, slider.Value, 3);
        return slider.Value;
    }

    private void ClickAt(Vector2 position, Component control)
    {
        var hit = Runtime.Ui.Raycast(position);
        Assert.True(hit != null && hit.GetComponentInParent<Selectable>() == control, $"'{control.Name}' is covered by '{hit?.Name}'");
        Host.Input.Click(position);
        Step();
    }

    /// <summary>Lets the menu start, then opens its settings panel.</summary>
    public void OpenSettings()
    {
        Step();
        Click("SettingsButton");
    }

    public T Control<T>(string name) where T : class
    {
        var obj = Runtime.FindByName(name) ?? OnHiddenSettingsPage(name);
        Assert.True(obj != null, $"no visible '{name}'");
        var control = obj!.GetComponent<T>();
        Assert.True(control != null, $"'{name}' has no {typeof(T).Name}");
        return control!;
    }

    /// <summary>A control on a settings page not shown: the player clicks that page's tab first.</summary>
    private GameObject? OnHiddenSettingsPage(string name)
    {
        var hidden = Runtime.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);
        for (var t = hidden?.Transform; t != null; t = t.Parent)
        {
            var own = t.GameObject.Name;
            if (!own.StartsWith("Page") || t.Parent?.Find("Tab" + own[4..]) is not { } tab) continue;
            if (!tab.GameObject.ActiveInHierarchy) return null;
            Click(tab.GameObject.Name);
            return Runtime.FindByName(name);
        }
        return null;
    }

    public bool IsVisible(string name) => Runtime.FindByName(name) != null;

    public void Dispose() => Host.Dispose();
}
