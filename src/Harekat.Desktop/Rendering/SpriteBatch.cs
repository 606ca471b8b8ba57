using System.Numerics;
using Harekat.Engine;
using Raylib_cs;
using Color = Harekat.Engine.Color;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// Camera-facing quads (billboards, particles) through raylib's immediate batch: they all share the
/// sprite atlas, so the whole set is one draw call. Fog is mixed in here, per sprite.
/// </summary>
internal sealed class SpriteBatch
{
    private Vector3 right, up, eye;
    private Vector3 fogColor;
    private float fogStart, fogEnd;
    public int Count { get; private set; }

    /// <summary>Starts a set of sprites; all vectors in GL space.</summary>
    public void Begin(Texture2D atlas, Vector3 eye, Vector3 cameraRight, Vector3 cameraUp, Vector3 fogColor, float fogStart, float fogEnd)
    {
        this.eye = eye;
        right = cameraRight;
        up = cameraUp;
        this.fogColor = fogColor;
        this.fogStart = fogStart;
        this.fogEnd = fogEnd;
        Count = 0;
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>One sprite at a GL-space centre, <paramref name="size"/> wide and high.</summary>
    public void Add(Vector3 centre, float size, BillboardShape shape, Color color)
    {
        float fog = Smoothstep(fogStart, fogEnd, Vector3.Distance(centre, eye));
        var rgb = Vector3.Lerp(new Vector3(color.R, color.G, color.B), fogColor, fog);
        var (u0, u1) = SpriteAtlas.CellOf(shape);
        var r = right * (size * 0.5f);
        var u = up * (size * 0.5f);
        Rlgl.Color4f(rgb.X, rgb.Y, rgb.Z, color.A);
        Corner(centre - r - u, u0, 1);
        Corner(centre + r - u, u1, 1);
        Corner(centre + r + u, u1, 0);
        Corner(centre - r + u, u0, 0);
        Count++;
    }

    /// <summary>Ends the set and draws it now, without writing depth so sprites blend over each other.</summary>
    public static void End()
    {
        Rlgl.End();
        Rlgl.DisableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static float Smoothstep(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / MathF.Max(b - a, 1e-3f), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
