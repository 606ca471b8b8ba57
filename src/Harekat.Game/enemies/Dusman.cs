using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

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
    public float zaman;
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
    public float samePosTimer;

    private GuardChaseAttack patrol = null!;
    private SoldierGun gun = null!;

    public override void Start()
    {
        lastPosition = Transform.Position;
        mevcutdurum = DurumBilgisi.nobette;
        patrol = GuardChaseAttack.On(this, out agent, out animator);
        player = SoldierGun.FindPlayer(this, out playerMovement, out KameraTitret);
        gun = new SoldierGun(this, Sarjordeğisti);
    }

    public override void Update()
    {
        // Without a player there is nothing to watch; the scene fault was logged at start.
        if (player.IsAlive()) Devriye();
        patrol.TurnIfStuck(lastPosition, distanceThreshold, stuckTime, ref samePosTimer);
        lastPosition = Transform.Position;
    }

    // A shot barrel alerts every soldier of the level still on guard.
    private void Devriye()
    {
        var target = player!.Transform.Position;
        mevcutdurum = (DurumBilgisi)patrol.Step((PatrolDuty)mevcutdurum, target, durumdeğistirmemesafesi, saldırımesafe,
            alerted: vuruldu || (playerMovement.IsAlive() && playerMovement!.barrelvurldu), out bool attacking);
        if (attacking) gun.AttackFrame(ref zaman, atessıklığı, ref mermi, animator, muzzle, shots, namlu, target, playerMovement, KameraTitret);
    }

    private void Sarjordeğisti() => mermi = SoldierGun.Refilled(animator);
}
