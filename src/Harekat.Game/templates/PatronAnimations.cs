using Harekat.Engine;
using static Harekat.Engine.AnimatorCondition;

namespace Harekat.Game.Templates;

/// <summary>The boss's animation graph: running for his exit, doubled up where a hit stopped him, down for good once killed.</summary>
public static class PatronAnimations
{
    public const string Run = "Run";
    public const string Wounded = "Wounded";
    public const string Death = "Death";

    public static readonly AnimatorDefinition Definition = Build();

    private static AnimatorDefinition Build() => new AnimatorDefinition { Name = "Patron" }
        .Bool("vuruldu").Bool("kafadanvuruldu")
        .Layer("Base Layer", l => l
            .State(Run, PoseClips.Run)
            .State(Wounded, PoseClips.Crouch)
            .State(Death, PoseClips.Die)
            .Transition(null, Death, True("kafadanvuruldu"))
            .Transition(Run, Wounded, True("vuruldu")));
}
