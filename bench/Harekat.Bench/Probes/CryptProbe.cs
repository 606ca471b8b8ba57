using Harekat.Game.Scenes;

namespace Harekat.Bench.Probes;

/// <summary>The crypt's direct load (first in the process, then warm, and its bake alone) and its busiest frames.</summary>
internal static class CryptProbe
{
    public static void Load() => LoadProbe.Direct(SceneIds.LevelTwo, "crypt");

    public static void Frames()
    {
        using var world = new ProbeWorld(GameScenes.CreateTable());
        var (player, agent) = CryptFight.Start(world.Host);
        var (times, bytes) = world.TimeFrames(3000, () => CryptFight.KeepGoing(player, agent));
        CryptFight.Stop();
        Console.WriteLine($"crypt busiest frame, 3000 frames: {times}, {bytes:F1} B allocated per frame");
    }
}
