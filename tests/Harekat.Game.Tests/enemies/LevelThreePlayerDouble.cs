using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Player;

namespace Harekat.Game.Tests;

/// <summary>Stands in for the dungeon level's player: counts the damage calls it gets and says whether it holds the laptop.</summary>
public sealed class LevelThreePlayerDouble : Component, ILevelThreePlayer
{
    public int Hits;
    public Vector3 LastFrom;
    public bool HasLaptop;

    public void HasarAl(Vector3 from)
    {
        Hits++;
        LastFrom = from;
    }

    public bool LaptopAlindi => HasLaptop;
}
