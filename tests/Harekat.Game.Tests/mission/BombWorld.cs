/*
 * Boots a small scene in a headless host and runs one frame, so the planting and exit tests start
 * from a world that is already going. The scene callback passed to the table fills Player, Manager
 * and, with an exit, Exit and Body, so these are set while Boot runs inside the constructor. A
 * test then moves the player, steps Host and reads the outcome through Bombs, IconsShown and
 * ActiveSceneId. The world owns its host and temporary data directory, and Dispose ends both.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Mission;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Flow;

namespace Harekat.Game.Tests.Mission;

/// <summary>
/// A headless world with the bomb planter: bomb sites at given points (with arrow markers), a bomb
/// template, the counter's icons, and a player object the test moves by hand. Optionally the exit
/// trigger, a box the player's capsule can walk into; the scene it leads to is an empty stand-in.
/// </summary>
public sealed class BombWorld : IDisposable
{
    /// <summary>
    /// Centre of the exit box of 4 by 2 by 2 units, which therefore spans x -2 to 2, y 0 to 2 and z
    /// 29 to 31.
    /// </summary>
    public static readonly Vector3 ExitAt = new(0, 1, 30);
    private const string SceneId = "Tests/Bombs";
    private readonly TempDataDirectory dataDirectory = new();

    public BombWorld(Vector3[] sites, int icons = -1, Vector3? player = null, bool withExit = false, bool markers = true)
    {
        var table = new SceneTable().Add(SceneId, scene =>
        {
            var target = scene.Create("Player");
            target.Tag = "Player";
            // The default start is far from the sites the tests use, so the constructor's own step
            // plants nothing: a site at (10, 0, 10) is about 61 units away.
            target.Transform.Position = player ?? new Vector3(0, 0, -50);
            Player = target.AddComponent<LevelThreePlayerDouble>();

            var templates = scene.Create("Templates");
            // The template stays inactive through this parent, which keeps it out of the Bombs
            // count although it bears the name that is counted.
            templates.SetActive(false);
            var bomb = scene.Create("Bomba");
            bomb.Transform.SetParent(templates.Transform, false);

            Manager = scene.Create("BombaYonetici").AddComponent<BombaYonetici>();
            Manager.oyuncu = target.Transform;
            Manager.bombaTemplate = bomb;
            for (int i = 0; i < sites.Length; i++)
            {
                var point = scene.Create("BombaNoktasi" + i);
                point.Transform.Position = sites[i];
                GameObject? arrow = null;
                if (markers)
                {
                    arrow = scene.Create("Ok" + i);
                    arrow.Transform.Position = sites[i] + Vector3.UnitY * 2;
                }
                Manager.bombaNoktalari.Add(new BombaNoktasiBilgi { nokta = point.Transform, okObjesi = arrow });
            }
            // A negative count means one icon for each site, while 0 gives none; three sites with
            // icons left at -1 get three icons.
            for (int i = 0; i < (icons < 0 ? sites.Length : icons); i++) Manager.bombaGorselleri.Add(scene.Create("BombaIkon" + i));

            if (!withExit) return;
            // Kinematic and without gravity, the body stays where the test puts it. The capsule's
            // centre is half its height up, so the player's position is at its feet.
            var body = target.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false }) as Rigidbody;
            target.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            var exit = scene.Create("Cikis");
            exit.Tag = "Cikis";
            exit.Transform.Position = ExitAt;
            exit.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 2), IsTrigger = true });
            Exit = exit.AddComponent<CikisTrigger>();
            Exit.bombaYonetici = Manager;
            Exit.playerScript = Player;
            Body = body;
        }).Add(SceneIds.FinalExplosion, _ => { });
        Host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDirectory.Path, CaptureLog = true, LogToConsole = false });
        // Has to be set before Boot, so that the scene is built without the worker and the
        // properties filled by the callback can be read straight after.
        Host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(Host.Boot(SceneId));
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public string ActiveSceneId => Host.Runtime.Scenes.ActiveScene.Id;
    public LevelThreePlayerDouble Player { get; private set; } = null!;
    public BombaYonetici Manager { get; private set; } = null!;
    public CikisTrigger? Exit { get; private set; }
    public Rigidbody? Body { get; private set; }

    /// <summary>
    /// Sets the transform directly, without passing through the space between; a walk into the exit
    /// goes through Body instead.
    /// </summary>
    public void PlacePlayer(Vector3 at) => Player.Transform.Position = at;

    /// <summary>
    /// Counts active objects by name, so a planted copy has to keep the template's name to be seen
    /// here.
    /// </summary>
    public int Bombs => Host.Runtime.Objects.Count(o => o.Name == "Bomba" && o.ActiveInHierarchy);

    public int IconsShown => Manager.bombaGorselleri.Count(i => i.ActiveSelf);

    public void Dispose()
    {
        Host.Dispose();
        dataDirectory.Dispose();
    }
}
