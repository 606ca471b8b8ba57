using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Templates.Figures;

namespace Harekat.Game.Templates;

/// <summary>
/// Builds the dungeon's zombies: the shared figure dressed as a zombie, in torn, blood-stained rags.
/// The root stands at the feet and carries the <see cref="Zombi"/>, its animator (whose walk and run
/// carry the body), the agent that keeps that movement on the floor, the growl, and the body
/// collider tagged "Dusman" that the player's shots hit.
/// </summary>
public static class ZombiTemplate
{
    public const float BodyHeight = 1.8f;
    public const float BodyRadius = 0.35f;

    /// <summary>A zombie under <paramref name="parent"/> (a scene root when null), hunting <paramref name="player"/>.</summary>
    public static Zombi Build(Scene scene, Transform? parent, string name, Vector3 feet, float yawDegrees, Transform? player)
    {
        var root = SoldierKit.StandingRoot(scene, parent, name, "Dusman", feet, yawDegrees, BodyRadius, BodyHeight);

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.4f;
        agent.Height = 1.9f;

        var animator = root.AddComponent<Animator>();
        animator.Definition = ZombiAnimations.Definition;
        animator.ApplyRootMotion = true;
        Figure(scene, root, animator);

        var zombi = root.AddComponent<Zombi>();
        zombi.oyuncu = player;
        zombi.yaralanmases = TemplateParts.Sound(root, "zombie", 1.5f, volume: 0.7f);
        return zombi;
    }

    /// <summary>A zombie figure that only shows its animation, as set dressing.</summary>
    public static GameObject BuildFigure(Scene scene, Transform parent, string name, Vector3 feet, float yawDegrees, AnimatorDefinition definition)
    {
        var root = scene.Create(name);
        root.Transform.SetParent(parent, false);
        root.Transform.Position = feet;
        root.Transform.Rotation = MathUtil.FromEuler(0, yawDegrees, 0);
        var animator = root.AddComponent<Animator>();
        animator.Definition = definition;
        Figure(scene, root, animator);
        root.AddComponent<sahnezombi>();
        return root;
    }

    /// <summary>The zombie's body: the shared figure dressed as a zombie, bare-handed, showing <paramref name="animator"/>'s pose.</summary>
    private static void Figure(Scene scene, GameObject root, Animator animator) =>
        SoldierFigure.Build(scene, root, animator, new SoldierLook { Kind = SoldierKind.Zombie, Arms = SoldierArms.None });
}
