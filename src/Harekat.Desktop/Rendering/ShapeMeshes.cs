using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>One corner of a unit shape: position and outward normal in the shape's own space.</summary>
internal readonly record struct ShapeVertex(Vector3 Position, Vector3 Normal);

/// <summary>
/// The unit shapes as triangle lists, wound counter-clockwise seen from outside: a box of side 1,
/// a sphere of diameter 1, a capsule and a cylinder of height 2 and diameter 1. Round shapes come in
/// <see cref="Details"/> levels of detail, the finest first, for shapes that look small on screen.
/// </summary>
internal static class ShapeMeshes
{
    public const int Details = 3;
    // Slices around and rings per half sphere, by level of detail.
    private static readonly int[] Slices = [16, 10, 6];
    private static readonly int[] CapRings = [5, 3, 2];

    public static readonly ShapeVertex[] Box = BuildBox();
    private static readonly ShapeVertex[][] Spheres = Levels(d => BuildCapsule(0, CapRings[d], Slices[d]));
    private static readonly ShapeVertex[][] Capsules = Levels(d => BuildCapsule(0.5f, CapRings[d], Slices[d]));
    private static readonly ShapeVertex[][] Cylinders = Levels(d => BuildCylinder(Slices[d]));

    public static ShapeVertex[] For(ShapeKind kind, int detail = 0) => kind switch
    {
        ShapeKind.Sphere => Spheres[detail],
        ShapeKind.Capsule => Capsules[detail],
        ShapeKind.Cylinder => Cylinders[detail],
        _ => Box,
    };

    /// <summary>
    /// The level of detail for a shape of bounding <paramref name="radius"/> seen from
    /// <paramref name="distance"/> away: the finest while it spans more than a few dozen pixels of a
    /// 720-pixel-high view, coarser below that.
    /// </summary>
    public static int DetailFor(float radius, float distance)
    {
        float size = radius / MathF.Max(distance, 1e-3f);
        return size > 0.05f ? 0 : size > 0.015f ? 1 : 2;
    }

    private static ShapeVertex[][] Levels(Func<int, ShapeVertex[]> build)
    {
        var levels = new ShapeVertex[Details][];
        for (int d = 0; d < Details; d++) levels[d] = build(d);
        return levels;
    }

    /// <summary>Radius of the sphere around the unit shape's centre that holds all of it.</summary>
    public static float BoundingRadius(ShapeKind kind) => kind switch
    {
        ShapeKind.Sphere => 0.5f,
        ShapeKind.Box => 0.8661f,
        _ => 1.12f,
    };

    private static ShapeVertex[] BuildBox()
    {
        var list = new List<ShapeVertex>(36);
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            // Two axes spanning the face, chosen so (u × v) = n keeps the winding outward.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ * MathF.Sign(n.Y) : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Vector3 a = c - u * 0.5f - v * 0.5f, b = c + u * 0.5f - v * 0.5f, d = c + u * 0.5f + v * 0.5f, e = c - u * 0.5f + v * 0.5f;
            Quad(list, a, b, d, e, n, n, n, n);
        }
        return list.ToArray();
    }

    /// <summary>A sphere of radius 0.5 split at the equator and pushed apart by 2 × <paramref name="halfBody"/>.</summary>
    private static ShapeVertex[] BuildCapsule(float halfBody, int ringsPerCap, int slices)
    {
        var list = new List<ShapeVertex>();
        // Latitude rows from the top pole to the bottom pole; the equator row is doubled when there is a body.
        var rows = new List<(float Y, float Radius, float NormalY, float NormalR)>();
        for (int i = 0; i <= ringsPerCap; i++)
        {
            float phi = MathF.PI / 2 * (1 - i / (float)ringsPerCap);
            rows.Add((halfBody + 0.5f * MathF.Sin(phi), 0.5f * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }
        for (int i = halfBody > 0 ? 0 : 1; i <= ringsPerCap; i++)
        {
            float phi = -MathF.PI / 2 * (i / (float)ringsPerCap);
            rows.Add((-halfBody + 0.5f * MathF.Sin(phi), 0.5f * MathF.Cos(phi), MathF.Sin(phi), MathF.Cos(phi)));
        }
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            var top = rows[r];
            var bottom = rows[r + 1];
            for (int s = 0; s < slices; s++)
            {
                var (d0, d1) = (Around(s, slices), Around(s + 1, slices));
                Vector3 p00 = d0 * top.Radius + Vector3.UnitY * top.Y, p01 = d1 * top.Radius + Vector3.UnitY * top.Y;
                Vector3 p10 = d0 * bottom.Radius + Vector3.UnitY * bottom.Y, p11 = d1 * bottom.Radius + Vector3.UnitY * bottom.Y;
                Vector3 n00 = d0 * top.NormalR + Vector3.UnitY * top.NormalY, n01 = d1 * top.NormalR + Vector3.UnitY * top.NormalY;
                Vector3 n10 = d0 * bottom.NormalR + Vector3.UnitY * bottom.NormalY, n11 = d1 * bottom.NormalR + Vector3.UnitY * bottom.NormalY;
                Quad(list, p10, p11, p01, p00, n10, n11, n01, n00);
            }
        }
        return list.ToArray();
    }

    private static ShapeVertex[] BuildCylinder(int slices)
    {
        var list = new List<ShapeVertex>();
        for (int s = 0; s < slices; s++)
        {
            var (d0, d1) = (Around(s, slices), Around(s + 1, slices));
            Vector3 top = Vector3.UnitY, bottom = -Vector3.UnitY;
            Quad(list, d0 * 0.5f + bottom, d1 * 0.5f + bottom, d1 * 0.5f + top, d0 * 0.5f + top, d0, d1, d1, d0);
            Triangle(list, top, d0 * 0.5f + top, d1 * 0.5f + top, Vector3.UnitY);
            Triangle(list, bottom, d1 * 0.5f + bottom, d0 * 0.5f + bottom, -Vector3.UnitY);
        }
        return list.ToArray();
    }

    /// <summary>Unit direction in the XZ plane; increasing slices turn clockwise seen from above (+Y).</summary>
    private static Vector3 Around(int slice, int slices)
    {
        float angle = slice * MathF.Tau / slices;
        return new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
    }

    private static void Quad(List<ShapeVertex> list, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        list.Add(new(a, na)); list.Add(new(b, nb)); list.Add(new(c, nc));
        list.Add(new(a, na)); list.Add(new(c, nc)); list.Add(new(d, nd));
    }

    private static void Triangle(List<ShapeVertex> list, Vector3 a, Vector3 b, Vector3 c, Vector3 n)
    {
        list.Add(new(a, n)); list.Add(new(b, n)); list.Add(new(c, n));
    }
}
