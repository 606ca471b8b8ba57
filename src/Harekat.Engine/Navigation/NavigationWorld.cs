using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Path-finding for the running world: the walkable surface baked from the static level geometry
/// (colliders marked <see cref="Collider.IsStatic"/>) when a scene has been built, path queries on
/// it, and the movement of every enabled <see cref="NavMeshAgent"/> once per frame, after the
/// components' frame steps. Without any static geometry agents walk straight to their destination.
/// A scene's surface is baked where the scene is built (on the background load's worker, say) and
/// kept for the few scenes seen last; at activation it is used when the running world holds the
/// same geometry, and baked there only when it does not.
/// </summary>
public sealed class NavigationWorld : IFrameService
{
    private readonly Runtime runtime;
    private readonly PhysicsWorld physics;
    private readonly List<NavMeshAgent> agents = new();
    private readonly NavPathfinder pathfinder = new();
    private const int KeptSurfaces = 3;
    // Baked surfaces by the fingerprint of their geometry and settings, newest last; shared with the builders' threads.
    private readonly List<(long Fingerprint, NavSurface Surface)> baked = new();

    internal NavigationWorld(Runtime runtime, PhysicsWorld physics)
    {
        this.runtime = runtime;
        this.physics = physics;
    }

    public NavigationSettings Settings { get; } = new();
    internal NavSurface Surface { get; private set; } = NavSurface.Empty;
    /// <summary>Cells of the baked grid that agents can stand on.</summary>
    public int WalkableCellCount => Surface.WalkableCount;
    public float CellSize => Surface.CellSize;
    private int surfacesBaked;
    /// <summary>Surfaces baked since the world started, on any thread (for tests and benchmarks).</summary>
    internal int SurfacesBaked => Volatile.Read(ref surfacesBaked);
    /// <summary>Paths computed since the world started (for tests and benchmarks).</summary>
    public long PathQueries { get; private set; }

    /// <summary>Bakes the walkable surface again from the static colliders now in the world (or takes the one kept for them).</summary>
    public void Bake()
    {
        var geometry = LevelGeometry.FromWorld(physics);
        Surface = SurfaceFor(geometry);
        pathfinder.Use(Surface);
    }

    /// <summary>Bakes the surface of a built scene that is not running yet, so its activation finds it ready. Runs on the builder's thread.</summary>
    internal void Prepare(Scene scene) => SurfaceFor(LevelGeometry.FromScene(scene));

    private NavSurface SurfaceFor(LevelGeometry geometry)
    {
        long fingerprint = geometry.Fingerprint(Settings);
        lock (baked)
        {
            int found = baked.FindIndex(b => b.Fingerprint == fingerprint);
            if (found >= 0)
            {
                var kept = baked[found];
                baked.RemoveAt(found);
                baked.Add(kept);
                return kept.Surface;
            }
        }
        var surface = NavSurface.Bake(geometry, Settings);
        Interlocked.Increment(ref surfacesBaked);
        lock (baked)
        {
            baked.Add((fingerprint, surface));
            if (baked.Count > KeptSurfaces) baked.RemoveAt(0);
        }
        return surface;
    }

    /// <summary>The nearest point on the surface to <paramref name="position"/>; false without a surface.</summary>
    public bool SamplePosition(Vector3 position, out Vector3 onSurface)
    {
        onSurface = position;
        int cell = Surface.NearestWalkable(position);
        if (cell < 0) return false;
        onSurface = Surface.CellOf(position, out _, out _) == cell && Surface.Contains(position)
            ? new Vector3(position.X, Surface.HeightAt(cell), position.Z)
            : Surface.CellPoint(cell);
        return true;
    }

    /// <summary>
    /// The corners of a path from <paramref name="from"/> toward <paramref name="to"/> (ending at the
    /// nearest reachable point when <paramref name="to"/> can't be reached); false without a surface.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners) => FindPath(from, to, corners, out _);

    internal bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners, out bool reachedTarget)
    {
        PathQueries++;
        return pathfinder.FindPath(from, to, corners, out reachedTarget);
    }

    /// <summary>Whether the straight line stays on the surface (always true without one).</summary>
    internal bool LineWalkable(Vector3 from, Vector3 to) => Surface.IsEmpty || Surface.LineWalkable(from, to);

    /// <summary>Surface height under a point, or <paramref name="fallback"/> off the surface.</summary>
    internal float HeightAt(Vector3 p, float fallback)
    {
        if (Surface.IsEmpty || !Surface.Contains(p)) return fallback;
        int cell = Surface.CellOf(p, out _, out _);
        return Surface.IsWalkable(cell) ? Surface.HeightAt(cell) : fallback;
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => agents.Remove(agent);

    void IFrameService.Frame()
    {
        float dt = runtime.Clock.DeltaTime;
        int budget = Settings.MaxPathQueriesPerFrame;
        for (int i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (!agent.IsActiveAndEnabled) continue;
            try { agent.Advance(this, dt, ref budget); }
            catch (Exception e) { runtime.ReportFault(agent, e); }
        }
    }
}
