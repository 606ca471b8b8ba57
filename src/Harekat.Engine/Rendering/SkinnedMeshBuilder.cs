using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// One cross-section of a tube of skin: an ellipse round <see cref="Centre"/> with half-widths
/// <see cref="Width"/> and <see cref="Depth"/> along the tube's two side axes, the bones it follows
/// and its paint slot (which colours the band from this ring to the next).
/// </summary>
public readonly record struct SkinRing(Vector3 Centre, float Width, float Depth, SkinWeights Weights, byte Paint);

/// <summary>
/// Builds a skinned level of detail from tubes: runs of rings joined into a smooth surface whose
/// normals follow the surface across the rings, closed at either end by a pole. Triangles are wound
/// to face out of the tube, whatever way the rings run.
/// </summary>
public sealed class SkinnedMeshBuilder(int boneCount)
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<byte> paint = new();
    private readonly List<SkinWeights> weights = new();
    private readonly List<ushort> triangles = new();

    public int VertexCount => positions.Count;

    /// <summary>
    /// A tube through <paramref name="rings"/> with <paramref name="sides"/> corners round each, its
    /// cross-sections spanned by <paramref name="side"/> and <paramref name="front"/>; an end pole
    /// given closes that end (at the pole, following the end ring's bones).
    /// </summary>
    public void Tube(IReadOnlyList<SkinRing> rings, Vector3 side, Vector3 front, int sides, Vector3? startPole = null, Vector3? endPole = null)
    {
        int count = rings.Count;
        var grid = new Vector3[count, sides];
        for (int r = 0; r < count; r++)
            for (int s = 0; s < sides; s++)
            {
                float a = s * MathF.Tau / sides;
                grid[r, s] = rings[r].Centre + side * (MathF.Cos(a) * rings[r].Width) + front * (MathF.Sin(a) * rings[r].Depth);
            }
        // Normals across the surface: from the neighbours round the ring and along the tube (or the pole).
        var gridNormals = new Vector3[count, sides];
        for (int r = 0; r < count; r++)
            for (int s = 0; s < sides; s++)
            {
                var around = grid[r, (s + 1) % sides] - grid[r, (s + sides - 1) % sides];
                var before = r > 0 ? grid[r - 1, s] : startPole ?? grid[r, s];
                var after = r + 1 < count ? grid[r + 1, s] : endPole ?? grid[r, s];
                var n = Vector3.Cross(around, after - before);
                if (n.LengthSquared() < 1e-12f) n = grid[r, s] - rings[r].Centre;
                n = Vector3.Normalize(n);
                if (Vector3.Dot(n, grid[r, s] - rings[r].Centre) < 0) n = -n;
                gridNormals[r, s] = n;
            }

        // Each band takes its lower ring's paint: a change of colour is a clean edge, so a band's corners are its own.
        for (int r = 0; r + 1 < count; r++)
        {
            int lower = Ring(grid, gridNormals, r, sides, rings[r].Weights, rings[r].Paint);
            int upper = Ring(grid, gridNormals, r + 1, sides, rings[r + 1].Weights, rings[r].Paint);
            for (int s = 0; s < sides; s++)
            {
                int s1 = (s + 1) % sides;
                Face(lower + s, lower + s1, upper + s1, rings[r].Centre);
                Face(lower + s, upper + s1, upper + s, rings[r].Centre);
            }
        }
        if (startPole is { } start) Cap(grid, gridNormals, 0, sides, rings[0], start);
        if (endPole is { } end) Cap(grid, gridNormals, count - 1, sides, rings[count - 1], end);
    }

    private int Ring(Vector3[,] grid, Vector3[,] gridNormals, int r, int sides, SkinWeights w, byte slot)
    {
        int first = positions.Count;
        for (int s = 0; s < sides; s++) Corner(grid[r, s], gridNormals[r, s], w, slot);
        return first;
    }

    private void Cap(Vector3[,] grid, Vector3[,] gridNormals, int r, int sides, in SkinRing ring, Vector3 pole)
    {
        int first = Ring(grid, gridNormals, r, sides, ring.Weights, ring.Paint);
        int tip = positions.Count;
        var outward = pole - ring.Centre;
        Corner(pole, outward.LengthSquared() > 1e-12f ? Vector3.Normalize(outward) : Vector3.UnitY, ring.Weights, ring.Paint);
        var inside = ring.Centre - outward * 0.5f;
        for (int s = 0; s < sides; s++) Face(first + s, first + (s + 1) % sides, tip, inside);
    }

    private void Corner(Vector3 p, Vector3 n, SkinWeights w, byte slot)
    {
        positions.Add(p);
        normals.Add(n);
        weights.Add(w);
        paint.Add(slot);
    }

    /// <summary>A triangle wound counter-clockwise seen from outside, outside being away from <paramref name="inside"/>.</summary>
    private void Face(int a, int b, int c, Vector3 inside)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var middle = (positions[a] + positions[b] + positions[c]) / 3;
        if (Vector3.Dot(n, middle - inside) < 0) (b, c) = (c, b);
        triangles.Add((ushort)a);
        triangles.Add((ushort)b);
        triangles.Add((ushort)c);
    }

    public SkinnedLevel Build()
    {
        if (positions.Count > ushort.MaxValue) throw new InvalidOperationException($"a body of {positions.Count} corners is too fine to index");
        return new SkinnedLevel(positions.ToArray(), normals.ToArray(), paint.ToArray(), weights.ToArray(), triangles.ToArray(), boneCount);
    }
}
