using System.Numerics;
using Harekat.Engine;
using static Harekat.Engine.AnimatorCondition;
using static Harekat.Engine.Limb;

namespace Harekat.Game.Templates;

/// <summary>
/// The zombie's animation graph. The base layer carries the body and moves it: a slow shamble under
/// "walk", a lurching run under "run", the swipe under "saldır" and the fall under "öldü", which
/// nothing leads out of. Over it the arms reach for the player while the zombie stands or moves.
/// </summary>
public static class ZombiAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Death = "Death";
    public const string Reach = "Reach";
    public const string ArmsFree = "ArmsFree";

    /// <summary>Units per second the shamble carries the body: a slow walk, well below the player's pace.</summary>
    public const float WalkSpeed = 1.1f;
    /// <summary>Units per second of the run: a jog, so a player who keeps moving gets away.</summary>
    public const float RunSpeed = 3.6f;

    public static readonly AnimatorDefinition Definition = Build();

    /// <summary>A zombie standing, crouched over something on the floor and tearing at it: the set-dressing figures.</summary>
    public static readonly AnimatorDefinition Feeding = new AnimatorDefinition { Name = "ZombieFeeding" }
        .Layer("Base Layer", l => l.State("Feed", FeedClip()));

    private static AnimatorDefinition Build()
    {
        var definition = new AnimatorDefinition { Name = "Zombie" }.Bool("walk").Bool("run").Bool("saldır").Bool("öldü");
        string[] moving = [Idle, Walk, Run, Attack];
        definition.Layer("Base Layer", l =>
        {
            // The shamble plays the walk slowly; the body moves as far as the feet do.
            l.State(Idle, PoseClips.Idle)
             .State(Walk, PoseClips.Walk, forwardSpeed: WalkSpeed, speed: 0.72f)
             .State(Run, PoseClips.Run, forwardSpeed: RunSpeed, speed: 0.92f)
             .State(Attack, PoseClips.Attack)
             .State(Death, PoseClips.Die)
             .Transition(null, Death, True("öldü"));
            foreach (var from in moving)
            {
                if (from != Attack) l.Transition(from, Attack, True("saldır"));
                if (from != Run) l.Transition(from, Run, True("run"));
                if (from != Walk) l.Transition(from, Walk, True("walk"));
                if (from != Idle) l.Transition(from, Idle, False("walk"), False("run"), False("saldır"));
            }
        });
        definition.Layer("Arms", l => l
            .State(Reach, ReachClip())
            .State(ArmsFree)
            .Transition(Reach, ArmsFree, True("saldır"))
            .Transition(Reach, ArmsFree, True("öldü"))
            .Transition(ArmsFree, Reach, False("saldır"), False("öldü")));
        return definition;
    }

    private static (Limb, Vector3) L(Limb limb, float pitch, float yaw = 0, float roll = 0) => (limb, new Vector3(pitch, yaw, roll));

    /// <summary>Both arms held out in front, hands dangling, swaying out of step; the head lolls.</summary>
    private static PoseClip ReachClip() => PoseClip.Create("Reach", 1.6f)
        .Key(0, L(LeftUpperArm, -80, 0, 6), L(LeftLowerArm, -12), L(RightUpperArm, -70, 0, -4), L(RightLowerArm, -20), L(Head, 18, 0, 12))
        .Key(0.8f, L(LeftUpperArm, -68, 0, 2), L(LeftLowerArm, -22), L(RightUpperArm, -84, 0, -8), L(RightLowerArm, -10), L(Head, 22, 0, -8));

    /// <summary>Knelt low, bent over, both hands clawing at the floor in turn.</summary>
    private static PoseClip FeedClip()
    {
        var knelt = new Vector3(0, -0.4f, 0);
        return PoseClip.Create("Feed", 1.4f)
            .Key(0, knelt, L(Spine, 40), L(Head, 20), L(LeftUpperLeg, -60), L(RightUpperLeg, -60), L(LeftLowerLeg, 112), L(RightLowerLeg, 112),
                L(LeftUpperArm, -40), L(LeftLowerArm, -30), L(RightUpperArm, -10), L(RightLowerArm, -60))
            .Key(0.7f, knelt, L(Spine, 46), L(Head, 30), L(LeftUpperLeg, -60), L(RightUpperLeg, -60), L(LeftLowerLeg, 112), L(RightLowerLeg, 112),
                L(LeftUpperArm, -10), L(LeftLowerArm, -60), L(RightUpperArm, -40), L(RightLowerArm, -30));
    }
}
