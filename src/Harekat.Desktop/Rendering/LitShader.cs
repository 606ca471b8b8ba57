using System.Numerics;
using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The world's surface shader: a sun (directional light), sky-and-ground ambient light, a few point
/// lights, a soft highlight and distance fog. Vertices arrive in world space, so the model matrix is
/// the identity and the fragment's position is its world position. Its instanced twin lights the
/// same way meshes kept in their own space and drawn many at once, each instance placed by its
/// transform, whose bottom row carries its colour and emission.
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

    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 surface;
        void main()
        {
            mat4 place = instanceTransform;
            surface = vec4(place[0][3], place[1][3], place[2][3], place[3][3]);
            place[0][3] = 0.0; place[1][3] = 0.0; place[2][3] = 0.0; place[3][3] = 1.0;
            vec4 world = place * vec4(vertexPosition, 1.0);
            worldPos = world.xyz;
            // The inverse transpose of rotation times scale is the same rotation over the scale: dividing
            // by each column's squared length undoes the scale twice over.
            mat3 turn = mat3(place);
            worldNormal = turn * (vertexNormal / vec3(dot(turn[0], turn[0]), dot(turn[1], turn[1]), dot(turn[2], turn[2])));
            gl_Position = mvp * world;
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

    private readonly Uniforms plain, instanced;
    private readonly Vector4[] positions = new Vector4[MaxPointLights];
    private readonly Vector3[] colors = new Vector3[MaxPointLights];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        plain = new Uniforms(Shader);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;

        InstancedShader = Raylib.LoadShaderFromMemory(InstancedVertexSource, FragmentSource);
        unsafe { InstancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(InstancedShader, "instanceTransform"); }
        instanced = new Uniforms(InstancedShader);
        InstancedMaterial = Raylib.LoadMaterialDefault();
        InstancedMaterial.Shader = InstancedShader;
    }

    public Shader Shader { get; }
    public Material Material;
    public Shader InstancedShader { get; }
    public Material InstancedMaterial;
    public bool IsValid => Raylib.IsShaderValid(Shader) && Raylib.IsShaderValid(InstancedShader);

    /// <summary>Everything in GL space.</summary>
    public void SetFrame(in LightingFrame frame)
    {
        int count = Math.Min(frame.PointCount, MaxPointLights);
        frame.PointPositions.AsSpan(0, count).CopyTo(positions);
        frame.PointColors.AsSpan(0, count).CopyTo(colors);
        plain.Set(frame, positions, colors, count);
        instanced.Set(frame, positions, colors, count);
    }

    /// <summary>One program's lighting uniforms.</summary>
    private readonly struct Uniforms(Shader shader)
    {
        private readonly int sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        private readonly int sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        private readonly int skyAmbient = Raylib.GetShaderLocation(shader, "skyAmbient");
        private readonly int groundAmbient = Raylib.GetShaderLocation(shader, "groundAmbient");
        private readonly int viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        private readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        private readonly int pointCount = Raylib.GetShaderLocation(shader, "pointCount");
        private readonly int pointPositions = Raylib.GetShaderLocation(shader, "pointPositions");
        private readonly int pointColors = Raylib.GetShaderLocation(shader, "pointColors");

        public void Set(in LightingFrame frame, Vector4[] positions, Vector3[] colors, int count)
        {
            Set(sunDirection, frame.SunDirection);
            Set(sunColor, frame.SunColor);
            Set(skyAmbient, frame.SkyAmbient);
            Set(groundAmbient, frame.GroundAmbient);
            Set(viewPos, frame.ViewPosition);
            Set(fogColor, frame.FogColor);
            Raylib.SetShaderValue(shader, fogRange, new Vector2(frame.FogStart, frame.FogEnd), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(shader, pointCount, count, ShaderUniformDataType.Int);
            if (count == 0) return;
            Raylib.SetShaderValueV(shader, pointPositions, positions.AsSpan(0, count), ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(shader, pointColors, colors.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
        }

        private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.UnloadShader(InstancedShader);
    }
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
