using System.Numerics;
using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The skinned figures of one frame: each body in view is skinned on the CPU at the detail its
/// distance calls for and written, in GL space, into dynamic meshes that are drawn with the lit
/// shader like the level's geometry (one draw per 65 536 corners). Each corner's colour and emission
/// carry the figures' own rim light (see <see cref="FigureLight"/>), the same at every quality level.
/// </summary>
internal sealed class SkinnedBodies : IDisposable
{

    private readonly List<SkinChunk> chunks = new();
    private Vector3[] positions = new Vector3[4096];
    private Vector3[] normals = new Vector3[4096];
    private int used;

    public int VertexCount { get; private set; }
    public int Bodies { get; private set; }

    /// <summary>How much every corner glows, and how much more at the outline, for the frame's light.</summary>
    /// <summary>
    /// Skins the bodies of <paramref name="layer"/> that <paramref name="view"/> sees, for drawing this
    /// frame under a sun of <paramref name="sun"/>, an ambient light of <paramref name="ambient"/> and a fog of <paramref name="fog"/>.
    /// The first-person layer is always drawn, at its finest, moved with the eye by <paramref name="offset"/>.
    /// </summary>
    public void Fill(List<SkinnedBody> bodies, RenderLayer layer, in ViewVolume view, Vector3 sun, Vector3 ambient, Vector3 fog, Vector3 offset = default)
    {
        var light = FigureLight.For(sun, ambient, fog);
        used = 0;
        VertexCount = 0;
        Bodies = 0;
        foreach (var chunk in chunks) chunk.Clear();
        Span<Matrix4x4> moves = stackalloc Matrix4x4[32];
        var eye = view.Eye;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var mesh = body.Mesh;
            if (body.Layer != layer || mesh == null || body.Bones.Length < mesh.BoneCount || mesh.BoneCount > moves.Length) continue;
            var centre = body.Centre;
            bool firstPerson = layer == RenderLayer.FirstPerson;
            if (!firstPerson && !view.Sees(centre, SkinnedBody.Reach)) continue;
            var level = mesh.Levels[firstPerson ? 0 : ShapeMeshes.DetailFor(SkinnedBody.Reach * 0.7f, Vector3.Distance(centre, eye))];
            body.BoneMoves(moves);
            if (offset != Vector3.Zero)
                for (int b = 0; b < mesh.BoneCount; b++) moves[b] *= Matrix4x4.CreateTranslation(offset);
            if (level.VertexCount > positions.Length)
            {
                positions = new Vector3[level.VertexCount];
                normals = new Vector3[level.VertexCount];
            }
            Skinning.Skin(level, moves[..mesh.BoneCount], positions, normals);
            Chunk(level.VertexCount).Write(level, positions, normals, body, eye, light);
            VertexCount += level.VertexCount;
            Bodies++;
        }
        foreach (var chunk in chunks) chunk.Upload();
    }

    /// <summary>Draws what <see cref="Fill"/> skinned; returns the draw calls it took.</summary>
    public int Draw(Material material)
    {
        int calls = 0;
        foreach (var chunk in chunks) calls += chunk.Draw(material);
        return calls;
    }

    /// <summary>The meshes <see cref="Draw"/> draws, as this frame skinned them, for the frame-rate probe's bare loop.</summary>
    public void CollectMeshes(List<Mesh> into)
    {
        foreach (var chunk in chunks) chunk.Collect(into);
    }

    /// <summary>A chunk with room for <paramref name="vertices"/> more corners: the current one, the next, or a new one.</summary>
    private SkinChunk Chunk(int vertices)
    {
        while (used < chunks.Count && !chunks[used].Fits(vertices)) used++;
        if (used == chunks.Count) chunks.Add(new SkinChunk());
        return chunks[used];
    }

    public void Dispose()
    {
        foreach (var chunk in chunks) chunk.Dispose();
        chunks.Clear();
    }
}

/// <summary>One dynamic mesh of skinned corners, grown (never shrunk) as more bodies come into view.</summary>
internal sealed unsafe class SkinChunk : IDisposable
{
    private const int MaxVertices = ushort.MaxValue + 1;
    private Mesh mesh;
    private int capacity, triangleCapacity;
    private int vertices, triangles;
    private bool uploaded;

    public void Clear()
    {
        vertices = 0;
        triangles = 0;
    }

    public bool Fits(int more) => vertices + more <= MaxVertices;

    public void Write(SkinnedLevel level, Vector3[] skinned, Vector3[] skinnedNormals, SkinnedBody body, Vector3 eye, FigureLight light)
    {
        Reserve(vertices + level.VertexCount, triangles + level.Triangles.Length / 3);
        float* p = mesh.Vertices, n = mesh.Normals;
        byte* c = mesh.Colors;
        ushort* t = mesh.Indices;
        var paint = level.Paint;
        for (int i = 0; i < level.VertexCount; i++)
        {
            var at = skinned[i];
            var normal = skinnedNormals[i];
            int v = vertices + i;
            // Mirrored into GL space: z turns over.
            p[v * 3] = at.X; p[v * 3 + 1] = at.Y; p[v * 3 + 2] = -at.Z;
            n[v * 3] = normal.X; n[v * 3 + 1] = normal.Y; n[v * 3 + 2] = -normal.Z;
            var (colour, emission) = light.Shade(body.Paint(paint[i]), body.OwnGlow(paint[i]), normal, eye - at, body.Rim);
            c[v * 4] = Byte(colour.X); c[v * 4 + 1] = Byte(colour.Y); c[v * 4 + 2] = Byte(colour.Z);
            c[v * 4 + 3] = SurfaceCode.Pack(Surface.Plain, emission);
        }
        // The mirror reverses the winding, so each triangle is written a, c, b.
        var source = level.Triangles;
        int at3 = triangles * 3;
        for (int i = 0; i < source.Length; i += 3)
        {
            t[at3 + i] = (ushort)(vertices + source[i]);
            t[at3 + i + 1] = (ushort)(vertices + source[i + 2]);
            t[at3 + i + 2] = (ushort)(vertices + source[i + 1]);
        }
        vertices += level.VertexCount;
        triangles += source.Length / 3;
    }

    public void Upload()
    {
        if (triangles == 0) return;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, triangles * 3 * sizeof(ushort), 0);
    }

    public void Collect(List<Mesh> into)
    {
        if (triangles == 0) return;
        var drawn = mesh;
        drawn.TriangleCount = triangles;
        into.Add(drawn);
    }

    public int Draw(Material material)
    {
        if (triangles == 0) return 0;
        // Only the triangles written this frame are drawn; the buffers may hold more room.
        var drawn = mesh;
        drawn.TriangleCount = triangles;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        return 1;
    }

    /// <summary>Makes room for the corners and triangles, keeping those already written.</summary>
    private void Reserve(int needVertices, int needTriangles)
    {
        if (uploaded && needVertices <= capacity && needTriangles <= triangleCapacity) return;
        int newCapacity = Math.Min(MaxVertices, Math.Max(needVertices, Math.Max(8192, capacity * 2)));
        int newTriangles = Math.Max(needTriangles, Math.Max(16384, triangleCapacity * 2));
        var grown = new Mesh(newCapacity, newTriangles);
        grown.AllocVertices();
        grown.AllocNormals();
        grown.AllocColors();
        grown.AllocIndices();
        if (uploaded)
        {
            Buffer.MemoryCopy(mesh.Vertices, grown.Vertices, newCapacity * 12L, vertices * 12L);
            Buffer.MemoryCopy(mesh.Normals, grown.Normals, newCapacity * 12L, vertices * 12L);
            Buffer.MemoryCopy(mesh.Colors, grown.Colors, newCapacity * 4L, vertices * 4L);
            Buffer.MemoryCopy(mesh.Indices, grown.Indices, newTriangles * 6L, triangles * 6L);
            Raylib.UnloadMesh(mesh);
        }
        Raylib.UploadMesh(ref grown, true);
        mesh = grown;
        capacity = newCapacity;
        triangleCapacity = newTriangles;
        uploaded = true;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Dispose()
    {
        if (uploaded) Raylib.UnloadMesh(mesh);
        uploaded = false;
    }
}
