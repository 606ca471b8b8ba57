using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Player.Core;

namespace Harekat.Game.Player;

/// <summary>
/// The dungeon level's player: level one's walk, look, jump and weapon from the shared core, with a
/// faster stride, a rapid-fire cadence, big magazines and no firing lock. The player takes the laptop
/// by walking up to it; a damage cooldown spaces out the zombies' hits. Its hit table, its death and
/// its trigger contacts are in the other part of this class.
/// </summary>
public sealed partial class PlayerMovementUc : Component, IPlayerControls, ILevelThreePlayer, IDamageable
{
    public const float FireInterval = 0.1f;
    /// <summary>Closer than this to the laptop, the player takes it.</summary>
    public const float LaptopReach = 5f;
    /// <summary>Seconds the laptop's message stays up.</summary>
    public const float MessageTime = 3f;

    public GameObject? hitParticle;
    public float speed = 7;
    public float shootTimer;
    public GameObject? namlu;
    public Animator? animator;
    public ParticleSystem? muzzle;
    public GameObject? KanParticle;
    public Rigidbody? rb;
    public int toplamsarjor = 7;
    public int sarjordemermisayısı = 30;
    public int gecerlimermi;
    public int gecerlisarjor;
    public Text? mermitext;
    public Text? sarjortext;
    public GameObject? Sarjordeğis;
    public AudioSource? shots;
    public AudioSource? reload;
    public GameObject? kovanınolusacagınokta;
    public GameObject? kovan;
    public float kuvvet = 10;
    public float yukseklik = 5;
    public Slider? healthBar;
    public Color normalColor = new(0, 1, 0, 1);
    public Color hasarRenk = new(1, 0, 0, 1);
    public float renkDegismeSuresi = 1;
    /// <summary>The damage cooldown: seconds after an accepted hit during which further hits are ignored.</summary>
    public float hasarZamani = 1.5f;
    public Image? kanefekti;
    public float fadeOutTime = 1.5f;
    public AudioSource? olmesesi;
    public Image? Blur;
    public AudioSource? ölümsesi;
    public Image? Endimage;
    /// <summary>Game time since the scene started or since the last accepted hit.</summary>
    public float hasartime;
    public GameObject? Laptop;
    public GameObject? Zombiler;
    public bool laptopAlindi;
    public GameObject? Yazı;
    public GameObject? el;
    public GameObject? silah;
    public GameObject? Joysrtck;
    /// <summary>The first-person weapon's kick and flash, played with each shot that fires.</summary>
    public SilahTepme? silahTepme;

    private PlayerHealth health = new();
    private Action? ödülKazanıldı;
    private bool messageScheduled;
    private bool cadenceNoted;

    public bool LaptopAlindi => laptopAlindi;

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

    public override void FixedUpdate()
    {
        PlayerMotor.Walk(Transform, rb, speed);
        // The stick alone moves the body across the floor: what a bump or a slope's push leaves behind
        // would keep it sliding, or hold it at the foot of a ramp. Falling, and the death's drift up, stay.
        if (rb != null) rb.Velocity = new Vector3(0, rb.Velocity.Y, 0);
    }

    public override void Update()
    {
        PlayerMotor.Look(Transform);
        PlayerMotor.FreezeWhileShown(Endimage);

        hasartime += Time.DeltaTime;
        switch (FireCadence.Tick(ref shootTimer, FireInterval))
        {
            case TriggerPull.Fire:
                cadenceNoted = false;
                ShootBullets();
                break;
            case TriggerPull.TooSoon:
                // Noted once between two shots: a line every frame would flood the log at the game's frame rate.
                if (!cadenceNoted) Debug.Log("dsds");
                cadenceNoted = true;
                break;
        }

        Sarjordeğis?.SetActive(Magazine.NeedsChange);
        health.RestoreTint(healthBar, normalColor, lastHitAt, renkDegismeSuresi);
        TakeLaptopWhenNear();
    }

    public void Jump() => PlayerMotor.Jump(rb);

    public override void OnCollisionEnter(Collision collision) => PlayerMotor.GroundContact(collision);

    public void KovanOlustur() => Gun.EjectCasing();

    // No lock here: an empty magazine simply fires nothing until the reload.
    public void Reload() => Magazine.Reload(reload, animator, ödülKazanıldı ??= ÖdülüVer);

    private void ÖdülüVer() => Magazine.Refill();

    internal void UpdateUI() => Magazine.Show();

    private Magazine Magazine => new(ref gecerlimermi, ref gecerlisarjor, sarjordemermisayısı, mermitext, sarjortext);

    private PlayerGun Gun => new(animator, muzzle, shots, silahTepme, namlu, kovan, kovanınolusacagınokta, kuvvet, yukseklik);

    /// <summary>
    /// Within reach of the laptop the player has it: the laptop goes and its message shows, for a few
    /// seconds. Standing on near it changes nothing more.
    /// </summary>
    private void TakeLaptopWhenNear()
    {
        if (Laptop == null || Laptop.IsDestroyed) return;
        if (Vector3.Distance(Transform.Position, Laptop.Transform.Position) >= LaptopReach) return;
        laptopAlindi = true;
        Laptop.SetActive(false);
        if (!Yazı.IsAlive() || messageScheduled) return;
        Yazı!.SetActive(true);
        Destroy(Yazı, MessageTime);
        messageScheduled = true;
    }
}
