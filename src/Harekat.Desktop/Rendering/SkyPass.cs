using System.Numerics;
using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The open sky behind the world: a gradient from the horizon's haze up to the zenith's colour,
/// the sun's disc and glow, and clouds drifting on a high layer, worked out per pixel from the view
/// direction so they stay put as the camera turns. Drawn after the solid world, behind it, and only
/// down to where it turns into the haze the view is cleared to (<see cref="SkyReach"/>).
/// </summary>
internal sealed class SkyPass : IDisposable
{
    // The quad sits on the far plane, so with the depth test on it fills only what the world left empty.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        void main()
        {
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = vec4(p.xy, p.w, p.w);
        }
        """;

    private const string FragmentSource = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform vec3 forward;
        uniform vec3 right;
        uniform vec3 up;
        uniform vec2 spread;
        uniform vec3 toSun;
        uniform vec3 sunColor;
        uniform vec3 zenith;
        uniform vec3 horizon;
        uniform float cover;
        uniform float time;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 ray = normalize(forward + right * ndc.x * spread.x + up * ndc.y * spread.y);
            float h = ray.y;
            // The haze thins fast above the horizon: most of the sky in view is already the zenith's blue.
            vec3 sky = mix(horizon, zenith, 1.0 - exp(-max(h, 0.0) * 9.0));
            float towards = max(dot(ray, toSun), 0.0);
            // Powers by multiplication: much cheaper than pow() on a software rasteriser.
            float t2 = towards * towards, t4 = t2 * t2, t6 = t4 * t2, t10 = t6 * t4;
            vec3 sun = sunColor * (smoothstep(0.99955, 0.99985, towards) * 6.0 + t10 * 0.22);
            if (h > 0.0) {
                // Clouds on a flat layer overhead: its pattern read where the view ray meets it.
                vec2 p = ray.xz / (h + 0.12) * 0.045 + vec2(time * 0.0035, time * 0.0012);
                float c = texture(texture0, p).r * 0.65 + texture(texture0, p * 2.9 + 0.31).r * 0.35;
                float thickness = smoothstep(1.0 - cover * 0.95 - 0.12, 1.0 - cover * 0.95 + 0.18, c) * smoothstep(0.0, 0.1, h);
                vec3 cloud = mix(horizon, vec3(1.0), 0.7) * (0.8 + 0.35 * (1.0 - c)) + sunColor * t6 * 0.35;
                sky = mix(sky + sun, cloud, thickness * 0.9);
            }
            else sky += sun * smoothstep(-0.05, 0.0, h);
            // Half a step of noise either way hides the eight-bit steps of the slow gradients.
            float grain = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5;
            finalColor = vec4(sky + grain / 255.0, 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly float[] bottoms = new float[SkyReach.Columns + 1];
    private readonly int resolution, forward, right, up, spread, toSun, sunColor, zenith, horizon, cover, time;

    public SkyPass()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        resolution = Raylib.GetShaderLocation(shader, "resolution");
        forward = Raylib.GetShaderLocation(shader, "forward");
        right = Raylib.GetShaderLocation(shader, "right");
        up = Raylib.GetShaderLocation(shader, "up");
        spread = Raylib.GetShaderLocation(shader, "spread");
        toSun = Raylib.GetShaderLocation(shader, "toSun");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        cover = Raylib.GetShaderLocation(shader, "cover");
        time = Raylib.GetShaderLocation(shader, "time");
    }

    /// <summary>Fills a <paramref name="width"/> × <paramref name="height"/> view; directions and colours in GL space and linear RGB.</summary>
    public void Draw(Texture2D clouds, int width, int height, in SkyView view)
    {
        Raylib.SetShaderValue(shader, resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Set(forward, view.Forward);
        Set(right, view.Right);
        Set(up, view.Up);
        float tall = MathF.Tan(view.FieldOfView * MathF.PI / 360f);
        Raylib.SetShaderValue(shader, spread, new Vector2(tall * width / height, tall), ShaderUniformDataType.Vec2);
        Set(toSun, view.ToSun);
        Set(sunColor, view.SunColor);
        Set(zenith, view.Zenith);
        Set(horizon, view.Horizon);
        Raylib.SetShaderValue(shader, cover, view.CloudCover, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, time, view.Time, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(shader);
        Rlgl.EnableDepthTest();
        if (!SkyReach.Fill(view, width / (float)height, bottoms)) bottoms.AsSpan().Fill(1);
        DrawColumns(clouds, width, height);
        Raylib.EndShaderMode();
        Rlgl.DisableDepthTest();
    }

    /// <summary>The sky's shape: a quad per column from the top of the view down to where the sky reaches, in screen pixels from the top left.</summary>
    private void DrawColumns(Texture2D clouds, int width, int height)
    {
        Rlgl.CheckRenderBatchLimit(4 * SkyReach.Columns);
        Rlgl.SetTexture(clouds.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 0; i < SkyReach.Columns; i++)
        {
            float left = width * i / (float)SkyReach.Columns, right = width * (i + 1) / (float)SkyReach.Columns;
            // Counter-clockwise as the screen shows it, as raylib's own quads are.
            Rlgl.Vertex2f(left, 0);
            Rlgl.Vertex2f(left, bottoms[i] * height);
            Rlgl.Vertex2f(right, bottoms[i + 1] * height);
            Rlgl.Vertex2f(right, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(shader);
}

/// <summary>What the sky pass needs of one frame.</summary>
internal readonly record struct SkyView(
    Vector3 Forward, Vector3 Right, Vector3 Up, float FieldOfView, Vector3 ToSun, Vector3 SunColor, Vector3 Zenith, Vector3 Horizon, float CloudCover, float Time);
