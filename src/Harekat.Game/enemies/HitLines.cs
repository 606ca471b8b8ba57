using Harekat.Engine;

namespace Harekat.Game.Enemies;

/// <summary>A log line per thing hit, made once per object and name: a shot's lines cost nothing after the first.</summary>
internal sealed class HitLines(string prefix)
{
    private readonly Dictionary<GameObject, (string Name, string Line)> lines = new();

    public string For(GameObject target)
    {
        if (lines.TryGetValue(target, out var known) && ReferenceEquals(known.Name, target.Name)) return known.Line;
        var line = prefix + target.Name;
        lines[target] = (target.Name, line);
        return line;
    }
}
