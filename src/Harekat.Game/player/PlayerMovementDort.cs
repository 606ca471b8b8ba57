using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The level-four player, in the warehouse of the alarm. Over the shared player mechanics it watches
/// the alarm (while it rings the window gives way to the helicopter and the warning shows), raises it
/// with body hits on soldiers, leaves through the exit only while it rings, and dies in its own way.
/// </summary>
public sealed class PlayerMovementDort : Component
{
    public const float DamagePerHit = 10f;
    public const float DeathImpulse = 100f;
    public const float DeathTimeScale = 0.5f;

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

    public override void Start() => Time.TimeScale = 1;

    public override void Update() => AlarmGorunumu();

    /// <summary>While the alarm rings the window gives way to the helicopter and the warning; nothing is undone after.</summary>
    private void AlarmGorunumu()
    {
        var alarm = AlarmKontrol.Instance;
        if (alarm == null || !alarm.AlarmCalıyor()) return;
        pencere?.SetActive(false);
        Helikopter?.SetActive(true);
        Uyarıyazı?.SetActive(true);
    }

    public void HasarAl()
    {
        hasarZamani = Time.TimeSinceStart;
        if (healthBar == null) return;
        healthBar.Value = Math.Clamp(healthBar.Value - DamagePerHit, healthBar.MinValue, healthBar.MaxValue);
        if (healthBar.Value <= 0) Olum();
    }

    /// <summary>
    /// The level's own death: the body floats up, loose, through a half-speed world, behind the
    /// death screen and the interstitial. It has no guard: every further blow runs it again.
    /// </summary>
    private void Olum()
    {
        if (healthBar != null) healthBar.Value = 0;
        olmeobje?.SetActive(false);
        ölümsesi?.Play();
        if (rb != null)
        {
            rb.UseGravity = false;
            rb.AddForce(Vector3.UnitY * DeathImpulse, ForceMode.Impulse);
        }
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitial();
        if (rb != null) rb.Constraints = RigidbodyConstraints.None;
        Blur?.GameObject.SetActive(true);
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        Time.TimeScale = DeathTimeScale;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Cikis"))
        {
            var alarm = AlarmKontrol.Instance;
            if (alarm != null && alarm.AlarmCalıyor()) SceneRoute.Direct(SceneIds.Final);
        }
    }
}
