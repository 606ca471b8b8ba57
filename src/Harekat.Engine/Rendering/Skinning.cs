using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Linear blend skinning: each corner goes where its bones carry it, each bone's move weighted by
/// how much the corner follows it. A bone's move takes a point from the rest pose to the present
/// one: out of the joint's rest position, then through the joint's present scale, turn and place.
/// </summary>
public static class Skinning
{
    /// <summary>The move of a bone whose joint rests at <paramref name="rest"/> and now stands as <paramref name="joint"/> in the world.</summary>
    public static Matrix4x4 BoneMove(Vector3 rest, Transform joint) =>
        Matrix4x4.CreateTranslation(-rest) * Matrix4x4.CreateScale(joint.LossyScale) * Matrix4x4.CreateFromQuaternion(joint.Rotation)
        * Matrix4x4.CreateTranslation(joint.Position);

    /// <summary>Writes every corner of <paramref name="level"/> moved by <paramref name="bones"/> (one move per bone).</summary>
    public static void Skin(SkinnedLevel level, ReadOnlySpan<Matrix4x4> bones, Span<Vector3> positions, Span<Vector3> normals)
    {
        var rest = level.Positions;
        var restNormals = level.Normals;
        var weights = level.Weights;
        for (int i = 0; i < rest.Length; i++)
        {
            var w = weights[i];
            var m = Blend(bones, w);
            positions[i] = Vector3.Transform(rest[i], m);
            var n = Vector3.TransformNormal(restNormals[i], m);
            float length = n.Length();
            normals[i] = length > 1e-8f ? n / length : restNormals[i];
        }
    }

    /// <summary>The corner's bones' moves mixed by its weights; a corner on one bone takes that bone's move exactly.</summary>
    public static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones, in SkinWeights w)
    {
        var m = bones[w.Bone0];
        if (w.Weights.X >= 1f) return m;
        m *= w.Weights.X;
        if (w.Weights.Y > 0) m += bones[w.Bone1] * w.Weights.Y;
        if (w.Weights.Z > 0) m += bones[w.Bone2] * w.Weights.Z;
        if (w.Weights.W > 0) m += bones[w.Bone3] * w.Weights.W;
        return m;
    }
}
