using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The off-screen target the 3D view is drawn into when the quality level scales it or smooths its
/// edges, and the pass that puts it on the screen (plain scaling, or fast approximate anti-aliasing,
/// which blends only across the edges it finds).
/// </summary>
internal sealed class PostProcess : IDisposable
{
    private const string FxaaSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 nw = texture(texture0, uv + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, uv + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, uv + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, uv + vec2(1.0, 1.0) * texel).rgb;
            vec3 m = texture(texture0, uv).rgb;
            float lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se), lm = luma(m);
            float lmin = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float lmax = max(lm, max(max(lnw, lne), max(lsw, lse)));
            // Most of the view has no edge across it: those pixels keep their colour and skip the blend.
            if (lmax - lmin < max(0.0312, lmax * 0.125)) { finalColor = vec4(m, 1.0); return; }
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, -8.0, 8.0) * texel;
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lmin || lb > lmax) ? a : b, 1.0);
        }
        """;

    private readonly Shader fxaa;
    private readonly int texelLocation;
    private RenderTexture2D target;

    public PostProcess()
    {
        fxaa = Raylib.LoadShaderFromMemory(null, FxaaSource);
        texelLocation = Raylib.GetShaderLocation(fxaa, "texel");
    }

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
        if (smoothEdges)
        {
            Raylib.SetShaderValue(fxaa, texelLocation, new System.Numerics.Vector2(1f / target.Texture.Width, 1f / target.Texture.Height), ShaderUniformDataType.Vec2);
            Raylib.BeginShaderMode(fxaa);
        }
        Raylib.DrawTexturePro(target.Texture, source, destination, System.Numerics.Vector2.Zero, 0, Raylib_cs.Color.White);
        if (smoothEdges) Raylib.EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(fxaa);
    }
}
