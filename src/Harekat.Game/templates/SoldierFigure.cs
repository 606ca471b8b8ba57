using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The soldier's visible body: the engine's jointed shape person in olive, with a vest, a helmet,
/// boots and a pistol in the right hand, all riding on the joints the pose rig turns.
/// </summary>
public static class SoldierFigure
{
    public static readonly Color Olive = Color.FromBytes(85, 96, 52);
    public static readonly Color DarkOlive = Color.FromBytes(58, 66, 38);
    public static readonly Color Webbing = Color.FromBytes(44, 48, 30);
    public static readonly Color Boots = Color.FromBytes(40, 34, 28);
    public static readonly Color Gunmetal = Color.FromBytes(45, 45, 50);

    /// <summary>Builds the figure under <paramref name="root"/>, showing the pose of <paramref name="animator"/>.</summary>
    public static ShapePoseRig Build(Scene scene, GameObject root, Animator animator)
    {
        var rig = ShapeModels.AddPerson(root, Olive, DarkOlive);
        rig.Animator = animator;

        var torso = Joint(rig, Limb.Spine);
        Shape(scene, torso, "Vest", ShapeKind.Box, Webbing, new Vector3(0, 0.3f, 0.01f), new Vector3(0.47f, 0.34f, 0.3f));
        Shape(scene, Joint(rig, Limb.Head), "Kask", ShapeKind.Sphere, Olive, new Vector3(0, 0.2f, -0.01f), new Vector3(0.31f, 0.18f, 0.32f));
        foreach (var shin in new[] { Limb.LeftLowerLeg, Limb.RightLowerLeg })
            Shape(scene, Joint(rig, shin), "Boot", ShapeKind.Box, Boots, new Vector3(0, -0.42f, 0.05f), new Vector3(0.17f, 0.1f, 0.27f));

        // The pistol lies along the forearm, so it points wherever the arm points: ahead when aiming.
        var forearm = Joint(rig, Limb.RightLowerArm);
        Shape(scene, forearm, "Pistol", ShapeKind.Box, Gunmetal, new Vector3(0, -0.38f, 0.01f), new Vector3(0.05f, 0.2f, 0.07f));
        Shape(scene, forearm, "Grip", ShapeKind.Box, Gunmetal, new Vector3(0, -0.31f, -0.05f), new Vector3(0.04f, 0.06f, 0.1f));
        return rig;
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
