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

    private GuardChaseAttack patrol = null!;
    private SoldierGun gun = null!;

    public override void Start()
    {
        lastPosition = Transform.Position;
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        mevcutdurum = DurumBilgisi.nobette;
        player = SoldierGun.FindPlayer(this, out KameraTitret);
        playerMovement = player?.GetComponent<PlayerMovement>();
        patrol = new GuardChaseAttack(Transform, agent, animator);
        gun = new SoldierGun(this, Sarjordeğisti);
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
        patrol.TurnIfStuck(lastPosition, distanceThreshold, stuckTime, ref samePosTimer);
        lastPosition = Transform.Position;
    }

    private Vector3 PlayerPosition => player!.Transform.Position;

    // A shot barrel alerts every soldier of the level still on guard.
    private void Nobet() => mevcutdurum = (DurumBilgisi)patrol.Guard(PlayerPosition, durumdeğistirmemesafesi, saldırımesafe,
        alerted: vuruldu || (playerMovement.IsAlive() && playerMovement!.barrelvurldu));

    private void TakipEt() => mevcutdurum = (DurumBilgisi)patrol.Chase(PlayerPosition, durumdeğistirmemesafesi, saldırımesafe);

    private void Saldır()
    {
        if (!patrol.Attack(PlayerPosition, saldırımesafe))
        {
            mevcutdurum = DurumBilgisi.takipte;
            return;
        }
        if (SoldierGun.ShotDue(ref zaman, atessıklığı, mermi)) ShootBullets();
        if (mermi <= 0) Reload();
    }

    private void ShootBullets()
    {
        if (!gun.ShootAt(animator, ref mermi, muzzle, shots, namlu, PlayerPosition)) return;
        playerMovement?.HasarAl();
        KameraTitret?.Titret();
        Debug.Log("Oyuncuya çarptı!");
    }

    private void Reload() => gun.Reload(muzzle, shots, animator);

    private void Sarjordeğisti() => mermi = SoldierGun.Refilled(animator);
}
