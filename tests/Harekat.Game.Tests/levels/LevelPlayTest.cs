using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Tests;

/// <summary>
/// What a play-through of a level owns: a data folder of its own and the headless world it boots there.
/// Both go after the test, and the sticks' published values are put back at rest for the next one.
/// </summary>
public abstract class LevelPlayTest : IDisposable
{
    protected readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    protected HeadlessHost? host;

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        JoystickRight.ResetPublished();
        host?.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }
}
