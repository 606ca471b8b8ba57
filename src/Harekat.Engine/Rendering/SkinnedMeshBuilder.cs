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

    /// <summary>
    /// A rigid piece on one set of bones: a unit shape (a box of side 1, a sphere of diameter 1, a
    /// cylinder or capsule of height 2 and diameter 1) placed by <paramref name="place"/>; round
    /// ones get <paramref name="sides"/> corners round them.
    /// </summary>
    public void Piece(ShapeKind kind, Matrix4x4 place, SkinWeights w, byte slot, int sides)
    {
        if (kind == ShapeKind.Box)
        {
            Block(place, w, slot);
            return;
        }
        Vector3 At(Vector3 p) => Vector3.Transform(p, place);
        var side = Vector3.TransformNormal(Vector3.UnitX, place);
        var front = Vector3.TransformNormal(Vector3.UnitZ, place);
        var rings = new List<SkinRing>();
        if (kind == ShapeKind.Sphere)
        {
            int n = Math.Max(3, sides / 2 + 1);
            for (int i = 1; i < n; i++)
            {
                float phi = -MathF.PI / 2 + MathF.PI * i / n;
                rings.Add(new SkinRing(At(new Vector3(0, 0.5f * MathF.Sin(phi), 0)), 0.5f * MathF.Cos(phi), 0.5f * MathF.Cos(phi), w, slot));
            }
            Tube(rings, side, front, sides, At(new Vector3(0, -0.5f, 0)), At(new Vector3(0, 0.5f, 0)));
            return;
        }
        // A cylinder's rim is turned a little, so its flat ends shade apart from its side.
        float end = kind == ShapeKind.Capsule ? 1.5f : 1f;
        foreach (var (y, r) in new[] { (-1f, 0.45f), (-0.96f, 0.5f), (0.96f, 0.5f), (1f, 0.45f) })
            rings.Add(new SkinRing(At(new Vector3(0, y, 0)), r, r, w, slot));
        Tube(rings, side, front, sides, At(new Vector3(0, -end, 0)), At(new Vector3(0, end, 0)));
    }

    /// <summary>A unit box placed by <paramref name="place"/>, each face flat.</summary>
    private void Block(Matrix4x4 place, SkinWeights w, byte slot)
    {
        var middle = Vector3.Transform(Vector3.Zero, place);
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.Cross(Vector3.UnitY, n);
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            Vector3[] corners = [c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f];
            int first = positions.Count;
            var placed = corners.Select(k => Vector3.Transform(k, place)).ToArray();
            var normal = Vector3.Cross(placed[1] - placed[0], placed[3] - placed[0]);
            normal = normal.LengthSquared() > 1e-14f ? Vector3.Normalize(normal) : Vector3.UnitY;
            if (Vector3.Dot(normal, placed[0] - middle) < 0) normal = -normal;
            foreach (var p in placed) Corner(p, normal, w, slot);
            Face(first, first + 1, first + 2, middle);
            Face(first, first + 2, first + 3, middle);
        }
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
