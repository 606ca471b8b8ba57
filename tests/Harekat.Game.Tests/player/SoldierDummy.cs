/*
 * Builds a small soldier in a test scene and fakes a ray hit on it, so that weapon tests need no
 * whole level. Build makes the root with its components, hangs the head below it and returns
 * references to both colliders; HitOn turns one of them into a hit.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;

namespace Harekat.Game.Tests.Player;

/// <summary>A soldier as the player's weapon sees it: root with body collider "Dusman", animator and health; head "kafa" below.</summary>
public sealed class SoldierDummy
{
    public GameObject Root = null!;
    public Dusman Dusman = null!;
    public Animator Animator = null!;
    public Collider Body = null!;
    public Collider Head = null!;

    public static SoldierDummy Build(Scene scene, Vector3 at, float health = 5)
    {
        var root = scene.Create("Soldier");
        root.Tag = "Dusman";
        root.Transform.Position = at;
        var s = new SoldierDummy { Root = root };
        s.Dusman = root.AddComponent(new Dusman { saglık = health }) as Dusman ?? throw new InvalidOperationException();
        s.Animator = root.AddComponent<Animator>();
        root.AddComponent(new Rigidbody { IsKinematic = true });
        s.Body = (Collider)root.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.8f });
        var head = scene.Create("Head");
        head.Tag = "kafa";
        head.Transform.SetParent(root.Transform, false);
        // The head's sphere covers 0.6 to 0.9 above the root, ending at half the body's height of
        // 1.8.
        head.Transform.LocalPosition = new Vector3(0, 0.75f, 0);
        s.Head = (Collider)head.AddComponent(new SphereCollider { Radius = 0.15f });
        return s;
    }

    /// <summary>
    /// The point is the collider's centre, not its surface.
    /// </summary>
    public static RaycastHit HitOn(Collider c) => new() { Collider = c, Point = c.Transform.Position, Normal = -Vector3.UnitZ };
}
