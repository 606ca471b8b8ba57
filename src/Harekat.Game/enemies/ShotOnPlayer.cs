using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Player.Core;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>What a soldier's shot does when it reaches the player.</summary>
internal static class ShotOnPlayer
{
    /// <summary>
    /// One aimed shot of <paramref name="gun"/> at <paramref name="target"/>, its streak drawn to what it
    /// met; true when that was the player.
    /// </summary>
    public static bool Fire(SoldierGun gun, ParticleSystem? muzzle, AudioSource? shots, GameObject? namlu, Vector3 target, ShotTracer? tracer)
    {
        bool met = gun.Fire(muzzle, shots, namlu, target, out var hit);
        tracer?.ShowShot(gun.Muzzle(namlu), gun.LastAim, met, hit);
        return met && hit.Collider.CompareTag("Player");
    }

    /// <summary>
    /// The shot of a soldier that stands and fires: none once it has fallen; otherwise a bullet is spent
    /// and, while there is a player, it is fired at it. True when it met the player.
    /// </summary>
    public static bool Standing(SoldierGun gun, Animator? animator, ref float bullets, ParticleSystem? muzzle, AudioSource? shots,
        GameObject? namlu, GameObject? player, ShotTracer? tracer)
    {
        if (animator != null && animator.GetBool("öldü")) return false;
        bullets -= 1;
        return player.IsAlive() && Fire(gun, muzzle, shots, namlu, player!.Transform.Position, tracer);
    }

    /// <summary>The damage, the camera shake and the line saying so.</summary>
    public const string Cause = "hud.cause.soldier";

    public static void Hit(IDamageable? player, KameraTitret? shake)
    {
        HudSignals.Current.Blow(Cause);
        player?.HasarAl();
        shake?.Titret();
        Debug.Log("Oyuncuya çarptı!");
    }

    /// <summary>
    /// A hit whose camera shake waits for a quiet spell: it shakes only when <paramref name="quiet"/>
    /// seconds have passed since <paramref name="lastHit"/>, and every hit restarts the spell. Returns
    /// the time of this hit.
    /// </summary>
    public static float HitAfterQuiet(IDamageable? player, KameraTitret? shake, float lastHit, float quiet)
    {
        HudSignals.Current.Blow(Cause);
        player?.HasarAl();
        float now = Time.TimeSinceStart;
        if (now - lastHit >= quiet) shake?.Titret();
        Debug.Log("Oyuncuya çarptı!");
        return now;
    }

    /// <summary>The player object and the two components on it that soldiers shoot at.</summary>
    public static GameObject? FindPlayer(out PlayerMovementiki? player, out KameraTitret? shake)
    {
        var oyuncu = GameObject.FindWithTag("Player");
        player = oyuncu?.GetComponent<PlayerMovementiki>();
        shake = oyuncu?.GetComponentInChildren<KameraTitret>();
        return oyuncu;
    }
}
