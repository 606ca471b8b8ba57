namespace Harekat.Desktop.Rendering;

/// <summary>What the last frame drew.</summary>
public struct RenderStats
{
    /// <summary>GPU draw calls of the 3D view (merged chunks, moving shapes, sprites, the final blit).</summary>
    public int SceneDrawCalls;
    /// <summary>Draw calls the on-screen UI took.</summary>
    public int UiDrawCalls;
    public int StaticChunks;
    public int MovingShapes;
    public int Sprites;
    public int Vertices;

    public readonly int DrawCalls => SceneDrawCalls + UiDrawCalls;
}
