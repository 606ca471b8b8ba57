using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// A sentry ("Koruma") of the corridor to the final door. It never moves or turns; once the final door
/// has begun to open it fires at the player whenever the player is inside its view cone, and shakes
/// the camera only after a quiet second.
/// </summary>
public sealed class DusmanYeni : Component
{
    public const int FullMagazine = 30;

    public GameObject? oyuncu;
    public float gorusMesafesi = 30;
    public float gorusAcisi = 90;
    public Animator? animator;
    public float zaman;
    public float atessıklığı = 0.2f;
    public float mermi = 30;
    public ParticleSystem? muzzle;
    public GameObject? namlu;
    public PlayerMovementiki? playerMovement;
    public KameraTitret? KameraTitret;
    public AudioSource? shots;
    public float titremesuresi = 1;
    public float sonTitremeZamani;
    public SonKapı? SonKapı;
    public float saglık = 10;
    /// <summary>The streak each shot leaves in the air.</summary>
    public ShotTracer? mermiIzi;

    private SoldierGun gun = null!;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        oyuncu = ShotOnPlayer.FindPlayer(out playerMovement, out KameraTitret);
        gun = new SoldierGun(this, SarjorDegisti);
    }

    public override void Update()
    {
        GorusKontrol();
        zaman += Time.DeltaTime;
    }

    private void GorusKontrol()
    {
        bool inView = oyuncu.IsAlive() && SonKapı != null && SonKapı.sonkapıkapıacıldı
            && ViewCone.Sees(Transform.Position, Transform.Forward, oyuncu!.Transform.Position, gorusMesafesi, gorusAcisi);
        if (!inView)
        {
            animator?.SetBool("saldırı", false);
            return;
        }
        animator?.SetBool("saldırı", true);
        if (gun.ShotReady(ref zaman, atessıklığı, mermi)) ShootBullets();
        if (mermi <= 0) Reload();
    }

    public void ShootBullets()
    {
        if (ShotOnPlayer.Standing(gun, animator, ref mermi, muzzle, shots, namlu, oyuncu, mermiIzi))
            sonTitremeZamani = ShotOnPlayer.HitAfterQuiet(playerMovement, KameraTitret, sonTitremeZamani, titremesuresi);
    }

    // Out of bullets it lowers the rifle until the refill lands.
    public void Reload()
    {
        gun.Reload(muzzle, shots);
        animator?.SetBool("saldırı", false);
    }

    private void SarjorDegisti()
    {
        animator?.SetBool("saldırı", true);
        mermi = FullMagazine;
    }
}
