namespace Harekat.Engine;

/// <summary>
/// Says each kind of failed save once, not once per change: a full disk would otherwise write a
/// line for every slider move. Once a save works again it says so, and the next failure is news.
/// </summary>
internal sealed class SaveFailures(Log log, string path)
{
    private readonly HashSet<(Type, int)> said = new();

    public void Report(Exception e)
    {
        if (said.Add((e.GetType(), e.HResult)))
            log.Error($"Settings could not be saved to '{path}': {e.Message}; the next change tries again");
    }

    public void Recovered()
    {
        if (said.Count == 0) return;
        said.Clear();
        log.Info($"Settings are saved to '{path}' again");
    }
}
