using System.Numerics;

namespace Harekat.Game.Hud;

/// <summary>
/// How strongly the objective marker is drawn: full on the edge and away from the aim, faint while
/// the target sits under the crosshair or stands close, where the player must see it, not the marker.
/// </summary>
public static class MarkerFade
{
    /// <summary>The faintest the marker gets, so the player still sees where it is.</summary>
    public const float Faintest = 0.15f;
    /// <summary>Pixels from the screen's centre within which the marker is at its faintest, and from which it is full again.</summary>
    public const float AimNear = 70, AimFar = 200;
    /// <summary>Metres within which the marker is at its faintest, and from which it is full again.</summary>
    public const float Near = 2.5f, Far = 5f;

    public static float Opacity(MarkerPlacement placement, Vector2 screen, float metres)
    {
        if (!placement.OnScreen) return 1;
        float aim = Ramp(Vector2.Distance(placement.Position, screen * 0.5f), AimNear, AimFar);
        float close = Ramp(float.IsFinite(metres) ? metres : Far, Near, Far);
        return Faintest + (1 - Faintest) * MathF.Min(aim, close);
    }

    private static float Ramp(float value, float from, float to) => Math.Clamp((value - from) / (to - from), 0, 1);
}
