using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Menu;

/// <summary>
/// Walks its figure back and forth between two points on the ground (in its parent's space), turning
/// and standing a moment at each end, with the walk animation on while it moves.
/// </summary>
public sealed class Patrol : Component
{
    public Vector3 From;
    public Vector3 To;
    /// <summary>Metres per second.</summary>
    public float Speed = 1.3f;
    /// <summary>Seconds it stands at each end before turning back.</summary>
    public float Pause = 1.5f;

    private Animator? animator;
    private bool outward = true;
    private float waited;

    public override void Start()
    {
        animator = GetComponent<Animator>();
        Transform.LocalPosition = From;
        Face(To - From);
    }

    public override void Update()
    {
        var goal = outward ? To : From;
        var toGoal = goal - Transform.LocalPosition;
        float step = Speed * Time.DeltaTime, left = toGoal.Length();
        if (left > step)
        {
            Transform.LocalPosition += toGoal / left * step;
            Face(toGoal);
            animator?.SetBool("walk", true);
            return;
        }
        Transform.LocalPosition = goal;
        animator?.SetBool("walk", false);
        waited += Time.DeltaTime;
        if (waited < Pause) return;
        waited = 0;
        outward = !outward;
    }

    private void Face(Vector3 direction)
    {
        direction.Y = 0;
        if (direction.LengthSquared() > 1e-6f) Transform.LocalRotation = MathUtil.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
    }
}
