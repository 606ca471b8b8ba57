using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The level's static shapes merged into a few meshes, one per 32 m square of ground, plus one for
/// shapes too large for any square (floors, terrain). Squares out of view are skipped whole.
/// </summary>
internal sealed class StaticGeometry : IDisposable
{
    private const float CellSize = 32f;
    private const float LargeRadius = CellSize * 0.5f;

    private readonly List<Chunk> chunks = new();
    private readonly List<(float Distance, Chunk Chunk)> inView = new();

    public int ChunkCount => chunks.Count;

    /// <summary>The meshes <see cref="Draw"/> draws for <paramref name="view"/>, for the frame-rate probe's bare loop.</summary>
    public void CollectInView(in ViewVolume view, List<Raylib_cs.Mesh> into)
    {
        foreach (var chunk in chunks)
            if (chunk.AlwaysDrawn || view.Sees(chunk.Bounds.Centre, chunk.Bounds.Radius)) into.Add(chunk.Mesh.Raw);
    }
    public int VertexCount { get; private set; }

    public void Rebuild(IReadOnlyList<ShapeRenderer> shapes)
    {
        Dispose();
        var cells = new Dictionary<(int, int), (VertexBuffer, Bounds)>();
        (VertexBuffer Buffer, Bounds Bounds) large = (new VertexBuffer(), new Bounds());
        foreach (var shape in shapes)
        {
            var t = shape.Transform;
            var position = t.Position;
            var scale = t.LossyScale;
            float radius = ShapeMeshes.BoundingRadius(shape.Shape) * MaxAbs(scale);
            var (buffer, bounds) = radius <= LargeRadius ? CellAt(cells, position) : large;
            buffer.AddShape(ShapeMeshes.For(shape.Shape), position, t.Rotation, scale, shape.Color, shape.Emission, shape.Surface);
            bounds.Add(position, radius);
        }
        if (large.Buffer.Count > 0) chunks.Add(new Chunk(GpuMesh.Upload(large.Buffer), large.Bounds, AlwaysDrawn: true));
        foreach (var (buffer, bounds) in cells.Values) chunks.Add(new Chunk(GpuMesh.Upload(buffer), bounds, AlwaysDrawn: false));
        foreach (var chunk in chunks) VertexCount += chunk.Mesh.VertexCount;
    }

    /// <summary>
    /// Draws the chunks in view, nearest first and the large shapes (the ground) last, so that the
    /// depth test turns away most hidden pixels before they are shaded; returns the draw calls.
    /// </summary>
    public int Draw(in ViewVolume view, Raylib_cs.Material material)
    {
        inView.Clear();
        foreach (var chunk in chunks)
        {
            if (chunk.AlwaysDrawn) inView.Add((float.MaxValue, chunk));
            else if (view.Sees(chunk.Bounds.Centre, chunk.Bounds.Radius))
                inView.Add((Vector3.Distance(chunk.Bounds.Centre, view.Eye) - chunk.Bounds.Radius, chunk));
        }
        inView.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, chunk) in inView) chunk.Mesh.Draw(material);
        return inView.Count;
    }

    /// <summary>
    /// Draws the chunks that reach within <paramref name="reach"/> of <paramref name="centre"/> across
    /// the ground, seen or not (shadows fall into view from outside it); returns the draw calls.
    /// </summary>
    public int DrawNear(Raylib_cs.Material material, Vector3 centre, float reach)
    {
        int calls = 0;
        foreach (var chunk in chunks)
        {
            var offset = chunk.Bounds.Centre - centre;
            if (!chunk.AlwaysDrawn && offset.X * offset.X + offset.Z * offset.Z > MathF.Pow(reach + chunk.Bounds.Radius, 2)) continue;
            chunk.Mesh.Draw(material);
            calls++;
        }
        return calls;
    }

    public void Dispose()
    {
        foreach (var chunk in chunks) chunk.Mesh.Dispose();
        chunks.Clear();
        VertexCount = 0;
    }

    private static (VertexBuffer, Bounds) CellAt(Dictionary<(int, int), (VertexBuffer, Bounds)> cells, Vector3 position)
    {
        var key = ((int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = (new VertexBuffer(), new Bounds());
        return cell;
    }

    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private sealed record Chunk(GpuMesh Mesh, Bounds Bounds, bool AlwaysDrawn);

    /// <summary>A sphere around a growing set of spheres, from their box.</summary>
    private sealed class Bounds
    {
        private Vector3 min = new(float.MaxValue), max = new(float.MinValue);

        public void Add(Vector3 centre, float radius)
        {
            min = Vector3.Min(min, centre - new Vector3(radius));
            max = Vector3.Max(max, centre + new Vector3(radius));
        }

        public Vector3 Centre => (min + max) * 0.5f;
        public float Radius => (max - min).Length() * 0.5f;
    }
}
