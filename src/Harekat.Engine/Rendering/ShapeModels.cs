using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Ready-made figures built from shapes: a person whose named parts an animation pose can move,
/// and the first-person arms holding a pistol. Each part is a child object with a shape renderer,
/// so whatever moves the parts' transforms moves the drawing.
/// </summary>
public static class ShapeModels
{
    public static readonly Color Skin = new(0.86f, 0.67f, 0.52f);

    /// <summary>
    /// Adds a standing person about 1.8 units tall with its feet at the root's origin, facing +Z:
    /// parts "Hips", "Torso", "Head", "Arm.L", "Arm.R", "Leg.L", "Leg.R" (arms and legs pivot at
    /// the shoulder and the hip).
    /// </summary>
    public static void AddPerson(GameObject root, Color clothes, Color trousers)
    {
        Part(root.Transform, "Hips", ShapeKind.Box, new Vector3(0, 0.95f, 0), new Vector3(0.36f, 0.2f, 0.22f), trousers);
        Part(root.Transform, "Torso", ShapeKind.Box, new Vector3(0, 1.3f, 0), new Vector3(0.44f, 0.52f, 0.26f), clothes);
        Part(root.Transform, "Head", ShapeKind.Sphere, new Vector3(0, 1.7f, 0), new Vector3(0.24f, 0.27f, 0.26f), Skin);
        Limb(root.Transform, "Arm.L", new Vector3(-0.29f, 1.52f, 0), 0.6f, 0.13f, clothes);
        Limb(root.Transform, "Arm.R", new Vector3(0.29f, 1.52f, 0), 0.6f, 0.13f, clothes);
        Limb(root.Transform, "Leg.L", new Vector3(-0.1f, 0.9f, 0), 0.9f, 0.16f, trousers);
        Limb(root.Transform, "Leg.R", new Vector3(0.1f, 0.9f, 0), 0.9f, 0.16f, trousers);
    }

    /// <summary>
    /// Adds the first-person arms and a pistol in front of a camera, as child "Weapon" (its muzzle is
    /// the child "Muzzle"), drawn over the world.
    /// </summary>
    public static GameObject AddPistolArms(Transform camera, Color sleeves)
    {
        var weapon = new GameObject("Weapon", camera.GameObject.Scene);
        weapon.Transform.SetParent(camera, false);
        weapon.Transform.LocalPosition = new Vector3(0.16f, -0.15f, 0.55f);
        var steel = new Color(0.16f, 0.17f, 0.19f);
        First(Part(weapon.Transform, "Slide", ShapeKind.Box, new Vector3(0, 0.03f, 0.02f), new Vector3(0.035f, 0.04f, 0.17f), steel));
        First(Part(weapon.Transform, "Grip", ShapeKind.Box, new Vector3(0, -0.04f, -0.04f), new Vector3(0.032f, 0.1f, 0.05f), new Color(0.1f, 0.1f, 0.1f), pitch: 12));
        var muzzle = new GameObject("Muzzle", camera.GameObject.Scene);
        muzzle.Transform.SetParent(weapon.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0, 0.03f, 0.11f);
        First(Part(weapon.Transform, "Hand.R", ShapeKind.Sphere, new Vector3(0, -0.04f, -0.07f), new Vector3(0.05f, 0.06f, 0.07f), Skin));
        First(Part(weapon.Transform, "Forearm.R", ShapeKind.Capsule, new Vector3(0.03f, -0.09f, -0.25f), new Vector3(0.07f, 0.14f, 0.07f), sleeves, pitch: 75));
        First(Part(weapon.Transform, "Hand.L", ShapeKind.Sphere, new Vector3(-0.05f, -0.06f, -0.04f), new Vector3(0.045f, 0.055f, 0.065f), Skin));
        First(Part(weapon.Transform, "Forearm.L", ShapeKind.Capsule, new Vector3(-0.16f, -0.12f, -0.2f), new Vector3(0.07f, 0.14f, 0.07f), sleeves, pitch: 70, yaw: 35));
        return weapon;
    }

    private static void First(GameObject part) => part.GetComponent<ShapeRenderer>()!.Layer = RenderLayer.FirstPerson;

    /// <summary>A limb hanging from a pivot object, so rotating the pivot swings it.</summary>
    private static void Limb(Transform root, string name, Vector3 pivot, float length, float thickness, Color color)
    {
        var joint = new GameObject(name, root.GameObject.Scene);
        joint.Transform.SetParent(root, false);
        joint.Transform.LocalPosition = pivot;
        Part(joint.Transform, name + ".Shape", ShapeKind.Capsule, new Vector3(0, -length / 2, 0), new Vector3(thickness, length / 2, thickness), color);
    }

    private static GameObject Part(Transform parent, string name, ShapeKind kind, Vector3 position, Vector3 scale, Color color, float pitch = 0, float yaw = 0)
    {
        var part = new GameObject(name, parent.GameObject.Scene);
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = MathUtil.FromEuler(pitch, yaw, 0);
        part.Transform.LocalScale = scale;
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Color = color;
        return part;
    }
}
