using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>Where one piece of gear lies in a level of a dressed body: its corners from <see cref="First"/> on.</summary>
public readonly record struct GearPiece(string Name, int First, int Count);

/// <summary>
/// A kind's dressed body: the mesh of its skin with its gear on it, the colour and glow of each of
/// the gear's paint slots (numbered after the body's own <see cref="BodyPaint"/> slots), and the
/// pieces each level of detail holds.
/// </summary>
public sealed record DressedBody(SkinnedMesh Mesh, Color[] GearPaint, float[] GearGlow, GearPiece[][] Pieces);

/// <summary>
/// Puts a kind's gear (helmet, vest, cap, coat, armour, rags, face, boots) on its body mesh as rigid
/// pieces, each on the bone of the joint it hangs from. The coarser levels leave out what would
/// cover a pixel or two at their distance: the face and pouches first, then the smaller gear.
/// </summary>
internal static class FigureGear
{
    /// <summary>The smallest piece each level keeps, by its largest extent in metres.</summary>
    private static readonly float[] Smallest = [0, SoldierFigure.DetailSize, 0.2f];
    private static readonly int[] Sides = [10, 6, 4];

    /// <summary>The paint slot of each colour the gear uses, after the body's own; with each slot's glow.</summary>
    public static (Color[] Paint, float[] Glow) Slots(FigurePart[] gear)
    {
        var paint = new List<Color>();
        var glow = new List<float>();
        foreach (var part in gear)
        {
            int at = IndexOf(paint, glow, part.Color, part.Emission);
            if (at >= 0) continue;
            paint.Add(part.Color);
            glow.Add(part.Emission);
        }
        return (paint.ToArray(), glow.ToArray());
    }

    /// <summary>Adds the pieces level <paramref name="detail"/> keeps; returns where they went.</summary>
    public static GearPiece[] Dress(SkinnedMeshBuilder mesh, Vector3[] joints, FigurePart[] gear, Color[] paint, float[] glow, int detail)
    {
        var pieces = new List<GearPiece>();
        foreach (var part in gear)
        {
            if (Extent(part) < Smallest[detail]) continue;
            byte slot = (byte)(Enum.GetValues<BodyPaint>().Length + IndexOf(paint, glow, part.Color, part.Emission));
            foreach (bool mirrored in part.Paired ? new[] { false, true } : [false])
            {
                var bone = mirrored ? FigurePart.Mirror(part.Bone) : part.Bone;
                var position = mirrored ? part.Position with { X = -part.Position.X } : part.Position;
                var euler = mirrored ? part.Euler with { Y = -part.Euler.Y, Z = -part.Euler.Z } : part.Euler;
                int index = BoneOf(bone);
                var place = Matrix4x4.CreateScale(part.Size) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(euler))
                    * Matrix4x4.CreateTranslation(joints[index] + position);
                int first = mesh.VertexCount;
                mesh.Piece(part.Kind, place, SkinWeights.One(index), slot, Sides[detail]);
                pieces.Add(new GearPiece(part.Name, first, mesh.VertexCount - first));
            }
        }
        return pieces.ToArray();
    }

    /// <summary>A piece's largest extent; a round piece's height is twice its scale.</summary>
    private static float Extent(FigurePart part)
    {
        float height = part.Kind is ShapeKind.Cylinder or ShapeKind.Capsule ? part.Size.Y * 2 : part.Size.Y;
        return MathF.Max(part.Size.X, MathF.Max(height, part.Size.Z));
    }

    private static int IndexOf(IReadOnlyList<Color> paint, IReadOnlyList<float> glow, Color color, float emission)
    {
        for (int i = 0; i < paint.Count; i++)
            if (paint[i] == color && glow[i] == emission) return i;
        return -1;
    }

    private static int BoneOf(FigureBone bone) => bone switch
    {
        FigureBone.Hips => FigureBody.Hips,
        FigureBone.Torso => FigureBody.Bone(Limb.Spine),
        FigureBone.Head => FigureBody.Bone(Limb.Head),
        FigureBone.LeftArm => FigureBody.Bone(Limb.LeftUpperArm),
        FigureBone.LeftForearm => FigureBody.Bone(Limb.LeftLowerArm),
        FigureBone.RightArm => FigureBody.Bone(Limb.RightUpperArm),
        FigureBone.RightForearm => FigureBody.Bone(Limb.RightLowerArm),
        FigureBone.LeftThigh => FigureBody.Bone(Limb.LeftUpperLeg),
        FigureBone.LeftShin => FigureBody.Bone(Limb.LeftLowerLeg),
        FigureBone.RightThigh => FigureBody.Bone(Limb.RightUpperLeg),
        _ => FigureBody.Bone(Limb.RightLowerLeg),
    };
}
