using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

public sealed partial class LevelKit
{
    private const float WallBay = 6f;

    /// <summary>
    /// A compound's wall on the floor from <paramref name="from"/> to <paramref name="to"/>, in bays between
    /// pilasters under a pale coping, grimy at the foot and pocked by shots; some bays have lost the top of
    /// their wall (never below <paramref name="lowest"/>), their rubble lying at the foot on the side of
    /// <paramref name="inside"/>. One collider runs the wall's whole length and height: no seams between
    /// bays for a body sliding along it to catch on.
    /// </summary>
    public Transform CompoundWall(string name, Vector3 from, Vector3 to, Vector3 inside, float height, Color color, float lowest = 3.5f,
        float thickness = 1f)
    {
        var along = to - from;
        along.Y = 0;
        float length = along.Length();
        var wall = Group(name, from, YawOf(along));
        float rubbleSide = Vector3.Dot(Vector3.Transform(Vector3.UnitX, wall.Rotation), inside - from) >= 0 ? 1 : -1;
        int bays = Math.Max(1, (int)MathF.Round(length / WallBay));
        float bay = length / bays;
        int seed = SeedOf(name);
        for (int i = 0; i < bays; i++)
        {
            float z = bay * (i + 0.5f);
            bool broken = Vary(seed, i) > 0.35f;
            if (broken)
            {
                // Part of the bay stands whole; the rest is knocked down in steps toward a low gap.
                float low = MathF.Max(lowest, height - 1.1f - 0.6f * MathF.Abs(Vary(seed, i + 50)));
                float whole = bay * 0.45f, step = (height + low) / 2;
                float side = Vary(seed, i + 20) > 0 ? 1 : -1;
                float wholeZ = z + side * (bay - whole) / 2, lowZ = z - side * whole / 2;
                Bay(wall, name + (i + 1), wholeZ, whole, height, thickness, color);
                Detail(wall, name + (i + 1) + "Yikik", ShapeKind.Box, color, new Vector3(0, low / 2, lowZ), new Vector3(thickness, low, bay - whole));
                Detail(wall, "Kirik", ShapeKind.Box, color, new Vector3(0, (low + step) / 2, lowZ + side * (bay - whole) * 0.38f),
                    new Vector3(thickness * 0.9f, step - low, (bay - whole) * 0.26f));
                Rubble(wall, new Vector3(0, 0, lowZ), bay - whole, seed + i, color, rubbleSide);
            }
            else Bay(wall, name + (i + 1), z, bay, height, thickness, color);
            Detail(wall, "Kirlilik", ShapeKind.Box, Palette.Grime, new Vector3(0, 0.3f, z), new Vector3(thickness + 0.04f, 0.6f, bay));
            // Pocks of gunfire on either face.
            for (int k = 0; k < 3; k++)
            {
                float face = k % 2 == 0 ? 1 : -1;
                float size = 0.12f + 0.1f * MathF.Abs(Vary(seed, i * 7 + k));
                Detail(wall, "Delik", ShapeKind.Box, Palette.Grime,
                    new Vector3(face * (thickness / 2 + 0.005f), 1.3f + 0.8f * Vary(seed, i * 11 + k), z + bay * 0.4f * Vary(seed, i * 13 + k)),
                    new Vector3(0.02f, size, size * 1.2f), new Vector3(Vary(seed, i * 17 + k) * 40, 0, 0));
            }
        }
        Bounds(wall, name, new Vector3(0, height / 2, length / 2), new Vector3(thickness, height, length));
        for (int i = 0; i <= bays; i++)
            Detail(wall, "Ayak", ShapeKind.Box, Color.Lerp(color, Palette.Grime, 0.3f), new Vector3(0, height / 2 + 0.1f, bay * i),
                new Vector3(thickness + 0.3f, height + 0.2f, 0.5f));
        return wall;
    }

    /// <summary>A whole stretch of wall with its coping, drawn (the wall's one collider blocks it).</summary>
    private void Bay(Transform wall, string name, float z, float length, float height, float thickness, Color color)
    {
        Detail(wall, name, ShapeKind.Box, color, new Vector3(0, height / 2, z), new Vector3(thickness, height, length));
        Detail(wall, "Harpusta", ShapeKind.Box, Palette.Coping, new Vector3(0, height + 0.07f, z), new Vector3(thickness + 0.14f, 0.14f, length));
    }

    /// <summary>Broken blocks strewn along <paramref name="spread"/> of z at <paramref name="at"/>, on the +x or -x side (<paramref name="side"/>) or both (0).</summary>
    private void Rubble(Transform parent, Vector3 at, float spread, int seed, Color color, float side = 0)
    {
        for (int k = 0; k < 6; k++)
        {
            float size = 0.22f + 0.18f * MathF.Abs(Vary(seed, k));
            float x = side != 0 ? side : k % 2 == 0 ? 1 : -1;
            Detail(parent, "Moloz", ShapeKind.Box, k % 3 == 0 ? Palette.Grime : color,
                at + new Vector3(x * (0.8f + 0.5f * MathF.Abs(Vary(seed, k + 10))), size * 0.35f, spread * 0.45f * Vary(seed, k + 20)),
                new Vector3(size, size * 0.7f, size * 1.3f), new Vector3(Vary(seed, k + 30) * 25, Vary(seed, k + 40) * 90, Vary(seed, k + 50) * 25));
        }
    }

    /// <summary>A heap of broken blocks on the floor round <paramref name="center"/>, with nothing to block.</summary>
    public Transform Rubble(string name, Vector3 center, float spread, Color color)
    {
        var heap = Group(name, center);
        Rubble(heap, Vector3.Zero, spread, SeedOf(name), color);
        return heap;
    }
}
