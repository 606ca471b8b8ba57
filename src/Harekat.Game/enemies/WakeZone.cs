using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>
/// Soldiers that lie in wait, their behaviour switched off, until the player steps into the room they
/// hold or one of them is shot; then all of them wake together. A hunter whose shots go through walls
/// waits so, or the agent would be under fire from rooms the player has not reached yet.
/// </summary>
public sealed class WakeZone : Component
{
    /// <summary>The room's corners on the ground (X and Z).</summary>
    public Vector2 min, max;
    /// <summary>The sleepers' behaviours, switched off where the scene is built.</summary>
    public readonly List<Component> sleepers = new();
    public bool woken;

    private GameObject? player;
    private readonly List<Animator?> animators = new();

    public override void Start()
    {
        player = GameObject.FindWithTag("Player");
        foreach (var sleeper in sleepers) animators.Add(sleeper.GetComponent<Animator>());
    }

    public override void Update()
    {
        if (woken) return;
        if (PlayerInside() || AnyShot()) Wake();
    }

    public void Wake()
    {
        woken = true;
        foreach (var sleeper in sleepers)
            if (sleeper.IsAlive()) sleeper.Enabled = true;
    }

    /// <summary>Whether <paramref name="point"/> stands in the room, seen from above.</summary>
    public bool Holds(Vector3 point) => point.X >= min.X && point.X <= max.X && point.Z >= min.Y && point.Z <= max.Y;

    private bool PlayerInside() => player.IsAlive() && Holds(player!.Transform.Position);

    /// <summary>A sleeper hit, felled or already gone: its shot has woken the room.</summary>
    private bool AnyShot()
    {
        for (int i = 0; i < sleepers.Count; i++)
        {
            if (!sleepers[i].IsAlive()) return true;
            if (animators[i] is { } a && (a.GetBool("reaksiyon") || SoldierGun.Fallen(a))) return true;
        }
        return false;
    }
}
