using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;

namespace Harekat.Game.Enemies;

/// <summary>
/// The frame of a cover-seeking soldier: walk to the claimed cover, hold it facing the target and
/// fire on the cadence, give it up for another free cover when the target comes within the flee
/// distance, reload when empty.
/// </summary>
internal static class CoverRoutine
{
    /// <summary>A shot is refused until the automatic door has begun to open, and while hit or dead.</summary>
    public static bool MayFire(OotomatikKapi? door, Animator? animator) =>
        door != null && door.kapıacıldı && !(animator != null && (animator.GetBool("reaksiyon") || animator.GetBool("öldü")));

    /// <summary>Claims the nearest free cover; with none free the soldier keeps what it had.</summary>
    public static void EnYakinSiperBul(CoverPost s)
    {
        var nearest = SiperSecimi.EnYakin(s.Soldier.Transform.Position, s.Registry);
        if (nearest != null) s.HedefSiper = nearest;
    }

    public static void Frame(CoverPost s)
    {
        var agent = s.Agent;
        var animator = s.Animator;
        // A fallen soldier lies where it fell: its agent no longer carries the body from cover to cover.
        if (SoldierGun.Fallen(animator))
        {
            if (agent != null) agent.IsStopped = true;
            return;
        }
        var target = s.Target.IsAlive() ? s.Target : null;
        var self = s.Soldier.Transform;

        if (target != null && agent != null && agent.IsStopped)
        {
            var p = target.Transform.Position;
            self.LookAt(new Vector3(p.X, self.Position.Y, p.Z));
        }
        s.Zaman += Time.DeltaTime;
        if (s.HedefSiper != null) agent?.SetDestination(s.HedefSiper.Transform.Position);

        if (agent != null && !agent.PathPending && agent.RemainingDistance <= agent.StoppingDistance)
        {
            agent.IsStopped = true;
            animator?.SetBool("walk", false);
            s.SiperGecti = true;
            agent.Velocity = Vector3.Zero;
            animator?.SetBool("saldırı", true);
            SiperSecimi.Claim(s.HedefSiper, s.Registry);
        }
        if (!s.SiperGecti || target == null) return;

        if (Vector3.Distance(self.Position, target.Transform.Position) < s.KacisMesafesi)
        {
            if (s.HedefSiper != null) s.Registry.Remove(s.HedefSiper);
            s.SiperGecti = false;
            if (agent != null) agent.IsStopped = false;
            animator?.SetBool("walk", true);
            animator?.SetBool("saldırı", false);
            s.Soldier.BaskaSiperBul();
        }
        if (!s.SiperGecti) return;

        if (s.Gun.ShotReady(ref s.Zaman, s.Atessikligi, s.Mermi)) s.Soldier.ShootBullets();
        if (s.Mermi <= 0) s.Soldier.Reload();
    }

    /// <summary>Claims another free cover at random and heads for it; with none left the soldier keeps its old one.</summary>
    public static void BaskaSiperBul(CoverPost s)
    {
        var other = SiperSecimi.Baska(s.HedefSiper, s.Registry);
        if (other == null) return;
        s.HedefSiper = other;
        s.Agent?.SetDestination(other.Transform.Position);
        s.Animator?.SetBool("walk", true);
        s.Animator?.SetBool("saldırı", false);
    }
}
