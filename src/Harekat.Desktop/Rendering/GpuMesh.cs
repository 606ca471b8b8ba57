using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// A triangle-list mesh on the GPU. A static one is uploaded once from a finished buffer; a
/// streaming one keeps its buffers and is refilled every frame (the moving shapes).
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Mesh mesh;

    private GpuMesh(Mesh mesh, int capacity)
    {
        this.mesh = mesh;
        Capacity = capacity;
    }

    public int Capacity { get; }
    /// <summary>Vertices drawn; a streaming mesh draws only what the last fill wrote.</summary>
    public int VertexCount { get; private set; }

    public static GpuMesh Upload(VertexBuffer source) => Create(source, source.Count, dynamic: false);

    public static GpuMesh Streaming(int capacity) => Create(null, capacity, dynamic: true);

    private static GpuMesh Create(VertexBuffer? source, int capacity, bool dynamic)
    {
        var mesh = new Mesh(capacity, capacity / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        if (source != null)
        {
            source.Positions.AsSpan(0, capacity * 3).CopyTo(new Span<float>(mesh.Vertices, capacity * 3));
            source.Normals.AsSpan(0, capacity * 3).CopyTo(new Span<float>(mesh.Normals, capacity * 3));
            source.Colors.AsSpan(0, capacity * 4).CopyTo(new Span<byte>(mesh.Colors, capacity * 4));
        }
        Raylib.UploadMesh(ref mesh, dynamic);
        return new GpuMesh(mesh, capacity) { VertexCount = source?.Count ?? 0 };
    }

    /// <summary>Replaces the contents with the first vertices of <paramref name="source"/> (at most <see cref="Capacity"/>).</summary>
    public void Fill(VertexBuffer source, int start, int count)
    {
        count = Math.Min(count, Capacity);
        VertexCount = count;
        if (count == 0) return;
        fixed (float* p = &source.Positions[start * 3]) Raylib.UpdateMeshBuffer(mesh, 0, p, count * 12, 0);
        fixed (float* n = &source.Normals[start * 3]) Raylib.UpdateMeshBuffer(mesh, 2, n, count * 12, 0);
        fixed (byte* c = &source.Colors[start * 4]) Raylib.UpdateMeshBuffer(mesh, 3, c, count * 4, 0);
    }

    /// <summary>The raylib mesh as it is drawn (vertex count trimmed to what was filled).</summary>
    public Mesh Raw
    {
        get
        {
            var drawn = mesh;
            drawn.VertexCount = VertexCount;
            drawn.TriangleCount = VertexCount / 3;
            return drawn;
        }
    }

    public void Draw(Material material)
    {
        if (VertexCount == 0) return;
        Raylib.DrawMesh(Raw, material, System.Numerics.Matrix4x4.Identity);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
