using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Draws a figure as one smooth skinned mesh: its corners follow the joint objects given as its bones
/// (so whatever poses those joints, an animator's rig or a fall, poses the body), coloured from its
/// palette by each corner's paint slot.
/// </summary>
public sealed class SkinnedBody : Component
{
    public SkinnedMesh? Mesh;
    /// <summary>The joint object of each bone of the mesh, in the mesh's bone order.</summary>
    public Transform[] Bones = [];
    /// <summary>The colour of each paint slot.</summary>
    public Color[] Palette = [];
    /// <summary>How much each paint slot glows in its own colour (glowing eyes); none where the list is short.</summary>
    public float[] Glow = [];
    /// <summary>How strongly its outline is lit from behind, so it stands out from a dark wall.</summary>
    public float Rim = 1f;
    /// <summary>In the world, or over it with the first-person weapon (always drawn, at its finest).</summary>
    public RenderLayer Layer = RenderLayer.World;

    /// <summary>Radius around the hips that holds the body in any pose.</summary>
    public const float Reach = 1.3f;

    /// <summary>The middle of the body, for culling and detail: its first bone.</summary>
    public Vector3 Centre => Bones.Length > 0 ? Bones[0].Position : Transform.Position;

    /// <summary>Fills <paramref name="moves"/> with each bone's present move (see <see cref="Skinning.BoneMove"/>).</summary>
    public void BoneMoves(Span<Matrix4x4> moves)
    {
        var rest = Mesh!.RestJoints;
        for (int b = 0; b < rest.Length; b++) moves[b] = Skinning.BoneMove(rest[b], Bones[b]);
    }

    /// <summary>The paint slot's colour; white where the palette is short.</summary>
    public Color Paint(int slot) => slot < Palette.Length ? Palette[slot] : Color.White;

    public float OwnGlow(int slot) => slot < Glow.Length ? Glow[slot] : 0;

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).SkinnedBodies.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).SkinnedBodies.Remove(this);
}
