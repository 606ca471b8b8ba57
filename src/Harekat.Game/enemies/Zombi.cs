using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Options;
using Harekat.Game.Player;

namespace Harekat.Game.Enemies;

/// <summary>
/// The dungeon's zombie. It never moves itself: each frame it sets its walk, run and attack bools from
/// its distance to the player and turns toward him, and its walk and run animations carry it forward.
/// Where a wall stands between them it turns toward the next corner of the way round instead, so the
/// animation walks it round the wall. Within attack range it hurts the player every frame (the
/// player's cooldown decides which of those hits count) and growls.
/// </summary>
public sealed class Zombi : Component
{
    private const string Walk = "walk";
    private const string Run = "run";
    private const string Attack = "saldır";
    /// <summary>Seconds between two searches for the way to the player.</summary>
    private const float PathInterval = 0.4f;
    /// <summary>Within this flat distance of a corner the zombie heads for the next one.</summary>
    private const float CornerReached = 0.35f;
    /// <summary>Zombies closer than this to each other bear away a little, so a pack fans out instead of walking in one body.</summary>
    private const float Elbow = 1f;

    // The zombies on their feet in the running world, for keeping apart from each other.
    private static readonly List<Zombi> awake = new();

    public Transform? oyuncu;
    public float yürüMesafesi = 20;
    public float koşuMesafesi = 15;
    public float saldırıMesafesi = 2;
    public Animator? animator;
    public float saglık = 20;
    public AudioSource? yaralanmases;
    /// <summary>Seconds the zombie lies still after it is woken, so a pack gets up one after another; a shot gets it up at once.</summary>
    public float uyanmaGecikmesi;

    private float wokenAt, fullHealth;

    private List<Vector3> way = new();
    private int nextCorner;
    private float wayAge = float.PositiveInfinity;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        saglık = DifficultySetting.Rules.ZombieHealth(saglık);
        fullHealth = saglık;
    }

    public override void OnEnable()
    {
        awake.Add(this);
        wokenAt = Time.TimeSinceStart;
    }

    public override void OnDisable() => awake.Remove(this);

    public override void OnCloned()
    {
        way = new List<Vector3>();
        nextCorner = 0;
        wayAge = float.PositiveInfinity;
    }

    public override void Update()
    {
        if (oyuncu == null || oyuncu.GameObject.IsDestroyed) return;
        if (saglık >= fullHealth && Time.TimeSinceStart - wokenAt < uyanmaGecikmesi) return;
        var position = Transform.Position;
        var target = oyuncu!.Position;
        float d = Vector3.Distance(position, target);

        animator?.SetBool(Walk, d < yürüMesafesi && d > koşuMesafesi);
        animator?.SetBool(Run, d <= koşuMesafesi && d > saldırıMesafesi);
        animator?.SetBool(Attack, d <= saldırıMesafesi);

        if (d < yürüMesafesi) Face(HeadingPoint(position, target, d), d > saldırıMesafesi);

        if (d <= saldırıMesafesi)
        {
            HudSignals.Current.Blow("hud.cause.zombie");
            oyuncu.GameObject.GetComponent<ILevelThreePlayer>()?.HasarAl(position);
            // The growl runs on while the zombie attacks; started afresh each frame it would only stutter.
            if (yaralanmases != null && !yaralanmases.IsPlaying) yaralanmases.Play();
        }
    }

    private void Face(Vector3 point, bool moving)
    {
        var v = point - Transform.Position;
        float length = v.Length();
        var n = length > 0.00001f ? v / length : Vector3.Zero;
        var flat = new Vector3(n.X, 0, n.Z);
        if (moving) flat += Elbowing(Transform.Position);
        // Straight above or below there is no way to face; the zombie keeps its heading.
        if (flat.LengthSquared() < 1e-10f) return;
        Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
    }

    /// <summary>The player himself when the way to him is straight (or there is no way to find), else the next corner round.</summary>
    private Vector3 HeadingPoint(Vector3 position, Vector3 target, float d)
    {
        if (d <= saldırıMesafesi) return target;
        wayAge += Time.DeltaTime;
        if (wayAge >= PathInterval || nextCorner >= way.Count)
        {
            wayAge = 0;
            nextCorner = 1;
            if (!Runtime.Current.Physics.Navigation.CalculatePath(position, target, way)) way.Clear();
        }
        // Two corners: the start and the end, in plain sight of each other.
        if (way.Count <= 2) return target;
        while (nextCorner < way.Count - 1 && FlatDistance(position, way[nextCorner]) < CornerReached) nextCorner++;
        return nextCorner >= way.Count - 1 ? target : way[nextCorner];
    }

    /// <summary>A push away from the zombies crowding this one, stronger the closer they are.</summary>
    private Vector3 Elbowing(Vector3 position)
    {
        var push = Vector3.Zero;
        for (int i = 0; i < awake.Count; i++)
        {
            var other = awake[i];
            if (other == this) continue;
            var away = position - other.Transform.Position;
            away.Y = 0;
            float gap = away.Length();
            if (gap < Elbow && gap > 1e-4f) push += away / gap * (1 - gap / Elbow);
        }
        return push;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
