using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>The three duties of a patrolling soldier, in the order of its own state enumeration.</summary>
public enum PatrolDuty
{
    Guard = 0,
    Chase = 1,
    Attack = 2,
}

/// <summary>
/// The guard, chase and attack steps of a patrolling soldier, by its distance to the target, and the
/// turn of a soldier animated as walking that stands still. Each step returns the duty for the next
/// frame; what alerts a guard and what happens on an attack frame are the soldier's own rules.
/// </summary>
public sealed class GuardChaseAttack
{
    private const string Walk = "walk";
    private const string Aim = "ıdlepistol";

    private readonly Transform soldier;
    private readonly NavMeshAgent? agent;
    private readonly Animator? animator;

    public GuardChaseAttack(Transform soldier, NavMeshAgent? agent, Animator? animator)
    {
        this.soldier = soldier;
        this.agent = agent;
        this.animator = animator;
    }

    /// <summary>The steps for <paramref name="soldier"/>, with the agent and the animator on its own object.</summary>
    public static GuardChaseAttack On(Component soldier, out NavMeshAgent? agent, out Animator? animator)
    {
        agent = soldier.GetComponent<NavMeshAgent>();
        animator = soldier.GetComponent<Animator>();
        return new GuardChaseAttack(soldier.Transform, agent, animator);
    }

    public float DistanceTo(Vector3 target) => Vector3.Distance(soldier.Position, target);

    /// <summary>
    /// One frame of <paramref name="duty"/>; returns the duty for the next frame. <paramref name="attacking"/>
    /// says this was an attack frame, on which the caller runs its fire cadence; an attack that finds
    /// the target out of range turns into a chase instead.
    /// </summary>
    public PatrolDuty Step(PatrolDuty duty, Vector3 target, float chaseDistance, float attackDistance, bool alerted, out bool attacking)
    {
        attacking = false;
        switch (duty)
        {
            case PatrolDuty.Guard: return Guard(target, chaseDistance, attackDistance, alerted);
            case PatrolDuty.Chase: return Chase(target, chaseDistance, attackDistance);
            case PatrolDuty.Attack:
                attacking = Attack(target, attackDistance);
                return attacking ? PatrolDuty.Attack : PatrolDuty.Chase;
            default: return duty;
        }
    }

    /// <summary>On guard: attack when near or <paramref name="alerted"/>, chase once within <paramref name="chaseDistance"/>; touches nothing.</summary>
    public PatrolDuty Guard(Vector3 target, float chaseDistance, float attackDistance, bool alerted)
    {
        float d = DistanceTo(target);
        if (d < attackDistance || alerted) return PatrolDuty.Attack;
        return d < chaseDistance ? PatrolDuty.Chase : PatrolDuty.Guard;
    }

    /// <summary>
    /// Chasing: within attack range the soldier attacks next frame; otherwise it walks toward the target
    /// and goes back on guard once farther than <paramref name="chaseDistance"/>. The agent's stopped
    /// flag is left as it is.
    /// </summary>
    public PatrolDuty Chase(Vector3 target, float chaseDistance, float attackDistance)
    {
        float d = DistanceTo(target);
        if (d <= attackDistance) return PatrolDuty.Attack;
        animator?.SetBool(Walk, true);
        animator?.SetBool(Aim, false);
        agent?.SetDestination(target);
        return d > chaseDistance ? PatrolDuty.Guard : PatrolDuty.Chase;
    }

    /// <summary>
    /// Attacking: beyond attack range the soldier chases next frame and this returns false. Otherwise
    /// it stops its agent, takes the aiming stance, faces the target (tilting to it) and gives the
    /// stopped agent a wandering destination beside the target; the caller then runs its fire cadence.
    /// </summary>
    public bool Attack(Vector3 target, float attackDistance)
    {
        if (DistanceTo(target) > attackDistance) return false;
        if (agent != null) agent.IsStopped = true;
        animator?.SetBool(Walk, false);
        animator?.SetBool(Aim, true);
        soldier.LookAt(target);

        float a = Rng.Range(10f, 30f);
        float b = Rng.Range(10f, 30f);
        agent?.SetDestination(new Vector3(target.X + a, target.Y, target.Z + b));
        return true;
    }

    /// <summary>
    /// A soldier animated as walking that moved less than <paramref name="threshold"/> since
    /// <paramref name="lastPosition"/> counts standing time; after <paramref name="stuckTime"/> of it,
    /// it turns by 90 degrees, so it does not walk into a wall forever.
    /// </summary>
    public void TurnIfStuck(Vector3 lastPosition, float threshold, float stuckTime, ref float standingTime)
    {
        if (animator == null || !animator.GetBool(Walk))
        {
            standingTime = 0;
            return;
        }
        if (Vector3.Distance(soldier.Position, lastPosition) >= threshold)
        {
            standingTime = 0;
            return;
        }
        standingTime += Time.DeltaTime;
        if (standingTime >= stuckTime)
        {
            soldier.Rotate(new Vector3(0, 90, 0));
            standingTime = 0;
        }
    }
}
