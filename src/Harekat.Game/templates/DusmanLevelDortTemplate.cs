using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Scenery;

namespace Harekat.Game.Templates;

/// <summary>Level four's soldier: the soldier kit's rifle figure in warehouse grey, carrying a <see cref="DusmanLevelDort"/>.</summary>
public static class DusmanLevelDortTemplate
{
    private static readonly SoldierLook Look = new() { Arms = SoldierArms.Rifle, Uniform = Palette.GuardGrey, Trousers = Palette.GuardNavy };

    public static DusmanLevelDort Build(Scene scene, string name, Vector3 feet, float yawDegrees) =>
        SoldierKit.Build(scene, name, feet, yawDegrees, body => new DusmanLevelDort
        {
            muzzle = body.Muzzle,
            shots = body.Shots,
            namlu = body.Namlu,
            // As level one's soldiers: one frame's movement at the game's 300 fps is far below 0.05, so the
            // stand-still turn would spin every walking soldier; this threshold catches only one that stands.
            hareketsizlikmesafe = 0.002f,
        }, Look);
}
