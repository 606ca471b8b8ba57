using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

// The dungeon level's own rules: only zombies are hurt by a shot, hits on the player are spaced out
// by the cooldown, the death hides the arms, weapon and sticks and throws the body up, and the
// trigger contacts give magazines, health and wake the zombies.
public sealed partial class PlayerMovementUc
{
    public const float DamagePerHit = 10f;
    public const float FullHealth = 100f;

    private float lastHitAt = float.NegativeInfinity;
    private bool dead;

    // The line of the last tag hit, kept so a burst at one target builds it once.
    private string? lastTag;
    private string lastTagLine = "";

    public void ShootBullets()
    {
        if (gecerlimermi < 1) return;
        animator?.SetTrigger("ates");
        KovanOlustur();
        if (!Gun.Discharge(out var hit)) return;

        var h = hit.Collider;
        Debug.Log(TagLine(h.Tag));
        if (h.CompareTag("Untagged")) PlayerWeapon.Impact(hitParticle, hit);
        if (h.CompareTag("Dusman"))
        {
            PlayerWeapon.Impact(KanParticle, hit);
            // Only a zombie is hurt; anything else tagged so just bleeds.
            var zombi = h.GameObject.GetComponent<Zombi>();
            if (zombi != null && PlayerWeapon.Wound(ref zombi.saglık, zombi.GameObject))
                PlayerWeapon.Kill(zombi.GameObject, zombi.GetComponent<Animator>(), olmesesi, pistol: null, fall: "öldü");
        }

        Magazine.Spend();
    }

    private string TagLine(string tag)
    {
        if (!ReferenceEquals(tag, lastTag))
        {
            lastTag = tag;
            lastTagLine = "Vurulan tag: " + tag;
        }
        return lastTagLine;
    }

    /// <summary>A zombie's blow from <paramref name="from"/>: one that lands also marks on the screen where it came from.</summary>
    public void HasarAl(Vector3 from)
    {
        if (TakeBlow()) HudSignals.Current.Wounded(from);
    }

    /// <summary>A blow with no direction of its own (a soldier's shot marks its own).</summary>
    public void HasarAl() => TakeBlow();

    /// <summary>Taken at most once per cooldown, ten off the health bar; at zero the player dies. True when it landed.</summary>
    private bool TakeBlow()
    {
        if (hasartime < hasarZamani || dead) return false;
        health.Tint(healthBar, hasarRenk);
        lastHitAt = Time.TimeSinceStart;
        bool killed = healthBar != null && PlayerHealth.Lower(healthBar, DifficultySetting.Rules.Damage(DamagePerHit));
        hasartime = 0;
        if (killed) Die();
        else health.Bleed(this, kanefekti, fadeOutTime, PlayerHealth.Strength(healthBar));
        return true;
    }

    /// <summary>The death, once: arms, weapon and sticks go, the body floats up, the death screen and its advertisement come.</summary>
    private void Die()
    {
        dead = true;
        el?.SetActive(false);
        silah?.SetActive(false);
        Joysrtck?.SetActive(false);
        health.StopBleeding(this);
        ölümsesi?.Play();
        PlayerDeath.FloatAway(this, rb, Blur);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Pistol")) Magazine.TakePistol(other.GameObject, reload, moreSpares: Rng.Range(1, 4), topUpTo: null);
        if (other.CompareTag("Saglık"))
        {
            if (healthBar != null) healthBar.Value = FullHealth;
            Destroy(other.GameObject);
        }
        if (other.CompareTag("Tetikleyici")) Zombiler?.SetActive(true);
    }
}
