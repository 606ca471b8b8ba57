/*
 * Applies one shot's result in the crypt: ApplyHit logs the tag, shows blood or an impact, and
 * sends each kind of target to its own damage steps. Targets with health lose one point per hit
 * and go to Fell when it lands exactly on zero, so hits on a body still waiting to be removed do
 * not repeat the death. Boss and swat results are also left in the flags patronyaralı, patronödlü
 * and swatöldü, which belong to the whole class. Short-lived effects and the end of a soldier's
 * reaction run on half-second delays.
 */
using System.Collections;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

// The crypt's hit table: what one shot does to what its ray met, by the tag of the collider hit.
public sealed partial class PlayerMovementiki
{
    public const float EffectLifetime = 0.5f;
    public const float CorpseLifetime = 3f;
    public const float ReactionTime = 0.5f;

    /// <summary>
    /// One wait object serves all reactions, so a burst of hits does not allocate one each.
    /// </summary>
    private static readonly WaitForSeconds ReactionWait = new(ReactionTime);
    private static readonly Quaternion PickupRotation = MathUtil.FromEuler(90, 0, 0);
    // "Vurulan tag: " for each tag met, made once: the rifle fires ten times a second.
    private static readonly Dictionary<string, string> TagLines = new(StringComparer.Ordinal);

    internal void ApplyHit(RaycastHit hit)
    {
        var h = hit.Collider;
        var o = h.GameObject;
        var surface = MathUtil.LookRotation(hit.Normal, Vector3.UnitY);
        Debug.Log(TagLine(h.Tag));

        // Tags are matched exactly and one case runs per hit; a tag not listed is only logged.
        switch (h.Tag)
        {
            case "Untagged":
                SpawnBriefly(hitParticle, hit.Point, surface);
                break;
            case "Candle":
                SpawnBriefly(hitParticle, hit.Point, surface);
                // A candle goes at once, with no delay and no health: one hit is enough.
                Destroy(o);
                break;
            case "kafa":
                SpawnBriefly(KanParticle, hit.Point, surface);
                // The head is part of a larger body, so the animator and the removal are taken
                // from the root, not from the collider's own object. Health is not consulted: one
                // head hit kills.
                var root = h.Transform.Root.GameObject;
                root.GetComponent<Animator>()?.SetBool("kafadanvuruldu", true);
                Debug.Log(TagLine(o.Tag));
                Destroy(root, CorpseLifetime);
                break;
            case "Dusman":
                SpawnBriefly(KanParticle, hit.Point, surface);
                SoldierHit(o);
                break;
            case "Patron":
                SpawnBriefly(KanParticle, hit.Point, surface);
                BossHit(o);
                break;
            case "SonSwat":
                SpawnBriefly(KanParticle, hit.Point, surface);
                var swat = o.GetComponent<SonSwat>();
                // The null test comes first, so a tagged object without the component bleeds but
                // is not counted down. From 1 the decrement gives 0 and the swat falls; from 0 it
                // gives -1 and nothing more happens.
                if (swat != null && --swat.saglık == 0)
                {
                    Fell(o, "öldü");
                    swatöldü = true;
                }
                break;
            case "Koruma":
                SpawnBriefly(KanParticle, hit.Point, surface);
                var sentry = o.GetComponent<DusmanYeni>();
                if (sentry != null && --sentry.saglık == 0) Fell(o, "öldü");
                break;
        }
    }

    // The agent's hunters wear the same "Dusman" body as the player's own foes and fall to the same five
    // hits; without that, a player who never aims at heads could not clear the halls.
    private void SoldierHit(GameObject o)
    {
        var fighter = o.GetComponent<DusmanLevelİki>();
        var hunter = fighter == null ? o.GetComponent<AjanDusmanlari>() : null;
        // The fighter is preferred and the hunter looked up only without one. With neither, NaN
        // stands for no health: it differs from 0, so the check below returns and the body reacts
        // but cannot fall.
        float health = fighter != null ? --fighter.saglık : hunter != null ? --hunter.saglık : float.NaN;
        var soldierAnimator = o.GetComponent<Animator>();
        if (soldierAnimator != null)
        {
            soldierAnimator.SetBool("reaksiyon", true);
            // Started before the health check, so the killing hit also shows the reaction. It ends
            // after 0.5 s, well before the body is removed at 3 s.
            StartCoroutine(ReaksiyonuBitir(soldierAnimator));
        }
        if (health != 0) return;
        Fell(o, "öldü");
        if (pistolTemplate != null) Instantiate(pistolTemplate, o.Transform.Position, PickupRotation);
    }

    private void BossHit(GameObject o)
    {
        var boss = o.GetComponent<Patron>();
        o.GetComponent<Animator>()?.SetBool("vuruldu", true);
        // Uses the agent the boss component holds, or else the one on the object itself, so a body
        // without Patron can still be halted.
        var agent = boss?.agent ?? o.GetComponent<NavMeshAgent>();
        if (agent != null) agent.IsStopped = true;
        // Set before the health check so that each wounding hit leaves it true; the killing hit
        // clears it again below and raises patronödlü instead.
        patronyaralı = true;
        if (boss == null || --boss.saglık != 0) return;
        // The boss falls with the head-shot flag, where the other targets sent to Fell use "öldü".
        Fell(o, "kafadanvuruldu");
        patronödlü = true;
        patronyaralı = false;
        PatronBlur?.SetActive(true);
    }

    /// <summary>The killing hit: the death sound, the fall, and the body gone 3 s later.</summary>
    private void Fell(GameObject o, string fallFlag)
    {
        olmesesi?.Play();
        o.GetComponent<Animator>()?.SetBool(fallFlag, true);
        Destroy(o, CorpseLifetime);
    }

    private static string TagLine(string tag)
    {
        // A tag's first hit builds and stores its line; later hits return the same string. The
        // table is static, so it is shared by all instances and grows by one entry per distinct
        // tag.
        if (!TagLines.TryGetValue(tag, out var line)) TagLines[tag] = line = "Vurulan tag: " + tag;
        return line;
    }

    private IEnumerator ReaksiyonuBitir(Animator soldierAnimator)
    {
        yield return ReactionWait;
        // The body may have been destroyed during the wait, so the animator is tested before its
        // flag is cleared.
        if (soldierAnimator.IsAlive()) soldierAnimator.SetBool("reaksiyon", false);
    }

    private static void SpawnBriefly(GameObject? template, Vector3 position, Quaternion rotation)
    {
        // An effect left unassigned is skipped, so the rest of the hit still runs.
        if (template == null) return;
        Destroy(Instantiate(template, position, rotation), EffectLifetime);
    }
}
