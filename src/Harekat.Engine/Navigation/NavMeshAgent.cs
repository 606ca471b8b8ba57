using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Walks its object over the scene's navigation surface toward a destination. A new destination is
/// turned into a path at the agent's next movement (after the frame steps; <see cref="PathPending"/>
/// until then), and only when it lies more than the repath distance from the one the current path
/// was made for (or, on a long walk, a set fraction of the distance left), so setting the same or a
/// nearby destination every frame costs nothing. While
/// stopped, path computation waits too. The agent speeds up and brakes with
/// <see cref="Acceleration"/>, comes to rest <see cref="StoppingDistance"/> short of the end, keeps
/// its feet on the surface and turns toward its motion. Agents do not avoid each other.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    public float Speed = 3.5f;
    public float Acceleration = 8f;
    /// <summary>Degrees per second the agent turns toward its motion.</summary>
    public float AngularSpeed = 120f;
    public float StoppingDistance;
    public float Radius = 0.5f;
    public float Height = 2f;
    /// <summary>While set, the agent does not move its object.</summary>
    public bool IsStopped;
    /// <summary>Turn the object toward its motion.</summary>
    public bool UpdateRotation = true;
    /// <summary>Slow down in time to stop at the end of the path instead of overshooting it.</summary>
    public bool AutoBraking = true;

    // Room for a long path from the start, so paths do not grow the list as the agent walks.
    private List<Vector3> corners = new(32);
    private int nextCorner;
    private Vector3 pathTarget;
    private float speed;
    private Vector3 velocity;

    public Vector3 Destination { get; private set; }
    public bool PathPending { get; private set; }
    public bool HasPath { get; private set; }
    /// <summary>Distance left along the path, measured over the ground (heights ignored); infinity while a path is pending.</summary>
    public float RemainingDistance { get; private set; }
    /// <summary>Current velocity; setting it to zero halts the agent's speed (it accelerates again if it may move).</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            speed = new Vector2(value.X, value.Z).Length();
        }
    }
    /// <summary>Whether the current path ends at the destination (false: at the nearest reachable point).</summary>
    public bool PathReachesDestination { get; private set; }
    /// <summary>The corners of the current path, first the start.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        Destination = target;
        var navigation = Runtime.Current.Physics.Navigation;
        // The farther the walk, the less a small shift of its end matters.
        float tolerance = MathF.Max(navigation.Settings.RepathDistance, navigation.Settings.RepathFraction * RemainingDistance);
        if (HasPath && !PathPending && Vector3.Distance(target, pathTarget) <= tolerance)
        {
            // Close enough to reuse the path; the end follows the destination when it stays in plain sight.
            if (PathReachesDestination && corners.Count >= 2 && navigation.LineWalkable(corners[^2], target))
                corners[^1] = new Vector3(target.X, navigation.HeightAt(target, corners[^1].Y), target.Z);
            return true;
        }
        PathPending = true;
        RemainingDistance = float.PositiveInfinity;
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        HasPath = false;
        PathPending = false;
        RemainingDistance = 0;
    }

    public override void OnEnable() => Runtime.Current.Physics.Navigation.Register(this);
    public override void OnDisable() => Runtime.Current.Physics.Navigation.Unregister(this);

    public override void OnCloned()
    {
        corners = new List<Vector3>(32);
        ResetPath();
        Velocity = Vector3.Zero;
    }

    /// <summary>One frame of movement, run by the navigation world.</summary>
    internal void Advance(NavigationWorld navigation, float dt, ref int queryBudget)
    {
        if (PathPending && !IsStopped && queryBudget > 0)
        {
            queryBudget--;
            ComputePath(navigation);
        }
        if (!HasPath || IsStopped || dt <= 0)
        {
            if (IsStopped) Velocity = Vector3.Zero;
            if (HasPath && !PathPending) RemainingDistance = DistanceAlongPath(Transform.Position);
            return;
        }

        var position = Transform.Position;
        float remaining = DistanceAlongPath(position);
        float left = remaining - MathF.Max(StoppingDistance, 0);
        if (left <= 1e-4f)
        {
            Velocity = Vector3.Zero;
            RemainingDistance = remaining;
            return;
        }

        float wanted = MathF.Max(Speed, 0);
        if (AutoBraking) wanted = MathF.Min(wanted, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * left));
        speed = MathUtil.MoveTowards(speed, wanted, MathF.Max(Acceleration, 0) * dt);
        if (speed <= 0 && wanted > 0) speed = MathF.Min(wanted, MathF.Max(Acceleration, 0.01f) * dt);
        float step = MathF.Min(speed * dt, left);

        // Follow the corners, carrying the step over each one passed.
        var start = position;
        var heading = Vector3.Zero;
        while (step > 0 && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            var flat = new Vector3(corner.X - position.X, 0, corner.Z - position.Z);
            float distance = flat.Length();
            if (distance <= step)
            {
                position = new Vector3(corner.X, position.Y, corner.Z);
                step -= distance;
                if (distance > 1e-6f) heading = flat / distance;
                if (nextCorner == corners.Count - 1) break;
                nextCorner++;
                continue;
            }
            heading = flat / distance;
            position += heading * step;
            step = 0;
        }
        position.Y = navigation.HeightAt(position, InterpolatedHeight(position));
        Transform.Position = position;
        var moved = position - start;
        velocity = new Vector3(moved.X, 0, moved.Z) / dt;
        RemainingDistance = DistanceAlongPath(position);

        if (UpdateRotation && heading.LengthSquared() > 1e-8f)
        {
            var facing = MathUtil.LookRotation(heading, Vector3.UnitY);
            Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, MathF.Max(AngularSpeed, 0) * dt);
        }
    }

    private void ComputePath(NavigationWorld navigation)
    {
        PathPending = false;
        pathTarget = Destination;
        var position = Transform.Position;
        if (navigation.WalkableCellCount == 0)
        {
            // No surface: straight to the destination, at the agent's own height.
            corners.Clear();
            corners.Add(position);
            corners.Add(new Vector3(Destination.X, position.Y, Destination.Z));
            PathReachesDestination = true;
        }
        else if (!navigation.FindPath(position, Destination, corners, out bool reached))
        {
            ResetPath();
            PathReachesDestination = false;
            return;
        }
        else PathReachesDestination = reached;
        nextCorner = corners.Count > 1 ? 1 : 0;
        HasPath = true;
        RemainingDistance = DistanceAlongPath(position);
    }

    private float DistanceAlongPath(Vector3 position)
    {
        if (corners.Count == 0) return 0;
        float total = 0;
        var from = position;
        for (int i = Math.Min(nextCorner, corners.Count - 1); i < corners.Count; i++)
        {
            total += Vector3.Distance(Flat(from), Flat(corners[i]));
            from = corners[i];
        }
        return total;
    }

    /// <summary>Height along the current segment, used where the surface has no cell (no surface at all).</summary>
    private float InterpolatedHeight(Vector3 position)
    {
        if (corners.Count == 0) return position.Y;
        var to = corners[Math.Min(nextCorner, corners.Count - 1)];
        var from = nextCorner > 0 ? corners[nextCorner - 1] : to;
        float span = Vector3.Distance(Flat(from), Flat(to));
        if (span < 1e-5f) return to.Y;
        float t = Math.Clamp(Vector3.Distance(Flat(from), Flat(position)) / span, 0, 1);
        return from.Y + (to.Y - from.Y) * t;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
