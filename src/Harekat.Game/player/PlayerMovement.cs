using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

/// <summary>
/// The level-one player: walks with the left stick, looks with the right stick's angles, jumps from
/// ground contact, fires on the fire button's cadence, carries the ammunition, takes damage, dies,
/// picks things up and ends the level at the escape vehicle. The shared motor, weapon, health and
/// death steps do the work; this class says how level one puts them together. Its hit table, death
/// and trigger contacts are in the other part of this class.
/// </summary>
public sealed partial class PlayerMovement : Component, IPlayerControls, IDamageable
{
    public const float FallOutHeight = -14f;
    public const float HeightCap = -8f;
    public const float FireInterval = 1f;
    public const string SpeedKey = "hiz";

    public GameObject? hitParticle;
    public float speed = 5;
    public float shootTimer;
    public GameObject? namlu;
    public Animator? animator;
    public ParticleSystem? muzzle;
    public GameObject? KanParticle;
    public GameObject? Canva;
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
    public GameObject? patlamaefekti;
    public GameObject? yangınefekti;
    public Image? kanefekti;
    public float fadeOutTime = 1.5f;
    public AudioSource? olmesesi;
    public AudioSource? patlamases;
    public AudioSource? yangınses;
    public bool barrelvurldu;
    public Image? Blur;
    public GameObject? kolialındı;
    public GameObject? aracspawnnoktası;
    public GameObject? arac;
    public AudioSource? ölümsesi;
    public Image? Endimage;
    public RectTransform? EndImageRect;
    public GameObject? Bitis;
    public GameObject? olmeobje;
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
        speed = Store.GetFloat(SpeedKey, speed);
    }

    public override void FixedUpdate()
    {
        PlayerMotor.Walk(Transform, rb, speed);
        if (rb != null) rb.Velocity = Vector3.Zero;
    }

    public override void Update()
    {
        PlayerMotor.Look(Transform);
        if (Transform.Position.Y < FallOutHeight) FallOut();
        PlayerMotor.CapHeight(Transform, HeightCap);
        PlayerMotor.FreezeWhileShown(Endimage);
        if (FireCadence.Fires(ref shootTimer, FireInterval, animator)) ShootBullets();
        Sarjordeğis?.SetActive(Magazine.NeedsChange);
        health.RestoreTint(healthBar, normalColor, hasarZamani, renkDegismeSuresi);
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
