using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The warehouse soldier: guards, chases and attacks as level one's does, but raises the alarm in
/// every frame it starts chasing or attacking, and while the alarm rings goes from guard straight
/// to the attack, whatever the distance.
/// </summary>
public sealed class DusmanLevelDort : Component
{
    public enum DurumBilgisi
    {
        nobette = 0,
        takipte = 1,
        saldırıda = 2,
    }


    public DurumBilgisi mevcutdurum = DurumBilgisi.nobette;
    public GameObject? player;
    public PlayerMovementDort? playerMovementdort;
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
    public float hareketsizlikmesafe = 0.05f;
    public float beklemesuresi = 2;
    public Vector3 sonpoz;
    public float gecenzaman = 0;

    private GuardChaseAttack patrol = null!;
    private SoldierGun gun = null!;

    public override void Start()
    {
        sonpoz = Transform.Position;
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        mevcutdurum = DurumBilgisi.nobette;
        player = SoldierGun.FindPlayer(this, out KameraTitret);
        playerMovementdort = player?.GetComponent<PlayerMovementDort>();
        patrol = new GuardChaseAttack(Transform, agent, animator);
        gun = new SoldierGun(this, Sarjordeğisti);
    }

    public override void Update()
    {
        // The state the frame began with decides: a soldier that has just started chasing raises it next frame.
        if (mevcutdurum is DurumBilgisi.takipte or DurumBilgisi.saldırıda) AlarmKontrol.Instance?.AlarmiCal();
        if (player.IsAlive())
        {
            switch (mevcutdurum)
            {
                case DurumBilgisi.nobette: Nobet(); break;
                case DurumBilgisi.takipte: TakipEt(); break;
                case DurumBilgisi.saldırıda: Saldır(); break;
            }
        }
        patrol.TurnIfStuck(sonpoz, hareketsizlikmesafe, beklemesuresi, ref gecenzaman);
        sonpoz = Transform.Position;
    }

    private Vector3 PlayerPosition => player!.Transform.Position;

    // The ringing alarm sends every soldier on guard into the attack.
    private void Nobet() => mevcutdurum = (DurumBilgisi)patrol.Guard(PlayerPosition, durumdeğistirmemesafesi, saldırımesafe,
        alerted: vuruldu || AlarmKontrol.Instance is { } alarm && alarm.AlarmCalıyor());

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
        playerMovementdort?.HasarAl();
        KameraTitret?.Titret();
        Debug.Log("Oyuncuya çarptı!");
    }

    private void Reload() => gun.Reload(muzzle, shots, animator);

    private void Sarjordeğisti() => mermi = SoldierGun.Refilled(animator);
}
