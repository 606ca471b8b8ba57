using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;
using Harekat.Game.Mission;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

/// <summary>
/// The level-four player, in the warehouse of the alarm. It walks, looks, fires, reloads and bleeds
/// with the shared motor, weapon, ammunition and health, starts the level at normal speed whatever
/// the scene before left, and watches the alarm: while it rings the window gives way to the
/// helicopter and the warning shows. Its hit table, death and exit are in the other part of this class.
/// </summary>
public sealed partial class PlayerMovementDort : Component, IPlayerControls, IDamageable
{
    public const float FireInterval = 1f;

    public GameObject? hitParticle;
    public float speed = 5;
    public float shootTimer;
    public GameObject? namlu;
    public Animator? animator;
    public ParticleSystem? muzzle;
    public GameObject? KanParticle;
    public Rigidbody? rb;
    public int toplamsarjor = 1;
    public int sarjordemermisayısı = 14;
    public int gecerlimermi;
    public int gecerlisarjor;
    public bool atesserbest = true;
    public Text? mermitext;
    public Text? sarjortext;
    public GameObject? Sarjordeğis;
    public AudioSource? shots;
    public AudioSource? reload;
    public GameObject? kovanınolusacagınokta;
    public GameObject? kovan;
    public float kuvvet = 10;
    public float yukseklik = 5;
    public GameObject? pistolTemplate;
    public Slider? healthBar;
    public Color normalColor = new(0, 1, 0, 1);
    public Color hasarRenk = new(1, 0, 0, 1);
    public float renkDegismeSuresi = 1;
    public float hasarZamani;
    public Image? kanefekti;
    public float fadeOutTime = 1.5f;
    public AudioSource? olmesesi;
    public Image? Blur;
    public AudioSource? ölümsesi;
    public Image? Endimage;
    public GameObject? olmeobje;
    public GameObject? Helikopter;
    public GameObject? pencere;
    public GameObject? Uyarıyazı;
    /// <summary>The first-person weapon's kick and flash, played with each shot that fires.</summary>
    public SilahTepme? silahTepme;

    private PlayerHealth health = new();
    private Action? ödülKazanıldı;

    // A copy keeps none of the original's running fade or its reward handler, which is bound to the original.
    public override void OnCloned()
    {
        health = new PlayerHealth();
        ödülKazanıldı = null;
    }

    public override void Start()
    {
        Time.TargetFrameRate = PlayerMotor.TargetFrameRate;
        Magazine.Load(toplamsarjor);
        // The scene before may have left the game slowed down or frozen.
        Time.TimeScale = 1;
    }

    public override void FixedUpdate() => PlayerMotor.Walk(Transform, rb, speed);

    public override void Update()
    {
        AlarmGorunumu();
        PlayerMotor.Look(Transform);
        PlayerMotor.FreezeWhileShown(Endimage);

        if (FireCadence.Fires(ref shootTimer, FireInterval, animator)) ShootBullets();
        Sarjordeğis?.SetActive(Magazine.NeedsChange);
        health.RestoreTint(healthBar, normalColor, hasarZamani, renkDegismeSuresi);
    }

    /// <summary>While the alarm rings the window gives way to the helicopter and the warning; nothing is undone after.</summary>
    private void AlarmGorunumu()
    {
        var alarm = AlarmKontrol.Instance;
        if (alarm == null || !alarm.AlarmCalıyor()) return;
        pencere?.SetActive(false);
        Helikopter?.SetActive(true);
        if (Helikopter != null) HudSignals.Current.Heard("caption.helicopter", Helikopter.Transform.Position);
        Uyarıyazı?.SetActive(true);
    }

    public void Jump() => PlayerMotor.Jump(rb);

    public override void OnCollisionEnter(Collision collision) => PlayerMotor.GroundContact(collision);

    public void ShootBullets()
    {
        if (Arms.Fire(out var hit)) ApplyHit(hit);
    }

    public void KovanOlustur() => Gun.EjectCasing();

    public void Reload() => Arms.Reload(reload, animator, ödülKazanıldı ??= ÖdülüVer);

    private void ÖdülüVer() => Arms.Refill();

    internal void UpdateUI() => Magazine.Show();

    // The last bullet locks the trigger (atesserbest) until a reload.
    private LockingArms Arms => new(ref atesserbest, Magazine, Gun);

    private Magazine Magazine => new(ref gecerlimermi, ref gecerlisarjor, sarjordemermisayısı, mermitext, sarjortext);

    private PlayerGun Gun => new(animator, muzzle, shots, silahTepme, namlu, kovan, kovanınolusacagınokta, kuvvet, yukseklik);
}
