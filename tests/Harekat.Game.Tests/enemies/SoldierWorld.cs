using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Player;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>
/// A headless world with one soldier on a flat static floor and an object tagged "Player" the test
/// moves by hand. The player's controller and camera shake are there but disabled, so only the
/// soldier acts; they still take hits (a health bar of 0 to 100 and a hurt sound). Unless asked for
/// a solid player, the player object has no collider and the soldier's shots pass it by.
/// </summary>
public sealed class SoldierWorld : IDisposable
{
    private const string SceneId = "Tests/Scenes/Soldier";
    private readonly string dataDirectory;

    public SoldierWorld(Vector3 playerPosition, bool solidPlayer = false, Action<Scene>? extra = null, Action<KeyValueStore>? seedStore = null)
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
        var table = new SceneTable().Add(SceneId, scene =>
        {
            var floor = scene.Create("Floor");
            floor.Tag = "Ground";
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.Transform.LocalScale = new Vector3(200, 1, 200);
            floor.AddComponent<BoxCollider>().IsStatic = true;

            var player = scene.Create("Player");
            player.Tag = "Player";
            player.Transform.Position = playerPosition;
            if (solidPlayer) player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
            var health = scene.Create("HealthBar").AddComponent(new Slider { MinValue = 0, MaxValue = 100, Value = 100 });
            player.AddComponent(new PlayerMovement { Enabled = false, healthBar = (Slider)health });
            var hurt = new AudioSource { Clip = new AudioClip("hurt", 0.5f) };
            player.AddComponent(hurt);
            player.AddComponent(new KameraTitret { Enabled = false, yaralanmases = hurt });

            DusmanTemplate.Build(scene, "Asker", Vector3.Zero, 0);
            extra?.Invoke(scene);
        });
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = table,
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        Host.Runtime.Scenes.BuildOnWorker = false;
        seedStore?.Invoke(Host.Runtime.Store);
        Assert.True(Host.Boot(SceneId));
        Player = Host.Find("Player")!;
        Soldier = Host.FindComponent<Dusman>()!;
        Animator = Soldier.GetComponent<Animator>()!;
        Agent = Soldier.GetComponent<NavMeshAgent>()!;
        // Keep distances exact: the agent receives destinations but never walks.
        Agent.Speed = 0;
    }

    public HeadlessHost Host { get; }
    public GameObject Player { get; }
    public Dusman Soldier { get; }
    public Animator Animator { get; }
    public NavMeshAgent Agent { get; }
    public PlayerMovement PlayerMovement => Player.GetComponent<PlayerMovement>()!;
    public float PlayerHealth => PlayerMovement.healthBar!.Value;

    public Dusman.DurumBilgisi State => Soldier.mevcutdurum;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps whole frames covering <paramref name="seconds"/> of game time at time scale 1.</summary>
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void PlacePlayer(Vector3 position) => Player.Transform.Position = position;

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }
}
