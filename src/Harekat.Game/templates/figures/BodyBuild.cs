namespace Harekat.Game.Templates.Figures;

/// <summary>
/// How a kind's body is built, as factors on the standard person: the chest's and the waist's girth,
/// the limbs' thickness, and a coat's skirt hanging below the hips (0 for none, else how far down it reaches).
/// </summary>
internal readonly record struct BodyBuild(float Chest, float Waist, float Limbs, float Coat = 0)
{
    public static BodyBuild Of(SoldierKind kind) => kind switch
    {
        // Armour and pads under the navy cloth.
        SoldierKind.Swat => new(1.14f, 1.08f, 1.1f),
        // A long coat to the knees.
        SoldierKind.Boss => new(1.06f, 1.1f, 1.02f, Coat: 0.42f),
        SoldierKind.Agent => new(0.97f, 0.95f, 0.95f),
        // Wasted and thin.
        SoldierKind.Zombie => new(0.9f, 0.86f, 0.84f),
        _ => new(1f, 1f, 1f),
    };
}
