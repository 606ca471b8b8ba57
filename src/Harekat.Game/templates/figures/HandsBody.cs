using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// The player's arm as the first-person view shows it: a smooth sleeve running back out of view from
/// the wrist, its cuff, the glove's wrist, and the gloved palm, rounded. Two bones: the forearm (at
/// the wrist, its +z along the arm toward the hand) and the palm, whose bone is scaled to the palm's
/// size, so one mesh fits every grip.
/// </summary>
public static class HandsBody
{
    public const int Forearm = 0, Palm = 1, BoneCount = 2;
    /// <summary>The paint slots: the sleeve, its cuff and the glove.</summary>
    public const byte Sleeve = 0, Cuff = 1, Glove = 2;

    private static readonly int[] Sides = [14, 10, 6];

    public static readonly SkinnedMesh Mesh = Build();

    private static SkinnedMesh Build()
    {
        var levels = new SkinnedLevel[SkinnedMesh.Details];
        for (int d = 0; d < levels.Length; d++)
        {
            var mesh = new SkinnedMeshBuilder(BoneCount);
            var arm = SkinWeights.One(Forearm);
            SkinRing At(float z, float r, byte paint) => new(new Vector3(0, 0, z), r, r * 0.92f, arm, paint);
            mesh.Tube([At(-0.42f, 0.046f, Sleeve), At(-0.2f, 0.047f, Sleeve), At(-0.05f, 0.045f, Cuff), At(-0.045f, 0.05f, Cuff), At(-0.005f, 0.05f, Glove),
                At(0, 0.033f, Glove), At(0.06f, 0.032f, Glove)], Vector3.UnitX, Vector3.UnitY, Sides[d], endPole: new Vector3(0, 0, 0.075f));
            // The palm: a unit block with rounded ends and edges, sized by its bone.
            var palm = SkinWeights.One(Palm);
            SkinRing Row(float y, float r) => new(new Vector3(0, y, 0), r, r, palm, Glove);
            mesh.Tube([Row(-0.46f, 0.3f), Row(-0.32f, 0.5f), Row(0.32f, 0.5f), Row(0.46f, 0.3f)], Vector3.UnitX, Vector3.UnitZ, Sides[d],
                startPole: new Vector3(0, -0.5f, 0), endPole: new Vector3(0, 0.5f, 0));
            levels[d] = mesh.Build();
        }
        return new SkinnedMesh("Hands", [Vector3.Zero, Vector3.Zero], levels);
    }
}
