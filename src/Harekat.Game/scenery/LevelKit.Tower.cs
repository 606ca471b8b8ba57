/*
 * Assembles a watchtower from boxes and cylinders parented to one group, which takes the level's
 * floor height and the yaw, so the positions given here are local to the tower. Pieces made with
 * Part also get a static collider, while those made with Detail are only drawn. The sign pair
 * declared here also mirrors pieces of the crates, containers, doors and tyre tracks, so it is
 * shared well beyond the tower.
 */
using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

public sealed partial class LevelKit
{
    /// <summary>
    /// Multiplying an offset by each sign gives a mirrored pair, and two nested loops give four
    /// corners; changing the entries alters every prop that loops over them.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>
    /// A wooden watchtower on the floor at <paramref name="foot"/>: four braced legs, a railed platform at
    /// <paramref name="height"/> under a tin roof, a ladder up its +x side and a searchlight looking out along -z.
    /// Its legs and platform block; the rest is drawn only.
    /// </summary>
    public Transform Tower(string name, Vector3 foot, float height = 5f, float yawDegrees = 0)
    {
        const float half = 1.3f, rail = 1.7f;
        var tower = Group(name, foot, yawDegrees);
        foreach (float sx in Sides)
            foreach (float sz in Sides)
            {
                // Boxes are placed by their centre, so half the height puts the leg's foot on the
                // floor.
                Part(tower, name + "Ayak", Palette.DarkWood, new Vector3(sx * half, height / 2, sz * half), new Vector3(0.22f, height, 0.22f));
                Detail(tower, "Direk", ShapeKind.Box, Palette.DarkWood, new Vector3(sx * 1.6f, height + 1.05f, sz * 1.6f), new Vector3(0.12f, 1.9f, 0.12f));
            }

        // Crossed braces on every side of the lower half.
        float low = 0.3f, high = height * 0.6f, span = 2 * half;
        // The brace is the diagonal between leg centres: at height 5 it spans 2.6 across and 2.7
        // up, giving a length of about 3.75 and a slope of about 46 degrees.
        float brace = MathF.Sqrt(span * span + (high - low) * (high - low));
        float slope = MathF.Atan2(high - low, span) * MathUtil.Rad2Deg;
        foreach (float s in Sides)
            foreach (float tilt in Sides)
            {
                Detail(tower, "Kusak", ShapeKind.Box, Palette.Wood, new Vector3(0, (low + high) / 2, s * half), new Vector3(brace, 0.1f, 0.07f),
                    new Vector3(0, 0, tilt * slope));
                Detail(tower, "Kusak", ShapeKind.Box, Palette.Wood, new Vector3(s * half, (low + high) / 2, 0), new Vector3(0.07f, 0.1f, brace),
                    new Vector3(tilt * slope, 0, 0));
            }

        Part(tower, name + "Platform", Palette.Wood, new Vector3(0, height, 0), new Vector3(3.5f, 0.2f, 3.5f));
        // Plank walls round the platform, open above the ladder.
        Detail(tower, "Korkuluk", ShapeKind.Box, Palette.Wood, new Vector3(0, height + 0.55f, -rail), new Vector3(3.5f, 0.9f, 0.08f));
        Detail(tower, "Korkuluk", ShapeKind.Box, Palette.Wood, new Vector3(0, height + 0.55f, rail), new Vector3(3.5f, 0.9f, 0.08f));
        Detail(tower, "Korkuluk", ShapeKind.Box, Palette.Wood, new Vector3(-rail, height + 0.55f, 0), new Vector3(0.08f, 0.9f, 3.5f));
        // Two 1.4 pieces centred at ±1.05 leave z from -0.35 to 0.35 open, just wider than the 0.6
        // rungs.
        Detail(tower, "Korkuluk", ShapeKind.Box, Palette.Wood, new Vector3(rail, height + 0.55f, -1.05f), new Vector3(0.08f, 0.9f, 1.4f));
        Detail(tower, "Korkuluk", ShapeKind.Box, Palette.Wood, new Vector3(rail, height + 0.55f, 1.05f), new Vector3(0.08f, 0.9f, 1.4f));
        Detail(tower, "Cati", ShapeKind.Box, Palette.Corrugated, new Vector3(0, height + 2.05f, 0), new Vector3(4f, 0.12f, 4f), new Vector3(5, 0, 0));

        foreach (float s in Sides)
            Detail(tower, "Merdiven", ShapeKind.Box, Palette.DarkWood, new Vector3(1.5f, height / 2 + 0.5f, s * 0.3f), new Vector3(0.07f, height + 1, 0.07f));
        // Rungs stop below the side rails' top at height + 1; at height 5 the last of 15 is at
        // 5.67.
        for (float y = 0.35f; y < height + 0.8f; y += 0.38f)
            Detail(tower, "Basamak", ShapeKind.Box, Palette.Wood, new Vector3(1.5f, y, 0), new Vector3(0.06f, 0.05f, 0.6f));

        Detail(tower, "Projektor", ShapeKind.Cylinder, Palette.Metal, new Vector3(-0.8f, height + 1.2f, -rail - 0.1f), new Vector3(0.4f, 0.18f, 0.4f),
            new Vector3(80, 0, 0));
        // The lens sits 0.18 further out and 0.03 lower than the housing, following its axis,
        // which 80 degrees of tilt leaves 10 short of level.
        var lamp = Detail(tower, "ProjektorCam", ShapeKind.Cylinder, Palette.Headlight, new Vector3(-0.8f, height + 1.17f, -rail - 0.28f),
            new Vector3(0.34f, 0.01f, 0.34f), new Vector3(80, 0, 0));
        lamp.GetComponent<ShapeRenderer>()!.Emission = 0.6f;
        return tower;
    }
}
