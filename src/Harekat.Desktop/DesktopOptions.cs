namespace Harekat.Desktop;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Quit after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }
    /// <summary>Advance every frame by this many seconds instead of the measured frame time.</summary>
    public float? FixedDt { get; init; }
    /// <summary>Save the last frame as a PNG here before quitting (after the frames run out or the game quits).</summary>
    public string? Screenshot { get; init; }
    public bool VSync { get; init; }
    public string Title { get; init; } = "Harekat";
    /// <summary>Shown the moment the window opens, until the first scene's frame; none leaves the window blank.</summary>
    public StartPicture? StartPicture { get; init; }
    /// <summary>Print the draw calls and frame time once a second.</summary>
    public bool ShowStats { get; init; }
    /// <summary>Called with the window's input and the frame time just before each frame runs (to record the run).</summary>
    public Action<Harekat.Engine.InputState, float>? BeforeFrame { get; init; }
    /// <summary>
    /// Plays recorded frames in place of the window's (a replay): given the world's input and the
    /// input read from the window, it writes the frame's input into the first and returns the frame's
    /// time, or null to stop. The window's own input then only reaches this, never the game.
    /// </summary>
    public Func<Harekat.Engine.InputState, Harekat.Engine.InputState, float?>? Playback { get; init; }
    /// <summary>Called after each frame has run, before it is drawn.</summary>
    public Action? AfterFrame { get; init; }
}
