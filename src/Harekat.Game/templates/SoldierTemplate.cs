using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Builds a level-one soldier from simple shapes. The root stands at the feet and carries the
/// <see cref="Dusman"/>, its agent, its animator, a kinematic body (so barrel blasts find it) and the
/// body collider tagged "Dusman"; the head below it has its own collider tagged "kafa".
/// </summary>
public static class SoldierTemplate
{
    public const float BodyHeight = 1.55f;
    public const float BodyRadius = 0.32f;
    public const float HeadHeight = 1.75f;
    public const float HeadRadius = 0.2f;
    /// <summary>Height of the muzzle point above the feet; the shot ray starts here.</summary>
    public const float MuzzleHeight = 1.45f;

    private static readonly Color MuzzleFlash = new(1f, 0.85f, 0.35f, 0.95f);

    /// <summary>
    /// Builds a soldier as a root object of <paramref name="scene"/>. It must stay a root: a head shot
    /// takes the topmost object above the head for the soldier.
    /// </summary>
    public static GameObject Build(Scene scene, string name, Vector3 feet, float yawDegrees)
    {
        var root = scene.Create(name);
        root.Tag = "Dusman";
        root.Transform.Position = feet;
        root.Transform.Rotation = MathUtil.FromEuler(0, yawDegrees, 0);

        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = BodyRadius;
        body.Height = BodyHeight;
        body.Center = new Vector3(0, BodyHeight / 2f, 0);

        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;

        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        agent.AngularSpeed = 240f;
        agent.Radius = 0.4f;
        agent.Height = 1.9f;
        agent.StoppingDistance = 1f;

        var animator = root.AddComponent<Animator>();
        animator.Definition = SoldierAnimations.Definition;

        var shots = TemplateParts.Sound(root, "pistol_shot", 0.35f);

        var rig = SoldierFigure.Build(scene, root, animator);

        // The head collider rides on the head joint so it falls with the body; it is what a head shot hits.
        var headJoint = SoldierFigure.Joint(rig, Limb.Head);
        var head = SoldierFigure.Point(scene, "Kafa", headJoint, new Vector3(0, HeadHeight - root.Transform.InverseTransformPoint(headJoint.Position).Y, 0)).GameObject;
        head.Tag = "kafa";
        head.AddComponent<SphereCollider>().Radius = HeadRadius;

        // The shot ray starts from a fixed point ahead of the chest, clear of the soldier's own colliders
        // whatever pose the arm is in.
        var muzzlePoint = SoldierFigure.Point(scene, "Namlu", root.Transform, new Vector3(0.3f, MuzzleHeight, 0.75f)).GameObject;
        var flash = muzzlePoint.AddComponent<ParticleSystem>();
        flash.PlayOnAwake = false;
        flash.Duration = 0.08f;
        // What the player sees of a soldier's shot: a short yellow burst out of the gun.
        muzzlePoint.AddComponent(new ParticleLook { StartColor = MuzzleFlash, EndColor = new Color(1f, 0.45f, 0.1f, 0), StartSize = 0.18f,
            EndSize = 0.32f, Lifetime = 0.1f, Speed = 2f, Spread = 25, Count = 10 });

        var dusman = root.AddComponent<Dusman>();

        // The stuck check compares one frame's movement with this threshold. At the game's 300 fps a soldier
        // walking at speed 2 covers under 0.007 a frame, so a threshold of 0.05 would make every walking
        // soldier spin by 90 degrees every two seconds; below that, only a soldier that really stands turns.
        dusman.distanceThreshold = 0.002f;
        dusman.muzzle = flash;
        dusman.shots = shots;
        dusman.namlu = muzzlePoint;
        return root;
    }
}
