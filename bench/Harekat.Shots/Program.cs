using System.Numerics;
using Harekat.Desktop;
using Harekat.Engine;
using Harekat.Game;

// Screenshots of moments that take play to reach: the game is played headless up to the moment by a
// short script, then the window draws a few frames of it and saves the last. Run under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Harekat.Shots -- <moment> <file.png>
// Moments: warehouse, warehouse-alarm, roof-aim, roof-missile, roof-explosion, roof-success, roof-failure, credits.
if (args.Length != 2 || !Moments.All.TryGetValue(args[0], out var moment))
{
    Console.Error.WriteLine($"usage: <moment> <file.png>; moments: {string.Join(", ", Moments.All.Keys)}");
    return 2;
}
var dataDir = Path.Combine(Path.GetTempPath(), "harekat-shots-" + Environment.ProcessId);
var options = new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false };
int code = DesktopRunner.Run(new DesktopOptions { Frames = 3, FixedDt = 1f / 60f, Screenshot = args[1] }, options, runtime =>
{
    runtime.Scenes.BuildOnWorker = false;
    if (!runtime.Boot(moment.Scene)) return false;
    moment.Script(new Script(runtime));
    return true;
});
try { Directory.Delete(dataDir, true); } catch (IOException) { }
return code;

/// <summary>What a moment's script can do: run frames, start the level, look at a point.</summary>
internal sealed class Script(Runtime runtime)
{
    public Runtime Runtime => runtime;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) runtime.Frame(1f / 60f);
    }

    public void Seconds(float s) => Frames((int)(s * 60));

    public void Until(Func<bool> done, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds * 60 && !done(); i++) runtime.Frame(1f / 60f);
    }

    public void Start()
    {
        Frames(1);
        runtime.FindComponent<StartButton>()!.Basladı();
        Frames(1);
    }

    /// <summary>Points the view from the eye at <paramref name="target"/> through the published look angles.</summary>
    public void LookAt(Vector3 target)
    {
        var eye = runtime.FindComponent<Camera>()!.Transform.Position;
        var d = target - eye;
        JoystickRight.rotX = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        JoystickRight.rotY = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
    }

    public HelicopterSes Helicopter => runtime.FindComponent<HelicopterSes>()!;
    public Vector3 HelicopterCentre => Helicopter.Transform.TransformPoint(Helicopter.GetComponent<BoxCollider>()!.Center);

    /// <summary>Looks ahead of the helicopter by the missile's flight and fires when the launcher is ready.</summary>
    public void FireAtHelicopter()
    {
        var launcher = runtime.FindComponent<FuzeYoneticisi>()!;
        var mount = launcher.fuzeTakilacakNokta!.Transform;
        var before = HelicopterCentre;
        Frames(1);
        var velocity = (HelicopterCentre - before) * 60;
        var lead = HelicopterCentre;
        for (int i = 0; i < 5; i++) lead = HelicopterCentre + velocity * (Vector3.Distance(lead, mount.Position) / 20f);
        var d = lead - mount.Position;
        JoystickRight.rotX = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        JoystickRight.rotY = MathF.Atan2(-d.Y, new Vector2(d.X, d.Z).Length()) * MathUtil.Rad2Deg;
        Frames(1);
        launcher.atesEtButonu!.OnClick.Invoke();
    }
}

internal sealed record Moment(string Scene, Action<Script> Script);

internal static class Moments
{
    public static readonly Dictionary<string, Moment> All = new()
    {
        ["warehouse"] = new(SceneIds.LevelFour, s =>
        {
            s.Start();
            s.LookAt(new Vector3(3, 1.5f, 10));
            s.Seconds(1);
        }),
        ["warehouse-alarm"] = new(SceneIds.LevelFour, s =>
        {
            s.Start();
            s.Runtime.FindWithTag("Player")!.Transform.Position = new Vector3(-2, 1, -12);
            s.Runtime.FindComponent<AlarmKontrol>()!.AlarmiCal();
            s.LookAt(LevelFourScene.HelicopterAt);
            s.Seconds(1.3f);
        }),
        ["roof-aim"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.LookAt(s.HelicopterCentre);
            s.Frames(2);
        }),
        ["roof-missile"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.FireAtHelicopter();
            s.Seconds(0.35f);
        }),
        ["roof-explosion"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.FireAtHelicopter();
            s.Until(() => s.Helicopter.vuruldu, 4);
            s.Frames(20);
        }),
        ["roof-success"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Seconds(3.5f);
            s.FireAtHelicopter();
            s.Until(() => s.Runtime.FindByName("CreditsButonu") != null, 15);
        }),
        ["roof-failure"] = new(SceneIds.Final, s =>
        {
            s.Start();
            s.Until(() => s.Runtime.FindByName("RestartButonu") != null, 25);
        }),
        ["credits"] = new(SceneIds.Credits, s => s.Frames(2)),
    };
}
