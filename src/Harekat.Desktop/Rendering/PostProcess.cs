using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The off-screen target the 3D view is drawn into when the quality level scales it or smooths its
/// edges, and the pass that puts it on the screen (plain scaling, or fast approximate anti-aliasing,
/// which blends only across the edges it finds).
/// </summary>
internal sealed class PostProcess : IDisposable
{
    // Fast approximate anti-aliasing that reads every texel unfiltered and blends them itself: on a
    // software rasteriser a filtered read at an arbitrary point costs several unfiltered ones, and
    // both sides of the edge test are paid for on every pixel anyway. The near blend comes from the
    // 3x3 block; the far one, along the edge, from two texels each way across it, which keeps the
    // reach of up to four texels that softens shallow stair steps.
    private const string FxaaSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        ivec2 size, p;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        vec3 at(ivec2 offset) { return texelFetch(texture0, clamp(p + offset, ivec2(0), size - 1), 0).rgb; }
        // The mean of two bilinear reads at plus and minus an offset of at most a texel, from the
        // centre, the left and right pair, the upper and lower pair and the matching diagonal pair.
        vec3 pairMean(vec2 f, vec3 m, vec3 leftRight, vec3 upDown, vec3 diagonal)
        {
            return (1.0 - f.x) * (1.0 - f.y) * m + 0.5 * (f.x * (1.0 - f.y) * leftRight + (1.0 - f.x) * f.y * upDown + f.x * f.y * diagonal);
        }
        // A read at an offset along a mostly level (or mostly upright) edge: whole texels along it,
        // blended between the two texels across it.
        vec3 alongEdge(vec2 offset, bool level)
        {
            vec2 snapped = level ? vec2(floor(offset.x + 0.5), offset.y) : vec2(offset.x, floor(offset.y + 0.5));
            vec2 base = floor(snapped);
            vec2 f = snapped - base;
            ivec2 b = ivec2(base);
            return level ? mix(at(b), at(b + ivec2(0, 1)), f.y) : mix(at(b), at(b + ivec2(1, 0)), f.x);
        }
        void main()
        {
            size = textureSize(texture0, 0);
            p = ivec2(fragTexCoord * vec2(size));
            vec3 m = at(ivec2(0)), nw = at(ivec2(-1, -1)), ne = at(ivec2(1, -1)), sw = at(ivec2(-1, 1)), se = at(ivec2(1, 1));
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Most of the view has no edge across it: those pixels keep their colour.
            if (lmax - lmin < max(0.0312, lmax * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec3 leftRight = at(ivec2(-1, 0)) + at(ivec2(1, 0)), upDown = at(ivec2(0, -1)) + at(ivec2(0, 1));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0);
            vec3 diagonal = dir.x * dir.y > 0.0 ? nw + se : ne + sw;
            vec3 a = pairMean(min(abs(dir) / 6.0, vec2(1.0)), m, leftRight, upDown, diagonal);
            bool level = abs(dir.x) >= abs(dir.y);
            vec3 b = 0.5 * a + 0.25 * (alongEdge(dir * 0.5, level) + alongEdge(dir * -0.5, level));
            float lb = luma(b);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    // Compiled when a level first smooths edges, not at start.
    private Shader? fxaa;
    private RenderTexture2D target;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;

    /// <summary>Starts drawing into a target of the given size, made or remade as needed.</summary>
    public void Begin(int width, int height)
    {
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the target and draws it over the whole screen.</summary>
    public void End(int screenWidth, int screenHeight, bool smoothEdges)
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var destination = new Rectangle(0, 0, screenWidth, screenHeight);
        if (smoothEdges) Raylib.BeginShaderMode(fxaa ??= Raylib.LoadShaderFromMemory(null, FxaaSource));
        Raylib.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        if (smoothEdges) Raylib.EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        if (fxaa is { } shader) Raylib.UnloadShader(shader);
    }
}
