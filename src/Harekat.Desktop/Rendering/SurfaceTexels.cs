namespace Harekat.Desktop.Rendering;

/// <summary>
/// The surfaces' patterns as texels: one atlas holding a tile per patterned kind (four across, two
/// down, in <see cref="SurfacePatterns.Patterned"/> order), each ringed by a border that continues
/// its pattern so filtering never reaches the neighbouring tile, and one tile of broad variation.
/// Each tile is scaled so it averages exactly 1, keeping a shape's colour what its scene chose. The
/// work is spread over the machine's cores.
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

    public SurfaceTexels()
    {
        // One tile's factors at a time: the whole atlas in floats would be four times its bytes, all
        // of it held at once while the window opens.
        Atlas = new byte[AtlasWidth * AtlasHeight];
        var factors = new float[Cell * Cell];
        var rowSums = new double[Cell];
        for (int slot = 0; slot < SurfacePatterns.Patterned.Length; slot++)
        {
            var pattern = SurfacePatterns.Patterned[slot];
            Parallel.For(0, Cell, row =>
            {
                float v = Wrap((row - Border + 0.5f) / Tile);
                double sum = 0;
                for (int column = 0; column < Cell; column++)
                {
                    float factor = SurfacePatterns.Sample(pattern, Wrap((column - Border + 0.5f) / Tile), v);
                    factors[row * Cell + column] = factor;
                    sum += factor;
                }
                rowSums[row] = sum;
            });
            double total = 0;
            foreach (double sum in rowSums) total += sum;
            float mean = (float)(total / (Cell * Cell));
            int left = slot % Columns * Cell, top = slot / Columns * Cell;
            for (int row = 0; row < Cell; row++)
                for (int column = 0; column < Cell; column++)
                    Atlas[(top + row) * AtlasWidth + left + column] = SurfacePatterns.ToByte(factors[row * Cell + column] / mean);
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
