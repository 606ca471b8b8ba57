using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

/// <summary>
/// The level-two player, in the crypt: level one's movement, weapon and health with a rifle's cadence
/// (ten shots a second), bigger magazines and reserve, richer pickups and half the damage per hit. The
/// shared motor, weapon, ammunition, health and death steps do the work; this class says how level two
/// puts them together. Its hit table, its death, the trigger that releases the boss and the final SWAT
/// and the three flags the level's watcher reads are in the other part of this class.
/// </summary>
public sealed partial class PlayerMovementiki : Component, IPlayerControls, IDamageable
{
    public const float FireInterval = 0.1f;

    public GameObject? hitParticle;
    public float speed = 5;
    public float shootTimer;
    public GameObject? namlu;
    public Animator? animator;
    public ParticleSystem? muzzle;
    public GameObject? KanParticle;
    public GameObject? Patron;
    public bool patronödlü;
    public bool patronyaralı;
    public bool swatöldü;
    public GameObject? PatronBlur;
    public GameObject? Canva;
    public GameObject? olmeobje;
    public GameObject? olmeobjediger;
    public Rigidbody? rb;
    public int toplamsarjor = 7;
    public int sarjordemermisayısı = 30;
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
    public GameObject? SonSwatObje;
    public GameObject? Yazı;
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
    }

    // Level two keeps the body's velocity after the move: what gravity gave it stays.
    public override void FixedUpdate() => PlayerMotor.Walk(Transform, rb, speed);

    public override void Update()
    {
        PlayerMotor.Look(Transform);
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
