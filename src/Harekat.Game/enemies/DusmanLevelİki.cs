using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// A cover soldier of the crypt's halls that fights the player: it runs to the nearest free cover,
/// holds it facing the player and fires once the automatic door has begun to open, and runs to another
/// cover when the player comes within its flee distance.
/// </summary>
public sealed class DusmanLevelİki : Component, ICoverSoldier
{
    public const int FullMagazine = 14;

    public NavMeshAgent? agent;
    public Animator? animator;
    public GameObject? hedefSiper;
    public GameObject? oyuncu;
    public float kacisMesafesi = 10;
    public bool siperGecti;
    public ParticleSystem? muzzle;
    public float zaman;
    public float atessıklığı = 1;
    public float mermi = 14;
    public AudioSource? shots;
    public GameObject? namlu;
    public PlayerMovementiki? playerMovement;
    public KameraTitret? KameraTitret;
    public OotomatikKapi? ootomatikKapi;
    public float saglık = 5;
    /// <summary>The covers claimed by soldiers of this class, for the whole run of the program.</summary>
    public static readonly List<GameObject> doluSiperler = new();
    /// <summary>The streak each shot leaves in the air.</summary>
    public ShotTracer? mermiIzi;

    private SoldierGun gun = null!;

    public override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        oyuncu = ShotOnPlayer.FindPlayer(out playerMovement, out KameraTitret);
        ootomatikKapi = GameObject.FindWithTag("OtoKapı")?.GetComponent<OotomatikKapi>();
        gun = new SoldierGun(this, SarjorDegisti);
        EnYakinSiperBul();
        animator?.SetBool("walk", true);
    }

    public override void Update() => CoverRoutine.Frame(Post);

    public void EnYakinSiperBul() => CoverRoutine.EnYakinSiperBul(Post);

    public void BaskaSiperBul() => CoverRoutine.BaskaSiperBul(Post);

    public void ShootBullets()
    {
        if (!CoverRoutine.MayFire(ootomatikKapi, animator)) return;
        mermi -= 1;
        var target = oyuncu.IsAlive() ? oyuncu!.Transform.Position : gun.Muzzle(namlu) + Transform.Forward;
        if (ShotOnPlayer.Fire(gun, muzzle, shots, namlu, target, mermiIzi)) ShotOnPlayer.Hit(playerMovement, KameraTitret);
    }

    public void Reload() => gun.Reload(muzzle, shots, animator);

    private void SarjorDegisti() => mermi = SoldierGun.Refilled(animator, FullMagazine);

    private CoverPost Post => new(this, agent, animator, oyuncu, ref hedefSiper, ref siperGecti, kacisMesafesi, gun, ref zaman, atessıklığı, ref mermi, doluSiperler);
}
