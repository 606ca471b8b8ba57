using System.Numerics;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The game's world has Z pointing forward, away from the viewer; OpenGL's has Z pointing at the
/// viewer. Mirroring Z maps one onto the other and leaves the picture the same; it also reverses
/// the winding of every triangle, which the mesh writers take care of.
/// </summary>
internal static class GlSpace
{
    public static Vector3 FromWorld(Vector3 v) => new(v.X, v.Y, -v.Z);
}
