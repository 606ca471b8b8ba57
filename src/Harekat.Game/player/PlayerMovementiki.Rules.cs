using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Options;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

// Level two's own rules: what a shot does to what it hits (candles, the two soldier classes, the
// boss, the final SWAT, the sentries), how the player dies, and the trigger contacts (pistols, the
// trigger behind the final door).
public sealed partial class PlayerMovementiki
{
    public const float DamagePerHit = 5f;
    public const int MaxBullets = 30;
    public const float MessageLifetime = 4f;

    // "Vurulan tag: " for each tag met, made once: the rifle fires ten times a second.
    private static readonly Dictionary<string, string> TagLines = new(StringComparer.Ordinal);

    /// <summary>What one shot does to what its ray met, decided by the tag of the collider hit.</summary>
    internal void ApplyHit(RaycastHit hit)
    {
        var h = hit.Collider;
        var o = h.GameObject;
        Debug.Log(TagLine(h.Tag));
        switch (h.Tag)
        {
            case "Untagged":
                PlayerWeapon.Impact(hitParticle, hit);
                break;
            case "Candle":
                PlayerWeapon.Impact(hitParticle, hit);
                Destroy(o);
                break;
            case "kafa":
                PlayerWeapon.HeadShot(hit, KanParticle, pistol: null);
                break;
            case "Dusman":
                PlayerWeapon.Impact(KanParticle, hit);
                SoldierHit(o);
                break;
            case "Patron":
                PlayerWeapon.Impact(KanParticle, hit);
                BossHit(o);
                break;
            case "SonSwat":
                PlayerWeapon.Impact(KanParticle, hit);
                var swat = o.GetComponent<SonSwat>();
                if (swat == null || !PlayerWeapon.Wound(ref swat.saglık, o)) break;
                PlayerWeapon.Kill(o, o.GetComponent<Animator>(), olmesesi, pistol: null);
                swatöldü = true;
                break;
            case "Koruma":
                PlayerWeapon.Impact(KanParticle, hit);
                var sentry = o.GetComponent<DusmanYeni>();
                if (sentry != null && PlayerWeapon.Wound(ref sentry.saglık, o)) PlayerWeapon.Kill(o, o.GetComponent<Animator>(), olmesesi, pistol: null);
                break;
        }
    }

    // The agent's hunters wear the same "Dusman" body as the player's own foes and fall to the same five
    // hits: the watcher waits for every "Dusman" to be gone, and a player who never aims at heads must
    // still be able to clear the halls.
    private void SoldierHit(GameObject o)
    {
        var fighter = o.GetComponent<DusmanLevelİki>();
        var hunter = fighter == null ? o.GetComponent<AjanDusmanlari>() : null;
        bool killed = fighter != null ? PlayerWeapon.Wound(ref fighter.saglık, o) : hunter != null && PlayerWeapon.Wound(ref hunter.saglık, o);
        PlayerWeapon.HitSoldier(this, o, killed, olmesesi, pistolTemplate);
    }

    private void BossHit(GameObject o)
    {
        var boss = o.GetComponent<Patron>();
        var bossAnimator = o.GetComponent<Animator>();
        bossAnimator?.SetBool("vuruldu", true);
        var agent = o.GetComponent<NavMeshAgent>();
        if (agent != null) agent.IsStopped = true;
        patronyaralı = true;
        if (boss == null || !PlayerWeapon.Wound(ref boss.saglık)) return;
        PlayerWeapon.Kill(o, bossAnimator, olmesesi, pistol: null, fall: "kafadanvuruldu");
        patronödlü = true;
        patronyaralı = false;
        PatronBlur?.SetActive(true);
    }

    private static string TagLine(string tag)
    {
        if (!TagLines.TryGetValue(tag, out var line)) TagLines[tag] = line = "Vurulan tag: " + tag;
        return line;
    }

    public void HasarAl()
    {
        hasarZamani = Time.TimeSinceStart;
        if (health.Hit(this, healthBar, hasarRenk, DifficultySetting.Rules.Damage(DamagePerHit), kanefekti, fadeOutTime)) Geber();
    }

    // Whether the death has run: the agent's death and the boss's escape may both report one.
    private bool dead;

    /// <summary>
    /// Level two's death: the weapon and the second object go first, then the advertisement, then the
    /// body stops. A blood fade under way plays on. It runs once: a second report (the agent's death,
    /// then the boss's escape) changes nothing and asks for no second advertisement.
    /// </summary>
    public void Geber()
    {
        if (dead) return;
        dead = true;
        olmeobje?.SetActive(false);
        olmeobjediger?.SetActive(false);
        PlayerDeath.ShowInterstitial();
        PlayerDeath.FreezeBody(rb);
        ölümsesi?.Play();
        Canva?.SetActive(false);
        PlayerDeath.EndScreen(this, Blur);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Pistol")) Magazine.TakePistol(other.GameObject, reload, moreSpares: Rng.Range(1, 4), topUpTo: MaxBullets);
        if (other.CompareTag("Tetikleyici")) Tetikleyici();
    }

    /// <summary>
    /// The trigger behind the final door releases the boss and the final SWAT and shows the message for
    /// 4 s. The trigger stays, so entering it again does all this again while the message lasts.
    /// </summary>
    private void Tetikleyici()
    {
        Patron?.SetActive(true);
        SonSwatObje?.SetActive(true);
        if (!Yazı.IsAlive()) return;
        Yazı!.SetActive(true);
        Destroy(Yazı, MessageLifetime);
    }
}
