using System.Collections;
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The level-one soldier: stands guard, chases the player once near, and stops to shoot when within
/// attack range. Its health, hit flag and hit animations are written by the player's weapon.
/// </summary>
public sealed class Dusman : Component
{
    public enum DurumBilgisi
    {
        nobette = 0,
        takipte = 1,
        saldırıda = 2,
    }

    private const string Walk = "walk";
    private const string Aim = "ıdlepistol";
    private const string ReloadParam = "reload";
    private const string HeadShot = "kafadanvuruldu";
    private const string Dead = "öldü";
    private const int FullMagazine = 14;

    // One instance serves every refill: the scheduler reads the duration when it is yielded.
    private static readonly WaitForSeconds RefillWait = new(2f);

    public DurumBilgisi mevcutdurum = DurumBilgisi.nobette;
    public GameObject? player;
    public PlayerMovement? playerMovement;
    public KameraTitret? KameraTitret;
    public float durumdeğistirmemesafesi = 30;
    public float saldırımesafe = 10;
    public float zaman = 0;
    public float atessıklığı = 1;
    public NavMeshAgent? agent;
    public Animator? animator;
    public ParticleSystem? muzzle;
    public AudioSource? shots;
    public GameObject? namlu;
    public float saglık = 5;
    public float mermi = 14;
    public bool vuruldu;
    public float distanceThreshold = 0.05f;
    public float stuckTime = 2;
    public Vector3 lastPosition;
    public float samePosTimer = 0;

    // Shots mostly land on the same thing (the player), so the log line is built once per target.
    private GameObject? lastHit;
    private string? lastHitName;
    private string lastHitLine = "";

    public override void Start()
    {
        lastPosition = Transform.Position;
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        mevcutdurum = DurumBilgisi.nobette;
        player = GameObject.FindWithTag("Player");
        playerMovement = player?.GetComponent<PlayerMovement>();
        KameraTitret = player?.GetComponentInChildren<KameraTitret>();
        if (player == null) Debug.LogError($"Dusman '{Name}': no object tagged \"Player\" in the scene");
    }

    public override void Update()
    {
        // Without a player there is nothing to watch; the scene fault was logged at start.
        if (player.IsAlive())
        {
            switch (mevcutdurum)
            {
                case DurumBilgisi.nobette: Nobet(); break;
                case DurumBilgisi.takipte: TakipEt(); break;
                case DurumBilgisi.saldırıda: Saldır(); break;
            }
        }
        CheckStuck();
        lastPosition = Transform.Position;
    }

    private float DistanceToPlayer() => Vector3.Distance(Transform.Position, player!.Transform.Position);

    private void Nobet()
    {
        float d = DistanceToPlayer();
        if (d < saldırımesafe || vuruldu || (playerMovement.IsAlive() && playerMovement!.barrelvurldu))
            mevcutdurum = DurumBilgisi.saldırıda;
        else if (d < durumdeğistirmemesafesi)
            mevcutdurum = DurumBilgisi.takipte;
    }

    private void TakipEt()
    {
        float d = DistanceToPlayer();
        if (d <= saldırımesafe)
        {
            mevcutdurum = DurumBilgisi.saldırıda;
            return;
        }
        animator?.SetBool(Walk, true);
        animator?.SetBool(Aim, false);
        agent?.SetDestination(player!.Transform.Position);
        if (d > durumdeğistirmemesafesi) mevcutdurum = DurumBilgisi.nobette;
    }

    private void Saldır()
    {
        float d = DistanceToPlayer();
        if (d > saldırımesafe)
        {
            mevcutdurum = DurumBilgisi.takipte;
            return;
        }
        if (agent != null) agent.IsStopped = true;
        animator?.SetBool(Walk, false);
        animator?.SetBool(Aim, true);

        var target = player!.Transform.Position;
        Transform.LookAt(target);

        // A wandering destination the stopped agent never walks to.
        float a = Rng.Range(10f, 30f);
        float b = Rng.Range(10f, 30f);
        agent?.SetDestination(new Vector3(target.X + a, target.Y, target.Z + b));

        zaman += Time.DeltaTime;
        if (zaman >= atessıklığı && mermi > 0)
        {
            zaman = 0;
            ShootBullets();
        }
        if (mermi <= 0) Reload();
    }

    private void ShootBullets()
    {
        if (animator == null || !animator.GetBool(Aim) || animator.GetBool(HeadShot) || animator.GetBool(Dead)) return;

        muzzle?.Play();
        shots?.Play();
        mermi -= 1;

        var origin = namlu != null ? namlu.Transform.Position : Transform.Position;
        var v = player!.Transform.Position - origin;
        float length = v.Length();
        var direction = length > 0.00001f ? v / length : Vector3.Zero;
        if (!Physics.Raycast(origin, direction, out var hit)) return;

        Debug.Log(HitLine(hit.Collider.GameObject));
        if (hit.Collider.CompareTag("Player"))
        {
            playerMovement?.HasarAl();
            KameraTitret?.Titret();
            Debug.Log("Oyuncuya çarptı!");
        }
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

    private void Reload()
    {
        if (muzzle != null && muzzle.IsPlaying) muzzle.Stop();
        if (shots != null && shots.IsPlaying) shots.Stop();
        animator?.SetBool(ReloadParam, true);
        StartCoroutine(Sarjordeğisti());
    }

    private IEnumerator Sarjordeğisti()
    {
        yield return RefillWait;
        animator?.SetBool(ReloadParam, false);
        mermi = FullMagazine;
    }

    // A soldier animated as walking that has not moved this frame turns, so it does not walk into a wall forever.
    private void CheckStuck()
    {
        if (animator == null || !animator.GetBool(Walk))
        {
            samePosTimer = 0;
            return;
        }
        float moved = Vector3.Distance(Transform.Position, lastPosition);
        if (moved < distanceThreshold)
        {
            samePosTimer += Time.DeltaTime;
            if (samePosTimer >= stuckTime)
            {
                Transform.Rotate(new Vector3(0, 90, 0));
                samePosTimer = 0;
            }
        }
        else samePosTimer = 0;
    }
}
