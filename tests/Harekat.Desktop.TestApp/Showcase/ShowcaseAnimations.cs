/*
 * Builds one animator graph that ShowcaseScenes.Person gives to each figure it makes. Walker,
 * Drill and the scene builders drive it through the parameter names held here, so those names must
 * match the ones declared in Definition.
 */
using Harekat.Engine;
using static Harekat.Engine.AnimatorCondition;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>The showcase people's animation graph: walking or standing with a pistol raised, reloading and flinching over it, and falling for good.</summary>
public static class ShowcaseAnimations
{
    public const string Walking = "walk";
    public const string Aiming = "aim";
    public const string Reloading = "reload";
    public const string Hit = "hit";
    public const string Dead = "dead";

    /// <summary>
    /// In the Body layer, Walk and Aim meet only through Idle, and no transition leaves Die, so a
    /// fallen person stays down. Reload and Flinch start only from Rest, so neither cuts into the
    /// other, and ExitTime 1 brings each back without a condition.
    /// </summary>
    public static readonly AnimatorDefinition Definition = new AnimatorDefinition { Name = "Showcase person" }
        .Bool(Walking).Bool(Aiming).Trigger(Reloading).Trigger(Hit).Bool(Dead)
        .Layer("Body", l => l
            .State("Idle", PoseClips.Idle)
            .State("Walk", PoseClips.Walk)
            .State("Aim", PoseClips.Aim)
            .State("Die", PoseClips.Die)
            .Transition(null, "Die", True(Dead))
            .Transition("Idle", "Walk", True(Walking))
            .Transition("Idle", "Aim", True(Aiming))
            .Transition("Walk", "Idle", False(Walking))
            .Transition("Aim", "Idle", False(Aiming)))
        .Layer("Upper body", l => l
            .State("Rest")
            .State("Reload", PoseClips.Reload)
            .State("Flinch", PoseClips.Hit)
            .Transition("Rest", "Reload", True(Reloading))
            .Transition("Rest", "Flinch", True(Hit))
            .Transition(new AnimatorTransition { From = "Reload", To = "Rest", ExitTime = 1 })
            .Transition(new AnimatorTransition { From = "Flinch", To = "Rest", ExitTime = 1 }));
}
