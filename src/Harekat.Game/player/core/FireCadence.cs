using Harekat.Engine;

namespace Harekat.Game;

/// <summary>What the fire button asks for in one frame.</summary>
public enum TriggerPull
{
    /// <summary>The button is not held.</summary>
    Released,
    /// <summary>Held, and the interval since the last shot has passed: fire now.</summary>
    Fire,
    /// <summary>Held, but the last shot was too recent.</summary>
    TooSoon,
}

/// <summary>The weapon's cadence: game time since the last shot against the level's fire interval.</summary>
public static class FireCadence
{
    /// <summary>Adds this frame's game time to <paramref name="shootTimer"/> and says whether the held button fires.</summary>
    public static TriggerPull Tick(ref float shootTimer, float interval)
    {
        shootTimer += Time.DeltaTime;
        if (!JoystickRight.shot) return TriggerPull.Released;
        if (shootTimer < interval) return TriggerPull.TooSoon;
        shootTimer = 0;
        return TriggerPull.Fire;
    }
}
