namespace Harekat.Game.Templates.Figures;

/// <summary>
/// Who a figure is, told apart at a glance by outline and colour: the helmeted soldier with a pack,
/// the sentry in a peaked cap, the agent in a dark suit and glasses, the boss in a long coat and red
/// beret, the SWAT in navy armour with a visor, the zombie in rags with glowing eyes.
/// </summary>
public enum SoldierKind
{
    Soldier,
    Sentry,
    Agent,
    Boss,
    Swat,
    Zombie,
}
