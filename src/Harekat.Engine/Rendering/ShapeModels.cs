using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Ready-made figures built from shapes: a person whose jointed parts follow an animator's pose,
/// and the first-person arms holding a pistol. Each part is a child object with a shape renderer,
/// so whatever moves the joints' transforms moves the drawing.
/// </summary>
public static class ShapeModels
{
    public static readonly Color Skin = new(0.86f, 0.67f, 0.52f);

    /// <summary>Height of the hips joint above the feet when standing.</summary>
    public const float HipHeight = 0.95f;

    /// <summary>Where the legs hang from, above the hips joint: high enough that the feet rest on the floor rather than in it.</summary>
    private const float LegTop = 0.02f;

    /// <summary>
    /// Adds a standing person about 1.8 units tall with its feet at the root's origin, facing +Z, and
    /// a <see cref="ShapePoseRig"/> that shows the pose of the root's <see cref="Animator"/> (add one to
    /// animate it). Joints: "Hips", under it "Torso" (the spine) and "Leg.L"/"Leg.R" with "Shin.L"/
    /// "Shin.R" at the knees; under the torso "Head" and "Arm.L"/"Arm.R" with "Forearm.L"/"Forearm.R"
    /// at the elbows. Arms and legs hang from their joints; the spine and head point up from theirs.
    /// Without <paramref name="bodyShapes"/> only the joints and the hands' ends are made, for a body
    /// drawn some other way (a skinned mesh on those joints).
    /// </summary>
    public static ShapePoseRig AddPerson(GameObject root, Color clothes, Color trousers, bool bodyShapes = true)
    {
        var rig = root.AddComponent<ShapePoseRig>();
        var hips = Joint(root.Transform, "Hips", new Vector3(0, HipHeight, 0));
        var torso = Joint(hips, "Torso", new Vector3(0, 0.08f, 0));
        var head = Joint(torso, "Head", new Vector3(0, 0.56f, 0));
        if (bodyShapes)
        {
            Part(hips, "Hips.Shape", ShapeKind.Box, Vector3.Zero, new Vector3(0.36f, 0.2f, 0.22f), trousers);
            Part(torso, "Torso.Shape", ShapeKind.Box, new Vector3(0, 0.27f, 0), new Vector3(0.44f, 0.52f, 0.26f), clothes);
            Part(head, "Head.Shape", ShapeKind.Sphere, new Vector3(0, 0.13f, 0), new Vector3(0.24f, 0.27f, 0.26f), Skin);
        }

        rig.Hips = hips;
        rig.HipsRest = hips.LocalPosition;
        rig.Joints[(int)Limb.Spine] = torso;
        rig.Joints[(int)Limb.Head] = head;
        Limb2(rig, torso, "Arm", "Forearm", Limb.LeftUpperArm, Limb.LeftLowerArm, new Vector3(-0.29f, 0.46f, 0), 0.3f, 0.13f, clothes, Skin, bodyShapes);
        Limb2(rig, torso, "Arm", "Forearm", Limb.RightUpperArm, Limb.RightLowerArm, new Vector3(0.29f, 0.46f, 0), 0.3f, 0.13f, clothes, Skin, bodyShapes);
        Limb2(rig, hips, "Leg", "Shin", Limb.LeftUpperLeg, Limb.LeftLowerLeg, new Vector3(-0.1f, LegTop, 0), 0.45f, 0.16f, trousers, trousers, bodyShapes);
        Limb2(rig, hips, "Leg", "Shin", Limb.RightUpperLeg, Limb.RightLowerLeg, new Vector3(0.1f, LegTop, 0), 0.45f, 0.16f, trousers, trousers, bodyShapes);
        return rig;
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

    /// <summary>An arm or a leg: an upper segment hanging from its joint and a lower one from the elbow or knee, with a hand or foot at the end.</summary>
    private static void Limb2(ShapePoseRig rig, Transform parent, string upperName, string lowerName, Limb upperLimb, Limb lowerLimb,
        Vector3 pivot, float segment, float thickness, Color color, Color end, bool shapes)
    {
        string side = upperLimb is Limb.LeftUpperArm or Limb.LeftUpperLeg ? ".L" : ".R";
        var upper = Joint(parent, upperName + side, pivot);
        var lower = Joint(upper, lowerName + side, new Vector3(0, -segment, 0));
        var tip = shapes
            ? Part(lower, lowerName + side + ".End", ShapeKind.Sphere, new Vector3(0, -segment, 0), new Vector3(thickness * 0.85f), end)
            : Joint(lower, lowerName + side + ".End", new Vector3(0, -segment, 0)).GameObject;
        if (shapes)
        {
            Part(upper, upperName + side + ".Shape", ShapeKind.Capsule, new Vector3(0, -segment / 2, 0), new Vector3(thickness, segment / 2, thickness), color);
            Part(lower, lowerName + side + ".Shape", ShapeKind.Capsule, new Vector3(0, -segment / 2, 0), new Vector3(thickness * 0.9f, segment / 2, thickness * 0.9f), color);
        }
        if (upperLimb == Limb.LeftUpperArm) rig.Hands[(int)AvatarIKGoal.LeftHand] = tip.Transform;
        if (upperLimb == Limb.RightUpperArm) rig.Hands[(int)AvatarIKGoal.RightHand] = tip.Transform;
        rig.Joints[(int)upperLimb] = upper;
        rig.Joints[(int)lowerLimb] = lower;
    }

    /// <summary>An unscaled, unshaped object that parts hang from, so turning it swings them.</summary>
    private static Transform Joint(Transform parent, string name, Vector3 position)
    {
        var joint = new GameObject(name, parent.GameObject.Scene);
        joint.Transform.SetParent(parent, false);
        joint.Transform.LocalPosition = position;
        return joint.Transform;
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
