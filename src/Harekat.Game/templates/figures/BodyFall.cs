using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// Lays a dead figure on the floor it falls to. The fall clip brings the body down to the floor its
/// feet stood on; where that is not the floor under the body (it died on a step, a crate's edge or
/// with its feet off the walkable floor), the body keeps falling, as a dropped weight does, until its
/// lowest point rests on the first floor below its hips, and never sinks into one. Runs after the
/// rig has posed the body (a frame late at worst, which a fall does not show).
/// </summary>
public sealed class BodyFall : Component
{
    /// <summary>The animator state the figure lies in once dead.</summary>
    public const string DeathState = "Death";
    /// <summary>How far under the hips a floor is looked for.</summary>
    private const float Reach = 6f;

    public ShapePoseRig? Rig;
    public Animator? Animator;
    public SkinnedBody? Body;

    private readonly List<RaycastHit> hits = new();
    private Vector3[] positions = [], normals = [];
    private Matrix4x4[] moves = [];
    private float speed;

    /// <summary>Whether the body has come to rest on the floor below it.</summary>
    public bool Resting { get; private set; }

    public override void LateUpdate()
    {
        var rig = Rig;
        if (rig?.Hips == null || Body?.Mesh == null || Animator == null || !Animator.IsInState(DeathState)) return;
        float settled = rig.Settle.Y;
        // The lowest point of the pose as the clip alone would place it.
        float lowest = Lowest(Body) - settled;
        if (!FloorBelow(rig.Hips.Position, out float floor)) return;
        float wanted = floor - lowest;
        if (wanted >= settled)
        {
            // A floor higher than the clip's: the body lies on it, never in it.
            speed = 0;
            rig.Settle = rig.Settle with { Y = wanted };
            Resting = true;
            return;
        }
        speed += -Physics.Gravity.Y * Time.DeltaTime;
        float next = MathF.Max(wanted, settled - speed * Time.DeltaTime);
        Resting = next <= wanted;
        if (Resting) speed = 0;
        rig.Settle = rig.Settle with { Y = next };
    }

    /// <summary>The lowest point of the body's skin, from its coarsest level.</summary>
    private float Lowest(SkinnedBody body)
    {
        var level = body.Mesh!.Levels[^1];
        if (positions.Length != level.VertexCount)
        {
            positions = new Vector3[level.VertexCount];
            normals = new Vector3[level.VertexCount];
            moves = new Matrix4x4[body.Mesh.BoneCount];
        }
        body.BoneMoves(moves);
        Skinning.Skin(level, moves, positions, normals);
        float lowest = float.MaxValue;
        foreach (var p in positions) lowest = MathF.Min(lowest, p.Y);
        return lowest;
    }

    /// <summary>The top of the first collider under <paramref name="hips"/> that is not part of this figure.</summary>
    private bool FloorBelow(Vector3 hips, out float floor)
    {
        Physics.RaycastAll(hips + new Vector3(0, 0.3f, 0), -Vector3.UnitY, Reach, hits);
        var self = Transform.Root;
        foreach (var hit in hits)
        {
            if (hit.Transform.Root == self || hit.Collider.IsTrigger) continue;
            floor = hit.Point.Y;
            return true;
        }
        floor = 0;
        return false;
    }
}
