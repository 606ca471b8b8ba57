using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Scenery;

public sealed partial class LevelKit
{
    private static readonly Color[] RockShades = [Palette.Rock, Palette.PaleRock, Color.Lerp(Palette.Rock, Palette.DarkSand, 0.5f)];

    /// <summary>
    /// A boulder of roughly <paramref name="size"/> on the floor at <paramref name="foot"/>: a few tilted blocks
    /// of rock. A solid one blocks with a collider inside its outline.
    /// </summary>
    public Transform Rock(string name, Vector3 foot, Vector3 size, bool solid = true)
    {
        var rock = Group(name, foot);
        int seed = SeedOf(name);
        for (int i = 0; i < 4; i++)
        {
            float scale = 1 - 0.2f * i;
            var piece = size * new Vector3(scale * (0.8f + 0.2f * Vary(seed, i)), scale, scale * (0.8f + 0.2f * Vary(seed, i + 4)));
            var offset = new Vector3(size.X * 0.25f * Vary(seed, i + 8), piece.Y * 0.4f, size.Z * 0.25f * Vary(seed, i + 12));
            Detail(rock, "Kaya", ShapeKind.Box, RockShades[(i + seed & 0xFF) % RockShades.Length], offset, piece,
                new Vector3(Vary(seed, i + 16) * 14, Vary(seed, i + 20) * 60, Vary(seed, i + 24) * 14));
        }
        if (solid) Bounds(rock, name + "Govde", new Vector3(0, size.Y * 0.4f, 0), size * 0.7f);
        return rock;
    }

    /// <summary>A dry bush about <paramref name="size"/> across on the floor at <paramref name="foot"/>: a low rounded tuft and a fan of twigs. Nothing to bump into.</summary>
    public Transform Scrub(string name, Vector3 foot, float size = 1f)
    {
        var scrub = Group(name, foot, Vary(SeedOf(name), 0) * 180);
        int seed = SeedOf(name);
        // A low rounded mound, sunk a little into the sand: a square tuft read as a crate, a pickup to walk over.
        Detail(scrub, "Tutam", ShapeKind.Sphere, Palette.DryScrub, new Vector3(0, size * 0.1f, 0), new Vector3(size * 0.8f, size * 0.34f, size * 0.7f),
            new Vector3(0, 45, 0));
        for (int i = 0; i < 5; i++)
        {
            float around = i * 72 + Vary(seed, i) * 20;
            var colour = i % 2 == 0 ? Palette.Twig : Palette.DryScrub;
            Detail(scrub, "Dal", ShapeKind.Box, colour, new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.06f, size * 0.7f, size * 0.2f),
                new Vector3(25 + 10 * Vary(seed, i + 5), around, 0));
        }
        return scrub;
    }

    /// <summary>Tyre tracks pressed into the sand along <paramref name="points"/>: two strips a wheel base apart. Nothing to bump into.</summary>
    public Transform Tracks(string name, Vector3[] points, float gauge = 1.9f)
    {
        var tracks = Group(name, Vector3.Zero);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var along = points[i + 1] - points[i];
            along.Y = 0;
            var mid = (points[i] + points[i + 1]) / 2;
            float yaw = YawOf(along);
            var right = Vector3.Transform(Vector3.UnitX, MathUtil.FromEuler(0, yaw, 0));
            foreach (float s in Sides)
                Detail(tracks, "Iz", ShapeKind.Box, Palette.TyreTrack, new Vector3(mid.X, 0.005f, mid.Z) + right * (s * gauge / 2),
                    new Vector3(0.34f, 0.012f, along.Length() + 0.3f), new Vector3(0, yaw, 0));
        }
        return tracks;
    }

    /// <summary>A far flat-topped hill standing on <paramref name="foot"/>: layers of rock narrowing upward. Nothing to bump into.</summary>
    public Transform Mesa(string name, Vector3 foot, Vector3 size)
    {
        var mesa = Scene.Create(name).Transform;
        mesa.SetParent(Root, false);
        mesa.Position = foot;
        int seed = SeedOf(name);
        mesa.Rotation = MathUtil.FromEuler(0, Vary(seed, 0) * 40, 0);
        float y = 0;
        for (int i = 0; i < 3; i++)
        {
            float layer = size.Y * (i == 0 ? 0.5f : 0.25f);
            float narrow = 1 - 0.18f * i;
            Detail(mesa, "Katman", ShapeKind.Box, i == 1 ? Palette.PaleRock : Palette.Rock, new Vector3(size.X * 0.08f * Vary(seed, i + 1), y + layer / 2, 0),
                new Vector3(size.X * narrow, layer, size.Z * narrow * (0.9f + 0.1f * Vary(seed, i + 5))), new Vector3(0, 12 * Vary(seed, i + 9), 0));
            y += layer;
        }
        return mesa;
    }
}
