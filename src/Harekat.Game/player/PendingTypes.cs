using Harekat.Engine;

namespace Harekat.Game;

// A stand-in for the soldier until its own code lands; only the members the
// player reaches are here. Delete this file when merging their work.

public sealed class Dusman : Component
{
    public float saglık = 5;
    public bool vuruldu;
}
