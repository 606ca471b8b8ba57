namespace Harekat.Desktop.Rendering;

/// <summary>
/// Makes the surfaces' patterns on a worker as the window opens, so the first frame is not kept
/// waiting, and puts them on the GPU on the first frame after they are ready. Until then surfaces
/// are drawn in their bare colours.
/// </summary>
internal sealed class SurfaceMaterials : IDisposable
{
    // Dropped once uploaded: the GPU holds its own copy.
    private Task<SurfaceTexels>? making = Task.Run(static () => new SurfaceTexels());

    /// <summary>The patterns on the GPU, or null while they are still being made.</summary>
    public SurfaceTextures? Textures { get; private set; }

    /// <summary>Once the patterns are ready, uploads them and binds them to <paramref name="shader"/>'s materials.</summary>
    public void Update(LitShader shader)
    {
        if (making is not { IsCompletedSuccessfully: true }) return;
        Textures = new SurfaceTextures(making.Result);
        making = null;
        shader.BindSurfaces(Textures);
    }

    public void Dispose() => Textures?.Dispose();
}
