using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>A triangle-list mesh on the GPU, uploaded once from a finished buffer or a unit shape.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private Mesh mesh;

    private GpuMesh(Mesh mesh)
    {
        this.mesh = mesh;
        VertexCount = mesh.VertexCount;
    }

    public int VertexCount { get; }

    public static GpuMesh Upload(VertexBuffer source)
    {
        int count = source.Count;
        var mesh = new Mesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        source.Positions.AsSpan(0, count * 3).CopyTo(new Span<float>(mesh.Vertices, count * 3));
        source.Normals.AsSpan(0, count * 3).CopyTo(new Span<float>(mesh.Normals, count * 3));
        source.Colors.AsSpan(0, count * 4).CopyTo(new Span<byte>(mesh.Colors, count * 4));
        return UploadAndRelease(mesh);
    }

    /// <summary>A unit shape kept in its own space, for drawing placed by instance transforms (which mirror it into GL space, so each triangle is wound a, c, b).</summary>
    public static GpuMesh UploadMirrored(ShapeVertex[] shape)
    {
        var mesh = new Mesh(shape.Length, shape.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        var positions = new Span<float>(mesh.Vertices, shape.Length * 3);
        var normals = new Span<float>(mesh.Normals, shape.Length * 3);
        for (int i = 0; i < shape.Length; i++)
        {
            // Second and third corners swap places.
            int from = i % 3 == 0 ? i : i % 3 == 1 ? i + 1 : i - 1;
            var v = shape[from];
            positions[i * 3] = v.Position.X; positions[i * 3 + 1] = v.Position.Y; positions[i * 3 + 2] = v.Position.Z;
            normals[i * 3] = v.Normal.X; normals[i * 3 + 1] = v.Normal.Y; normals[i * 3 + 2] = v.Normal.Z;
        }
        return UploadAndRelease(mesh);
    }

    /// <summary>
    /// Uploads the mesh and frees raylib's copy of its arrays: drawing reads the GPU buffers only,
    /// so the CPU copy would just hold the level's geometry in memory a second time.
    /// </summary>
    private static GpuMesh UploadAndRelease(Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        Raylib.MemFree(mesh.Vertices); mesh.Vertices = null;
        Raylib.MemFree(mesh.Normals); mesh.Normals = null;
        Raylib.MemFree(mesh.Colors); mesh.Colors = null;
        return new GpuMesh(mesh);
    }

    public Mesh Raw => mesh;

    public void Draw(Material material)
    {
        if (VertexCount == 0) return;
        Raylib.DrawMesh(Raw, material, System.Numerics.Matrix4x4.Identity);
    }

    /// <summary>Draws the first <paramref name="count"/> placements of this mesh in one call.</summary>
    public void DrawInstanced(Material material, System.Numerics.Matrix4x4[] placements, int count)
    {
        if (VertexCount == 0 || count == 0) return;
        Raylib.DrawMeshInstanced(mesh, material, placements, count);
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        mesh = default;
    }
}
