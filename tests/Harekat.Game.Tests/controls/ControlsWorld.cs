using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests.Controls;

/// <summary>
/// A headless world with one scene built by the test, and the joysticks' program-wide values put
/// back to their start state before and after, so no test sees another's stick.
/// </summary>
public sealed class ControlsWorld : IDisposable
{
    public const string SceneId = "Tests/Controls";
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));

    public ControlsWorld(Action<Scene> build, int screenWidth = 800, int screenHeight = 450, Action<KeyValueStore>? seedStore = null)
    {
        JoystickRight.ResetPublished();
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new SceneTable().Add(SceneId, s => build(s)),
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        seedStore?.Invoke(Host.Runtime.Store);
        Host.Boot(SceneId);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        JoystickRight.ResetPublished();
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    public static PointerEventData At(float x, float y) => new() { Position = new System.Numerics.Vector2(x, y) };
}
