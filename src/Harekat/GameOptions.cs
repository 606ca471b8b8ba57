namespace Harekat;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public string Scene { get; init; } = Game.SceneIds.MainMenu;
    public bool Headless { get; init; }
    /// <summary>Quit after this many frames; null runs until a quit control or the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Fixed frame time in seconds instead of the measured one.</summary>
    public float? FixedDt { get; init; }
    public int Seed { get; init; } = 1;
    public string? DataDir { get; init; }
    public string Ads { get; init; } = "normal";
    public string? Screenshot { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Wait for the display's refresh between frames.</summary>
    public bool VSync { get; init; }
    /// <summary>Print the frame rate and draw calls once a second.</summary>
    public bool Stats { get; init; }
    /// <summary>Show every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
}
