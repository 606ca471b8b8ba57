using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// One level of detail of a skinned body: its corners in the rest pose (in the figure's own space,
/// feet at the origin, facing +z), each with up to four bones and their weights, a paint slot that
/// picks its colour from the body's palette, and the triangles as corner indices wound
/// counter-clockwise seen from outside.
/// </summary>
public sealed class SkinnedLevel
{
    public SkinnedLevel(Vector3[] positions, Vector3[] normals, byte[] paint, SkinWeights[] weights, ushort[] triangles, int boneCount)
    {
        if (normals.Length != positions.Length || paint.Length != positions.Length || weights.Length != positions.Length)
            throw new ArgumentException("every corner needs a normal, a paint slot and its weights");
        if (triangles.Length % 3 != 0) throw new ArgumentException("triangles come in threes of corners");
        foreach (var t in triangles)
            if (t >= positions.Length) throw new ArgumentException($"a triangle names corner {t} of {positions.Length}");
        foreach (var w in weights)
        {
            if (MathF.Abs(w.Weights.X + w.Weights.Y + w.Weights.Z + w.Weights.W - 1) > 1e-4f)
                throw new ArgumentException($"a corner's weights sum to {w.Weights.X + w.Weights.Y + w.Weights.Z + w.Weights.W}, not 1");
            if (w.Bone0 >= boneCount || w.Bone1 >= boneCount || w.Bone2 >= boneCount || w.Bone3 >= boneCount)
                throw new ArgumentException($"a corner hangs from a bone beyond the {boneCount} of the skeleton");
        }
        Positions = positions;
        Normals = normals;
        Paint = paint;
        Weights = weights;
        Triangles = triangles;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public byte[] Paint { get; }
    public SkinWeights[] Weights { get; }
    public ushort[] Triangles { get; }
    public int VertexCount => Positions.Length;
}

/// <summary>Up to four bones a corner follows and how much each counts; the weights sum to 1.</summary>
public readonly record struct SkinWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    public static SkinWeights One(int bone) => new((byte)bone, 0, 0, 0, new Vector4(1, 0, 0, 0));

    /// <summary>Shared by two bones: <paramref name="toB"/> of it follows <paramref name="b"/>, the rest <paramref name="a"/>.</summary>
    public static SkinWeights Two(int a, int b, float toB)
    {
        toB = Math.Clamp(toB, 0f, 1f);
        return new((byte)a, (byte)b, 0, 0, new Vector4(1 - toB, toB, 0, 0));
    }
}

/// <summary>
/// A body kind's smooth mesh and the skeleton it is bound to: where each bone's joint is in the rest
/// pose (every joint unturned), and the mesh at <see cref="Details"/> levels of detail, finest first.
/// One mesh is shared by every figure of its kind.
/// </summary>
public sealed class SkinnedMesh
{
    public const int Details = 3;

    public SkinnedMesh(string name, Vector3[] restJoints, SkinnedLevel[] levels)
    {
        if (levels.Length != Details) throw new ArgumentException($"a body has {Details} levels of detail");
        Name = name;
        RestJoints = restJoints;
        Levels = levels;
    }

    public string Name { get; }
    /// <summary>The joints in the figure's own space when it stands at rest.</summary>
    public Vector3[] RestJoints { get; }
    public int BoneCount => RestJoints.Length;
    public SkinnedLevel[] Levels { get; }
}
