using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Player;

namespace Harekat.Game.Mission;

/// <summary>
/// The agent the player escorts. Crouched by the automatic door it faces the player and offers the
/// door's button; once the door opens it follows the player; when the halls are clear it walks to the
/// final door and offers that button; once the final door opens it runs for its exit and is gone
/// 5 s later. Soldiers' shots lower its health bar; at 0 the player dies with it.
/// </summary>
public sealed class AjanKontrol : Component
{
    public const float FollowDistance = 3;
    public const float DamagePerHit = 20;
    public const float EscapeLifetime = 5;
    public const float DeathTimeScale = 0.5f;
    public const string CrouchState = "Crouch";

    public GameObject? oyuncu;
    public Animator? animator;
    public NavMeshAgent? ajanAgent;
    public OotomatikKapi? kapi;
    public GameObject? kapıbutton;
    public float saglık = 10;
    public Slider? healthBar;
    public Color normalColor = new(0, 1, 0, 1);
    public Color hasarRenk = new(1, 0, 0, 1);
    public float renkDegismeSuresi = 1;
    public float hasarZamani;
    public GameObject? ajanblur;
    public AudioSource? ölümsesi;
    public bool herkesöldü;
    public GameObject? kapiObjesi;
    public float durmamesafesi = 5;
    public GameObject? sonkapıbutonu;
    public SonKapı? sonkapı;
    public GameObject? kacıs;
    public PlayerMovementiki? PlayerMovementiki;

    // The escape's removal is asked for once: later requests could only come after it.
    private bool kaçışBaşladı;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        ajanAgent = GetComponent<NavMeshAgent>();
    }

    public override void Update()
    {
        if (herkesöldü) SonKapıyaYürü();
        if (sonkapı != null && sonkapı.sonkapıkapıacıldı) Kaç();
        if (animator != null && animator.IsInState(CrouchState))
        {
            OyuncuyaBak();
            if (kapi != null) kapıbutton?.SetActive(!kapi.kapıacıldı);
        }
        if (kapi != null && kapi.kapıacıldı) OyuncuyuTakipEt();
    }

    private void SonKapıyaYürü()
    {
        if (kapiObjesi == null) return;
        var p = Transform.Position;
        var k = kapiObjesi.Transform.Position;
        animator?.SetBool("askerleröldü", true);
        animator?.SetBool("Walk", false);
        if (ajanAgent != null)
        {
            ajanAgent.IsStopped = false;
            ajanAgent.SetDestination(k);
        }
        if (Vector3.Distance(p, k) <= durmamesafesi)
        {
            animator?.SetBool("askerleröldü", false);
            if (ajanAgent != null) ajanAgent.IsStopped = true;
            sonkapıbutonu?.SetActive(true);
        }
    }

    private void Kaç()
    {
        animator?.SetBool("Walk", true);
        if (ajanAgent != null)
        {
            ajanAgent.IsStopped = false;
            if (kacıs != null) ajanAgent.SetDestination(kacıs.Transform.Position);
        }
        if (kaçışBaşladı) return;
        kaçışBaşladı = true;
        Destroy(GameObject, EscapeLifetime);
    }

    private void OyuncuyaBak()
    {
        if (!oyuncu.IsAlive()) return;
        var v = oyuncu!.Transform.Position - Transform.Position;
        float length = v.Length();
        var n = length > 0.00001f ? v / length : Vector3.Zero;
        var flat = new Vector3(n.X, 0, n.Z);
        if (flat.LengthSquared() > 0) Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
    }

    private void OyuncuyuTakipEt()
    {
        if (!oyuncu.IsAlive() || ajanAgent == null || herkesöldü) return;
        var target = oyuncu!.Transform.Position;
        if (Vector3.Distance(Transform.Position, target) > FollowDistance)
        {
            ajanAgent.SetDestination(target);
            ajanAgent.IsStopped = false;
            animator?.SetBool("Walk", true);
            animator?.SetBool("Idle", false);
        }
        else
        {
            ajanAgent.IsStopped = true;
            animator?.SetBool("Walk", false);
            animator?.SetBool("Idle", true);
        }
    }

    /// <summary>One hit from a soldier's shot: 20 off the health bar, and at 0 the agent and the player die.</summary>
    public void HasarAl()
    {
        var fill = healthBar?.FillRect?.GameObject.GetComponent<Image>();
        if (fill != null) fill.Color = hasarRenk;
        hasarZamani = Time.TimeSinceStart;
        if (healthBar == null) return;
        healthBar.Value -= DifficultySetting.Rules.AgentDamage(DamagePerHit);
        if (healthBar.Value > 0) return;
        healthBar.Value = 0;
        animator?.SetBool("öldü", true);
        HudSignals.Current.Blow("hud.cause.agent");
        PlayerMovementiki?.Geber();
        var capsule = GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
        ölümsesi?.Play();
        ajanblur?.SetActive(true);
        Time.TimeScale = DeathTimeScale;
    }
}
