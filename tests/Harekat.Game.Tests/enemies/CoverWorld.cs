/*
 * Builds a playable scene in one constructor call and hands its pieces to the tests. The
 * constructor empties both static cover registries, then passes CryptWorld a callback that creates
 * the door, covers, optional agent and soldiers and records them in the properties. Tests then
 * advance frames with Step and read soldiers back by index. The registries are static and so
 * outlive a world, which is why Dispose clears them again.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Tests.Mission;

namespace Harekat.Game.Tests.Enemies;

/// <summary>
/// A crypt world for the cover soldiers: the automatic door (closed), cover points tagged "Siper" at
/// the given places, the agent standing where asked, and soldiers of either class. Both classes'
/// registries start empty, as in a fresh program.
/// </summary>
public sealed class CoverWorld : IDisposable
{
    public CoverWorld(Vector3 player, Vector3[] covers, (string Kind, Vector3 Feet)[] soldiers, Vector3? agentAt = null,
        Action<Scene>? extra = null, float speed = 3)
    {
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
        // The callback takes the world as w because World is assigned only after the CryptWorld
        // constructor returns.
        World = new CryptWorld(player, (scene, w) =>
        {
            var door = scene.Create("OtoKapı");
            door.Tag = "OtoKapı";
            Door = (OotomatikKapi)door.AddComponent(new OotomatikKapi { kapiSol = scene.Create("Sol"), kapiSag = scene.Create("Sag") });
            for (int i = 0; i < covers.Length; i++)
            {
                // Names count from 1 but the list from 0: covers[0] is "Siper1" and sits at
                // Covers[0].
                var cover = scene.Create("Siper" + (i + 1));
                cover.Tag = "Siper";
                cover.Transform.Position = covers[i];
                Covers.Add(cover);
            }
            if (agentAt is { } at)
            {
                var agent = scene.Create("Ajan");
                agent.Tag = "Ajan";
                agent.Transform.Position = at;
                agent.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.7f });
                var health = scene.Create("AjanSaglik").AddComponent(new Slider { MinValue = 0, MaxValue = 100, Value = 100 }) as Slider;
                agent.AddComponent(new AjanKontrol { healthBar = health, PlayerMovementiki = w.Controller });
            }
            foreach (var (kind, feet) in soldiers)
            {
                var soldier = SentryTests.Soldier(scene, "Dusman", feet, out var muzzle);
                // Count is read before the soldier is added, so the number in the name equals its
                // index in Soldiers.
                soldier.Name = kind + Soldiers.Count;
                soldier.AddComponent(new NavMeshAgent { Speed = speed, StoppingDistance = 0.5f });
                var flash = muzzle.AddComponent<ParticleSystem>();
                // Any kind other than the exact name AjanDusmanlari gives a DusmanLevelİki, a
                // misspelt one included.
                Component c = kind == nameof(AjanDusmanlari)
                    ? new AjanDusmanlari { namlu = muzzle, muzzle = flash }
                    : new DusmanLevelİki { namlu = muzzle, muzzle = flash };
                soldier.AddComponent(c);
                Soldiers.Add(c);
            }
            // Runs last, so the extra step can find everything built above in the scene.
            extra?.Invoke(scene);
        }, solidPlayer: true);
    }

    public CryptWorld World { get; }
    public OotomatikKapi Door { get; private set; } = null!;
    public List<GameObject> Covers { get; } = new();
    public List<Component> Soldiers { get; } = new();

    /// <summary>
    /// The index runs over both classes in the order given to the constructor; asking for the wrong
    /// class throws an InvalidCastException.
    /// </summary>
    public DusmanLevelİki Player(int i) => (DusmanLevelİki)Soldiers[i];
    public AjanDusmanlari Agent(int i) => (AjanDusmanlari)Soldiers[i];

    public void Step(int frames = 1) => World.Step(frames);

    public void Dispose()
    {
        World.Dispose();
        DusmanLevelİki.doluSiperler.Clear();
        AjanDusmanlari.doluSiperler.Clear();
    }
}
