using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The soldier's visible body: the engine's jointed shape person in its uniform, with a vest, a
/// helmet, boots and its weapon, all riding on the joints the pose rig turns.
/// </summary>
public static class SoldierFigure
{
    /// <summary>A built figure: its pose rig and, for a rifle, the two points its hands hold.</summary>
    public readonly record struct Figure(ShapePoseRig Pose, (GameObject Right, GameObject Left)? Grips);

    /// <summary>Builds the figure under <paramref name="root"/>, showing the pose of <paramref name="animator"/>.</summary>
    public static Figure Build(Scene scene, GameObject root, Animator animator, SoldierLook look)
    {
        var rig = ShapeModels.AddPerson(root, look.Uniform, look.Trousers);
        rig.Animator = animator;

        var torso = Joint(rig, Limb.Spine);
        Shape(scene, torso, "Vest", ShapeKind.Box, Palette.Webbing, new Vector3(0, 0.3f, 0.01f), new Vector3(0.47f, 0.34f, 0.3f));
        Shape(scene, Joint(rig, Limb.Head), "Kask", ShapeKind.Sphere, look.Uniform, new Vector3(0, 0.2f, -0.01f), new Vector3(0.31f, 0.18f, 0.32f));
        foreach (var shin in new[] { Limb.LeftLowerLeg, Limb.RightLowerLeg })
            Shape(scene, Joint(rig, shin), "Boot", ShapeKind.Box, Palette.Boots, new Vector3(0, -0.42f, 0.05f), new Vector3(0.17f, 0.1f, 0.27f));

        switch (look.Arms)
        {
            case SoldierArms.Pistol:
                // The pistol lies along the forearm, so it points wherever the arm points: ahead when aiming.
                var forearm = Joint(rig, Limb.RightLowerArm);
                Shape(scene, forearm, "Pistol", ShapeKind.Box, Palette.Gunmetal, new Vector3(0, -0.38f, 0.01f), new Vector3(0.05f, 0.2f, 0.07f));
                Shape(scene, forearm, "Grip", ShapeKind.Box, Palette.Gunmetal, new Vector3(0, -0.31f, -0.05f), new Vector3(0.04f, 0.06f, 0.1f));
                return new Figure(rig, null);
            case SoldierArms.Rifle:
                return new Figure(rig, Rifle(scene, torso));
            default:
                return new Figure(rig, null);
        }
    }

    // The rifle rides on the torso, stock at the right shoulder and barrel ahead, so it sways and falls
    // with the body; the hands are pinned to its grip and its handguard, both within an arm's reach.
    private static (GameObject Right, GameObject Left) Rifle(Scene scene, Transform torso)
    {
        var rifle = Point(scene, "Tufek", torso, new Vector3(0.12f, 0.36f, 0.32f));
        Shape(scene, rifle, "Govde", ShapeKind.Box, Palette.Gunmetal, Vector3.Zero, new Vector3(0.07f, 0.1f, 0.62f));
        Shape(scene, rifle, "Namlu", ShapeKind.Box, Palette.Gunmetal, new Vector3(0, 0.02f, 0.42f), new Vector3(0.035f, 0.035f, 0.26f));
        Shape(scene, rifle, "Dipcik", ShapeKind.Box, Palette.Webbing, new Vector3(0, -0.02f, -0.38f), new Vector3(0.06f, 0.12f, 0.16f));
        Shape(scene, rifle, "Sarjor", ShapeKind.Box, Palette.Webbing, new Vector3(0, -0.11f, 0.06f), new Vector3(0.05f, 0.14f, 0.07f));
        var grip = Point(scene, "SilahTutmaNoktasi", rifle, new Vector3(0, -0.06f, -0.14f));
        var guard = Point(scene, "SolElNoktasi", rifle, new Vector3(0, -0.04f, 0.08f));
        return (grip.GameObject, guard.GameObject);
    }

    public static Transform Joint(ShapePoseRig rig, Limb limb) => rig.Joints[(int)limb]!;

    /// <summary>An unscaled, invisible point under <paramref name="parent"/>, such as the muzzle.</summary>
    internal static Transform Point(Scene scene, string name, Transform parent, Vector3 localPosition)
    {
        var point = scene.Create(name);
        point.Transform.SetParent(parent, false);
        point.Transform.LocalPosition = localPosition;
        return point.Transform;
    }

    private static void Shape(Scene scene, Transform parent, string name, ShapeKind kind, Color color, Vector3 localPosition, Vector3 size) =>
        TemplateParts.Shape(scene, parent, name, kind, color, localPosition, size);
}
