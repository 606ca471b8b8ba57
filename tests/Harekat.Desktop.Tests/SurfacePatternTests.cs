/*
 * Builds the surface texture atlas in memory and checks its texels, along with the code that packs
 * surface and emission into one byte. Texels.At samples a slot's tile by coordinates from 0 to 1,
 * while Texels.Atlas is the raw array with borders included; the border test compares the two.
 * Slots are indexes into SurfacePatterns.Patterned, so a newly listed surface is tested without
 * further changes.
 */
using Harekat.Desktop.Rendering;
using Harekat.Engine;

namespace Harekat.Desktop.Tests;

/// <summary>The surfaces' patterns as the renderer uploads them, checked without a window.</summary>
public class SurfacePatternTests
{
    /// <summary>
    /// Static because xUnit makes an instance per case; the atlas is built once and the tests only
    /// read it.
    /// </summary>
    private static readonly SurfaceTexels Texels = new();

    public static TheoryData<int> Slots()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < SurfacePatterns.Patterned.Length; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Each_tile_joins_its_own_edges_averages_its_colour_and_has_a_pattern_to_see(int slot)
    {
        const int n = SurfaceTexels.Tile;
        // Across the wrap (last column to first) the step is no bigger than steps inside the tile.
        double wrapStep = 0, innerStep = 0;
        for (int i = 0; i < n; i++)
        {
            // The half puts the sample in the middle of a texel, so rounding cannot pick its
            // neighbour.
            float v = (i + 0.5f) / n;
            wrapStep += Math.Abs(Texels.At(slot, (n - 0.5f) / n, v) - Texels.At(slot, 0.5f / n, v))
                + Math.Abs(Texels.At(slot, v, (n - 0.5f) / n) - Texels.At(slot, v, 0.5f / n));
            // Every 37th column stands in for all of them, and dividing by n / 37 turns their sum
            // into one average step per row. That makes innerStep comparable with wrapStep, which
            // adds one step per row and axis.
            for (int j = 1; j < n; j += 37)
                innerStep += (Math.Abs(Texels.At(slot, (j - 0.5f) / n, v) - Texels.At(slot, (j + 0.5f) / n, v))
                    + Math.Abs(Texels.At(slot, v, (j - 0.5f) / n) - Texels.At(slot, v, (j + 0.5f) / n))) / (n / 37.0);
        }
        // The extra n allows one grey level per row, so a very smooth tile does not fail over
        // rounding.
        Assert.True(wrapStep <= 2 * innerStep + n, $"{SurfacePatterns.Patterned[slot]}: step across the wrap {wrapStep / n:F2}, inside {innerStep / n:F2}");

        double sum = 0, squares = 0;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // 127.5 counts as a factor of 1, which leaves the colour as it is; 0 blackens it
                // and 255 doubles it.
                double factor = Texels.At(slot, (x + 0.5f) / n, (y + 0.5f) / n) / 127.5;
                sum += factor;
                squares += factor * factor;
            }
        // Spread is the standard deviation, the root of the mean square less the squared mean.
        // Half the texels at 0.9 and half at 1.1 give a mean of 1, a mean square of 1.01 and a
        // spread of 0.1.
        double mean = sum / (n * n), spread = Math.Sqrt(squares / (n * n) - mean * mean);
        Assert.InRange(mean, 0.97, 1.03);
        Assert.True(spread > 0.04, $"{SurfacePatterns.Patterned[slot]} is nearly flat: spread {spread:F3}");
    }

    [Fact]
    public void The_border_round_each_tile_continues_its_pattern_and_no_two_kinds_share_one()
    {
        const int n = SurfaceTexels.Tile, border = SurfaceTexels.Border;
        for (int slot = 0; slot < SurfacePatterns.Patterned.Length; slot++)
        {
            // Cells fill the atlas row by row: with three columns, slot 4 would start one cell
            // across and one down. The tile itself begins a border's width inside its cell.
            int left = slot % SurfaceTexels.Columns * SurfaceTexels.Cell, top = slot / SurfaceTexels.Columns * SurfaceTexels.Cell;
            for (int k = 0; k < n; k += 17)
            {
                // The texel just left of the tile is the tile's last column; the one just above, its last row.
                Assert.Equal(Texels.At(slot, (n - 0.5f) / n, (k + 0.5f) / n), Texels.Atlas[(top + border + k) * SurfaceTexels.AtlasWidth + left + border - 1]);
                Assert.Equal(Texels.At(slot, (k + 0.5f) / n, (n - 0.5f) / n), Texels.Atlas[(top + border - 1) * SurfaceTexels.AtlasWidth + left + border + k]);
            }
        }
        var signatures = new HashSet<string>();
        // Each signature reads 64 scattered points. As 7 and 64 share no factor, i * 7 % 64 takes
        // every value from 0 to 63 once, so the points cover all rows and columns of a 64 by 64
        // grid. Equal patterns would collapse into one entry of the set.
        foreach (int slot in Enumerable.Range(0, SurfacePatterns.Patterned.Length))
            signatures.Add(string.Join(",", Enumerable.Range(0, 64).Select(i => Texels.At(slot, i / 64f, (i * 7 % 64) / 64f))));
        Assert.Equal(SurfacePatterns.Patterned.Length, signatures.Count);
    }

    /// <summary>
    /// Emission is clamped to 0 to 1 and kept in coarse steps: 2 returns as 1, -1 as 0, and 0.5 as
    /// 0.5333, which is 8/15. The surface has to come back exactly in each case.
    /// </summary>
    [Theory]
    [InlineData(Surface.Plain, 0f, 0f)]
    [InlineData(Surface.Brick, 0f, 0f)]
    [InlineData(Surface.Cloth, 1f, 1f)]
    [InlineData(Surface.Metal, 0.5f, 0.5333f)]
    [InlineData(Surface.Wood, 2f, 1f)]
    [InlineData(Surface.Sand, -1f, 0f)]
    public void Surface_and_emission_share_the_alpha_byte_without_spoiling_each_other(Surface surface, float emission, float expected)
    {
        var (kind, glow) = SurfaceCode.Unpack(SurfaceCode.Pack(surface, emission));
        Assert.Equal(surface, kind);
        Assert.Equal(expected, glow, 3);
    }
}
