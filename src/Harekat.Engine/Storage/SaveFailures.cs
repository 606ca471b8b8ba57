namespace Harekat.Engine;

/// <summary>
/// Says each kind of failed save once, not once per change: a full disk would otherwise write a
/// line for every slider move. Once a save works again it says so, and the next failure is news.
/// </summary>
internal sealed class SaveFailures(Log log)
{
    private readonly HashSet<object> said = new();

    /// <summary>Writes <paramref name="text"/> unless a failure of the same <paramref name="kind"/> was said since the last save that worked.</summary>
    public void Report(object kind, string text)
    {
        if (said.Add(kind)) log.Error(text);
    }

    public void Recovered(string path)
    {
        if (said.Count == 0) return;
        said.Clear();
        log.Info($"Settings are saved to '{path}' again");
    }
}
