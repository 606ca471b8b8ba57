using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates.Figures;

namespace Harekat.Game.Templates;

/// <summary>What a soldier's figure carries.</summary>
public enum SoldierArms
{
    /// <summary>Bare hands: the boss, a zombie.</summary>
    None,
    /// <summary>A pistol along the right forearm, pointing wherever the arm points.</summary>
    Pistol,
    /// <summary>A rifle across the chest, held in both hands by <see cref="TufekTutmaIK"/>.</summary>
    Rifle,
}

/// <summary>How a kind of soldier looks to the player and to the player's weapon.</summary>
public sealed record SoldierLook
{
    /// <summary>The body collider's tag, which the player's hit table reads.</summary>
    public string Tag { get; init; } = "Dusman";
    /// <summary>
    /// The head collider's tag: "kafa" (a head shot fells the whole figure) unless the figure's head must
    /// count as its body, as for those whose own row of the hit table keeps a mission's flags.
    /// </summary>
    public string HeadTag { get; init; } = "kafa";
    public SoldierArms Arms { get; init; } = SoldierArms.Pistol;
    /// <summary>Who it is dressed as: its headgear, face, vest or coat, boots and colours.</summary>
    public SoldierKind Kind { get; init; } = SoldierKind.Soldier;
    /// <summary>The shirt and sleeves; unless given, the kind's.</summary>
    public Color Uniform { get => uniform ?? SoldierOutfit.Of(Kind).Uniform; init => uniform = value; }
    /// <summary>The trousers; unless given, the kind's.</summary>
    public Color Trousers { get => trousers ?? SoldierOutfit.Of(Kind).Trousers; init => trousers = value; }
    /// <summary>Whether it walks by a path-finding agent (a zombie's walk carries it instead).</summary>
    public bool Agent { get; init; } = true;

    public static readonly SoldierLook Default = new();

    private readonly Color? uniform;
    private readonly Color? trousers;
}

/// <summary>The parts of a built soldier that its component is given.</summary>
public sealed class SoldierBody
{
    public required GameObject Root { get; init; }
    public required Animator Animator { get; init; }
    public NavMeshAgent? Agent { get; init; }
    /// <summary>The shot's origin, a point ahead of the chest; none for a figure without a weapon.</summary>
    public GameObject? Namlu { get; init; }
    public ParticleSystem? Muzzle { get; init; }
    public AudioSource? Shots { get; init; }
}

/// <summary>
/// Builds any soldier from simple shapes. The root stands at the feet and carries the soldier's
/// component, its agent, its animator, a kinematic body (so barrel blasts find it) and the body
/// collider; the head below it has its own collider, tagged "kafa" unless the look says otherwise. A rifle figure also carries the
/// two-handed hold.
/// </summary>
public static class SoldierKit
{
    public const float BodyHeight = 1.55f;
    public const float BodyRadius = 0.32f;
    public const float HeadHeight = 1.75f;
    public const float HeadRadius = 0.2f;
    /// <summary>Height of the muzzle point above the feet; the shot ray starts here.</summary>
    public const float MuzzleHeight = 1.45f;

    private static readonly Color MuzzleFlash = new(1f, 0.85f, 0.35f, 0.95f);

    /// <summary>
    /// Builds a soldier as a root object of <paramref name="scene"/> and puts on it the component that
    /// <paramref name="soldier"/> makes from its parts. It must stay a root: a head shot takes the
    /// topmost object above the head for the soldier.
    /// </summary>
    public static T Build<T>(Scene scene, string name, Vector3 feet, float yawDegrees, Func<SoldierBody, T> soldier, SoldierLook? look = null)
        where T : Component
    {
        var body = BuildBody(scene, name, feet, yawDegrees, look ?? SoldierLook.Default);
        return (T)body.Root.AddComponent(soldier(body));
    }

    /// <summary>
    /// A figure's root (under <paramref name="parent"/>, or a scene root when null) standing at
    /// <paramref name="feet"/> facing <paramref name="yawDegrees"/>, with its upright body capsule.
    /// </summary>
    internal static GameObject StandingRoot(Scene scene, Transform? parent, string name, string tag, Vector3 feet, float yawDegrees, float radius, float height)
    {
        var root = scene.Create(name);
        root.Tag = tag;
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.Position = feet;
        root.Transform.Rotation = MathUtil.FromEuler(0, yawDegrees, 0);

        var collider = root.AddComponent<CapsuleCollider>();
        collider.Radius = radius;
        collider.Height = height;
        collider.Center = new Vector3(0, height / 2f, 0);
        return root;
    }

    private static SoldierBody BuildBody(Scene scene, string name, Vector3 feet, float yawDegrees, SoldierLook look)
    {
        var root = StandingRoot(scene, null, name, look.Tag, feet, yawDegrees, BodyRadius, BodyHeight);

        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;

        NavMeshAgent? agent = null;
        if (look.Agent)
        {
            agent = root.AddComponent<NavMeshAgent>();
            agent.Speed = 2f;
            agent.AngularSpeed = 240f;
            agent.Radius = 0.4f;
            agent.Height = 1.9f;
            agent.StoppingDistance = 1f;
        }

        var animator = root.AddComponent<Animator>();
        animator.Definition = SoldierAnimations.Definition;

        var rig = SoldierFigure.Build(scene, root, animator, look);
        if (rig.Grips is { } grips)
            root.AddComponent(new TufekTutmaIK { animator = animator, silahTutmaNoktasi = grips.Right, solElNoktasi = grips.Left });

        // The head collider rides on the head joint so it falls with the body; it is what a head shot hits.
        var headJoint = SoldierFigure.Joint(rig.Pose, Limb.Head);
        var head = SoldierFigure.Point(scene, "Kafa", headJoint, new Vector3(0, HeadHeight - root.Transform.InverseTransformPoint(headJoint.Position).Y, 0)).GameObject;
        head.Tag = look.HeadTag;
        head.AddComponent<SphereCollider>().Radius = HeadRadius;

        if (look.Arms == SoldierArms.None) return new SoldierBody { Root = root, Animator = animator, Agent = agent };

        // The shot ray starts from a fixed point ahead of the chest, clear of the soldier's own colliders
        // whatever pose the arms are in.
        var muzzlePoint = SoldierFigure.Point(scene, "Namlu", root.Transform, new Vector3(0.3f, MuzzleHeight, 0.75f)).GameObject;
        var flash = muzzlePoint.AddComponent<ParticleSystem>();
        flash.PlayOnAwake = false;
        flash.Duration = 0.08f;
        // What the player sees of a soldier's shot: a short yellow burst out of the gun.
        muzzlePoint.AddComponent(new ParticleLook { StartColor = MuzzleFlash, EndColor = new Color(1f, 0.45f, 0.1f, 0), StartSize = 0.18f,
            EndSize = 0.32f, Lifetime = 0.1f, Speed = 2f, Spread = 25, Count = 10 });
        TemplateParts.Glow(muzzlePoint, Palette.Fire, 2.5f, 7);
        root.AddComponent(new Recoil { Rig = rig.Pose, Muzzle = flash });
        var shots = TemplateParts.Sound(root, "pistol_shot", 0.35f);
        return new SoldierBody { Root = root, Animator = animator, Agent = agent, Namlu = muzzlePoint, Muzzle = flash, Shots = shots };
    }
}
