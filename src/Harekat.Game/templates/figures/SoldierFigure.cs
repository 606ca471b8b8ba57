using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// The soldier's visible body: a smooth skinned body of its kind on the joints of the engine's shape
/// person, dressed as its kind (face, headgear, vest or coat, belt, boots) and carrying its weapon,
/// every piece riding on the joint the pose rig turns, so it walks, aims and falls with the body.
/// </summary>
public static class SoldierFigure
{
    /// <summary>A built figure: its pose rig and, for a rifle, the two points its hands hold.</summary>
    public readonly record struct Figure(ShapePoseRig Pose, (GameObject Right, GameObject Left)? Grips);

    /// <summary>Builds the figure under <paramref name="root"/>, showing the pose of <paramref name="animator"/>.</summary>
    public static Figure Build(Scene scene, GameObject root, Animator animator, SoldierLook look)
    {
        var outfit = SoldierOutfit.Of(look.Kind);
        var rig = ShapeModels.AddPerson(root, look.Uniform, look.Trousers, bodyShapes: false);
        rig.Animator = animator;
        var body = (SkinnedBody)root.AddComponent(new SkinnedBody
        {
            Mesh = FigureBody.For(look.Kind, rig),
            Bones = FigureBody.Bones(rig),
            Palette = [look.Uniform, look.Trousers, outfit.Skin, outfit.Hands, outfit.Feet ?? look.Trousers, outfit.Forearms ?? look.Uniform],
        });
        Dress(scene, rig, outfit);
        root.AddComponent(new BodyFall { Rig = rig, Animator = animator, Body = body });

        (GameObject, GameObject)? grips = null;
        if (look.Arms == SoldierArms.Pistol) SoldierWeapons.Pistol(scene, Joint(rig, Limb.RightLowerArm));
        else if (look.Arms == SoldierArms.Rifle) grips = SoldierWeapons.Rifle(scene, Joint(rig, Limb.Spine));
        root.AddComponent(new FigureDetail { Pieces = SmallPieces(root) });
        return new Figure(rig, grips);
    }

    /// <summary>Pieces smaller than this across are lost at a distance: the figure hides them there.</summary>
    public const float DetailSize = 0.15f;

    /// <summary>The gear and weapon pieces under <paramref name="root"/> smaller than <see cref="DetailSize"/>.</summary>
    private static List<ShapeRenderer> SmallPieces(GameObject root)
    {
        var shapes = new List<ShapeRenderer>();
        root.GetComponentsInChildren(shapes);
        shapes.RemoveAll(s =>
        {
            var size = s.Transform.LossyScale;
            // A round part's height is twice its scale.
            float height = s.Shape is ShapeKind.Cylinder or ShapeKind.Capsule ? size.Y * 2 : size.Y;
            return MathF.Max(size.X, MathF.Max(height, size.Z)) >= DetailSize;
        });
        return shapes;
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

    /// <summary>Hangs the outfit's gear on the joints.</summary>
    private static void Dress(Scene scene, ShapePoseRig rig, SoldierOutfit outfit)
    {
        foreach (var part in outfit.Gear)
        {
            Wear(scene, Bone(rig, part.Bone), part, mirrored: false);
            if (part.Paired) Wear(scene, Bone(rig, FigurePart.Mirror(part.Bone)), part, mirrored: true);
        }
    }

    /// <summary>Puts on one piece; mirrored in x, its turn about y and z is mirrored too.</summary>
    private static void Wear(Scene scene, Transform bone, FigurePart part, bool mirrored)
    {
        var position = mirrored ? part.Position with { X = -part.Position.X } : part.Position;
        var euler = mirrored ? part.Euler with { Y = -part.Euler.Y, Z = -part.Euler.Z } : part.Euler;
        TemplateParts.Shape(scene, bone, part.Name, part.Kind, part.Color, position, part.Size,
            euler == default ? null : MathUtil.FromEuler(euler), emission: part.Emission);
    }

    private static Transform Bone(ShapePoseRig rig, FigureBone bone) => bone switch
    {
        FigureBone.Hips => rig.Hips!,
        FigureBone.Torso => Joint(rig, Limb.Spine),
        FigureBone.Head => Joint(rig, Limb.Head),
        FigureBone.LeftArm => Joint(rig, Limb.LeftUpperArm),
        FigureBone.LeftForearm => Joint(rig, Limb.LeftLowerArm),
        FigureBone.RightArm => Joint(rig, Limb.RightUpperArm),
        FigureBone.RightForearm => Joint(rig, Limb.RightLowerArm),
        FigureBone.LeftThigh => Joint(rig, Limb.LeftUpperLeg),
        FigureBone.LeftShin => Joint(rig, Limb.LeftLowerLeg),
        FigureBone.RightThigh => Joint(rig, Limb.RightUpperLeg),
        _ => Joint(rig, Limb.RightLowerLeg),
    };
}
