using System.Collections;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The gun of the crypt's soldiers: the flash and sound of a shot, the single aimed ray with the
/// "Vuruldu: " line for what it met, a hit on the player, and the bookkeeping that keeps one magazine
/// refill running at a time.
/// </summary>
internal sealed class SoldierGun
{
    public const float RefillTime = 2f;

    /// <summary>One wait serves every refill: the scheduler reads its length when it is yielded.</summary>
    private static readonly WaitForSeconds RefillWait = new(RefillTime);

    // Shots mostly land on the same thing (the player), so the line is built once per target.
    private GameObject? lastHit;
    private string? lastHitName;
    private string lastHitLine = "";
    private Coroutine? refill;

    /// <summary>
    /// An empty magazine: the flash and the sound stop, <paramref name="flag"/> takes <paramref name="during"/>,
    /// and 2 s later the flag flips back and <paramref name="refilled"/> fills the magazine. Asked for on every
    /// empty frame, it runs one refill at a time: one started each frame would only hand back the shots
    /// fired after the first had landed.
    /// </summary>
    public void Reload(Component owner, ParticleSystem? muzzle, AudioSource? shots, Animator? animator, string flag, bool during, Action refilled)
    {
        Quiet(muzzle, shots);
        animator?.SetBool(flag, during);
        if (refill is { IsRunning: true }) return;
        refill = owner.StartCoroutine(SarjorDegisti(animator, flag, !during, refilled));
    }

    private static IEnumerator SarjorDegisti(Animator? animator, string flag, bool after, Action refilled)
    {
        yield return RefillWait;
        animator?.SetBool(flag, after);
        refilled();
    }

    public static void Flash(ParticleSystem? muzzle, AudioSource? shots)
    {
        muzzle?.Play();
        shots?.Play();
    }

    public static void Quiet(ParticleSystem? muzzle, AudioSource? shots)
    {
        if (muzzle != null && muzzle.IsPlaying) muzzle.Stop();
        if (shots != null && shots.IsPlaying) shots.Stop();
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>, or zero when they coincide.</summary>
    public static Vector3 Aim(Vector3 from, Vector3 to)
    {
        var v = to - from;
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }

    /// <summary>The muzzle point's position, or the soldier's own without one.</summary>
    public static Vector3 Origin(GameObject? namlu, Transform soldier) => namlu != null ? namlu.Transform.Position : soldier.Position;

    /// <summary>How far a streak of a shot that met nothing is drawn.</summary>
    public const float OpenStreak = 100;

    /// <summary>
    /// Casts the shot with no length limit and draws its streak up to what it met; true with the first
    /// collider on the line when it met one.
    /// </summary>
    public bool Fire(Vector3 origin, Vector3 target, ShotTracer? tracer, out Collider hit)
    {
        hit = null!;
        var aim = Aim(origin, target);
        bool met = Physics.Raycast(origin, aim, out var h);
        tracer?.Show(origin, met ? h.Point : origin + aim * OpenStreak);
        if (!met) return false;
        hit = h.Collider;
        Debug.Log(Line(hit.GameObject));
        return true;
    }

    /// <summary>A shot that reached the player: the damage, the camera shake and the line saying so.</summary>
    public static void HitPlayer(PlayerMovementiki? player, KameraTitret? shake)
    {
        player?.HasarAl();
        shake?.Titret();
        Debug.Log("Oyuncuya çarptı!");
    }

    /// <summary>
    /// A shot at the player whose camera shake waits for a quiet spell: it shakes only when
    /// <paramref name="quiet"/> seconds have passed since <paramref name="lastHit"/>, and every hit on the
    /// player restarts that spell. Returns the time of the last hit on the player.
    /// </summary>
    public float FireAtPlayer(Vector3 origin, GameObject oyuncu, ShotTracer? tracer, PlayerMovementiki? player, KameraTitret? shake, float lastHit,
        float quiet)
    {
        if (!Fire(origin, oyuncu.Transform.Position, tracer, out var hit) || !hit.CompareTag("Player")) return lastHit;
        player?.HasarAl();
        float now = Time.TimeSinceStart;
        if (now - lastHit >= quiet) shake?.Titret();
        Debug.Log("Oyuncuya çarptı!");
        return now;
    }

    private string Line(GameObject target)
    {
        if (target != lastHit || !ReferenceEquals(target.Name, lastHitName))
        {
            lastHit = target;
            lastHitName = target.Name;
            lastHitLine = "Vuruldu: " + target.Name;
        }
        return lastHitLine;
    }
}
