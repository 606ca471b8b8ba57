using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

// Interiors: walls with doorways and ramps between floor levels.
public sealed partial class LevelKit
{
    public const float WallThickness = 0.6f;
    public const float DoorwayHeight = 3f;

    /// <summary>
    /// A wall along x at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, standing on
    /// <paramref name="floor"/>, with doorways (stretches of x) left open under a lintel. The lintel is only
    /// drawn: the path-finding, which sees the level from above, must find the floor of the doorway under it.
    /// </summary>
    public void WallAlongX(string name, float z, float x0, float x1, float floor, float height, Color color, Color lintel,
        params (float From, float To)[] doorways)
    {
        foreach (var (a, b) in Stretches(x0, x1, doorways))
            Solid(name, new Vector3((a + b) / 2, floor + height / 2, z), new Vector3(b - a + WallThickness, height, WallThickness), color);
        foreach (var (a, b) in doorways)
            Decor(name + "Lento", ShapeKind.Box, new Vector3((a + b) / 2, floor + (DoorwayHeight + height) / 2, z), new Vector3(b - a, height - DoorwayHeight, LintelThickness), lintel);
    }

    /// <summary>A wall along z at <paramref name="x"/>, as <see cref="WallAlongX"/>.</summary>
    public void WallAlongZ(string name, float x, float z0, float z1, float floor, float height, Color color, Color lintel,
        params (float From, float To)[] doorways)
    {
        foreach (var (a, b) in Stretches(z0, z1, doorways))
            Solid(name, new Vector3(x, floor + height / 2, (a + b) / 2), new Vector3(WallThickness, height, b - a + WallThickness), color);
        foreach (var (a, b) in doorways)
            Decor(name + "Lento", ShapeKind.Box, new Vector3(x, floor + (DoorwayHeight + height) / 2, (a + b) / 2), new Vector3(LintelThickness, height - DoorwayHeight, b - a), lintel);
    }

    /// <summary>A straight ramp of ground <paramref name="width"/> wide, its top face running from the middle of its
    /// <paramref name="from"/> edge to the middle of its <paramref name="to"/> edge (up or down).</summary>
    public GameObject Ramp(string name, Vector3 from, Vector3 to, float width, Color color)
    {
        const float thickness = 0.5f;
        var run = new Vector3(to.X - from.X, 0, to.Z - from.Z);
        float length = run.Length();
        float rise = to.Y - from.Y;
        var rotation = MathUtil.FromEuler(-MathF.Atan2(rise, length) * MathUtil.Rad2Deg, MathF.Atan2(run.X, run.Z) * MathUtil.Rad2Deg, 0);
        // The slab's centre sits half a thickness under the middle of its top face.
        var centre = (from + to) / 2 - Vector3.Transform(Vector3.UnitY, rotation) * (thickness / 2);
        // A little longer than the slope, so its ends tuck under the floors it joins.
        var ramp = Ground(name, centre, new Vector3(width, thickness, MathF.Sqrt(length * length + rise * rise) + 0.3f), color);
        ramp.Transform.Rotation = rotation;
        return ramp;
    }

    /// <summary>Lintels stand a little back from the wall's faces, so the wall's ends and the lintel never fight over one surface.</summary>
    private const float LintelThickness = WallThickness - 0.06f;

    /// <summary>The stretches of [from, to] left between the doorways.</summary>
    private static List<(float, float)> Stretches(float from, float to, (float From, float To)[] doorways)
    {
        var stretches = new List<(float, float)>();
        float at = from;
        foreach (var (a, b) in doorways.OrderBy(d => d.From))
        {
            if (a > at) stretches.Add((at, a));
            at = MathF.Max(at, b);
        }
        if (to > at) stretches.Add((at, to));
        return stretches;
    }
}
