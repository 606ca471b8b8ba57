using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The level-two player, in the crypt: level one's movement, weapon and health with a fast rifle
/// cadence, bigger magazines, half the damage per hit, the crypt's hit table and the trigger that
/// releases the boss and the final SWAT. It carries the three flags the level's watcher reads.
/// </summary>
public sealed partial class PlayerMovementiki : Component
{
    public const float DeathTimeScale = 0.5f;
    public const float DamagePerHit = 5;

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

    /// <summary>One enemy hit: 5 off the health slider; at 0 the player dies.</summary>
    public void HasarAl()
    {
        var fill = healthBar?.FillRect?.GameObject.GetComponent<Image>();
        if (fill != null) fill.Color = hasarRenk;
        hasarZamani = Time.TimeSinceStart;
        if (healthBar == null) return;
        healthBar.Value -= DamagePerHit;
        if (healthBar.Value > 0) return;
        healthBar.Value = 0;
        Geber();
    }

    /// <summary>
    /// Level two's death: the weapon and the second object go first, then the advertisement, then the
    /// body stops; it may run more than once (the agent's death, then the boss's escape).
    /// </summary>
    public void Geber()
    {
        olmeobje?.SetActive(false);
        olmeobjediger?.SetActive(false);
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitial();
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
            rb.UseGravity = false;
            rb.IsKinematic = true;
        }
        ölümsesi?.Play();
        Canva?.SetActive(false);
        Blur?.GameObject.SetActive(true);
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        Time.TimeScale = DeathTimeScale;
    }
}
