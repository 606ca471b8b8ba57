using Harekat.Engine;

namespace Harekat.Game.Flow;

/// <summary>Lets time run in a scene that may be entered with the game frozen.</summary>
public sealed class Baslama : Component
{
    public override void Start() => Time.TimeScale = 1;
}
