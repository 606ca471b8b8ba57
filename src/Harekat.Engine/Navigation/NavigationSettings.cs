namespace Harekat.Engine;

/// <summary>How the walkable surface is baked and how agents use it.</summary>
public sealed class NavigationSettings
{
    /// <summary>Side of one square cell of the walkable grid, in world units.</summary>
    public float CellSize = 0.5f;
    /// <summary>Agents keep this far from walls: cells closer than this to static geometry are not walkable.</summary>
    public float AgentRadius = 0.5f;
    /// <summary>Headroom an agent needs above the floor.</summary>
    public float AgentHeight = 2f;
    /// <summary>Highest step an agent climbs between neighbouring cells.</summary>
    public float StepHeight = 0.4f;
    /// <summary>Steepest walkable floor, in degrees.</summary>
    public float MaxSlope = 45f;
    /// <summary>Path computations per frame over all agents; the rest wait (path pending) for a later frame.</summary>
    public int MaxPathQueriesPerFrame = 16;
    /// <summary>A new destination closer than this to the one the current path was made for reuses that path.</summary>
    public float RepathDistance = 0.5f;
    /// <summary>On a long walk a new destination within this fraction of the distance left also reuses the path.</summary>
    public float RepathFraction = 0.1f;
    /// <summary>Largest grid the bake builds; bigger levels get coarser cells.</summary>
    public int MaxCells = 1_000_000;
}
