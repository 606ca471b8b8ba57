using System.Numerics;
using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The world's surface shader: a sun (directional light), sky-and-ground ambient light, a few point
/// lights, a soft highlight and distance fog. Vertices arrive in world space, so the model matrix is
/// the identity and the fragment's position is its world position.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 surface;
        void main()
        {
            worldPos = vertexPosition;
            worldNormal = vertexNormal;
            surface = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 surface;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int pointCount;
        uniform vec4 pointPositions[8];
        uniform vec3 pointColors[8];
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(worldNormal);
            vec3 albedo = surface.rgb;
            // A faint metre grid on floors keeps large flat areas readable at speed.
            if (n.y > 0.7) {
                vec2 cell = floor(worldPos.xz);
                albedo *= 0.94 + 0.06 * mod(cell.x + cell.y, 2.0);
            }
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + sunColor * diffuse;
            vec3 toView = normalize(viewPos - worldPos);
            vec3 halfway = normalize(toSun + toView);
            vec3 highlight = sunColor * pow(max(dot(n, halfway), 0.0), 32.0) * 0.18 * step(0.0, diffuse);
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPositions[i].xyz - worldPos;
                float fall = clamp(1.0 - length(d) / pointPositions[i].w, 0.0, 1.0);
                light += pointColors[i] * fall * fall * max(dot(n, normalize(d)), 0.0);
            }
            vec3 lit = albedo * light + highlight;
            vec3 color = mix(lit, albedo, surface.a);
            float fog = smoothstep(fogRange.x, fogRange.y, length(worldPos - viewPos));
            finalColor = vec4(mix(color, fogColor, fog), 1.0);
        }
        """;

    private readonly int sunDirection, sunColor, skyAmbient, groundAmbient, viewPos, fogColor, fogRange;
    private readonly int pointCount, pointPositions, pointColors;
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        pointCount = Raylib.GetShaderLocation(Shader, "pointCount");
        pointPositions = Raylib.GetShaderLocation(Shader, "pointPositions");
        pointColors = Raylib.GetShaderLocation(Shader, "pointColors");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public Material Material;
    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Everything in GL space.</summary>
    public void SetFrame(in LightingFrame frame)
    {
        Set(sunDirection, frame.SunDirection);
        Set(sunColor, frame.SunColor);
        Set(skyAmbient, frame.SkyAmbient);
        Set(groundAmbient, frame.GroundAmbient);
        Set(viewPos, frame.ViewPosition);
        Set(fogColor, frame.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(frame.FogStart, frame.FogEnd), ShaderUniformDataType.Vec2);
        int count = Math.Min(frame.PointCount, MaxPointLights);
        Raylib.SetShaderValue(Shader, pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            frame.PointPositions.AsSpan(0, count).CopyTo(positions);
            frame.PointColors.AsSpan(0, count).CopyTo(colors);
            Raylib.SetShaderValueV(Shader, pointPositions, positions.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(Shader, pointColors, colors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        }
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>One frame's lights and fog for the lit shader, in GL space.</summary>
internal sealed class LightingFrame
{
    public Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    public Vector3 SunColor = new(1f, 0.96f, 0.88f);
    public Vector3 SkyAmbient;
    public Vector3 GroundAmbient;
    public Vector3 ViewPosition;
    public Vector3 FogColor;
    public float FogStart;
    public float FogEnd;
    public int PointCount;
    public readonly Vector4[] PointPositions = new Vector4[LitShader.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShader.MaxPointLights];
}
