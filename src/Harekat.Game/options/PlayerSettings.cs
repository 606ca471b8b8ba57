using Harekat.Engine;

namespace Harekat.Game.Options;

/// <summary>
/// The player's own settings beyond the game's seven keys, each under a key of its own, read back
/// held to its range (an edited or damaged save never reaches the game out of bounds).
/// </summary>
public static class PlayerSettings
{
    public const string FieldOfViewKey = "fieldOfView";
    public const string InvertYKey = "invertY";
    public const string MouseSensitivityKey = "mouseSensitivity";
    public const string FullScreenKey = "fullScreen";
    public const string VSyncKey = "vsync";
    public const string FrameCapKey = "frameCap";
    public const string MasterVolumeKey = "masterVolume";
    public const string ShowFpsKey = "showFps";
    public const string CaptionsKey = "captions";

    public const float DefaultFieldOfView = 65, MinFieldOfView = 50, MaxFieldOfView = 100;
    public const float DefaultMouseSensitivity = 1, MinMouseSensitivity = 0.1f, MaxMouseSensitivity = 5;

    /// <summary>The frame caps on offer; 0 is no cap beyond the game's own target.</summary>
    public static readonly int[] FrameCaps = [0, 30, 60, 120, 144, 240];

    public static float FieldOfView
    {
        get => Ranged(FieldOfViewKey, DefaultFieldOfView, MinFieldOfView, MaxFieldOfView);
        set => Store.SetFloat(FieldOfViewKey, Math.Clamp(value, MinFieldOfView, MaxFieldOfView));
    }

    public static float MouseSensitivity
    {
        get => Ranged(MouseSensitivityKey, DefaultMouseSensitivity, MinMouseSensitivity, MaxMouseSensitivity);
        set => Store.SetFloat(MouseSensitivityKey, Math.Clamp(value, MinMouseSensitivity, MaxMouseSensitivity));
    }

    public static float MasterVolume
    {
        get => Ranged(MasterVolumeKey, 1, 0, 1);
        set => Store.SetFloat(MasterVolumeKey, Math.Clamp(value, 0, 1));
    }

    /// <summary>A stored cap that is not one on offer reads as the nearest one that is.</summary>
    public static int FrameCap
    {
        get
        {
            int stored = Store.GetInt(FrameCapKey, 0);
            int best = 0;
            foreach (var cap in FrameCaps)
                if (Math.Abs((long)cap - stored) < Math.Abs((long)best - stored)) best = cap;
            return best;
        }
        set => Store.SetInt(FrameCapKey, value);
    }

    public static bool InvertY { get => Flag(InvertYKey, false); set => SetFlag(InvertYKey, value); }
    public static bool FullScreen { get => Flag(FullScreenKey, false); set => SetFlag(FullScreenKey, value); }
    public static bool VSync { get => Flag(VSyncKey, false); set => SetFlag(VSyncKey, value); }
    public static bool ShowFps { get => Flag(ShowFpsKey, false); set => SetFlag(ShowFpsKey, value); }
    /// <summary>Captions for important sounds; on unless the player turns them off.</summary>
    public static bool Captions { get => Flag(CaptionsKey, true); set => SetFlag(CaptionsKey, value); }

    private static float Ranged(string key, float fallback, float min, float max)
    {
        float v = Store.GetFloat(key, fallback);
        return float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;
    }

    private static bool Flag(string key, bool fallback) => Store.HasKey(key) ? Store.GetInt(key, 0) != 0 : fallback;

    private static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
