using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The surfaces' patterns on the GPU: mip-mapped and filtered so they stay crisp up close and calm
/// in the distance. Bound to the lit material's first two texture slots.
/// </summary>
internal sealed unsafe class SurfaceTextures : IDisposable
{
    public SurfaceTextures(SurfaceTexels texels)
    {
        Atlas = Upload(texels.Atlas, SurfaceTexels.AtlasWidth, SurfaceTexels.AtlasHeight, TextureWrap.Clamp);
        Broad = Upload(texels.Broad, SurfaceTexels.BroadSize, SurfaceTexels.BroadSize, TextureWrap.Repeat);
    }

    public Texture2D Atlas { get; }
    public Texture2D Broad { get; }

    /// <summary>Puts the textures in the material's first two map slots, where the draw binds them (texture0, texture1).</summary>
    public void Bind(ref Material material)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = Atlas;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = Broad;
    }

    private static Texture2D Upload(byte[] pixels, int width, int height, TextureWrap wrap)
    {
        Texture2D texture;
        const PixelFormat format = PixelFormat.UncompressedGrayscale;
        fixed (byte* p = pixels)
            texture = new Texture2D { Id = Rlgl.LoadTexture(p, width, height, format, 1), Width = width, Height = height, Mipmaps = 1, Format = format };
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Floors seen at a low angle smear without it; where the driver lacks it the call does nothing.
        Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic4X);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Atlas);
        Raylib.UnloadTexture(Broad);
    }
}
