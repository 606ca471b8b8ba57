using Harekat.Engine;
using Harekat.Game.Mission;
using static Harekat.Engine.AnimatorCondition;

namespace Harekat.Game.Templates;

/// <summary>
/// The escorted agent's animation graph: crouched by the door until it first walks, then standing or
/// walking as it follows; walking on its way to the final door; down for good once shot dead.
/// </summary>
public static class AjanAnimations
{
    public const string Crouch = AjanKontrol.CrouchState;
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Death = "Death";

    public static readonly AnimatorDefinition Definition = Build();

    private static AnimatorDefinition Build() => new AnimatorDefinition { Name = "Ajan" }
        .Bool("Walk").Bool("Idle").Bool("askerleröldü").Bool("öldü")
        .Layer("Base Layer", l => l
            .State(Crouch, PoseClips.Crouch)
            .State(Idle, PoseClips.Idle)
            .State(Walk, PoseClips.Walk)
            .State(Death, PoseClips.Die)
            .Transition(null, Death, True("öldü"))
            .Transition(Crouch, Walk, True("Walk"))
            .Transition(Crouch, Walk, True("askerleröldü"))
            .Transition(Crouch, Idle, True("Idle"))
            .Transition(Idle, Walk, True("Walk"))
            .Transition(Idle, Walk, True("askerleröldü"))
            .Transition(Walk, Idle, False("Walk"), False("askerleröldü")));
}
