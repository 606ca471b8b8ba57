/*
 * Carries the player from a hit to the end of life and handles trigger contacts with pistols, the
 * box and the vehicle. HasarAl lowers the health bar and then either starts a blood overlay fade
 * or, at zero, hands over to Geber, which freezes the body before EndOfLife. A barrel blast
 * reaches Geber directly, without touching the bar. The running fade is kept in bloodFade so that
 * a new hit or a death can stop it; fades, notices and blasts run over time as coroutines.
 */
using System.Collections;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

// Damage, death, pickups, the box, the escape vehicle and exploding barrels.
public sealed partial class PlayerMovement
{
    public const float DamagePerHit = 10f;
    public const int PickupMaxBullets = 14;
    public const float BoxNoticeTime = 5f;
    public const float ExplosionDelay = 2f;
    public const float ExplosionRadius = 10f;
    public const float FireLifetime = 15f;
    public const float BlastVictimLifetime = 5f;
    private const float BloodRed = 0.3137255f;

    private static readonly WaitForSeconds BoxNoticeWait = new(BoxNoticeTime);
    private static readonly WaitForSeconds ExplosionWait = new(ExplosionDelay);

    private Coroutine? bloodFade;
    private Image? healthFill;

    /// <summary>
    /// The colour and the hit time are set before the health bar is checked, so without a bar a hit
    /// still restarts the timer RestoreHealthBarColour measures from, but takes no health.
    /// </summary>
    public void HasarAl()
    {
        var fill = HealthBarFill();
        if (fill != null) fill.Color = hasarRenk;
        hasarZamani = Time.TimeSinceStart;
        if (healthBar == null) return;

        healthBar.Value = Math.Clamp(healthBar.Value - DamagePerHit, healthBar.MinValue, healthBar.MaxValue);
        if (healthBar.Value <= 0)
        {
            healthBar.Value = 0;
            Geber();
            return;
        }
        // A fade still running would keep writing its own alpha over the fresh opaque red, so it
        // is stopped before the new one starts.
        StopBloodFade();
        if (kanefekti != null) kanefekti.Color = new Color(BloodRed, 0, 0, 1);
        bloodFade = StartCoroutine(FadeOutImage());
    }

    public void Geber()
    {
        olmeobje?.SetActive(false);
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitial();
        // Stopping the fade does not clear the overlay: it stays at the alpha the last step gave
        // it.
        StopBloodFade();
        ölümsesi?.Play();
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
            rb.UseGravity = false;
            rb.IsKinematic = true;
        }
        EndOfLife();
    }

    /// <summary>
    /// Alpha falls linearly from 1 to 0: with a fadeOutTime of 2, half a second in gives 0.75. A
    /// time of zero or less skips the loop, and with it the division, and clears the overlay at
    /// once.
    /// </summary>
    private IEnumerator FadeOutImage()
    {
        float t = 0;
        while (t < fadeOutTime)
        {
            t += Time.DeltaTime;
            if (kanefekti != null) kanefekti.Color = new Color(BloodRed, 0, 0, 1 - MathF.Min(t / fadeOutTime, 1));
            yield return null;
        }
        if (kanefekti != null) kanefekti.Color = new Color(BloodRed, 0, 0, 0);
        bloodFade = null;
    }

    private void StopBloodFade()
    {
        if (bloodFade == null) return;
        StopCoroutine(bloodFade);
        bloodFade = null;
    }

    /// <summary>The fill shows the damage colour for a while after each hit, then its resting colour.</summary>
    private void RestoreHealthBarColour()
    {
        if (Time.TimeSinceStart - hasarZamani < renkDegismeSuresi) return;
        var fill = HealthBarFill();
        if (fill != null) fill.Color = normalColor;
    }

    /// <summary>The image on the slider's fill rectangle ("Fill"), else the first image below the slider.</summary>
    private Image? HealthBarFill()
    {
        // The image found is cached and searched for again only when it is no longer alive;
        // without a bar there is nowhere to search.
        if (healthFill.IsAlive() || healthBar == null) return healthFill;
        var fillObject = healthBar.Transform.Find("Fill");
        healthFill = fillObject?.GameObject.GetComponent<Image>();
        if (healthFill == null)
        {
            foreach (var child in healthBar.Transform.Children)
            {
                healthFill = child.GameObject.GetComponentInChildren<Image>(includeInactive: true);
                if (healthFill != null) break;
            }
        }
        return healthFill;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Pistol"))
        {
            reload?.Play();
            gecerlisarjor++;
            int bullets = Rng.Range(1, PickupMaxBullets + 1);
            // The sum is capped: 10 rounds plus a draw of 9 gives 14, not 19.
            gecerlimermi = Math.Min(gecerlimermi + bullets, PickupMaxBullets);
            UpdateUI();
            Destroy(other.GameObject);
        }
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
                // The clamp keeps a long frame from pushing alpha past 1. The step is a share of
                // what is left: from 0.5, a delta of 0.02 gives 0.51.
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
        // Position and rotation are copied before the barrel is destroyed, because the fire and
        // the blast search need them after the wait.
        var p = barrel.Transform.Position;
        var q = barrel.Transform.Rotation;
        Destroy(barrel);
        patlamases?.Play();
        var explosion = patlamaefekti != null ? Instantiate(patlamaefekti, p, q) : null;

        yield return ExplosionWait;

        Destroy(explosion);
        if (yangınefekti != null) Destroy(Instantiate(yangınefekti, p, q), FireLifetime);
        yangınses?.Play();

        foreach (var c in Physics.OverlapSphere(p, ExplosionRadius))
        {
            // The player is tested first, so a player with a Rigidbody dies through Geber instead
            // of being removed like the other victims.
            if (c.CompareTag("Player"))
            {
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
