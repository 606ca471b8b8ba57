using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Scenery;

namespace Harekat.Game.Scenes;

public static partial class LevelThreeScene
{
    /// <summary>
    /// What makes the rooms lived in, long ago: banners and chains in the great hall, bones in the
    /// cells, a fallen pillar, candles on the crypt's coffins, shelves of books in the study, crates by
    /// the exit. Solid where the player would bump into it, else only drawn.
    /// </summary>
    private static readonly (string Name, Vector3 Center, Vector3 Size, Color Color, bool Solid)[] Dressing =
    [
        ("Sancak", new(-15.66f, 2.6f, -8), new(0.06f, 2.4f, 1.3f), Palette.Banner, false),
        ("Sancak", new(-15.66f, 2.6f, 0), new(0.06f, 2.4f, 1.3f), Palette.Banner, false),
        ("Sancak", new(15.66f, 2.6f, 6), new(0.06f, 2.4f, 1.3f), Palette.Banner, false),
        ("Zincir", new(-4, 3.3f, 0), new(0.06f, 2.4f, 0.06f), Palette.Iron, false),
        ("Zincir", new(4, 3.5f, -2), new(0.06f, 2f, 0.06f), Palette.Iron, false),
        ("Zincir", new(0, 3.6f, 6), new(0.06f, 1.8f, 0.06f), Palette.Iron, false),
        ("Kemik", new(13.6f, 0.04f, -10.8f), new(0.5f, 0.06f, 0.08f), Palette.Bone, false),
        ("Kemik", new(14.4f, 0.04f, -11f), new(0.08f, 0.06f, 0.45f), Palette.Bone, false),
        ("Kafatasi", new(13.2f, 0.1f, -10.2f), new(0.2f, 0.18f, 0.22f), Palette.Bone, false),
        ("Kemik", new(15, 0.04f, -3.2f), new(0.45f, 0.06f, 0.08f), Palette.Bone, false),
        ("YikikSutun", new(10, 0.35f, -9.5f), new(1.2f, 0.7f, 2.4f), Palette.DungeonWall, true),
        ("SutunParcasi", new(11.2f, 0.25f, -7.8f), new(0.7f, 0.5f, 0.6f), Palette.DungeonShadow, true),
        ("Mum", new(-12.4f, Upper + 1.2f, 23.2f), new(0.08f, 0.2f, 0.08f), Palette.Parchment, false),
        ("MumAlevi", new(-12.4f, Upper + 1.34f, 23.2f), new(0.05f, 0.08f, 0.05f), Palette.Flame, false),
        ("Mum", new(-8.3f, Upper + 1.2f, 24.9f), new(0.08f, 0.2f, 0.08f), Palette.Parchment, false),
        ("MumAlevi", new(-8.3f, Upper + 1.34f, 24.9f), new(0.05f, 0.08f, 0.05f), Palette.Flame, false),
        ("Raf", new(1.5f, Upper + 1.1f, 31.4f), new(3, 2.2f, 0.5f), Palette.Wood, true),
        ("Kitaplar", new(1.5f, Upper + 0.7f, 31.12f), new(2.7f, 0.35f, 0.05f), Palette.Banner, false),
        ("Kitaplar", new(1.5f, Upper + 1.45f, 31.12f), new(2.7f, 0.35f, 0.05f), Palette.AmmoGreen, false),
        ("Kitaplar", new(1.5f, Upper + 1.95f, 31.12f), new(2.2f, 0.3f, 0.05f), Palette.Parchment, false),
        ("Harita", new(11.66f, Upper + 2, 29), new(0.05f, 1.1f, 1.6f), Palette.Parchment, false),
        // Stacked hard into the corner: a gap behind them would be a pocket to back into and stick.
        ("Sandik", new(31.2f, Lower + 0.5f, 29.2f), new(1, 1, 1), Palette.Wood, true),
        ("Sandik", new(30.1f, Lower + 0.5f, 29.2f), new(1, 1, 1), Palette.Cardboard, true),
        ("Sandik", new(31.15f, Lower + 1.5f, 29.15f), new(0.9f, 1, 0.9f), Palette.Wood, true),
        ("Sandik", new(19.2f, Lower + 0.45f, -5), new(1.1f, 0.9f, 0.9f), Palette.Wood, true),
    ];

    /// <summary>
    /// Sizes are full extents around the centre, so stacked rows must meet by half heights. A
    /// coffin lid tops out at Upper + 1.1; the candle centred at Upper + 1.2, 0.2 high, spans 1.1
    /// to 1.3 above Upper, and its flame starts at 1.3.
    /// </summary>
    private static void BuildDressing(LevelKit kit)
    {
        // Names repeat between rows, so a name alone does not single out one object.
        foreach (var (name, center, size, color, solid) in Dressing)
        {
            // The glow is chosen by colour, not name, and only on the drawn-only path: a solid row
            // in Palette.Flame would get no emission from here.
            if (solid) kit.Solid(name, center, size, color);
            else kit.Decor(name, ShapeKind.Box, center, size, color, emission: color == Palette.Flame ? 1 : 0);
        }
    }
}
