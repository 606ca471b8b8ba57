using System.Collections;
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

// Level one's own rules: what a shot does to what it hits, how the player dies, what the trigger
// contacts do (pistol, box, vehicle), and the exploding barrels.
public sealed partial class PlayerMovement
{
    public const float DamagePerHit = 10f;
    public const float BoxNoticeTime = 5f;
    public const float ExplosionDelay = 2f;
    public const float ExplosionRadius = 10f;
    public const float FireLifetime = 15f;
    public const float BlastVictimLifetime = 5f;

    private static readonly WaitForSeconds BoxNoticeWait = new(BoxNoticeTime);
    private static readonly WaitForSeconds ExplosionWait = new(ExplosionDelay);

    /// <summary>What one shot does to what its ray met, decided by the tag of the collider hit.</summary>
    internal void ApplyHit(RaycastHit hit)
    {
        var h = hit.Collider;
        if (h.CompareTag("Untagged")) PlayerWeapon.Impact(hitParticle, hit);
        if (h.CompareTag("kafa")) PlayerWeapon.HeadShot(hit, KanParticle, pistolTemplate);
        if (h.CompareTag("Dusman"))
        {
            PlayerWeapon.Impact(KanParticle, hit);
            // A body tagged as a soldier without the soldier on it still flinches.
            var dusman = h.GameObject.GetComponent<Dusman>();
            bool killed = dusman != null && PlayerWeapon.Wound(ref dusman.saglık, h.GameObject);
            if (dusman != null) dusman.vuruldu = true;
            PlayerWeapon.HitSoldier(this, h.GameObject, killed, olmesesi, pistolTemplate);
        }
        if (h.CompareTag("Barrel"))
        {
            barrelvurldu = true;
            StartCoroutine(Patlamaİsleri(h.GameObject));
        }
    }

    public void HasarAl()
    {
        hasarZamani = Time.TimeSinceStart;
        if (health.Hit(this, healthBar, hasarRenk, DifficultySetting.Rules.Damage(DamagePerHit), kanefekti, fadeOutTime)) Geber();
    }

    // A death is run once: a blast or a blow landing on a player already dead would show a second
    // advertisement and start the death over behind the death screen.
    private bool dead;

    public void Geber()
    {
        if (dead) return;
        dead = true;
        olmeobje?.SetActive(false);
        PlayerDeath.ShowInterstitial();
        health.StopBleeding(this);
        ölümsesi?.Play();
        PlayerDeath.FreezeBody(rb);
        EndOfLife();
    }

    /// <summary>Falling off the level: the death without the advertisement, thrown upward.</summary>
    private void FallOut()
    {
        if (dead) return;
        dead = true;
        HudSignals.Current.Blow("hud.cause.fall");
        olmeobje?.SetActive(false);
        health.StopBleeding(this);
        ölümsesi?.Play();
        PlayerDeath.ThrowUp(rb);
        EndOfLife();
    }

    /// <summary>The steps both of level one's deaths share once the body has been dealt with.</summary>
    private void EndOfLife()
    {
        Canva?.SetActive(false);
        PlayerDeath.Loosen(rb);
        PlayerDeath.EndScreen(this, Blur);
    }

    public override void OnTriggerEnter(Collider other)
    {
        // A pistol adds one spare magazine and tops up the rounds with Ammunition.PickupBullets as
        // the limit; the pickup object is passed along with its sound.
        if (other.CompareTag("Pistol")) Magazine.TakePistol(other.GameObject, reload, moreSpares: 1, topUpTo: Ammunition.PickupBullets);
        if (other.CompareTag("Kutu"))
        {
            if (arac != null && aracspawnnoktası != null)
                Instantiate(arac, aracspawnnoktası.Transform.Position, aracspawnnoktası.Transform.Rotation);
            foreach (var obstacle in GameObject.FindGameObjectsWithTag("Engeller")) Destroy(obstacle);
            Destroy(other.GameObject);
            StartCoroutine(KoliAlindi());
        }
        if (other.CompareTag("Arac"))
        {
            Bitis?.SetActive(true);
            if (EndImageRect != null) EndImageRect.Transform.LocalPosition = Vector3.Zero;
            if (Endimage != null)
            {
                var c = Endimage.Color;
                // Clamped to 0..1 so that a long frame cannot carry alpha beyond 1. From 0.2, a
                // delta of 0.05 gives 0.2 + 0.8 * 0.05 = 0.24.
                float step = Math.Clamp(Time.DeltaTime, 0, 1);
                Endimage.Color = c with { A = c.A + (1 - c.A) * step };
            }
        }
    }

    private IEnumerator KoliAlindi()
    {
        kolialındı?.SetActive(true);
        yield return BoxNoticeWait;
        kolialındı?.SetActive(false);
    }

    private IEnumerator Patlamaİsleri(GameObject barrel)
    {
        var p = barrel.Transform.Position;
        var q = barrel.Transform.Rotation;
        Destroy(barrel);
        patlamases?.Play();
        HudSignals.Current.Heard("caption.explosion", p);
        var explosion = patlamaefekti != null ? Instantiate(patlamaefekti, p, q) : null;

        yield return ExplosionWait;

        Destroy(explosion);
        if (yangınefekti != null) Destroy(Instantiate(yangınefekti, p, q), FireLifetime);
        yangınses?.Play();

        foreach (var c in Physics.OverlapSphere(p, ExplosionRadius))
        {
            if (c.CompareTag("Player"))
            {
                HudSignals.Current.Blow("hud.cause.explosion");
                c.GetComponent<PlayerMovement>()?.Geber();
            }
            else if (c.GetComponent<Rigidbody>() != null)
            {
                olmesesi?.Play();
                c.GetComponent<Animator>()?.SetBool("kafadanvuruldu", true);
                Destroy(c.GameObject, BlastVictimLifetime);
            }
        }
    }
}
