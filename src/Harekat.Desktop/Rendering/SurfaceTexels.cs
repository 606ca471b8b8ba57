namespace Harekat.Desktop.Rendering;

/// <summary>
/// The surfaces' patterns as texels, made once per run and kept: one atlas holding a tile per
/// patterned kind (four across, two down, in <see cref="SurfacePatterns.Patterned"/> order), each
/// ringed by a border that continues its pattern so filtering never reaches the neighbouring tile,
/// and one tile of broad variation. Each tile is scaled so it averages exactly 1, keeping a shape's
/// colour what its scene chose. The work is spread over the machine's cores.
/// </summary>
internal sealed class SurfaceTexels
{
    public const int Tile = 512;
    public const int Border = 16;
    public const int Cell = Tile + 2 * Border;
    public const int Columns = 4;
    public const int Rows = 2;
    public const int AtlasWidth = Columns * Cell;
    public const int AtlasHeight = Rows * Cell;
    public const int BroadSize = 256;

    private static readonly Lazy<SurfaceTexels> shared = new(static () => new SurfaceTexels());

    /// <summary>The run's one set, made on first use.</summary>
    public static SurfaceTexels Shared => shared.Value;

    public SurfaceTexels()
    {
        var factors = new float[AtlasWidth * AtlasHeight];
        var sums = new double[SurfacePatterns.Patterned.Length * AtlasHeight];
        Parallel.For(0, AtlasHeight, row =>
        {
            int cellRow = row / Cell;
            float v = Wrap((row - cellRow * Cell - Border + 0.5f) / Tile);
            for (int column = 0; column < AtlasWidth; column++)
            {
                int cellColumn = column / Cell, slot = cellRow * Columns + cellColumn;
                float u = Wrap((column - cellColumn * Cell - Border + 0.5f) / Tile);
                float factor = SurfacePatterns.Sample(SurfacePatterns.Patterned[slot], u, v);
                factors[row * AtlasWidth + column] = factor;
                sums[slot * AtlasHeight + row] += factor;
            }
        });
        var means = new float[SurfacePatterns.Patterned.Length];
        for (int slot = 0; slot < means.Length; slot++)
        {
            double sum = 0;
            for (int row = 0; row < AtlasHeight; row++) sum += sums[slot * AtlasHeight + row];
            means[slot] = (float)(sum / (Cell * Cell));
        }
        Atlas = new byte[factors.Length];
        for (int i = 0; i < factors.Length; i++)
        {
            int slot = i / AtlasWidth / Cell * Columns + i % AtlasWidth / Cell;
            Atlas[i] = SurfacePatterns.ToByte(factors[i] / means[slot]);
        }
        Broad = new byte[BroadSize * BroadSize];
        for (int row = 0; row < BroadSize; row++)
        for (int column = 0; column < BroadSize; column++)
            Broad[row * BroadSize + column] = (byte)(255 * SurfacePatterns.Broad((column + 0.5f) / BroadSize, (row + 0.5f) / BroadSize));
    }

    /// <summary>One byte per texel, <see cref="AtlasWidth"/> × <see cref="AtlasHeight"/>; see <see cref="SurfacePatterns.ToByte"/>.</summary>
    public byte[] Atlas { get; }
    /// <summary>One byte per texel, <see cref="BroadSize"/> square, 0..255 for 0..1.</summary>
    public byte[] Broad { get; }

    /// <summary>The factor stored at a point of <paramref name="slot"/>'s tile, (u, v) wrapping at 1.</summary>
    public byte At(int slot, float u, float v)
    {
        int column = (int)(Wrap(u) * Tile), row = (int)(Wrap(v) * Tile);
        return Atlas[(slot / Columns * Cell + Border + row) * AtlasWidth + slot % Columns * Cell + Border + column];
    }

    private static float Wrap(float t) => t - MathF.Floor(t);
}
