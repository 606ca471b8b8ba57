using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// The final SWAT, released with the boss by the trigger behind the final door. It walks to its door
/// point, keeps turning to the player (35 degrees off the exact heading, as its model holds the rifle)
/// and fires without any view test.
/// </summary>
public sealed class SonSwat : Component
{
    public const int FullMagazine = 30;
    /// <summary>How far the body turns past the exact heading to the player.</summary>
    public const float YawOffset = 35;

    public NavMeshAgent? agent;
    public GameObject? kapı;
    public Animator? animator;
    public float saglık = 10;
    public GameObject? oyuncu;
    public float zaman;
    public float atessıklığı = 0.4f;
    public float mermi = 30;
    public ParticleSystem? muzzle;
    public GameObject? namlu;
    public PlayerMovementiki? playerMovement;
    public KameraTitret? KameraTitret;
    public AudioSource? shots;
    public float titremesuresi = 0.5f;
    public float sonTitremeZamani;
    /// <summary>The streak each shot leaves in the air.</summary>
    public ShotTracer? mermiIzi;

    private SoldierGun gun = null!;

    public override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        oyuncu = ShotOnPlayer.FindPlayer(out playerMovement, out KameraTitret);
        gun = new SoldierGun(this, SarjorDegisti);
    }

    /// <summary>The heading, in degrees within [0, 360), of the level direction from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float Heading(Vector3 from, Vector3 to) =>
        MathUtil.Wrap360(MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg);

    public override void Update()
    {
        zaman += Time.DeltaTime;
        if (!oyuncu.IsAlive()) return;
        Transform.Rotation = MathUtil.FromEuler(0, Heading(Transform.Position, oyuncu!.Transform.Position) + YawOffset, 0);
        if (kapı != null) agent?.SetDestination(kapı.Transform.Position);
        if (gun.ShotReady(ref zaman, atessıklığı, mermi)) ShootBullets();
        if (mermi <= 0) Reload();
    }

    public void ShootBullets()
    {
        if (ShotOnPlayer.Standing(gun, animator, ref mermi, muzzle, shots, namlu, oyuncu, mermiIzi))
            sonTitremeZamani = ShotOnPlayer.HitAfterQuiet(playerMovement, KameraTitret, sonTitremeZamani, titremesuresi);
    }

    public void Reload() => gun.Reload(muzzle, shots, animator);

    private void SarjorDegisti() => mermi = SoldierGun.Refilled(animator, FullMagazine);
}
