/*
 * Gives tests a headless runtime that moves only when they call Step, with a fixed frame time and
 * two scenes that are empty unless a builder is passed. The constructor boots the main scene, so a
 * test can add objects as soon as it has the world. Recorder is a component to place in such a
 * world and question afterwards about its callbacks.
 */
namespace Harekat.Engine.Tests;

/// <summary>A headless world on a fresh data directory with a scene table of the test's own.</summary>
public sealed class TestWorld : IDisposable
{
    public const string MainScene = "Tests/Scenes/Main";
    public const string OtherScene = "Tests/Scenes/Other";

    /// <summary>
    /// A directory passed in is used as it is, but Dispose deletes it just like one made here.
    /// </summary>
    public TestWorld(SceneBuilder? main = null, SceneBuilder? other = null, string? dataDirectory = null, float frameTime = 1f / 60f)
    {
        DataDirectory = dataDirectory ?? NewDataDirectory();
        var table = new SceneTable()
            .Add(MainScene, main ?? (_ => { }))
            .Add(OtherScene, other ?? (_ => { }));
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = table,
            DataDirectory = DataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        }, frameTime);
        // Set before Boot so that it already holds when the main scene is built.
        Host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(Host.Boot(MainScene));
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Log Log => Host.Log;
    public string DataDirectory { get; }
    public Scene Scene => Runtime.Scenes.ActiveScene;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>
    /// The random name keeps tests that run side by side out of each other's files.
    /// </summary>
    public static string NewDataDirectory()
    {
        var dir = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public void Dispose()
    {
        // The host goes first, so that it is finished with the directory before that is deleted.
        Host.Dispose();
        try { Directory.Delete(DataDirectory, true); } catch (IOException) { }
    }
}

/// <summary>Records every callback it gets, in order, with the frame it came in.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> Calls = new();
    public bool ThrowInUpdate;


    public override void Awake() => Calls.Add("Awake");
    public override void OnEnable() => Calls.Add("OnEnable");
    public override void Start() => Calls.Add($"Start@{Time.FrameCount}");
    public override void Update()
    {
        Calls.Add($"Update@{Time.FrameCount}");
        // Thrown after the call is recorded, so an Update that fails is still counted.
        if (ThrowInUpdate) throw new InvalidOperationException("boom");
    }
    public override void FixedUpdate() => Calls.Add("FixedUpdate");
    public override void OnDisable() => Calls.Add("OnDisable");
    public override void OnDestroy() => Calls.Add("OnDestroy");

    /// <summary>
    /// Matches by prefix: "Update" counts the calls of all frames, but "Update@1" also counts
    /// "Update@10".
    /// </summary>
    public int Count(string prefix) => Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));
}
