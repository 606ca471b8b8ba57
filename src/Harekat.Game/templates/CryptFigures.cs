using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Templates.Figures;

namespace Harekat.Game.Templates;

/// <summary>
/// The people of the crypt, each the soldier kit's figure with its own component: the two cover
/// soldiers, the sentries, the final SWAT, the boss and the escorted agent. The boss's, the SWAT's and
/// the agent's heads count as their bodies: a head shot must neither end the boss's chase without his
/// flags, nor take the SWAT's death flag with it, nor remove the agent the mission needs.
/// </summary>
public static class CryptFigures
{
    private static readonly Color FighterTrace = new(1f, 0.85f, 0.45f);
    private static readonly Color HunterTrace = new(1f, 0.4f, 0.3f);

    public const float BossSpeed = 3.4f;
    public const float AgentSpeed = 4.5f;

    /// <summary>A cover soldier that fights the player: rifle, olive uniform.</summary>
    public static DusmanLevelİki Fighter(Scene scene, string name, Vector3 feet, float yaw) =>
        SoldierKit.Build(scene, name, feet, yaw, b => new DusmanLevelİki
        {
            muzzle = b.Muzzle, shots = b.Shots, namlu = b.Namlu, mermiIzi = ShotTracer.Build(scene, name + " Iz", FighterTrace),
        }, new SoldierLook { Arms = SoldierArms.Rifle });

    /// <summary>A cover soldier that hunts the agent: rifle, a rust-brown jacket, a red streak to its piercing shot.</summary>
    public static AjanDusmanlari Hunter(Scene scene, string name, Vector3 feet, float yaw) =>
        SoldierKit.Build(scene, name, feet, yaw, b => new AjanDusmanlari
        {
            muzzle = b.Muzzle, shots = b.Shots, namlu = b.Namlu, mermiIzi = ShotTracer.Build(scene, name + " Iz", HunterTrace),
        }, new SoldierLook { Arms = SoldierArms.Rifle, Uniform = Palette.HunterCoat });

    /// <summary>A sentry ("Koruma") that never moves, watching along <paramref name="yaw"/> once <paramref name="door"/> opens.</summary>
    public static DusmanYeni Sentry(Scene scene, string name, Vector3 feet, float yaw, SonKapı door) =>
        SoldierKit.Build(scene, name, feet, yaw, b => new DusmanYeni
        {
            muzzle = b.Muzzle, shots = b.Shots, namlu = b.Namlu, SonKapı = door, mermiIzi = ShotTracer.Build(scene, name + " Iz", FighterTrace),
        }, new SoldierLook { Tag = "Koruma", Kind = SoldierKind.Sentry, Arms = SoldierArms.Rifle, Agent = false });

    /// <summary>The final SWAT, walking to <paramref name="doorPoint"/> once released.</summary>
    public static SonSwat Swat(Scene scene, string name, Vector3 feet, float yaw, GameObject doorPoint) =>
        SoldierKit.Build(scene, name, feet, yaw, b => new SonSwat
        {
            muzzle = b.Muzzle, shots = b.Shots, namlu = b.Namlu, kapı = doorPoint, mermiIzi = ShotTracer.Build(scene, name + " Iz", FighterTrace),
        }, new SoldierLook { Tag = "SonSwat", HeadTag = "SonSwat", Kind = SoldierKind.Swat, Arms = SoldierArms.Rifle });

    /// <summary>The boss, unarmed, running for <paramref name="exit"/> once released.</summary>
    public static Patron Boss(Scene scene, Vector3 feet, float yaw, GameObject exit, PlayerMovementiki player)
    {
        var boss = SoldierKit.Build(scene, "Patron", feet, yaw, _ => new Patron { kapı = exit, PlayerMovementiki = player },
            new SoldierLook { Tag = "Patron", HeadTag = "Patron", Kind = SoldierKind.Boss, Arms = SoldierArms.None });
        boss.GetComponent<Animator>()!.Definition = PatronAnimations.Definition;
        var agent = boss.GetComponent<NavMeshAgent>()!;
        agent.Speed = BossSpeed;
        agent.StoppingDistance = 0.5f;
        return boss;
    }

    /// <summary>The agent, unarmed, crouching where it stands until the door opens.</summary>
    public static AjanKontrol Agent(Scene scene, Vector3 feet, float yaw, AjanKontrol settings)
    {
        var agent = SoldierKit.Build(scene, "Ajan", feet, yaw, _ => settings,
            new SoldierLook { Tag = "Ajan", HeadTag = "Ajan", Kind = SoldierKind.Agent, Arms = SoldierArms.None });
        agent.GetComponent<Animator>()!.Definition = AjanAnimations.Definition;
        var nav = agent.GetComponent<NavMeshAgent>()!;
        nav.Speed = AgentSpeed;
        nav.StoppingDistance = 0.5f;
        return agent;
    }
}
