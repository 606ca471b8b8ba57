/*
 * Builds the scene the agent tests share and exposes the parts they change or read. The
 * constructor hands CryptWorld a callback that creates the doors, buttons, health bar and finally
 * the agent wired to them, then steps one frame, so a test starts with the agent already running.
 * The callback also fills the properties, which hold null until it has run. Disposing this world
 * disposes the CryptWorld beneath it.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests.Mission;

/// <summary>
/// A crypt world with the escorted agent crouching at the origin by its automatic door, the final
/// door with its point and button, an escape point and the agent's health bar (0 to 100). The agent's
/// path-finding is held still unless asked to walk, so distances stay exact.
/// </summary>
public sealed class AgentWorld : IDisposable
{
    /// <summary>
    /// Both points lie on the +Z axis from the agent's start, so a distance to them is a plain
    /// difference in z. Tests compare them with the path agent's destination exactly.
    /// </summary>
    public static readonly Vector3 FinalDoorPoint = new(0, 0, 30);
    public static readonly Vector3 EscapePoint = new(0, 0, 60);

    /// <summary>
    /// The callback works with w because the World property is assigned only once the CryptWorld
    /// constructor has returned.
    /// </summary>
    public AgentWorld(Vector3 playerPosition, bool walking = false, Action<Scene, CryptWorld>? extra = null)
    {
        World = new CryptWorld(playerPosition, (scene, w) =>
        {
            var door = scene.Create("OtoKapı");
            door.Tag = "OtoKapı";
            Door = (OotomatikKapi)door.AddComponent(new OotomatikKapi { kapiSol = scene.Create("Sol"), kapiSag = scene.Create("Sag") });
            FinalDoor = (SonKapı)scene.Create("SonKapı").AddComponent(new SonKapı { kapiSol = scene.Create("SonSol"), kapiSag = scene.Create("SonSag") });
            DoorButton = scene.Create("KapiButonu");
            FinalButton = scene.Create("SonKapiButonu");
            // Starts hidden, so a test that finds it showing knows the agent turned it on.
            FinalButton.SetActive(false);

            var health = scene.Create("AjanSaglik");
            var fill = scene.Create("Fill");
            fill.Transform.SetParent(health.Transform, false);
            Fill = fill.AddComponent<Image>();
            // The bar starts full at 100, the figure the damage tests count down from.
            var slider = new Slider { MinValue = 0, MaxValue = 100, Value = 100, FillRect = fill.AddComponent<RectTransform>() };
            health.AddComponent(slider);
            Blur = scene.Create("AjanBlur");
            Blur.SetActive(false);

            var agent = scene.Create("Ajan");
            agent.Tag = "Ajan";
            agent.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.7f, Center = new Vector3(0, 0.85f, 0) });
            // A speed of 0 pins the agent in place while its destination and stopped flag still
            // change, so decisions can be tested at fixed distances.
            agent.AddComponent(new NavMeshAgent { Speed = walking ? 3 : 0, StoppingDistance = 0.5f });
            // The path agent and the animator go on before AjanKontrol, whose initialiser names
            // neither; Nav and Animator below read them back from its fields.
            agent.AddComponent(new Animator { Definition = AjanAnimations.Definition });
            Agent = (AjanKontrol)agent.AddComponent(new AjanKontrol
            {
                oyuncu = w.Player,
                kapi = Door,
                kapıbutton = DoorButton,
                healthBar = slider,
                ajanblur = Blur,
                kapiObjesi = Point(scene, "KapiObjesi", FinalDoorPoint),
                sonkapıbutonu = FinalButton,
                sonkapı = FinalDoor,
                kacıs = Point(scene, "Kacis", EscapePoint),
                PlayerMovementiki = w.Controller,
                ölümsesi = new AudioSource { Clip = new AudioClip("agent_death", 2f) },
            });
            // The death sound is created inside the initialiser, so it is attached to the agent's
            // object here as a separate step.
            agent.AddComponent(Agent.ölümsesi!);
            // Runs last, so a test's additions can use the finished agent and are in place before
            // the first frame.
            extra?.Invoke(scene, w);
        });
        World.Step();
    }

    private static GameObject Point(Scene scene, string name, Vector3 at)
    {
        var point = scene.Create(name);
        point.Transform.Position = at;
        return point;
    }

    public CryptWorld World { get; }
    public AjanKontrol Agent { get; private set; } = null!;
    public OotomatikKapi Door { get; private set; } = null!;
    public SonKapı FinalDoor { get; private set; } = null!;
    public GameObject DoorButton { get; private set; } = null!;
    public GameObject FinalButton { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    public GameObject Blur { get; private set; } = null!;
    /// <summary>
    /// Read through the agent on every access: once a test clears the agent's field, this gives
    /// null too.
    /// </summary>
    public Animator Animator => Agent.animator!;
    public NavMeshAgent Nav => Agent.ajanAgent!;

    public void Step(int frames = 1) => World.Step(frames);

    public void Dispose() => World.Dispose();
}
