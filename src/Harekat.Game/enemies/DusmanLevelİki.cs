using Harekat.Engine;

namespace Harekat.Game;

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
    public float zaman = 0;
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

    private readonly SoldierGun gun = new();
    private Action? doldur;

    public override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        oyuncu = GameObject.FindWithTag("Player");
        playerMovement = oyuncu?.GetComponent<PlayerMovementiki>();
        KameraTitret = oyuncu?.GetComponentInChildren<KameraTitret>();
        ootomatikKapi = GameObject.FindWithTag("OtoKapı")?.GetComponent<OotomatikKapi>();
        EnYakinSiperBul();
        animator?.SetBool("walk", true);
    }

    public override void Update() => CoverRoutine.Frame(this);

    public void EnYakinSiperBul() => CoverRoutine.EnYakinSiperBul(this);

    public void BaskaSiperBul() => CoverRoutine.BaskaSiperBul(this);

    public void ShootBullets()
    {
        if (!CoverRoutine.MayFire(ootomatikKapi, animator)) return;
        SoldierGun.Flash(muzzle, shots);
        mermi -= 1;
        if (!oyuncu.IsAlive()) return;
        if (gun.Fire(SoldierGun.Origin(namlu, Transform), oyuncu!.Transform.Position, mermiIzi, out var hit) && hit.CompareTag("Player"))
            SoldierGun.HitPlayer(playerMovement, KameraTitret);
    }

    public void Reload() => gun.Reload(this, muzzle, shots, animator, "reload", true, doldur ??= Doldur);

    private void Doldur() => mermi = FullMagazine;

    NavMeshAgent? ICoverSoldier.Agent => agent;
    Animator? ICoverSoldier.Animator => animator;
    GameObject? ICoverSoldier.Target => oyuncu;
    GameObject? ICoverSoldier.HedefSiper { get => hedefSiper; set => hedefSiper = value; }
    bool ICoverSoldier.SiperGecti { get => siperGecti; set => siperGecti = value; }
    float ICoverSoldier.KacisMesafesi => kacisMesafesi;
    float ICoverSoldier.Zaman { get => zaman; set => zaman = value; }
    float ICoverSoldier.Atessikligi => atessıklığı;
    float ICoverSoldier.Mermi => mermi;
    List<GameObject> ICoverSoldier.Registry => doluSiperler;
}
