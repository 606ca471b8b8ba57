using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The level-one player: walks with the left stick, looks with the right stick's angles, jumps from
/// ground contact, fires on the fire button's cadence, carries the ammunition, takes damage, dies,
/// picks things up and ends the level at the escape vehicle. Movement and look are here; the weapon,
/// damage and pickups are in the other parts of this class.
/// </summary>
public sealed partial class PlayerMovement : Component
{
    public const int TargetFrameRate = 300;
    public const float FallOutHeight = -14f;
    public const float HeightCap = -8f;
    public const float FireInterval = 1f;
    public const int MagazinePromptBelow = 4;
    public const float FallOutImpulse = 100f;
    public const float JumpForce = 300f;
    public const float DeathTimeScale = 0.5f;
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

    public override void Start()
    {
        Time.TargetFrameRate = TargetFrameRate;
        gecerlimermi = sarjordemermisayısı;
        gecerlisarjor = toplamsarjor;
        speed = Store.GetFloat(SpeedKey, speed);
    }

    public override void FixedUpdate()
    {
        if (rb == null) return;
        float dt = Time.FixedDeltaTime;
        var t = Transform;
        var target = t.Position
            + t.Right * (JoystickLeft.positionX * speed * dt)
            + t.Forward * (JoystickLeft.positionY * speed * dt);
        rb.MovePosition(target);
        rb.Velocity = Vector3.Zero;
    }

    public override void Update()
    {
        Transform.Rotation = MathUtil.FromEuler(JoystickRight.rotY, JoystickRight.rotX, 0);

        if (Transform.Position.Y < FallOutHeight) FallOut();

        var position = Transform.Position;
        if (position.Y > HeightCap) Transform.Position = new Vector3(position.X, HeightCap, position.Z);

        if (Endimage != null && Endimage.GameObject.ActiveSelf) Time.TimeScale = 0;

        shootTimer += Time.DeltaTime;
        if (JoystickRight.shot)
        {
            if (shootTimer >= FireInterval)
            {
                shootTimer = 0;
                ShootBullets();
            }
            else
            {
                animator?.SetBool("ates", false);
            }
        }

        Sarjordeğis?.SetActive(gecerlimermi < MagazinePromptBelow);

        RestoreHealthBarColour();
    }

    public void Jump()
    {
        if (!JoystickRight.jump) return;
        JoystickRight.jump = false;
        rb?.AddForce(Vector3.UnitY * JumpForce);
        Debug.Log("Zıplama gerçekleşti");
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag("Ground")) return;
        Debug.Log("Zemine temas edildi");
        JoystickRight.jump = true;
    }

    /// <summary>Falling off the level: the death without the advertisement, thrown upward.</summary>
    private void FallOut()
    {
        olmeobje?.SetActive(false);
        StopBloodFade();
        ölümsesi?.Play();
        if (rb != null)
        {
            rb.UseGravity = false;
            rb.AddForce(Vector3.UnitY * FallOutImpulse, ForceMode.Impulse);
        }
        EndOfLife();
    }

    /// <summary>The steps every death shares once the body has been dealt with.</summary>
    private void EndOfLife()
    {
        Canva?.SetActive(false);
        if (rb != null) rb.Constraints = RigidbodyConstraints.None;
        Blur?.GameObject.SetActive(true);
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        Time.TimeScale = DeathTimeScale;
    }
}
