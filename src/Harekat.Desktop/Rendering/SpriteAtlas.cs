using Harekat.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// One small texture holding the billboard shapes side by side (disc, ring, diamond, square) with
/// soft edges, made in code at start-up; every billboard and particle draws from it in one batch.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    private const int Cell = 64;
    // In the enum's order, so a shape's value is its cell.
    private static readonly BillboardShape[] Order = [BillboardShape.Disc, BillboardShape.Ring, BillboardShape.Diamond, BillboardShape.Square];

    public SpriteAtlas()
    {
        var pixels = new byte[Cell * Order.Length * Cell * 4];
        int width = Cell * Order.Length;
        for (int s = 0; s < Order.Length; s++)
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                {
                    float u = (x + 0.5f) / Cell * 2 - 1, v = (y + 0.5f) / Cell * 2 - 1;
                    float alpha = Coverage(Order[s], u, v);
                    int i = (y * width + s * Cell + x) * 4;
                    pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                    pixels[i + 3] = (byte)(Math.Clamp(alpha, 0, 1) * 255);
                }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = width, Height = Cell, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>Texture coordinates (u0, u1) of a shape's cell; the cell spans the full height.</summary>
    public static (float U0, float U1) CellOf(BillboardShape shape)
    {
        int index = (int)shape;
        return (index / (float)Order.Length, (index + 1) / (float)Order.Length);
    }

    /// <summary>How much of the pixel at (u, v) in [-1, 1]² the shape covers, with a soft edge.</summary>
    private static float Coverage(BillboardShape shape, float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        return shape switch
        {
            BillboardShape.Disc => (1 - r) * 8,
            BillboardShape.Ring => MathF.Min((1 - r) * 10, (r - 0.62f) * 10),
            BillboardShape.Diamond => (1 - MathF.Abs(u) - MathF.Abs(v)) * 8,
            _ => (1 - MathF.Max(MathF.Abs(u), MathF.Abs(v))) * 12,
        };
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
