using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Templates;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests;

/// <summary>
/// A headless world with one zombie on a large static floor (its top at y = 0) and an object tagged
/// "Player" carrying a player double, which the test moves by hand. Extra level geometry may be added;
/// the walkable surface is baked from all of it when the scene loads.
/// </summary>
public sealed class ZombieWorld : IDisposable
{
    private readonly ControlsWorld world;

    public ZombieWorld(Vector3 player, Vector3? zombie = null, float zombieYaw = 0, Action<Scene>? level = null, bool playerDouble = true,
        Action<KeyValueStore>? seedStore = null)
    {
        world = new ControlsWorld(scene =>
        {
            var floor = scene.Create("Floor");
            floor.Tag = "Ground";
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent(new BoxCollider { Size = new Vector3(120, 1, 120), IsStatic = true });
            level?.Invoke(scene);

            var target = scene.Create("Player");
            target.Tag = "Player";
            target.Transform.Position = player;
            if (playerDouble) Double = target.AddComponent<LevelThreePlayerDouble>();
            Player = target;
            Zombi = ZombiTemplate.Build(scene, null, "Zombi", zombie ?? Vector3.Zero, zombieYaw, target.Transform);
        }, seedStore: seedStore);
        Animator = Zombi.GetComponent<Animator>()!;
    }

    public HeadlessHost Host => world.Host;
    public GameObject Player { get; private set; } = null!;
    public LevelThreePlayerDouble? Double { get; private set; }
    public Zombi Zombi { get; private set; } = null!;
    public Animator Animator { get; }
    public Vector3 ZombiePosition => Zombi.Transform.Position;

    public (bool Walk, bool Run, bool Attack) Bools => (Animator.GetBool("walk"), Animator.GetBool("run"), Animator.GetBool("saldır"));

    /// <summary>A static box of level geometry, as the scenes build walls, floors and ramps.</summary>
    public static GameObject Box(Scene scene, string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = scene.Create(name);
        box.Transform.Position = center;
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        box.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        return box;
    }

    public void Dispose() => world.Dispose();
}
