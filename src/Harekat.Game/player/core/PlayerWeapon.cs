using System.Collections;
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;

namespace Harekat.Game.Player.Core;

/// <summary>
/// The pieces every level's weapon is made of: the shot's flash, sound, kick and ray, the spent
/// casing, the impact effects, and what a hit does to a target (a head shot, a wound, a kill with its
/// fall, sound and dropped pistol). Each level's controller puts them together in its own hit table.
/// </summary>
public static class PlayerWeapon
{
    public const float EffectLifetime = 0.5f;
    public const float CorpseLifetime = 3f;
    public const float CasingLifetime = 3f;
    public const float ReactionTime = 0.5f;

    private static readonly WaitForSeconds ReactionWait = new(ReactionTime);

    /// <summary>Flash, sound and kick, then the shot along its <see cref="Line"/>; false when it meets nothing.</summary>
    public static bool Discharge(ParticleSystem? muzzle, AudioSource? shots, SilahTepme? kick, GameObject? namlu, out RaycastHit hit)
    {
        muzzle?.Play();
        shots?.Play();
        kick?.Tepme();
        hit = default;
        if (namlu == null || !Line(namlu, out hit)) return false;
        namlu.GetComponent<ShotMarks>()?.Leave(hit);
        return true;
    }

    /// <summary>
    /// What a shot from <paramref name="namlu"/> would hit now: aimed from the eye where there is one (the
    /// crosshair in the middle of the view is where it lands), else along the muzzle's own axis.
    /// </summary>
    public static bool Line(GameObject namlu, out RaycastHit hit)
    {
        var origin = namlu.Transform;
        var eye = namlu.GetComponentInParent<Camera>();
        return eye != null ? Nisangah.Aim(eye, out hit) : Physics.Raycast(origin.Position, origin.Forward, out hit);
    }

    /// <summary>A casing thrown from the ejection port: pushed along world right and up, gone after a while.</summary>
    public static void EjectCasing(GameObject? kovan, GameObject? port, float kuvvet, float yukseklik)
    {
        if (kovan == null || port == null) return;
        var casing = GameObject.Instantiate(kovan, port.Transform.Position, Quaternion.Identity);
        var body = casing.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.AddForce(Vector3.UnitX * kuvvet);
            body.AddForce(Vector3.UnitY * yukseklik);
        }
        GameObject.Destroy(casing, CasingLifetime);
    }

    /// <summary>A short-lived copy of an effect at the hit point, facing out of the surface.</summary>
    public static void Impact(GameObject? template, in RaycastHit hit)
    {
        if (template == null) return;
        GameObject.Destroy(GameObject.Instantiate(template, hit.Point, MathUtil.LookRotation(hit.Normal, Vector3.UnitY)), EffectLifetime);
    }

    /// <summary>
    /// A head shot kills outright: the whole figure the head belongs to falls and goes after a while,
    /// leaving a pistol where it stood when <paramref name="pistol"/> is given.
    /// </summary>
    public static void HeadShot(in RaycastHit hit, GameObject? blood, GameObject? pistol)
    {
        Impact(blood, hit);
        var root = hit.Collider.Transform.Root.GameObject;
        if (!Down(root)) HudSignals.Current.Hit(head: true);
        root.GetComponent<Animator>()?.SetBool("kafadanvuruldu", true);
        Debug.Log("Vurulan tag: " + hit.Collider.Tag);
        DropPistol(pistol, root);
        GameObject.Destroy(root, CorpseLifetime);
    }

    /// <summary>
    /// One point off a target's health; true on the hit that brings it to exactly zero. The hit is
    /// marked on the screen only while the target still stands: a shot into a body already going down
    /// (its health spent, or <paramref name="target"/> fallen) is no hit worth telling the player of.
    /// </summary>
    public static bool Wound(ref float saglık, GameObject? target = null)
    {
        if (saglık > 0 && !Down(target)) HudSignals.Current.Hit(head: false);
        saglık -= 1;
        return saglık == 0;
    }

    /// <summary>Whether <paramref name="target"/>'s figure is going down: shot in the head or dead.</summary>
    private static bool Down(GameObject? target)
    {
        var animator = target?.GetComponent<Animator>();
        return animator != null && (Set(animator, "kafadanvuruldu") || Set(animator, "öldü"));
    }

    // Asked only of figures whose animations have the bool: a zombie has no "kafadanvuruldu".
    private static bool Set(Animator animator, string name) => animator.Definition?.HasParameter(name) != false && animator.GetBool(name);

    /// <summary>The hit reaction: the target's "reaksiyon" for a moment, reset by a sequence the shooter owns.</summary>
    public static void React(Component shooter, Animator? target)
    {
        if (target == null) return;
        target.SetBool("reaksiyon", true);
        shooter.StartCoroutine(EndReaction(target));
    }

    /// <summary>A soldier's body hit: its hit reaction, and when the wound was the last, its death with the dropped pistol.</summary>
    public static void HitSoldier(Component shooter, GameObject soldier, bool killed, AudioSource? deathSound, GameObject? pistol)
    {
        var animator = soldier.GetComponent<Animator>();
        React(shooter, animator);
        if (killed) Kill(soldier, animator, deathSound, pistol);
    }

    /// <summary>A target's death: its sound, its fall (<paramref name="fall"/>), a pistol left behind when given, and its removal.</summary>
    public static void Kill(GameObject target, Animator? animator, AudioSource? deathSound, GameObject? pistol, string fall = "öldü")
    {
        deathSound?.Play();
        animator?.SetBool(fall, true);
        DropPistol(pistol, target);
        GameObject.Destroy(target, CorpseLifetime);
    }

    /// <summary>The bullets and spare magazines on the heads-up labels; the spare count follows a space.</summary>
    public static void ShowAmmunition(Text? mermitext, Text? sarjortext, int bullets, int spares)
    {
        if (mermitext != null) mermitext.Content = bullets.ToString();
        if (sarjortext != null) sarjortext.Content = " " + spares;
    }

    private static void DropPistol(GameObject? pistol, GameObject where)
    {
        if (pistol != null) GameObject.Instantiate(pistol, where.Transform.Position, Quaternion.Identity);
    }

    private static IEnumerator EndReaction(Animator target)
    {
        yield return ReactionWait;
        if (target.IsAlive()) target.SetBool("reaksiyon", false);
    }
}
