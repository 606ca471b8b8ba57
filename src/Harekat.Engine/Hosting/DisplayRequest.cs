namespace Harekat.Engine;

/// <summary>How the game asks the host to show it: full screen or a window, waiting for the display's refresh, a frame cap.</summary>
public sealed class DisplayRequest
{
    public const int MaxFrameCap = 1000;

    public bool FullScreen { get; set; }
    public bool VSync { get; set; }

    /// <summary>The most frames per second to draw; 0 leaves it to the game's own target.</summary>
    public int FrameCap
    {
        get => frameCap;
        set => frameCap = Math.Clamp(value, 0, MaxFrameCap);
    }
    private int frameCap;

    /// <summary>The frame rate to ask the host for: the game's target held under the cap (0 is no limit).</summary>
    public int Limit(int target)
    {
        if (frameCap <= 0) return target;
        return target <= 0 ? frameCap : Math.Min(target, frameCap);
    }
}
