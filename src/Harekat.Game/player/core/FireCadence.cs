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
    /// <summary>Adds this frame's game time to <paramref name="shootTimer"/> and says whether the held button fires.</summary>
    public static TriggerPull Tick(ref float shootTimer, float interval)
    {
        shootTimer += Time.DeltaTime;
        var signals = HudSignals.Current;
        signals.Cadence(shootTimer, interval);
        signals.Trigger(JoystickRight.shot && shootTimer < interval);
        if (!JoystickRight.shot) return TriggerPull.Released;
        if (shootTimer < interval) return TriggerPull.TooSoon;
        shootTimer = 0;
        HudSignals.Current.Cadence(0, interval);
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
