using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>The joints of the shape person that gear hangs from.</summary>
internal enum FigureBone { Hips, Torso, Head, LeftArm, LeftForearm, RightArm, RightForearm, LeftThigh, LeftShin, RightThigh, RightShin }

/// <summary>
/// One piece of a figure's gear: a shape on a joint, placed in that joint's space (the person faces
/// +z; arms and legs hang down from their joints), built into the body's mesh on that joint's bone.
/// A paired piece given on a left joint is repeated, mirrored in x, on the right one.
/// </summary>
internal readonly record struct FigurePart(FigureBone Bone, string Name, ShapeKind Kind, Color Color, Vector3 Position, Vector3 Size,
    Vector3 Euler = default, bool Paired = false, float Emission = 0)
{
    /// <summary>The right-hand joint mirroring a left-hand one.</summary>
    public static FigureBone Mirror(FigureBone bone) => bone switch
    {
        FigureBone.LeftArm => FigureBone.RightArm,
        FigureBone.LeftForearm => FigureBone.RightForearm,
        FigureBone.LeftThigh => FigureBone.RightThigh,
        FigureBone.LeftShin => FigureBone.RightShin,
        _ => bone,
    };
}
