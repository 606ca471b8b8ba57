using Harekat.Engine;
using static Harekat.Engine.AnimatorCondition;

namespace Harekat.Game.Templates;

/// <summary>
/// The soldier's animation graph. The base layer carries the body: standing, walking, aiming and,
/// once shot dead or in the head, lying down for good. The upper-body layer plays the reload and the
/// flinch of a hit over it, and gives way to the fall; it also asks for hand goals, which a rifle
/// figure's two-handed hold answers. A soldier aims on "ıdlepistol" or, for the kinds that fire from
/// cover or a post, on "saldırı".
/// </summary>
public static class SoldierAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Aim = "Aim";
    public const string Death = "Death";
    public const string UpperRest = "Rest";
    public const string Reload = "Reload";
    public const string Reaction = "Reaction";
    public const string UpperDead = "Dead";

    public static readonly AnimatorDefinition Definition = Build();

    private static AnimatorDefinition Build() => new AnimatorDefinition { Name = "Soldier" }
        .Bool("walk").Bool("ıdlepistol").Bool("saldırı").Bool("reload")
        .Bool("reaksiyon").Bool("kafadanvuruldu").Bool("öldü")
        .Layer("Base Layer", l => l
            .State(Idle, PoseClips.Idle)
            .State(Walk, PoseClips.Walk)
            .State(Aim, PoseClips.Aim)
            .State(Death, PoseClips.Die)
            // Death first: it wins over everything, and nothing leads out of it.
            .Transition(null, Death, True("öldü"))
            .Transition(null, Death, True("kafadanvuruldu"))
            .Transition(Idle, Walk, True("walk"))
            .Transition(Idle, Aim, True("ıdlepistol"))
            .Transition(Idle, Aim, True("saldırı"))
            .Transition(Walk, Aim, False("walk"), True("ıdlepistol"))
            .Transition(Walk, Aim, False("walk"), True("saldırı"))
            .Transition(Walk, Idle, False("walk"))
            .Transition(Aim, Walk, True("walk"))
            .Transition(Aim, Idle, False("ıdlepistol"), False("saldırı")))
        .Layer("Upper Body", l => l
            .State(UpperRest)
            .State(Reaction, PoseClips.Hit)
            .State(Reload, PoseClips.Reload)
            .State(UpperDead)
            .Transition(null, UpperDead, True("öldü"))
            .Transition(null, UpperDead, True("kafadanvuruldu"))
            .Transition(UpperRest, Reaction, True("reaksiyon"))
            .Transition(Reload, Reaction, True("reaksiyon"))
            .Transition(UpperRest, Reload, True("reload"))
            .Transition(Reaction, UpperRest, False("reaksiyon"))
            .Transition(Reload, UpperRest, False("reload")), handGoals: true);
}
