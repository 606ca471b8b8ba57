using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// The soldier's visible body: one smooth skinned mesh of its kind on the joints of the engine's shape
/// person, dressed as its kind (face, headgear, vest or coat, belt, boots), and its weapon, whose
/// pieces ride the joints the pose rig turns, so it walks, aims and falls with the body.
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
        var dressed = FigureBody.For(look.Kind, rig);
        var body = (SkinnedBody)root.AddComponent(new SkinnedBody
        {
            Mesh = dressed.Mesh,
            Bones = FigureBody.Bones(rig),
            Palette = [look.Uniform, look.Trousers, outfit.Skin, outfit.Hands, outfit.Feet ?? look.Trousers, outfit.Forearms ?? look.Uniform, .. dressed.GearPaint],
            Glow = [0, 0, 0, 0, 0, 0, .. dressed.GearGlow],
        });
        root.AddComponent(new BodyFall { Rig = rig, Animator = animator, Body = body });

        (GameObject, GameObject)? grips = null;
        if (look.Arms == SoldierArms.Pistol) SoldierWeapons.Pistol(scene, Joint(rig, Limb.RightLowerArm));
        else if (look.Arms == SoldierArms.Rifle) grips = SoldierWeapons.Rifle(scene, Joint(rig, Limb.Spine));
        root.AddComponent(new FigureDetail { Pieces = SmallPieces(root) });
        return new Figure(rig, grips);
    }

    /// <summary>Pieces smaller than this across are lost at a distance: the figure leaves them out there.</summary>
    public const float DetailSize = 0.15f;

    /// <summary>The weapon's pieces under <paramref name="root"/> smaller than <see cref="DetailSize"/>.</summary>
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

}
