using System.Numerics;
using Harekat.Engine;
using static Harekat.Game.Templates.Figures.BodyPaint;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// The smooth skin of a person: a torso running into the neck, a head, arms with hands and legs with
/// feet, each a tube of rings round the joints of the shape person's rig, the rings near a joint
/// shared between the bones either side so elbows and knees bend smoothly, and the kind's outfit on
/// it as rigid pieces riding the bones. Built once per kind at start, at three levels of detail.
/// </summary>
public static class FigureBody
{
    /// <summary>The bones, in the mesh's order: the hips, then the rig's limbs in their order.</summary>
    public const int Hips = 0;
    public const int BoneCount = CharacterPose.LimbCount + 1;

    public static int Bone(Limb limb) => (int)limb + 1;

    private static readonly Dictionary<SoldierKind, DressedBody> built = new();
    private static readonly Lock gate = new();

    // Corners round a tube, by level of detail: torso, head, arms, legs; and rings of the head.
    private static readonly int[] TorsoSides = [14, 9, 6];
    private static readonly int[] LimbSides = [10, 7, 4];
    private static readonly int[] LegSides = [12, 8, 5];
    private static readonly int[] HeadRings = [9, 6, 4];

    /// <summary>The dressed body of <paramref name="kind"/>, bound to a rig whose joints rest where <paramref name="rig"/>'s do.</summary>
    public static DressedBody For(SoldierKind kind, ShapePoseRig rig)
    {
        lock (gate)
        {
            if (!built.TryGetValue(kind, out var body))
                built[kind] = body = Build(kind.ToString(), RestJoints(rig), BodyBuild.Of(kind), SoldierOutfit.Of(kind).Gear);
            return body;
        }
    }

    /// <summary>The rig's joints in its root's space, every joint unturned.</summary>
    public static Vector3[] RestJoints(ShapePoseRig rig)
    {
        var joints = new Vector3[BoneCount];
        joints[Hips] = rig.HipsRest;
        for (int l = 0; l < CharacterPose.LimbCount; l++)
        {
            // Up the chain from the joint to the hips, adding each rest offset.
            var at = rig.Joints[l]!;
            var p = Vector3.Zero;
            while (at != rig.Hips) { p += at.LocalPosition; at = at.Parent!; }
            joints[Bone((Limb)l)] = rig.HipsRest + p;
        }
        return joints;
    }

    /// <summary>The bone joints of <paramref name="rig"/>, in the mesh's bone order.</summary>
    public static Transform[] Bones(ShapePoseRig rig)
    {
        var bones = new Transform[BoneCount];
        bones[Hips] = rig.Hips!;
        for (int l = 0; l < CharacterPose.LimbCount; l++) bones[Bone((Limb)l)] = rig.Joints[l]!;
        return bones;
    }

    internal static DressedBody Build(string name, Vector3[] joints, BodyBuild build, FigurePart[] gear)
    {
        var levels = new SkinnedLevel[SkinnedMesh.Details];
        var pieces = new GearPiece[SkinnedMesh.Details][];
        var (paint, glow) = FigureGear.Slots(gear);
        for (int d = 0; d < levels.Length; d++)
        {
            var mesh = new SkinnedMeshBuilder(BoneCount);
            Torso(mesh, joints, build, d);
            Head(mesh, joints, d);
            foreach (var (upper, lower) in new[] { (Limb.LeftUpperArm, Limb.LeftLowerArm), (Limb.RightUpperArm, Limb.RightLowerArm) })
                Arm(mesh, joints, upper, lower, build, d);
            foreach (var (upper, lower) in new[] { (Limb.LeftUpperLeg, Limb.LeftLowerLeg), (Limb.RightUpperLeg, Limb.RightLowerLeg) })
                Leg(mesh, joints, upper, lower, build, d);
            if (build.Coat > 0) Coat(mesh, joints, build, d);
            pieces[d] = FigureGear.Dress(mesh, joints, gear, paint, glow, d);
            levels[d] = mesh.Build();
        }
        return new DressedBody(new SkinnedMesh(name, joints, levels), paint, glow, pieces);
    }

    private static SkinRing R(Vector3 centre, float width, float depth, SkinWeights w, BodyPaint paint) => new(centre, width, depth, w, (byte)paint);
    private static SkinWeights One(Limb limb) => SkinWeights.One(Bone(limb));
    private static SkinWeights Two(int a, int b, float toB) => SkinWeights.Two(a, b, toB);

    /// <summary>The rings a coarse level keeps: every one at the finest, every other one (and the ends) below it.</summary>
    private static List<SkinRing> Thin(List<SkinRing> rings, int detail)
    {
        if (detail < 2) return rings;
        var kept = new List<SkinRing>();
        for (int i = 0; i < rings.Count; i++)
            if (i == 0 || i == rings.Count - 1 || i % 2 == 0) kept.Add(rings[i]);
        return kept;
    }

    /// <summary>Hips to neck: trousers to the belt, the shirt over the chest and shoulders, the neck bare.</summary>
    private static void Torso(SkinnedMeshBuilder mesh, Vector3[] j, BodyBuild b, int detail)
    {
        int spine = Bone(Limb.Spine), head = Bone(Limb.Head);
        float neck = j[head].Y;
        Vector3 At(float y) => new(0, y, 0);
        var rings = new List<SkinRing>
        {
            R(At(0.8f), 0.15f * b.Waist, 0.1f * b.Waist, SkinWeights.One(Hips), Trousers),
            R(At(0.87f), 0.185f * b.Waist, 0.115f * b.Waist, SkinWeights.One(Hips), Trousers),
            R(At(0.96f), 0.19f * b.Waist, 0.12f * b.Waist, SkinWeights.One(Hips), Trousers),
            R(At(1.04f), 0.178f * b.Waist, 0.115f * b.Waist, Two(Hips, spine, 0.6f), Uniform),
            R(At(1.15f), 0.176f * b.Waist, 0.115f * b.Chest, SkinWeights.One(spine), Uniform),
            R(At(1.27f), 0.19f * b.Chest, 0.125f * b.Chest, SkinWeights.One(spine), Uniform),
            R(At(1.39f), 0.205f * b.Chest, 0.13f * b.Chest, SkinWeights.One(spine), Uniform),
            R(At(neck - 0.1f), 0.22f * b.Chest, 0.12f * b.Chest, SkinWeights.One(spine), Uniform),
            R(At(neck - 0.04f), 0.17f * b.Chest, 0.09f * b.Chest, SkinWeights.One(spine), Uniform),
            R(At(neck - 0.015f), 0.062f, 0.06f, Two(spine, head, 0.2f), Skin),
            R(At(neck + 0.05f), 0.055f, 0.055f, Two(spine, head, 0.85f), Skin),
        };
        mesh.Tube(Thin(rings, detail), Vector3.UnitX, Vector3.UnitZ, TorsoSides[detail], startPole: At(0.76f), endPole: At(neck + 0.08f));
    }

    /// <summary>An egg a little longer than wide, its jaw narrower than its crown, on the head bone.</summary>
    private static void Head(SkinnedMeshBuilder mesh, Vector3[] j, int detail)
    {
        var w = One(Limb.Head);
        var centre = j[Bone(Limb.Head)] + new Vector3(0, 0.13f, 0);
        const float rx = 0.114f, ry = 0.135f, rz = 0.118f;
        int n = HeadRings[detail];
        var rings = new List<SkinRing>();
        for (int i = 1; i < n; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * i / n;
            float c = MathF.Cos(phi), s = MathF.Sin(phi);
            float jaw = s < 0 ? 1 + 0.12f * s : 1;
            rings.Add(R(centre + new Vector3(0, ry * s, 0.008f * c), rx * c * jaw, rz * c, w, Skin));
        }
        mesh.Tube(rings, Vector3.UnitX, Vector3.UnitZ, TorsoSides[detail], startPole: centre - new Vector3(0, ry, 0), endPole: centre + new Vector3(0, ry, 0));
    }

    /// <summary>Shoulder to fingertips: the sleeve, the forearm (bare when the sleeves are torn) and a flat hand.</summary>
    private static void Arm(SkinnedMeshBuilder mesh, Vector3[] j, Limb upperLimb, Limb lowerLimb, BodyBuild b, int detail)
    {
        int spine = Bone(Limb.Spine), upper = Bone(upperLimb), lower = Bone(lowerLimb);
        var shoulder = j[upper];
        var elbow = j[lower];
        float t = b.Limbs;
        var rings = new List<SkinRing>
        {
            R(Down(shoulder, -0.045f), 0.058f * t, 0.06f * t, Two(spine, upper, 0.5f), Uniform),
            R(shoulder, 0.068f * t, 0.066f * t, Two(spine, upper, 0.85f), Uniform),
            R(Down(shoulder, 0.13f), 0.06f * t, 0.058f * t, SkinWeights.One(upper), Uniform),
            R(Down(elbow, -0.05f), 0.052f * t, 0.052f * t, Two(upper, lower, 0.15f), Uniform),
            R(elbow, 0.05f * t, 0.05f * t, Two(upper, lower, 0.5f), Uniform),
            R(Down(elbow, 0.05f), 0.048f * t, 0.048f * t, Two(upper, lower, 0.85f), Forearms),
            R(Down(elbow, 0.15f), 0.045f * t, 0.042f * t, SkinWeights.One(lower), Forearms),
            R(Down(elbow, 0.25f), 0.034f * t, 0.032f * t, SkinWeights.One(lower), Forearms),
            R(Down(elbow, 0.27f), 0.033f * t, 0.032f * t, SkinWeights.One(lower), Hands),
            R(Down(elbow, 0.31f), 0.024f * t, 0.047f * t, SkinWeights.One(lower), Hands),
            R(Down(elbow, 0.36f), 0.02f * t, 0.04f * t, SkinWeights.One(lower), Hands),
        };
        mesh.Tube(Thin(rings, detail), Vector3.UnitX, Vector3.UnitZ, LimbSides[detail], startPole: Down(shoulder, -0.07f), endPole: Down(elbow, 0.39f));
    }

    /// <summary><paramref name="from"/> lowered by <paramref name="by"/> metres (raised for a negative one).</summary>
    private static Vector3 Down(Vector3 from, float by) => from - new Vector3(0, by, 0);

    /// <summary>Hip to ankle, the knee shared by thigh and shin, and a foot reaching forward on the floor.</summary>
    private static void Leg(SkinnedMeshBuilder mesh, Vector3[] j, Limb upperLimb, Limb lowerLimb, BodyBuild b, int detail)
    {
        int upper = Bone(upperLimb), lower = Bone(lowerLimb);
        var hip = j[upper];
        var knee = j[lower];
        float t = b.Limbs;
        var rings = new List<SkinRing>
        {
            R(hip, 0.095f * t, 0.1f * t, Two(Hips, upper, 0.5f), Trousers),
            R(Down(hip, 0.08f), 0.094f * t, 0.096f * t, SkinWeights.One(upper), Trousers),
            R(Down(hip, 0.24f), 0.08f * t, 0.083f * t, SkinWeights.One(upper), Trousers),
            R(Down(knee, -0.06f), 0.065f * t, 0.068f * t, Two(upper, lower, 0.2f), Trousers),
            R(knee, 0.062f * t, 0.066f * t, Two(upper, lower, 0.5f), Trousers),
            R(Down(knee, 0.06f), 0.061f * t, 0.064f * t, Two(upper, lower, 0.8f), Trousers),
            R(Down(knee, 0.18f), 0.058f * t, 0.063f * t, SkinWeights.One(lower), Trousers),
            R(Down(knee, 0.33f), 0.045f * t, 0.047f * t, SkinWeights.One(lower), Trousers),
            R(Down(knee, 0.38f), 0.043f * t, 0.045f * t, SkinWeights.One(lower), Feet),
        };
        mesh.Tube(Thin(rings, detail), Vector3.UnitX, Vector3.UnitZ, LegSides[detail], startPole: Down(hip, -0.07f), endPole: Down(knee, 0.45f));

        // The foot runs along +z from the heel, its sole on the floor (the shin's joint rests 0.52 above it at the standard height).
        float floor = knee.Y - 0.52f;
        var w = SkinWeights.One(lower);
        Vector3 Foot(float z, float y) => new(knee.X, floor + y, knee.Z + z);
        var foot = new List<SkinRing>
        {
            R(Foot(-0.05f, 0.05f), 0.042f * t, 0.04f, w, Feet),
            R(Foot(-0.01f, 0.055f), 0.05f * t, 0.053f, w, Feet),
            R(Foot(0.07f, 0.042f), 0.05f * t, 0.04f, w, Feet),
            R(Foot(0.14f, 0.032f), 0.044f * t, 0.03f, w, Feet),
        };
        mesh.Tube(Thin(foot, detail), Vector3.UnitX, Vector3.UnitY, LimbSides[detail], startPole: Foot(-0.085f, 0.05f), endPole: Foot(0.18f, 0.03f));
    }

    /// <summary>A coat's skirt from the hips down, swinging between the thighs as they move.</summary>
    private static void Coat(SkinnedMeshBuilder mesh, Vector3[] j, BodyBuild b, int detail)
    {
        int left = Bone(Limb.LeftUpperLeg), right = Bone(Limb.RightUpperLeg);
        float top = j[Hips].Y + 0.06f;
        var rings = new List<SkinRing>();
        for (int i = 0; i <= 3; i++)
        {
            float f = i / 3f;
            float share = 0.45f * f;
            var w = new SkinWeights(Hips, (byte)left, (byte)right, 0, new Vector4(1 - 2 * share, share, share, 0));
            rings.Add(R(new Vector3(0, top - b.Coat * f, -0.005f), (0.2f + 0.05f * f) * b.Waist, (0.13f + 0.04f * f) * b.Waist, w, Uniform));
        }
        mesh.Tube(rings, Vector3.UnitX, Vector3.UnitZ, TorsoSides[detail]);
    }
}
