/*
 * Checks the icon that GameIcon draws in memory by sampling single pixels, then exports it and
 * compares the loaded PNG with those same pixels.
 */
namespace Harekat.Desktop.Tests;

public class GameIconTests
{
    /// <summary>
    /// Pixels lie row by row from the top left, four bytes each. At size 256, point (14, 14) starts
    /// at byte (14 * 256 + 14) * 4 = 14392.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] rgba, int size, int x, int y)
    {
        int i = (y * size + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    [Fact]
    public void The_icon_is_a_sight_with_a_red_dot_on_an_olive_plate_with_clear_rounded_corners()
    {
        const int size = GameIcon.Size;
        var rgba = GameIcon.Pixels();
        // Comes first, so a wrong size fails here and not as an index error in At.
        Assert.Equal(size * size * 4, rgba.Length);

        Assert.Equal(0, At(rgba, size, 0, 0).A);                        // outside the plate
        Assert.Equal(0, At(rgba, size, 14, 14).A);                      // cut off by the rounded corner
        var dot = At(rgba, size, size / 2, size / 2);
        Assert.True(dot.R > 180 && dot.G < 90 && dot.A == 255, $"centre {dot}");
        var ring = At(rgba, size, 175, 80);                             // on the ring, halfway between two arms
        var plate = At(rgba, size, 198, 198);                           // between the ring and the corner
        Assert.True(ring.R > 200 && ring.G > 180 && ring.A == 255, $"ring {ring}");
        Assert.True(plate.G > plate.R && plate.G > plate.B && plate.G < 110 && plate.A == 255, $"plate {plate}");

        // The plate's edge is smoothed: between clear and opaque there are partly covered pixels.
        var edge = Enumerable.Range(0, size / 2).Select(x => At(rgba, size, x, size / 2).A).ToArray();
        // The samples run along the middle row from the left border to the centre, so they cross
        // the plate's left edge once.
        Assert.Contains(edge, a => a is > 0 and < 255);
    }

    [Fact]
    public void The_exported_icon_is_a_png_of_the_same_pixels()
    {
        // The fresh Guid keeps runs from sharing a file, and the finally block removes it even
        // when a check fails.
        var path = Path.Combine(Path.GetTempPath(), $"harekat-icon-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(GameIcon.Export(path));
            var png = PngImage.Load(path);
            Assert.Equal((GameIcon.Size, GameIcon.Size), (png.Width, png.Height));
            var rgba = GameIcon.Pixels();
            foreach (var (x, y) in new[] { (128, 128), (200, 200), (60, 128) })
            {
                // Alpha is dropped because only the three colours are compared.
                var (r, g, b, _) = At(rgba, GameIcon.Size, x, y);
                Assert.Equal((r, g, b), png[x, y]);
            }
        }
        finally { File.Delete(path); }
    }
}
