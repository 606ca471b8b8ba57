using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The moving shapes of one frame, drawn from unit meshes kept on the GPU: one mesh per shape kind
/// and level of detail, and one instanced draw per mesh with every placement of it. A placement is
/// the shape's transform into GL space with its colour and surface code (kind and emission, see
/// <see cref="SurfaceCode"/>) in the bottom row, which the instanced lit shader reads back.
/// </summary>
internal sealed class ShapeInstances : IDisposable
{
    private const int KindCount = (int)ShapeKind.Cylinder + 1;
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    // One slot per kind and level of detail; a box has only the first.
    private readonly GpuMesh?[] meshes = new GpuMesh?[KindCount * ShapeMeshes.Details];
    private readonly Matrix4x4[][] placements = new Matrix4x4[KindCount * ShapeMeshes.Details][];
    private readonly int[] counts = new int[KindCount * ShapeMeshes.Details];

    public ShapeInstances()
    {
        for (int k = 0; k < KindCount; k++)
            for (int d = 0; d < ShapeMeshes.Details; d++)
            {
                var kind = (ShapeKind)k;
                if (Slot(kind, d) != k * ShapeMeshes.Details + d) continue;
                meshes[Slot(kind, d)] = GpuMesh.UploadMirrored(ShapeMeshes.For(kind, d));
                placements[Slot(kind, d)] = new Matrix4x4[64];
            }
    }

    /// <summary>Vertices the placements of this frame draw.</summary>
    public int VertexCount { get; private set; }

    public void Clear()
    {
        Array.Clear(counts);
        VertexCount = 0;
    }

    public void Add(ShapeKind kind, int detail, Vector3 position, Quaternion rotation, Vector3 scale, Color color, float emission, Surface surface = Surface.Plain)
    {
        int slot = Slot(kind, detail);
        ref var list = ref placements[slot];
        if (counts[slot] == list.Length) Array.Resize(ref list, list.Length * 2);
        list[counts[slot]++] = Placement(position, rotation, scale, color, emission, surface);
        VertexCount += meshes[slot]!.VertexCount;
    }

    /// <summary>Draws every mesh that has placements; returns the draw calls it took.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        int calls = 0;
        for (int slot = 0; slot < meshes.Length; slot++)
        {
            if (counts[slot] == 0) continue;
            meshes[slot]!.DrawInstanced(material, placements[slot], counts[slot]);
            calls++;
        }
        return calls;
    }

    /// <summary>
    /// A unit shape's placement as raylib takes it (column-vector convention): world scale, rotation
    /// and position, mirrored into GL space; colour and surface code in the bottom row, where an affine
    /// transform has (0, 0, 0, 1).
    /// </summary>
    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale, Color color, float emission, Surface surface = Surface.Plain)
    {
        var safeScale = new Vector3(NonZero(scale.X), NonZero(scale.Y), NonZero(scale.Z));
        var place = Matrix4x4.Transpose(Matrix4x4.CreateScale(safeScale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * Mirror);
        place.M41 = Math.Clamp(color.R, 0, 1);
        place.M42 = Math.Clamp(color.G, 0, 1);
        place.M43 = Math.Clamp(color.B, 0, 1);
        place.M44 = SurfaceCode.Pack(surface, emission) / 255f;
        return place;
    }

    private static int Slot(ShapeKind kind, int detail) => (int)kind * ShapeMeshes.Details + (kind == ShapeKind.Box ? 0 : detail);

    private static float NonZero(float v) => MathF.Abs(v) < 1e-5f ? 1e-5f : v;

    public void Dispose()
    {
        foreach (var mesh in meshes) mesh?.Dispose();
    }
}
