using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

public sealed partial class LevelKit
{
    private const float BagLength = 0.6f;
    private const float BagHeight = 0.24f;
    private const float BagDepth = 0.44f;

    /// <summary>
    /// A low wall of sandbags on the floor from <paramref name="from"/> to <paramref name="to"/>, <paramref name="rows"/>
    /// bags high, laid in staggered rows that narrow to the top; one collider holds the whole wall.
    /// </summary>
    public Transform Sandbags(string name, Vector3 from, Vector3 to, int rows = 3)
    {
        var along = to - from;
        along.Y = 0;
        float length = along.Length();
        var wall = Group(name, from, YawOf(along));
        int count = Math.Max(1, (int)MathF.Round(length / BagLength));
        float step = length / count;
        int seed = SeedOf(name);
        for (int row = 0; row < rows; row++)
        {
            bool staggered = row % 2 == 1;
            int bags = staggered ? count - 1 : count;
            float depth = BagDepth * (1 - 0.1f * row);
            for (int i = 0; i < bags; i++)
            {
                int n = row * 100 + i;
                float z = step * (i + (staggered ? 1f : 0.5f));
                var colour = Vary(seed, n) > 0.3f ? Palette.DarkSandbag : Palette.Sandbag;
                Detail(wall, "Torba", ShapeKind.Box, colour, new Vector3(Vary(seed, n + 7) * 0.03f, BagHeight * (row + 0.5f), z),
                    new Vector3(depth, BagHeight * 1.08f, step * 1.03f), new Vector3(Vary(seed, n + 3) * 3, Vary(seed, n + 5) * 6, Vary(seed, n + 9) * 3));
            }
        }
        Bounds(wall, name + "Engel", new Vector3(0, rows * BagHeight / 2, length / 2), new Vector3(BagDepth, rows * BagHeight, length));
        return wall;
    }
}
