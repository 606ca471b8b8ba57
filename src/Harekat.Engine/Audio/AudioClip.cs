namespace Harekat.Engine;

/// <summary>A sound: its name (which the desktop synthesises or loads) and its length in seconds.</summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;
    public float Length { get; } = float.IsFinite(length) ? Math.Max(0, length) : 0;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
