using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Builds the dungeon's zombies from simple shapes: a grey-green person in torn, blood-stained rags.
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
        var root = scene.Create(name);
        root.Tag = "Dusman";
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.Position = feet;
        root.Transform.Rotation = MathUtil.FromEuler(0, yawDegrees, 0);

        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = new Vector3(0, BodyHeight / 2f, 0);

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

    private static void Figure(Scene scene, GameObject root, Animator animator)
    {
        var rig = ShapeModels.AddPerson(root, Palette.Rags, Palette.DarkRags);
        rig.Animator = animator;
        // Rotten skin where the person has skin.
        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes, includeInactive: true);
        foreach (var shape in shapes)
            if (shape.Color == ShapeModels.Skin) shape.Color = Palette.Rotten;

        var torso = SoldierFigure.Joint(rig, Limb.Spine);
        TemplateParts.Shape(scene, torso, "Kan", ShapeKind.Box, Palette.Blood, new Vector3(0.08f, 0.3f, 0.125f), new Vector3(0.2f, 0.22f, 0.02f));
        TemplateParts.Shape(scene, torso, "Yirtik", ShapeKind.Box, Palette.DarkRags, new Vector3(-0.12f, 0.12f, 0.125f), new Vector3(0.14f, 0.1f, 0.02f));
        var head = SoldierFigure.Joint(rig, Limb.Head);
        TemplateParts.Shape(scene, head, "GozSol", ShapeKind.Sphere, Palette.Hollow, new Vector3(-0.055f, 0.15f, 0.12f), new Vector3(0.05f));
        TemplateParts.Shape(scene, head, "GozSag", ShapeKind.Sphere, Palette.Hollow, new Vector3(0.055f, 0.15f, 0.12f), new Vector3(0.05f));
        TemplateParts.Shape(scene, head, "Agiz", ShapeKind.Box, Palette.Blood, new Vector3(0, 0.05f, 0.12f), new Vector3(0.09f, 0.03f, 0.02f));
    }
}
