using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// Where the player's shot lands on the level itself (walls, crates, the ground): a spray of sparks
/// and a dark mark left on the surface for a while. Characters bleed instead, by the level's hit table.
/// </summary>
public sealed class ShotMarks : Component
{
    public const float MarkLifetime = 8f;

    public GameObject? mark;

    /// <summary>Whether a surface hit takes a mark: the level's untagged geometry and its ground.</summary>
    public static bool Marks(Collider surface) => surface.CompareTag("Untagged") || surface.CompareTag("Ground");

    public void Leave(in RaycastHit hit)
    {
        if (mark == null || !Marks(hit.Collider)) return;
        // Lifted off the surface a hair, so it is not lost inside it.
        var at = hit.Point + hit.Normal * 0.01f;
        Destroy(Instantiate(mark, at, MathUtil.LookRotation(hit.Normal, MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY)), MarkLifetime);
    }
}
