namespace Harekat.Engine;

/// <summary>
/// Runs the world with no window and no sound device: frames advance by a fixed frame time, input
/// is injected by the caller, and the log can be captured. Tests and the --headless mode use it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(RuntimeOptions options, float frameTime = 1f / 60f)
    {
        FrameTime = frameTime;
        Runtime = new Runtime(options);
    }

    public Runtime Runtime { get; }
    public float FrameTime { get; set; }
    public InputState Input => Runtime.Input;
    public Log Log => Runtime.Log;
    public long FrameCount => Runtime.Clock.FrameCount;

    /// <summary>Builds and activates the first scene; false when the table has no such scene.</summary>
    public bool Boot(string scene) => Runtime.Boot(scene);

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameTime"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Steps until the condition holds or <paramref name="maxFrames"/> have run; true if it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps frames covering at least <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    public GameObject? Find(string name) => Runtime.FindByName(name);
    public GameObject? FindWithTag(string tag) => Runtime.FindWithTag(tag);
    public T? FindComponent<T>() where T : class => Runtime.FindComponent<T>();

    public void Dispose() => Runtime.Dispose();
}
