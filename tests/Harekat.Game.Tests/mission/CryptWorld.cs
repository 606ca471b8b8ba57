using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;
using Harekat.Game.Scenes;

namespace Harekat.Game.Tests.Mission;

/// <summary>
/// A headless world for the crypt's pieces: a flat static floor, an object tagged "Player" that the
/// test moves by hand (its position is the middle of its body, as the real rig's is), carrying a level-two controller that does not run its frame (its health bar
/// of 0 to 100 with a fill, its death screen and controls objects are there, so hits and deaths show)
/// and a camera shake with a long hurt sound that restarts on every shake. The test adds the rest.
/// An empty epilogue scene is in the table, so the level's end can be loaded.
/// </summary>
public sealed class CryptWorld : IDisposable
{
    public const string SceneId = "Tests/Scenes/Crypt";
    private readonly string dataDirectory;

    public CryptWorld(Vector3 playerPosition, Action<Scene, CryptWorld>? extra = null, bool solidPlayer = false, bool withAds = false)
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
        var table = new SceneTable()
            .Add(SceneId, scene =>
            {
                if (withAds) SceneManagers.AddTo(scene);
                Build(scene, playerPosition, solidPlayer, extra);
            })
            .Add(SceneIds.LevelTwoEpilogue, _ => { });
        Host = new HeadlessHost(new RuntimeOptions
        {
            Scenes = table,
            DataDirectory = dataDirectory,
            CaptureLog = true,
            LogToConsole = false,
        });
        Host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(Host.Boot(SceneId));
    }

    private void Build(Scene scene, Vector3 playerPosition, bool solidPlayer, Action<Scene, CryptWorld>? extra)
    {
        var floor = scene.Create("Floor");
        floor.Tag = "Ground";
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.Transform.LocalScale = new Vector3(200, 1, 200);
        floor.AddComponent<BoxCollider>().IsStatic = true;

        Player = scene.Create("Player");
        Player.Tag = "Player";
        Player.Transform.Position = playerPosition;
        if (solidPlayer) Player.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });

        var health = scene.Create("HealthBar");
        var fill = scene.Create("Fill");
        fill.Transform.SetParent(health.Transform, false);
        Fill = fill.AddComponent<Image>();
        var slider = new Slider { MinValue = 0, MaxValue = 100, Value = 100, FillRect = fill.AddComponent<RectTransform>() };
        health.AddComponent(slider);

        var canva = scene.Create("Canva");
        var blur = scene.Create("Blur");
        blur.SetActive(false);
        Controller = new PlayerMovementiki
        {
            Enabled = false,
            healthBar = slider,
            Canva = canva,
            Blur = blur.AddComponent<Image>(),
        };
        Player.AddComponent(Controller);
        Hurt = new AudioSource { Clip = new AudioClip("hurt", 60f) };
        Player.AddComponent(Hurt);
        Player.AddComponent(new KameraTitret { yaralanmases = Hurt, siddet = 0 });
        extra?.Invoke(scene, this);
    }

    public HeadlessHost Host { get; }
    public GameObject Player { get; private set; } = null!;
    public PlayerMovementiki Controller { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    public AudioSource Hurt { get; private set; } = null!;
    public float PlayerHealth => Controller.healthBar!.Value;
    public bool PlayerDead => Controller.Blur!.GameObject.ActiveSelf;

    /// <summary>Whether the camera shook in the frame just run: each shake starts the long hurt sound again.</summary>
    public bool ShookThisFrame => Hurt.IsPlaying && Hurt.Time < Host.FrameTime / 2;

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
    public T Find<T>() where T : class => Host.FindComponent<T>()!;

    /// <summary>A static wall: a box collider of <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public static GameObject Wall(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var wall = scene.Create(name);
        wall.Transform.Position = center;
        wall.Transform.LocalScale = size;
        wall.AddComponent<BoxCollider>().IsStatic = true;
        return wall;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }
}
