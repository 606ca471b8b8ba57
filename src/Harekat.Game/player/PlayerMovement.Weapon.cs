/*
 * Carries a shot from the trigger to its consequences and keeps the ammunition that limits it.
 * ShootBullets casts a ray and hands what it met to ApplyHit, which picks effects, damage and
 * drops by tag. Reload, or ÖdülüVer once an advertisement is rewarded, fills gecerlimermi again.
 * The flag atesserbest links the two sides: the last bullet clears it and a refill sets it. The
 * counter texts do not follow the fields, so UpdateUI has to run after each change of the counts.
 */
using System.Collections;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

// The weapon: one ray per shot from the muzzle, casings, magazines and the rewarded refill.
public sealed partial class PlayerMovement
{
    public const float EffectLifetime = 0.5f;
    public const float CorpseLifetime = 3f;
    public const float CasingLifetime = 3f;
    public const float ReactionTime = 0.5f;
    /// <summary>
    /// The most bullets that may remain for a reload to go through: at 3 it proceeds, at 4 it is
    /// refused.
    /// </summary>
    public const int ReloadAllowedUpTo = 3;

    // Every refusal of the advertisement shares this one handler.
    private static Action? reklamKapandı;
    /// <summary>
    /// Made on the first reload without spares, then reused. It is per instance because it is bound
    /// to this player's counts, while the handler above captures nothing and can be static.
    /// </summary>
    private Action? ödülKazanıldı;
    private static readonly WaitForSeconds ReactionWait = new(ReactionTime);
    private static readonly Quaternion PickupRotation = MathUtil.FromEuler(90, 0, 0);

    public void ShootBullets()
    {
        if (!atesserbest) return;
        KovanOlustur();
        if (gecerlimermi <= 0) return;

        animator?.SetBool("ates", true);
        muzzle?.Play();
        shots?.Play();
        silahTepme?.Tepme();

        if (namlu == null) return;
        var origin = namlu.Transform;
        // Flash, sound and kick have already played, so a shot into empty air still shows. The
        // count goes down only after the ray has met a collider.
        if (!Physics.Raycast(origin.Position, origin.Forward, out var hit)) return;

        ApplyHit(hit);

        gecerlimermi--;
        UpdateUI();
        // Locks the trigger on the step from 1 to 0, so the next call returns at the first check,
        // before a casing is made.
        if (gecerlimermi == 0) atesserbest = false;
    }

    /// <summary>What one shot does to what its ray met, decided by the tag of the collider hit.</summary>
    internal void ApplyHit(RaycastHit hit)
    {
        var h = hit.Collider;
        var surface = MathUtil.LookRotation(hit.Normal, Vector3.UnitY);

        if (h.CompareTag("Untagged"))
        {
            SpawnBriefly(hitParticle, hit.Point, surface);
        }
        if (h.CompareTag("kafa"))
        {
            SpawnBriefly(KanParticle, hit.Point, surface);
            // The head collider may sit deep in the soldier's hierarchy, so the animator, the drop
            // and the removal all use its root.
            var root = h.Transform.Root.GameObject;
            root.GetComponent<Animator>()?.SetBool("kafadanvuruldu", true);
            Debug.Log("Vurulan tag: " + h.Tag);
            DropPistol(root);
            Destroy(root, CorpseLifetime);
        }
        if (h.CompareTag("Dusman"))
        {
            SpawnBriefly(KanParticle, hit.Point, surface);
            var soldier = h.GameObject;
            var soldierAnimator = soldier.GetComponent<Animator>();
            var dusman = soldier.GetComponent<Dusman>();
            // A tagged body without this component still bleeds and reacts, but has no health to
            // lose and cannot die here.
            if (dusman != null)
            {
                dusman.saglık -= 1;
                dusman.vuruldu = true;
            }
            if (soldierAnimator != null)
            {
                soldierAnimator.SetBool("reaksiyon", true);
                StartCoroutine(ReaksiyonuBitir(soldierAnimator));
            }
            // Equality lets the death run once: health 1 becomes 0 and the soldier falls, while a
            // later hit on the body, still there for 3 s, makes it -1 and skips this.
            if (dusman != null && dusman.saglık == 0)
            {
                olmesesi?.Play();
                soldierAnimator?.SetBool("öldü", true);
                DropPistol(soldier);
                Destroy(soldier, CorpseLifetime);
            }
        }
        if (h.CompareTag("Barrel"))
        {
            barrelvurldu = true;
            StartCoroutine(Patlamaİsleri(h.GameObject));
        }
    }

    private IEnumerator ReaksiyonuBitir(Animator soldierAnimator)
    {
        yield return ReactionWait;
        // The soldier may be destroyed during the half-second wait, so the animator is checked
        // again before it is touched.
        if (soldierAnimator.IsAlive()) soldierAnimator.SetBool("reaksiyon", false);
    }

    private static void SpawnBriefly(GameObject? template, Vector3 position, Quaternion rotation)
    {
        if (template == null) return;
        Destroy(Instantiate(template, position, rotation), EffectLifetime);
    }

    private void DropPistol(GameObject where)
    {
        if (pistolTemplate != null) Instantiate(pistolTemplate, where.Transform.Position, PickupRotation);
    }

    public void KovanOlustur()
    {
        if (kovan == null || kovanınolusacagınokta == null) return;
        var casing = Instantiate(kovan, kovanınolusacagınokta.Transform.Position, Quaternion.Identity);
        var body = casing.GetComponent<Rigidbody>();
        if (body != null)
        {
            // Both pushes follow the world axes, not the muzzle: kuvvet along X, yukseklik
            // upwards.
            body.AddForce(Vector3.UnitX * kuvvet);
            body.AddForce(Vector3.UnitY * yukseklik);
        }
        Destroy(casing, CasingLifetime);
    }

    public void Reload()
    {
        if (gecerlisarjor >= 1)
        {
            if (gecerlimermi > ReloadAllowedUpTo) return;
            reload?.Play();
            // Bullets left in the old magazine are not carried over: with 2 left and a magazine of
            // 14, the count becomes 14, not 16.
            gecerlimermi = sarjordemermisayısı;
            gecerlisarjor--;
            atesserbest = true;
            animator?.SetTrigger("reload");
            UpdateUI();
        }
        else if (gecerlisarjor == 0)
        {
            Debug.Log("Kalmadı reklam izlesin");
            reklamKapandı ??= static () => Debug.Log("Reklam kapandı izlemedi abi adam");
            ödülKazanıldı ??= ÖdülüVer;
            var ads = AdManager.Instance;
            // Without an ad manager there is no advertisement to show: the same as one not ready.
            if (ads.IsAlive()) ads!.ShowRewarded(reklamKapandı, ödülKazanıldı);
            else reklamKapandı();
        }
    }

    private void ÖdülüVer()
    {
        // The reward is a full magazine plus one spare, so the next reload works without an
        // advertisement.
        gecerlimermi = sarjordemermisayısı;
        gecerlisarjor = 1;
        atesserbest = true;
        UpdateUI();
        Debug.Log("Ödül hakedildi");
    }

    internal void UpdateUI()
    {
        if (mermitext != null) mermitext.Content = gecerlimermi.ToString();
        if (sarjortext != null) sarjortext.Content = " " + gecerlisarjor;
    }
}
