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

    /// <summary>Boxes at least this thick every way are moulded with rounded edges; thinner ones stay flat plates.</summary>
    public const float MouldedBox = 0.04f;

    /// <summary>
    /// A tube through <paramref name="rings"/> with <paramref name="sides"/> corners round each, its
    /// cross-sections spanned by <paramref name="side"/> and <paramref name="front"/>; an end pole
    /// given closes that end (at the pole, following the end ring's bones). With
    /// <paramref name="squareness"/> above 0 the cross-sections swell from ellipses toward rounded
    /// rectangles (1: nearly square).
    /// </summary>
    public void Tube(IReadOnlyList<SkinRing> rings, Vector3 side, Vector3 front, int sides, Vector3? startPole = null, Vector3? endPole = null,
        float squareness = 0)
    {
        int count = rings.Count;
        var grid = new Vector3[count, sides];
        float k = 1 - 0.8f * Math.Clamp(squareness, 0, 1);
        for (int r = 0; r < count; r++)
            for (int s = 0; s < sides; s++)
            {
                // Half a step round, so a squared section has its flat sides, not its corners, on the axes.
                float a = (s + (squareness > 0 ? 0.5f : 0)) * MathF.Tau / sides;
                float c = MathF.Cos(a), n = MathF.Sin(a);
                c = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), k);
                n = MathF.Sign(n) * MathF.Pow(MathF.Abs(n), k);
                grid[r, s] = rings[r].Centre + side * (c * rings[r].Width) + front * (n * rings[r].Depth);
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

        // Each band takes its lower ring's paint: a change of colour is a clean edge, so there the
        // ring's corners are doubled; elsewhere neighbouring bands share them.
        int shared = -1;
        int first = -1, last = -1;
        for (int r = 0; r + 1 < count; r++)
        {
            int lower = shared >= 0 && rings[r].Paint == rings[r - 1].Paint ? shared : Ring(grid, gridNormals, r, sides, rings[r].Weights, rings[r].Paint);
            int upper = Ring(grid, gridNormals, r + 1, sides, rings[r + 1].Weights, rings[r].Paint);
            if (r == 0) first = lower;
            for (int s = 0; s < sides; s++)
            {
                int s1 = (s + 1) % sides;
                Face(lower + s, lower + s1, upper + s1, rings[r].Centre);
                Face(lower + s, upper + s1, upper + s, rings[r].Centre);
            }
            shared = upper;
            last = count >= 2 && rings[count - 1].Paint == rings[count - 2].Paint ? upper : -1;
        }
        if (startPole is { } start) Cap(first >= 0 ? first : Ring(grid, gridNormals, 0, sides, rings[0].Weights, rings[0].Paint), sides, rings[0], start);
        if (endPole is { } end) Cap(last >= 0 ? last : Ring(grid, gridNormals, count - 1, sides, rings[count - 1].Weights, rings[count - 1].Paint), sides, rings[count - 1], end);
    }

    /// <summary>
    /// A rigid piece on one set of bones: a unit shape (a box of side 1, a sphere of diameter 1, a
    /// cylinder or capsule of height 2 and diameter 1) placed by <paramref name="place"/>; round
    /// ones get <paramref name="sides"/> corners round them.
    /// </summary>
    public void Piece(ShapeKind kind, Matrix4x4 place, SkinWeights w, byte slot, int sides)
    {
        Vector3 At(Vector3 p) => Vector3.Transform(p, place);
        var side = Vector3.TransformNormal(Vector3.UnitX, place);
        var front = Vector3.TransformNormal(Vector3.UnitZ, place);
        var rings = new List<SkinRing>();
        if (kind == ShapeKind.Box)
        {
            // A box thick enough to show its edges is moulded: flat faces, rounded edges and corners.
            var size = new Vector3(side.Length(), Vector3.TransformNormal(Vector3.UnitY, place).Length(), front.Length());
            if (MathF.Min(size.X, MathF.Min(size.Y, size.Z)) < MouldedBox || sides < 6)
            {
                Block(place, w, slot);
                return;
            }
            foreach (var (y, r) in new[] { (-0.5f, 0.42f), (-0.43f, 0.5f), (0.43f, 0.5f), (0.5f, 0.42f) })
                rings.Add(new SkinRing(At(new Vector3(0, y, 0)), r, r, w, slot));
            Tube(rings, side, front, 8, At(new Vector3(0, -0.5f, 0)), At(new Vector3(0, 0.5f, 0)), squareness: 0.85f);
            return;
        }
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

    /// <summary>Closes the ring whose corners start at <paramref name="first"/> with a pole.</summary>
    private void Cap(int first, int sides, in SkinRing ring, Vector3 pole)
    {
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
