using System.Numerics;
using Harekat.Engine;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// Growing arrays of world-space triangles in GL space (position, normal, colour). The colour's
/// alpha carries the surface kind and emission (see <see cref="SurfaceCode"/>), which the lit shader reads.
/// </summary>
internal sealed class VertexBuffer
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public float[] Positions = new float[3 * 4096];
    public float[] Normals = new float[3 * 4096];
    public byte[] Colors = new byte[4 * 4096];
    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a unit shape placed by a world position, rotation and scale.</summary>
    public void AddShape(ShapeVertex[] shape, Vector3 position, Quaternion rotation, Vector3 scale, Color color, float emission, Surface surface = Surface.Plain)
    {
        var safeScale = new Vector3(NonZero(scale.X), NonZero(scale.Y), NonZero(scale.Z));
        var rotate = Matrix4x4.CreateFromQuaternion(rotation);
        var place = Matrix4x4.CreateScale(safeScale) * rotate * Matrix4x4.CreateTranslation(position) * Mirror;
        var turn = Matrix4x4.CreateScale(Vector3.One / safeScale) * rotate * Mirror;
        Reserve(Count + shape.Length);
        byte r = ToByte(color.R), g = ToByte(color.G), b = ToByte(color.B), e = SurfaceCode.Pack(surface, emission);
        // The mirror reverses winding, so each triangle is written a, c, b.
        for (int i = 0; i + 2 < shape.Length; i += 3)
        {
            Write(shape[i], place, turn, r, g, b, e);
            Write(shape[i + 2], place, turn, r, g, b, e);
            Write(shape[i + 1], place, turn, r, g, b, e);
        }
    }

    private void Write(in ShapeVertex v, in Matrix4x4 place, in Matrix4x4 turn, byte r, byte g, byte b, byte e)
    {
        var p = Vector3.Transform(v.Position, place);
        var n = Vector3.Normalize(Vector3.TransformNormal(v.Normal, turn));
        int i3 = Count * 3, i4 = Count * 4;
        Positions[i3] = p.X; Positions[i3 + 1] = p.Y; Positions[i3 + 2] = p.Z;
        Normals[i3] = n.X; Normals[i3 + 1] = n.Y; Normals[i3 + 2] = n.Z;
        Colors[i4] = r; Colors[i4 + 1] = g; Colors[i4 + 2] = b; Colors[i4 + 3] = e;
        Count++;
    }

    private void Reserve(int vertices)
    {
        if (vertices * 3 <= Positions.Length) return;
        int size = Math.Max(vertices, Positions.Length / 3 * 2);
        Array.Resize(ref Positions, size * 3);
        Array.Resize(ref Normals, size * 3);
        Array.Resize(ref Colors, size * 4);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-5f ? 1e-5f : v;
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
