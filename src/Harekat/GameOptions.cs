namespace Harekat;

/// <summary>What the command line asked for.</summary>
public sealed record GameOptions
{
    public string Scene { get; init; } = Harekat.Game.Scenes.SceneIds.MainMenu;
    public bool Headless { get; init; }
    /// <summary>Quit after this many frames; null runs until a quit control or the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Fixed frame time in seconds instead of the measured one.</summary>
    public float? FixedDt { get; init; }
    /// <summary>Seed of the random numbers; null when not given (1, or a replay's own).</summary>
    public int? Seed { get; init; }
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
    /// <summary>Write the seed and every frame's input to this file.</summary>
    public string? Record { get; init; }
    /// <summary>Play this recording back headless, printing a hash of the world every second of game time.</summary>
    public string? Replay { get; init; }
    /// <summary>Feed seeded random input to the scene for this many seconds of game time and report what broke.</summary>
    public float? Monkey { get; init; }
    /// <summary>Let the game's own bots play the whole chain from the main menu to the credits and back.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Write the game's icon to this PNG file and exit (the release's desktop entry uses it).</summary>
    public string? ExportIcon { get; init; }
    /// <summary>With <see cref="Autoplay"/>: the bots play within a person's limits.</summary>
    public bool Human { get; init; }
    /// <summary>The difficulty to store before the game starts; null leaves the stored one.</summary>
    public Harekat.Game.Options.Difficulty? Difficulty { get; init; }
}
