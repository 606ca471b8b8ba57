/*
 * Gives the UI tests a headless engine to run in and a component that writes down pointer events.
 * UiWorld boots a host on an empty scene; its mouse helpers set the input and then step one frame,
 * so the events have been dispatched when they return. PointerRecorder turns each callback into
 * one line of text for comparison.
 */
using System.Numerics;

namespace Harekat.Engine.Tests.UI;

/// <summary>A running world with one empty scene and a screen of the given size, for UI tests.</summary>
internal sealed class UiWorld : IDisposable
{
    /// <summary>
    /// The GUID gives each world its own directory, so tests running side by side do not share
    /// data.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "harekat-ui-" + Guid.NewGuid().ToString("N"));

    public UiWorld(int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = new SceneTable().Add("Test", _ => { }),
            DataDirectory = dataDir,
            ScreenWidth = width,
            ScreenHeight = height,
            CaptureLog = true,
            LogToConsole = false,
        });
        Host.Boot("Test");
    }

    public HeadlessHost Host { get; }
    public InputState Input => Host.Input;
    public UiSystem Ui => Host.Runtime.Ui;

    /// <summary>
    /// Runs no frame; the caller steps the host to get one at the new size.
    /// </summary>
    public void Resize(int width, int height)
    {
        Host.Runtime.Screen.Width = width;
        Host.Runtime.Screen.Height = height;
    }

    /// <summary>Left button down at p, then a frame.</summary>
    public void MouseDown(Vector2 p) { Input.MoveMouse(p); Input.SetMouseButton(MouseButton.Left, true); Host.Step(); }
    /// <summary>
    /// Leaves the button as it is, so after MouseDown this is a drag.
    /// </summary>
    public void MouseTo(Vector2 p) { Input.MoveMouse(p); Host.Step(); }
    public void MouseUp(Vector2 p) { Input.MoveMouse(p); Input.SetMouseButton(MouseButton.Left, false); Host.Step(); }
    /// <summary>
    /// Press and release fall in a single frame.
    /// </summary>
    public void Click(Vector2 p) { Input.Click(p); Host.Step(); }

    /// <summary>
    /// The host goes first, so the directory is removed only after it has shut down. A missing or
    /// still locked directory raises an IOException, which must not fail the test.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}

/// <summary>Records the pointer events an object receives, in order, as "kind@x,y".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> Events = new();
    public void OnPointerDown(PointerEventData d) => Add("down", d);
    public void OnPointerUp(PointerEventData d) => Add("up", d);
    public void OnPointerClick(PointerEventData d) => Add("click", d);
    public void OnBeginDrag(PointerEventData d) => Add("begin", d);
    public void OnDrag(PointerEventData d) => Add("drag", d);
    public void OnEndDrag(PointerEventData d) => Add("end", d);
    /// <summary>
    /// Coordinates are rounded to whole pixels, as in "drag#-1@130,100".
    /// </summary>
    private void Add(string kind, PointerEventData d) => Events.Add($"{kind}#{d.PointerId}@{d.Position.X:0},{d.Position.Y:0}");
}
