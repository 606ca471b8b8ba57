using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;

namespace Harekat.Game.Player.Core;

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
    /// <summary>
    /// The shortest wait between shots that the screen shows. A rifle held down fires every tenth of a
    /// second: its gaps are the weapon working, not a wait, and a ring or word flickering through them
    /// would only be noise. A pistol's second between shots is a wait a player feels.
    /// </summary>
    public const float ShownWait = 0.25f;

    /// <summary>Adds this frame's game time to <paramref name="shootTimer"/> and says whether the held button fires.</summary>
    public static TriggerPull Tick(ref float shootTimer, float interval)
    {
        shootTimer += Time.DeltaTime;
        var signals = HudSignals.Current;
        // An interval of none reads as always ready.
        float shown = interval >= ShownWait ? interval : 0;
        signals.Cadence(shootTimer, shown);
        signals.Trigger(JoystickRight.shot && shootTimer < shown);
        if (!JoystickRight.shot) return TriggerPull.Released;
        if (shootTimer < interval) return TriggerPull.TooSoon;
        shootTimer = 0;
        signals.Cadence(0, shown);
        return TriggerPull.Fire;
    }

    /// <summary>The cadence of a weapon whose arms drop the firing pose while a held button waits: true when it fires now.</summary>
    public static bool Fires(ref float shootTimer, float interval, Animator? arms)
    {
        var pull = Tick(ref shootTimer, interval);
        if (pull == TriggerPull.TooSoon) arms?.SetBool("ates", false);
        return pull == TriggerPull.Fire;
    }
}
