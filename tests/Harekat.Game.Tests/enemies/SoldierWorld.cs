using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Tests;

/// <summary>
/// A headless world with one soldier on a flat static floor and an object tagged "Player" the test
/// moves by hand. The player's controller is there but disabled, so only the soldier acts; the player
/// object has no collider, so the soldier's shots find nothing to hit.
/// </summary>
public sealed class SoldierWorld : IDisposable
{
    private const string SceneId = "Tests/Scenes/Soldier";
    private readonly string dataDirectory;

    public SoldierWorld(Vector3 playerPosition, float frameTime = 1f / 60f, Action<Scene>? extra = null)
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
            player.AddComponent<PlayerMovement>().Enabled = false;
            player.AddComponent<KameraTitret>().Enabled = false;

            SoldierTemplate.Build(scene, "Asker", Vector3.Zero, 0);
            extra?.Invoke(scene);
        });
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = table,
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        }, frameTime);
        Host.Runtime.Scenes.BuildOnWorker = false;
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
