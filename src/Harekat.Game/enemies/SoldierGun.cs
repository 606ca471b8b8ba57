using System.Collections;
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Player.Core;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// A soldier's hitscan gun, shared by every soldier kind that shoots: the aim straight at the target,
/// the shot (flash, sound, one ray from the muzzle) and the magazine refill. The soldier keeps its own
/// bullet count and says what a refill restores; the gun runs one refill at a time, however often the
/// soldier asks while its magazine is empty.
/// </summary>
public sealed class SoldierGun
{
    private readonly Component owner;
    private readonly Action refilled;
    private readonly WaitForSeconds refillWait;
    // The running refill; a sequence cut short (its object switched off) no longer counts as one.
    private Coroutine? refill;
    private bool cadenceStarted;
    // The frame the cadence was last asked in: a gap means the soldier has only now taken up its fire.
    private long cadenceAskedIn = long.MinValue;

    // Shots mostly land on the same thing (the player), so the log line is built once per target.
    private GameObject? lastHit;
    private string? lastHitName;
    private string lastHitLine = "";

    /// <param name="owner">The soldier; the refill is its timed sequence and ends with it.</param>
    /// <param name="refilled">What the soldier does when the refill lands (a full magazine, its animation back).</param>
    public SoldierGun(Component owner, Action refilled, float refillSeconds = 2f)
    {
        this.owner = owner;
        this.refilled = refilled;
        refillWait = new WaitForSeconds(refillSeconds);
    }

    public const int FullMagazine = 14;
    private const string Aiming = "ıdlepistol";
    private const string ReloadParam = "reload";
    private const string HeadShot = "kafadanvuruldu";
    private const string Dead = "öldü";

    /// <summary>Whether a refill is under way.</summary>
    public bool Refilling => refill is { IsRunning: true };

    /// <summary>The unit direction from <paramref name="origin"/> to <paramref name="target"/>; zero when they meet.</summary>
    public static Vector3 Aim(Vector3 origin, Vector3 target)
    {
        var v = target - origin;
        float length = v.Length();
        return length > 0.00001f ? v / length : Vector3.Zero;
    }

    /// <summary>The direction the last shot flew.</summary>
    public Vector3 LastAim { get; private set; }

    /// <summary>
    /// The way a shot at <paramref name="target"/> flies under <paramref name="rules"/>: straight at it
    /// with perfect aim, else strayed at random within a cone that widens with the distance.
    /// </summary>
    public static Vector3 AimWithSpread(Vector3 origin, Vector3 target, in DifficultyRules rules)
    {
        var aim = Aim(origin, target);
        if (rules.PerfectAim || aim == Vector3.Zero) return aim;
        float spread = rules.SpreadAt(Vector3.Distance(origin, target)) * MathF.PI / 180f;
        // Uniform over the cone's disc: the square root spreads the misses evenly, not bunched at the centre.
        float off = spread * MathF.Sqrt(Rng.Range(0f, 1f));
        float around = Rng.Range(0f, 2 * MathF.PI);
        var side = Vector3.Normalize(MathF.Abs(aim.Y) > 0.99f ? Vector3.Cross(aim, Vector3.UnitX) : Vector3.Cross(aim, Vector3.UnitY));
        var up = Vector3.Cross(side, aim);
        var strayed = aim * MathF.Cos(off) + (side * MathF.Cos(around) + up * MathF.Sin(around)) * MathF.Sin(off);
        return Vector3.Normalize(strayed);
    }

    /// <summary>The shot's origin: the muzzle point, or the soldier itself when it has none.</summary>
    public Vector3 Muzzle(GameObject? namlu) => namlu != null ? namlu.Transform.Position : owner.Transform.Position;

    /// <summary>
    /// Fires one shot at <paramref name="target"/>: the flash and the sound play and a ray leaves the
    /// muzzle straight at it. The first collider on the line is returned and logged as "Vuruldu: " and
    /// its object's name. Spending the bullet is the soldier's own count.
    /// </summary>
    public bool Fire(ParticleSystem? muzzle, AudioSource? shots, GameObject? namlu, Vector3 target, out RaycastHit hit)
    {
        muzzle?.Play();
        shots?.Play();
        var origin = Muzzle(namlu);
        HudSignals.Current.Heard("caption.gunfire", origin, outOfViewOnly: true);
        LastAim = AimWithSpread(origin, target, DifficultySetting.Rules);
        if (!Physics.Raycast(origin, LastAim, out hit)) return false;
        Debug.Log(HitLine(hit.Collider.GameObject));
        if (hit.Collider.CompareTag("Player")) HudSignals.Current.Wounded(origin);
        return true;
    }

    /// <summary>
    /// Starts a reload: the flash and the sound stop, and the refill starts unless one is already
    /// running. A soldier that asks again every empty frame still gets one refill, landing once.
    /// </summary>
    public void Reload(ParticleSystem? muzzle, AudioSource? shots)
    {
        if (muzzle != null && muzzle.IsPlaying) muzzle.Stop();
        if (shots != null && shots.IsPlaying) shots.Stop();
        if (Refilling) return;
        refill = owner.StartCoroutine(Refill());
    }

    /// <summary>
    /// The most a soldier's first shot waits beyond its cadence, as a share of its fire interval. Soldiers
    /// that start attacking on the same frame (a door opening, an alarm) would otherwise fire in volleys.
    /// </summary>
    public const float FirstShotSpread = 1f;

    /// <summary>
    /// An attack frame's cadence: adds the frame's game time to <paramref name="zaman"/>; true, and the
    /// count restarted, once <paramref name="interval"/> has passed with bullets left.
    /// </summary>
    public bool ShotDue(ref float zaman, float interval, float bullets)
    {
        zaman += Time.DeltaTime;
        return ShotReady(ref zaman, interval, bullets);
    }

    /// <summary>
    /// The cadence of a soldier that counts its time itself: true, and the count restarted, once
    /// <paramref name="interval"/> has passed with bullets left. The first time it is asked, the count
    /// is held back to at most one interval and by a seeded share of one more, so each soldier keeps its
    /// own phase; every later shot follows the interval. Where the difficulty gives soldiers a reaction
    /// time, a soldier that has only now taken up its fire waits at least that long before its shot.
    /// </summary>
    public bool ShotReady(ref float zaman, float interval, float bullets)
    {
        if (!cadenceStarted)
        {
            cadenceStarted = true;
            zaman = MathF.Min(zaman, interval) - Rng.Range(0f, FirstShotSpread) * interval;
        }
        long frame = Time.FrameCount;
        float reaction = DifficultySetting.Rules.ReactionTime;
        if (reaction > 0 && frame - cadenceAskedIn > 1) zaman = MathF.Min(zaman, interval - reaction);
        cadenceAskedIn = frame;
        if (zaman < interval || bullets <= 0) return false;
        zaman = 0;
        return true;
    }

    /// <summary>
    /// A patrolling soldier's attack frame on the player: the shot when due (one that meets the player
    /// hurts it and shakes the camera), then the reload once the magazine is empty.
    /// </summary>
    public void AttackFrame(ref float zaman, float interval, ref float bullets, Animator? animator, ParticleSystem? muzzle,
        AudioSource? shots, GameObject? namlu, Vector3 target, IDamageable? player, KameraTitret? shake)
    {
        if (ShotDue(ref zaman, interval, bullets) && ShootAt(animator, ref bullets, muzzle, shots, namlu, target)) ShotOnPlayer.Hit(player, shake);
        if (bullets <= 0) Reload(muzzle, shots, animator);
    }

    /// <summary>Shot in the head or killed: the figure is going down and takes no more part in the fight.</summary>
    public static bool Fallen(Animator? animator) => animator != null && (animator.GetBool(HeadShot) || animator.GetBool(Dead));

    /// <summary>
    /// A soldier's shot at the player: only in the aiming stance and neither shot in the head nor dead.
    /// One bullet is spent and the gun fires; true when the ray met the player.
    /// </summary>
    public bool ShootAt(Animator? animator, ref float bullets, ParticleSystem? muzzle, AudioSource? shots, GameObject? namlu, Vector3 target)
    {
        if (animator == null || !animator.GetBool(Aiming) || Fallen(animator)) return false;
        bullets -= 1;
        return Fire(muzzle, shots, namlu, target, out var hit) && hit.Collider.CompareTag("Player");
    }

    /// <summary>A reload with the soldier's reloading pose on until the refill lands.</summary>
    public void Reload(ParticleSystem? muzzle, AudioSource? shots, Animator? animator)
    {
        Reload(muzzle, shots);
        animator?.SetBool(ReloadParam, true);
    }

    /// <summary>The refill's landing: the reloading pose off; returns the full magazine's bullets.</summary>
    public static float Refilled(Animator? animator, int fullMagazine = FullMagazine)
    {
        animator?.SetBool(ReloadParam, false);
        return fullMagazine;
    }

    /// <summary>
    /// The player a soldier watches, found by the tag "Player" when it starts, with the player's camera
    /// shake; a scene without one is logged as its fault.
    /// </summary>
    public static GameObject? FindPlayer<T>(Component soldier, out T? controller, out KameraTitret? shake) where T : Component
    {
        var player = GameObject.FindWithTag("Player");
        controller = player?.GetComponent<T>();
        shake = player?.GetComponentInChildren<KameraTitret>();
        if (player == null) Debug.LogError($"{soldier.GetType().Name} '{soldier.Name}': no object tagged \"Player\" in the scene");
        return player;
    }

    private IEnumerator Refill()
    {
        yield return refillWait;
        refilled();
    }

    private string HitLine(GameObject target)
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
