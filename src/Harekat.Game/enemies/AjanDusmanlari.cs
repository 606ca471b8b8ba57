using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// A cover soldier of the crypt's halls that hunts the escorted agent: it holds cover facing the agent
/// and flees from it, and its shot is a piercing ray of 100 units towards the agent that hurts the
/// agent wherever it stands on the line, walls or not. The player on the line is hurt only with no
/// wall between: a shot from a hunter he cannot see, aimed at someone else, is no fair blow. For a
/// moment before each shot its line glows, and a player near that line hears where it comes from.
/// </summary>
public sealed class AjanDusmanlari : Component, ICoverSoldier
{
    public const int FullMagazine = 14;
    public const float ShotLength = 100;
    /// <summary>Seconds before a shot that its line shows.</summary>
    public const float WarningTime = 0.6f;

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
    /// <summary>A player within this distance of the coming shot's line is told where it comes from.</summary>
    public float uyarıMesafesi = 4;

    private SoldierGun gun = null!;
    private readonly HitLines hitLines = new("Çarpılan obje: ");
    private readonly List<RaycastHit> hits = new();
    private bool warned;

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

    public override void Update()
    {
        CoverRoutine.Frame(Post);
        Warn();
    }

    /// <summary>In the last moment before a shot its line glows, and a player standing near it gets a caption once.</summary>
    private void Warn()
    {
        if (!siperGecti || mermi <= 0 || zaman < atessıklığı - WarningTime || !ajan.IsAlive() || !CoverRoutine.MayFire(ootomatikKapi, animator))
        {
            warned = false;
            return;
        }
        var origin = gun.Muzzle(namlu);
        var aim = SoldierGun.Aim(origin, ajan!.Transform.Position);
        mermiIzi?.Show(origin, origin + aim * ShotLength);
        if (warned) return;
        warned = true;
        if (oyuncu.IsAlive() && DistanceToLine(oyuncu!.Transform.Position, origin, aim) < uyarıMesafesi) HudSignals.Current.Heard("caption.piercing", origin);
    }

    /// <summary>How far <paramref name="point"/> lies from the ray from <paramref name="origin"/> along <paramref name="aim"/> (a unit vector).</summary>
    public static float DistanceToLine(Vector3 point, Vector3 origin, Vector3 aim)
    {
        var to = point - origin;
        float along = Math.Clamp(Vector3.Dot(to, aim), 0, ShotLength);
        return Vector3.Distance(point, origin + aim * along);
    }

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
        float wall = NearestWall();
        foreach (var hit in hits)
        {
            var h = hit.Collider;
            Debug.Log(hitLines.For(h.GameObject));
            if (h.CompareTag("Ajan"))
            {
                AjanKontrol?.HasarAl();
                Debug.Log("Ajan'a çarptı!");
            }
            if (h.CompareTag("Player") && hit.Distance < wall)
            {
                HudSignals.Current.Wounded(origin);
                ShotOnPlayer.Hit(playerMovement, KameraTitret);
            }
        }
    }

    /// <summary>How far along the last shot's line the first wall stands (a still, solid collider); infinity with none.</summary>
    private float NearestWall()
    {
        float nearest = float.PositiveInfinity;
        foreach (var hit in hits)
            if (hit.Collider.IsStatic && !hit.Collider.IsTrigger && hit.Distance < nearest) nearest = hit.Distance;
        return nearest;
    }

    public void Reload() => gun.Reload(muzzle, shots, animator);

    private void SarjorDegisti() => mermi = SoldierGun.Refilled(animator, FullMagazine);

    private CoverPost Post => new(this, agent, animator, ajan, ref hedefSiper, ref siperGecti, kacisMesafesi, gun, ref zaman, atessıklığı, ref mermi, doluSiperler);
}
