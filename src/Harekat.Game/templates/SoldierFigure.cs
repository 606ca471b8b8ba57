using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The soldier's visible body: unscaled joints ("Hips", "Torso", "LeftLeg", "RightLeg", "LeftArm",
/// "RightArm") that the pose rig turns, each with a scaled shape below it.
/// </summary>
public static class SoldierFigure
{
    public static readonly Color Olive = Color.FromBytes(85, 96, 52);
    public static readonly Color DarkOlive = Color.FromBytes(58, 66, 38);
    public static readonly Color Skin = Color.FromBytes(196, 150, 112);
    public static readonly Color Boots = Color.FromBytes(40, 34, 28);
    public static readonly Color Gunmetal = Color.FromBytes(45, 45, 50);

    public const float HipHeight = 0.95f;
    public const float ShoulderDrop = 0.55f;

    /// <summary>Builds the figure under <paramref name="root"/> and fills <paramref name="rig"/> with its joints.</summary>
    public static void Build(Scene scene, Transform root, SoldierPoseRig rig)
    {
        var hips = Joint(scene, "Hips", root, new Vector3(0, HipHeight, 0));
        rig.hips = hips;
        rig.hipRest = hips.LocalPosition;
        rig.leftLeg = Leg(scene, "LeftLeg", hips, -0.13f);
        rig.rightLeg = Leg(scene, "RightLeg", hips, 0.13f);

        var torso = Joint(scene, "Torso", root, new Vector3(0, HipHeight, 0));
        rig.torso = torso;
        Shape(scene, "Chest", torso, new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.62f, 0.28f), ShapeKind.Box, Olive);
        Shape(scene, "Vest", torso, new Vector3(0, 0.32f, 0.03f), new Vector3(0.46f, 0.4f, 0.3f), ShapeKind.Box, DarkOlive);

        rig.leftArm = Arm(scene, "LeftArm", torso, -0.33f);
        rig.rightArm = Arm(scene, "RightArm", torso, 0.33f);
        var hand = Joint(scene, "RightHand", rig.rightArm, new Vector3(0, -0.58f, 0));
        Shape(scene, "Pistol", hand, new Vector3(0, -0.08f, 0.04f), new Vector3(0.06f, 0.2f, 0.12f), ShapeKind.Box, Gunmetal);
    }

    private static Transform Leg(Scene scene, string name, Transform hips, float x)
    {
        var leg = Joint(scene, name, hips, new Vector3(x, 0, 0));
        Shape(scene, name + "Mesh", leg, new Vector3(0, -0.45f, 0), new Vector3(0.17f, 0.9f, 0.19f), ShapeKind.Box, DarkOlive);
        Shape(scene, name + "Boot", leg, new Vector3(0, -0.9f, 0.05f), new Vector3(0.18f, 0.1f, 0.28f), ShapeKind.Box, Boots);
        return leg;
    }

    private static Transform Arm(Scene scene, string name, Transform torso, float x)
    {
        var arm = Joint(scene, name, torso, new Vector3(x, ShoulderDrop, 0));
        Shape(scene, name + "Mesh", arm, new Vector3(0, -0.28f, 0), new Vector3(0.13f, 0.58f, 0.13f), ShapeKind.Box, Olive);
        return arm;
    }

    /// <summary>An unscaled, invisible pivot: what a pose turns, or a point such as the muzzle.</summary>
    internal static Transform Joint(Scene scene, string name, Transform parent, Vector3 localPosition)
    {
        var joint = scene.Create(name);
        joint.Transform.SetParent(parent, false);
        joint.Transform.LocalPosition = localPosition;
        return joint.Transform;
    }

    private static void Shape(Scene scene, string name, Transform parent, Vector3 localPosition, Vector3 size, ShapeKind kind, Color color) =>
        TemplateParts.Shape(scene, parent, name, kind, color, localPosition, size);
}
