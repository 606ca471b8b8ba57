using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Enemies;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Scenes;
using Harekat.Game.Templates;

namespace Harekat.Game.Tests;

/// <summary>
/// A floor with the level-four player's rig on it, the alarm, the exit trigger and soldiers where
/// the test puts them; the scene table also holds the game's own scenes, so the exit can lead on.
/// The player's look follows the published look angles, which the test sets to aim.
/// </summary>
public sealed class WarehouseWorld : IDisposable
{
    public const string SceneId = "Tests/Scenes/Warehouse";
    public static readonly Vector3 PlayerAt = new(0, 1, 0);
    public static readonly Vector3 ExitAt = new(0, 1.5f, -10);
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));

    public WarehouseWorld(params Vector3[] soldiers) : this(null, soldiers) { }

    /// <param name="extra">More of the level, built before the soldiers (containers, walls).</param>
    public WarehouseWorld(Action<LevelKit>? extra, params Vector3[] soldiers)
    {
        JoystickRight.ResetPublished();
        var table = GameScenes.CreateTable().Add(SceneId, scene =>
        {
            var level = new LevelKit(scene, 0);
            level.Ground("Zemin", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), Palette.WarehouseFloor);
            level.Trigger("Cikis", "Cikis", ExitAt, new Vector3(4, 3, 2));
            extra?.Invoke(level);
            for (int i = 0; i < soldiers.Length; i++) DusmanLevelDortTemplate.Build(scene, "Bekci" + i, soldiers[i], 180);
            Player = new PlayerMovementDort();
            PlayerRig.Build(scene, PlayerAt, Player);
            var alarmObject = scene.Create("AlarmKontrol");
            var alarm = alarmObject.AddComponent<AlarmKontrol>();
            alarm.alarm = TemplateParts.Sound(alarmObject, "alarm", 2f, loop: true);
            alarm.PlayerMovementDort = Player;
        });
        Host = new HeadlessHost(new RuntimeOptions { Scenes = table, DataDirectory = dataDirectory, CaptureLog = true, LogToConsole = false });
        Host.Runtime.Scenes.BuildOnWorker = false;
        Assert.True(Host.Boot(SceneId));
        Host.Step();
        Alarm = Host.FindComponent<AlarmKontrol>()!;
        Soldiers = Host.Runtime.FindComponents<DusmanLevelDort>();
        // Keep distances exact: the agents take destinations but never walk.
        foreach (var s in Soldiers) s.GetComponent<NavMeshAgent>()!.Speed = 0;
    }

    public HeadlessHost Host { get; }
    public PlayerMovementDort Player { get; private set; } = null!;
    public AlarmKontrol Alarm { get; }
    public List<DusmanLevelDort> Soldiers { get; }

    /// <summary>Turns the view so its middle, where the shots go, meets <paramref name="target"/>, as the look stick would.</summary>
    public void Aim(Vector3 target)
    {
        var d = target - Player.GetComponentInChildren<Camera>()!.Transform.Position;
        JoystickRight.rotX = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        JoystickRight.rotY = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        Host.Step();
    }

    /// <summary>One shot where the view points, as the fire button held for one frame with the cadence ready gives.</summary>
    public void Shoot()
    {
        Player.shootTimer = PlayerMovementDort.FireInterval;
        JoystickRight.shot = true;
        Host.Step();
        JoystickRight.shot = false;
    }

    public static Vector3 ChestOf(DusmanLevelDort d) => d.Transform.Position + new Vector3(0, 1.1f, 0);

    public void Dispose()
    {
        JoystickRight.ResetPublished();
        Host.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }
}
