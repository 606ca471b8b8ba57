using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// A cover soldier of the crypt's halls that hunts the escorted agent: it holds cover facing the agent
/// and flees from it, and its shot is a piercing ray of 100 units towards the agent that hurts the
/// agent and the player alike wherever they stand on the line, walls or not.
/// </summary>
public sealed class AjanDusmanlari : Component, ICoverSoldier
{
    public const int FullMagazine = 14;
    public const float ShotLength = 100;

    public NavMeshAgent? agent;
    public Animator? animator;
    public GameObject? hedefSiper;
    public GameObject? ajan;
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
    public AjanKontrol? AjanKontrol;
    public GameObject? oyuncu;
    /// <summary>The covers claimed by soldiers of this class, apart from those of <see cref="DusmanLevelİki"/>.</summary>
    public static readonly List<GameObject> doluSiperler = new();
    /// <summary>The streak each shot leaves in the air.</summary>
    public ShotTracer? mermiIzi;

    private SoldierGun gun = null!;
    private readonly HitLines hitLines = new("Çarpılan obje: ");
    private readonly List<RaycastHit> hits = new();

    public override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        ajan = GameObject.FindWithTag("Ajan");
        AjanKontrol = ajan?.GetComponent<AjanKontrol>();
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
        muzzle?.Play();
        shots?.Play();
        mermi -= 1;
        if (!ajan.IsAlive()) return;
        var origin = gun.Muzzle(namlu);
        var aim = SoldierGun.Aim(origin, ajan!.Transform.Position);
        mermiIzi?.Show(origin, origin + aim * ShotLength);
        Physics.RaycastAll(origin, aim, ShotLength, hits);
        foreach (var hit in hits)
        {
            var h = hit.Collider;
            Debug.Log(hitLines.For(h.GameObject));
            if (h.CompareTag("Ajan"))
            {
                AjanKontrol?.HasarAl();
                Debug.Log("Ajan'a çarptı!");
            }
            if (h.CompareTag("Player"))
            {
                HudSignals.Current.Wounded(origin);
                ShotOnPlayer.Hit(playerMovement, KameraTitret);
            }
        }
    }

    public void Reload() => gun.Reload(muzzle, shots, animator);

    private void SarjorDegisti() => mermi = SoldierGun.Refilled(animator, FullMagazine);

    private CoverPost Post => new(this, agent, animator, ajan, ref hedefSiper, ref siperGecti, kacisMesafesi, gun, ref zaman, atessıklığı, ref mermi, doluSiperler);
}
