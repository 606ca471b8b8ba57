using Harekat.Desktop;
using Harekat.Engine;
using Harekat.Game.Options;
using Harekat.Game.Scenes;

// Screenshots of moments that take play to reach: the game is played headless up to the moment by a
// short script, then the window draws a few frames of it and saves the last. Run under Xvfb:
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Harekat.Shots -- <moment> <file.png> [--stats FRAMES]
// Moments: menu, settings-display, compound-view, compound-escape, wounded, crypt-view, dungeon-view, warehouse-view,
// roof-view, crypt-start, crypt-agent, crypt-fight, crypt-corridor, crypt-boss, crypt-end, dungeon, dungeon-zombies,
// dungeon-bomb, dungeon-laptop, blast-before, blast, blast-fires, warehouse, warehouse-alarm, roof-aim, roof-missile,
// roof-explosion, roof-success, roof-failure, credits, soldier-close, soldier-far, soldier-fall-1..3, zombie-attack,
// crypt-hall, blast-2, blast-3, compound-fight, crypt-warning, dungeon-wake, warehouse-shutter, briefing-compound,
// briefing-dungeon. With --stats the window goes on drawing the moment for FRAMES frames and prints its frame rate and
// draw calls once a second. The hud-* moments show the heads-up display whole (the frame rate, a message, the magazine
// prompt) over a level's brightest and darkest views, in English. HAREKAT_SHOTS_QUALITY=N draws the moment at quality
// level N (0 = Very Low … 5 = Ultra); HAREKAT_SHOTS_DIFFICULTY=kolay|normal|zor plays it at that difficulty.
int drawFrames = 3;
bool stats = args.Length == 4 && args[2] == "--stats" && int.TryParse(args[3], out drawFrames) && drawFrames > 0;
if (args.Length != 2 && !stats || !Moments.All.TryGetValue(args[0], out var moment))
{
    Console.Error.WriteLine($"usage: <moment> <file.png> [--stats FRAMES]; moments: {string.Join(", ", Moments.All.Keys)}");
    return 2;
}
var dataDir = Path.Combine(Path.GetTempPath(), "harekat-shots-" + Environment.ProcessId);
var options = new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDir, LogToConsole = false };
// HAREKAT_SHOTS_SIZE=WxH draws the moment in a window of that size, to see how the screen fits a small window.
var size = (Environment.GetEnvironmentVariable("HAREKAT_SHOTS_SIZE") ?? "1280x720").Split('x');
int width = size.Length == 2 && int.TryParse(size[0], out var w) && w > 0 ? w : 1280;
int height = size.Length == 2 && int.TryParse(size[1], out var h) && h > 0 ? h : 720;
int code = DesktopRunner.Run(new DesktopOptions { Frames = drawFrames, FixedDt = 1f / 60f, Screenshot = args[1], ShowStats = stats, Width = width, Height = height }, options, runtime =>
{
    runtime.Scenes.BuildOnWorker = false;
    // HAREKAT_SHOTS_DIFFICULTY=kolay|normal|zor plays the moment at that difficulty (the briefing says what it changes).
    if (Enum.TryParse<Difficulty>(Environment.GetEnvironmentVariable("HAREKAT_SHOTS_DIFFICULTY"), ignoreCase: true, out var difficulty))
        runtime.Store.SetInt(DifficultySetting.Key, (int)difficulty);
    if (int.TryParse(Environment.GetEnvironmentVariable("HAREKAT_SHOTS_QUALITY"), out var quality)) runtime.Quality.Level = quality;
    if (!runtime.Boot(moment.Scene)) return false;
    moment.Script(new Script(runtime));
    return true;
});
try { Directory.Delete(dataDir, true); } catch (IOException) { }
return code;
