using System.Globalization;
using System.Numerics;
using Harekat.Desktop;
using Harekat.Engine;
using Harekat.Game;

// Puts the crypt into one of its moments in a window and saves what it draws, to look at the level
// as a player meets it. The moment is set up by the level's own operations (the start button, the
// door buttons, a walk carried out at once), not played. Run under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Harekat.CryptPeek -- STAGE FILE.png [FRAMES] [--stats]
// STAGE: start (the agent by the door), agent (close by it), fight (a hall's soldiers at cover), corridor (the sentries'
// lamps), boss (the boss released), end (the epilogue).
if (args.Length < 2) { Console.Error.WriteLine("usage: STAGE FILE.png [--stats]"); return 2; }
var stage = args[0];
var dataDir = Path.Combine(Path.GetTempPath(), "harekat-cryptpeek-" + Environment.ProcessId);
int frames = args.Length > 2 && int.TryParse(args[2], CultureInfo.InvariantCulture, out var n) ? n
    : stage switch { "fight" => 300, "boss" => 150, "end" => 240, _ => 90 };
var options = new DesktopOptions { Width = 1280, Height = 720, Frames = frames, Screenshot = args[1], FixedDt = 1f / 60f, ShowStats = args.Contains("--stats") };
var runtimeOptions = new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false };
int code = DesktopRunner.Run(options, runtimeOptions, runtime =>
{
    runtime.Scenes.BuildOnWorker = false;
    if (!runtime.Boot(SceneIds.LevelTwo)) return false;
    runtime.AddService(new Moment(runtime, stage));
    return true;
});
try { Directory.Delete(dataDir, true); } catch (IOException) { }
return code;

/// <summary>Sets the crypt up as the stage asks in its first frames, then lets it run.</summary>
sealed class Moment(Runtime runtime, string stage) : IFrameService
{
    private int frame;

    public void Frame()
    {
        frame++;
        if (runtime.Scenes.ActiveScene.Id != SceneIds.LevelTwo) return;
        if (frame == 1) runtime.FindComponent<StartButton>()!.Basladı();
        if (frame != 2) return;
        var player = runtime.FindWithTag("Player")!;
        switch (stage)
        {
            case "start":
                Look(0, 4);
                break;
            case "agent":
                player.Transform.Position = new Vector3(0, 1, 3);
                Look(-32, 12);
                break;
            case "fight":
                runtime.FindComponent<OotomatikKapi>()!.KapiAc();
                // Beside the agent: the hunters' shots at it cross the view.
                player.Transform.Position = new Vector3(6, 1, 12);
                Look(-19, 2);
                break;
            case "corridor":
                ClearHalls();
                player.Transform.Position = new Vector3(0, 1, 79);
                Look(0, 6);
                break;
            case "boss":
                ClearHalls();
                foreach (var s in runtime.FindComponents<DusmanYeni>()) GameObject.Destroy(s.GameObject);
                runtime.FindComponent<SonKapı>()!.KapiAc();
                player.Transform.Position = LevelTwoScene.TriggerAt;
                Look(18, 6);
                break;
            case "end":
                runtime.Scenes.LoadScene(SceneIds.LevelTwoEpilogue);
                break;
        }
    }

    private void ClearHalls()
    {
        foreach (var s in runtime.FindAllWithTag("Dusman")) GameObject.Destroy(s);
        runtime.FindComponent<OotomatikKapi>()!.KapiAc();
    }

    private static void Look(float yaw, float pitch)
    {
        JoystickRight.rotX = yaw;
        JoystickRight.rotY = pitch;
    }
}
