using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>One bomb site: where the player must stand, the arrow that marks it, and whether its bomb is in.</summary>
public sealed class BombaNoktasiBilgi
{
    public Transform? nokta;
    public GameObject? okObjesi;
    public bool bombaKondu;
}
