using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;
using Harekat.Game.Mission;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// The warehouse soldier: guards, chases and attacks as level one's does, but raises the alarm in
/// every frame it starts chasing or attacking, and while the alarm rings goes from guard straight
/// to the attack, whatever the distance.
/// </summary>
public sealed class DusmanLevelDort : Component
{
    public enum DurumBilgisi
    {
        nobette = 0,
        takipte = 1,
        saldırıda = 2,
    }


    public DurumBilgisi mevcutdurum = DurumBilgisi.nobette;
    public GameObject? player;
    public PlayerMovementDort? playerMovementdort;
    public KameraTitret? KameraTitret;
    public float durumdeğistirmemesafesi = 30;
    public float saldırımesafe = 10;
    public float zaman = 0;
    public float atessıklığı = 1;
    public NavMeshAgent? agent;
    public Animator? animator;
    public ParticleSystem? muzzle;
    public AudioSource? shots;
    public GameObject? namlu;
    public float saglık = 5;
    public float mermi = 14;
    public bool vuruldu;
    public float hareketsizlikmesafe = 0.05f;
    public float beklemesuresi = 2;
    public Vector3 sonpoz;
    public float gecenzaman = 0;

    private GuardChaseAttack patrol = null!;
    private SoldierGun gun = null!;

    public override void Start()
    {
        sonpoz = Transform.Position;
        mevcutdurum = DurumBilgisi.nobette;
        patrol = GuardChaseAttack.On(this, out agent, out animator);
        player = SoldierGun.FindPlayer(this, out playerMovementdort, out KameraTitret);
        gun = new SoldierGun(this, Sarjordeğisti);
    }

    public override void Update()
    {
        // A guard going down from a shot neither hears the player nor raises the alarm in the seconds
        // before his body is gone: a silent head shot stays silent however close the player then comes.
        if (SoldierGun.Fallen(animator)) return;
        // The state the frame began with decides: a soldier that has just started chasing raises it next frame.
        if (mevcutdurum is DurumBilgisi.takipte or DurumBilgisi.saldırıda) AlarmKontrol.Instance?.AlarmiCal();
        if (player.IsAlive()) Devriye();
        patrol.TurnIfStuck(sonpoz, hareketsizlikmesafe, beklemesuresi, ref gecenzaman);
        sonpoz = Transform.Position;
    }

    // The ringing alarm sends every soldier on guard into the attack.
    private void Devriye()
    {
        var target = player!.Transform.Position;
        bool ringing = AlarmKontrol.Instance is { } a && a.AlarmCalıyor();
        // A guard on watch neither sees nor hears a player behind a container.
        if (mevcutdurum == DurumBilgisi.nobette && !vuruldu && !ringing && BehindContainer(target)) return;
        mevcutdurum = (DurumBilgisi)patrol.Step((PatrolDuty)mevcutdurum, target, durumdeğistirmemesafesi, saldırımesafe,
            alerted: vuruldu || AlarmKontrol.Instance is { } alarm && alarm.AlarmCalıyor(), out bool attacking);
        if (attacking) gun.AttackFrame(ref zaman, atessıklığı, ref mermi, animator, muzzle, shots, namlu, target, playerMovementdort, KameraTitret);
    }

    /// <summary>Head height of a guard: the line to the player starts there.</summary>
    private const float EyeHeight = 1.6f;

    private readonly List<RaycastHit> sightHits = new();

    /// <summary>Whether a container stands between this guard's eyes and <paramref name="target"/>, within the distance he would notice it from.</summary>
    private bool BehindContainer(Vector3 target)
    {
        var eye = Transform.Position + Vector3.UnitY * EyeHeight;
        var to = target - eye;
        float d = to.Length();
        if (d >= durumdeğistirmemesafesi || d < 0.001f) return false;
        Physics.RaycastAll(eye, to / d, d, sightHits);
        foreach (var hit in sightHits)
            if (hit.Collider.GetComponent<KonteynerEngeli>() != null) return true;
        return false;
    }

    private void Sarjordeğisti() => mermi = SoldierGun.Refilled(animator);
}
