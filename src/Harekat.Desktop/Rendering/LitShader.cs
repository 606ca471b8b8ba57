using System.Numerics;
using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The world's surface shader: each surface kind's pattern over its colour, a sun (directional
/// light) with soft shadows when a shadow map is bound, sky-and-ground ambient light, a few point
/// lights, a highlight as glossy as the surface, and distance fog. Vertices arrive in world space,
/// so the model matrix is the identity and the fragment's position is its world position. Its
/// instanced twin lights the same way meshes kept in their own space and drawn many at once, each
/// instance placed by its transform, whose bottom row carries its colour and surface code.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxPointLights = 8;

    // Where a vertex falls in the sun's shadow map, pushed out along its normal by about a texel so
    // a surface never shades itself. The sun's view is orthographic, so this is linear in the
    // position over a flat face and is made per vertex rather than per pixel.
    private const string ShadowVertexSource = """
        #if SHADOWS
        uniform mat4 lightSpace;
        uniform vec3 sunDirection;
        uniform vec2 shadowTexel;
        out vec3 shadowAt;
        void placeInShadowMap(vec3 position, vec3 normal)
        {
            vec3 n = normalize(normal);
            float facing = max(dot(n, -sunDirection), 0.0);
            shadowAt = (lightSpace * vec4(position + n * shadowTexel.y * (1.5 - facing), 1.0)).xyz * 0.5 + 0.5;
        }
        #else
        void placeInShadowMap(vec3 position, vec3 normal) { }
        #endif
        """;

    private const string VertexSource = """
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
            placeInShadowMap(worldPos, worldNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string InstancedVertexSource = """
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
            placeInShadowMap(worldPos, worldNormal);
            gl_Position = mvp * world;
        }
        """;

    private const string FragmentSource = """
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 surface;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D shadowMap;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        #if POINT_SLOTS > 0
        uniform vec4 pointPositions[POINT_SLOTS];
        uniform vec3 pointColors[POINT_SLOTS];
        #endif
        uniform vec3 shadowArea;
        uniform vec2 shadowTexel;
        out vec4 finalColor;

        // Per surface kind (plain, sand, rock, concrete, brick, stone, wood, metal, cloth):
        // metres one pattern tile covers, and how glossy it is.
        const float tileSize[9] = float[9](1.0, 4.0, 3.5, 3.0, 2.0, 3.0, 2.0, 2.0, 0.8);
        const float gloss[9] = float[9](0.18, 0.04, 0.07, 0.08, 0.05, 0.1, 0.12, 0.55, 0.02);

        #if SURFACES > 0
        const float tile = 512.0;
        const float border = 16.0;
        const vec2 atlasSize = vec2(4.0, 2.0) * (tile + 2.0 * border);

        // The kind's pattern at uv (in tiles): one sample from its tile of the atlas, and with the
        // detail varied, broad blotches over it that keep the tiling from showing.
        float pattern(int kind, vec2 uv, vec2 dx, vec2 dy)
        {
            int slot = kind - 1;
            vec2 origin = vec2(float(slot - (slot / 4) * 4), float(slot / 4)) * (tile + 2.0 * border) + border;
            vec2 at = (origin + fract(uv) * tile) / atlasSize;
            // The filter may reach no further than the tile's border (four mip levels down); past
            // that the pattern fades to its average, which is what it would blur to anyway. The
            // derivatives are the tile coordinates' own, which don't jump at the tile's seams as the
            // atlas coordinates' do. A software rasteriser reads at the level chosen from them: the
            // same picture (it filters no finer), at a fraction of the cost of explicit gradients.
            float lod = log2(max(length(dx), length(dy)) * tile);
        #if CHOSEN_LEVEL
            float factor = textureLod(texture0, at, min(lod, 4.0)).r * 2.0;
        #else
            // Explicit gradients keep the driver's anisotropic filtering on floors seen at a low angle.
            float reach = exp2(min(0.0, 4.0 - lod)) * tile;
            float factor = textureGrad(texture0, at, dx * reach / atlasSize, dy * reach / atlasSize).r * 2.0;
        #endif
            factor = mix(factor, 1.0, smoothstep(4.0, 6.0, lod));
        #if SURFACES > 1
            // Continuous coordinates: the plain read finds its own level.
            float broad = texture(texture1, uv * 0.13 + 0.37).r;
            factor *= 0.8 + 0.4 * broad;
        #endif
            return factor;
        }
        #endif

        #if SHADOWS
        in vec3 shadowAt;
        float sunLight(vec3 n, float facing)
        {
            if (facing <= 0.0) return 1.0;
            float away = length(worldPos.xz - shadowArea.xy) / shadowArea.z;
            if (away >= 1.0) return 1.0;
            vec3 p = shadowAt;
            if (p.z >= 1.0) return 1.0;
            float texel = shadowTexel.x;
            float bias = texel * 0.5;
        #if SHADOWS > 1
            // Four taps on a turned square soften the edge over about two texels.
            float lit = 0.25 * (step(p.z, texture(shadowMap, p.xy + vec2(-0.4, -1.1) * texel).r + bias)
                + step(p.z, texture(shadowMap, p.xy + vec2(1.1, -0.4) * texel).r + bias)
                + step(p.z, texture(shadowMap, p.xy + vec2(0.4, 1.1) * texel).r + bias)
                + step(p.z, texture(shadowMap, p.xy + vec2(-1.1, 0.4) * texel).r + bias));
        #else
            // Two taps across a diagonal give the edge a half-lit step.
            float lit = 0.5 * (step(p.z, texture(shadowMap, p.xy + vec2(-0.6, -0.6) * texel).r + bias)
                + step(p.z, texture(shadowMap, p.xy + vec2(0.6, 0.6) * texel).r + bias));
        #endif
            return mix(lit, 1.0, smoothstep(0.75, 1.0, away));
        }
        #else
        float sunLight(vec3 n, float facing) { return 1.0; }
        #endif

        void main()
        {
            vec3 n = normalize(worldNormal);
            float code = floor(surface.a * 255.0 + 0.5);
            int kind = int(code / 16.0);
            float emission = (code - float(kind) * 16.0) / 15.0;
            vec3 albedo = surface.rgb;
        #if SURFACES > 0
            // Each face takes its pattern from the plane it most nearly lies in.
            vec3 facing3 = abs(n);
            vec2 uv = facing3.y >= facing3.x && facing3.y >= facing3.z ? worldPos.xz
                : facing3.x >= facing3.z ? worldPos.zy : worldPos.xy;
            uv /= tileSize[kind];
            vec2 dx = dFdx(uv), dy = dFdy(uv);
            if (kind > 0) albedo *= pattern(kind, uv, dx, dy);
            else
        #endif
            if (n.y > 0.7) {
                // A faint metre grid keeps large plain floors readable at speed.
                vec2 cell = floor(worldPos.xz);
                albedo *= 0.94 + 0.06 * mod(cell.x + cell.y, 2.0);
            }
            vec3 toSun = -sunDirection;
            float diffuse = max(dot(n, toSun), 0.0);
            float shade = sunLight(n, diffuse);
            vec3 light = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + sunColor * diffuse * shade;
            vec3 toView = normalize(viewPos - worldPos);
            vec3 halfway = normalize(toSun + toView);
            float shine = gloss[kind];
            // The highlight's power (48 on metal, 24 elsewhere) by squaring: pow() costs a software rasteriser far more.
            float h = max(dot(n, halfway), 0.0), h2 = h * h, h4 = h2 * h2, h8 = h4 * h4, h24 = h8 * h8 * h8;
            vec3 highlight = sunColor * (kind == 7 ? h24 * h24 : h24) * shine * step(0.0, diffuse) * shade;
        #if POINT_SLOTS > 0
            // A fixed count, so the loop is unrolled and each light read from a known place; the
            // slots no light fills this frame are dark.
            for (int i = 0; i < POINT_SLOTS; i++) {
                vec3 d = pointPositions[i].xyz - worldPos;
                float fall = clamp(1.0 - length(d) / pointPositions[i].w, 0.0, 1.0);
                light += pointColors[i] * fall * fall * max(dot(n, normalize(d)), 0.0);
            }
        #endif
            vec3 lit = albedo * light + highlight;
            vec3 color = mix(lit, albedo, emission);
            float fog = smoothstep(fogRange.x, fogRange.y, length(worldPos - viewPos));
            finalColor = vec4(mix(color, fogColor, fog), 1.0);
        }
        """;

    // By surface detail, shadow filter and point-light slots (0 to MaxPointLights).
    private readonly LitVariant?[] variants = new LitVariant?[3 * 3 * (MaxPointLights + 1)];

    public LitShader()
    {
        Material = Raylib.LoadMaterialDefault();
        InstancedMaterial = Raylib.LoadMaterialDefault();
        Use(VariantFor(SurfaceDetail.Flat, shadowTaps: 0, pointSlots: 0));
    }

    public Material Material;
    public Material InstancedMaterial;
    public bool IsValid => Raylib.IsShaderValid(Material.Shader) && Raylib.IsShaderValid(InstancedMaterial.Shader);

    /// <summary>
    /// Picks the programs built for the frame's surface detail, shadows and point-light slots, and sets
    /// their uniforms. Each combination is its own program: a software rasteriser runs both sides of a
    /// branch and every turn of a loop whose count it can't see, so work switched off by a uniform
    /// would still be paid for.
    /// </summary>
    public void SetFrame(LightingFrame frame)
    {
        var variant = VariantFor(frame.Surfaces, frame.Shadows ? frame.ShadowTaps : 0, frame.PointSlots);
        Use(variant);
        variant.SetFrame(frame);
    }

    /// <summary>Binds the surfaces' textures to both materials.</summary>
    public void BindSurfaces(SurfaceTextures textures)
    {
        textures.Bind(ref Material);
        textures.Bind(ref InstancedMaterial);
    }

    /// <summary>Binds the sun's shadow map to both materials' fourth map slot, whose sampler is the shader's shadow map.</summary>
    public unsafe void BindShadowMap(Texture2D map)
    {
        Material.Maps[(int)MaterialMapIndex.Roughness].Texture = map;
        InstancedMaterial.Maps[(int)MaterialMapIndex.Roughness].Texture = map;
    }

    private void Use(LitVariant variant)
    {
        Material.Shader = variant.Plain.Shader;
        InstancedMaterial.Shader = variant.Instanced.Shader;
    }

    /// <summary>The programs for a surface detail, a shadow filter (no shadows, two taps, or four) and a number of point-light slots.</summary>
    private LitVariant VariantFor(SurfaceDetail surfaces, int shadowTaps, int pointSlots)
    {
        int shadows = shadowTaps <= 0 ? 0 : shadowTaps < 4 ? 1 : 2;
        pointSlots = Math.Clamp(pointSlots, 0, MaxPointLights);
        int index = ((int)surfaces * 3 + shadows) * (MaxPointLights + 1) + pointSlots;
        if (variants[index] is { } built) return built;
        string fragment = $"#version 330\n#define SURFACES {(int)surfaces}\n#define SHADOWS {shadows}\n#define POINT_SLOTS {pointSlots}\n"
            + $"#define CHOSEN_LEVEL {(GlRenderer.IsSoftware() ? 1 : 0)}\n" + FragmentSource;
        string head = $"#version 330\n#define SHADOWS {shadows}\n" + ShadowVertexSource + "\n";
        return variants[index] = new LitVariant(new LitProgram(head + VertexSource, fragment, instanced: false, pointSlots),
            new LitProgram(head + InstancedVertexSource, fragment, instanced: true, pointSlots));
    }

    public void Dispose()
    {
        foreach (var variant in variants) variant?.Dispose();
    }
}

/// <summary>One combination of the lit shader: its program for merged meshes and its instanced twin.</summary>
internal sealed record LitVariant(LitProgram Plain, LitProgram Instanced) : IDisposable
{
    public void SetFrame(LightingFrame frame)
    {
        Plain.SetFrame(frame);
        Instanced.SetFrame(frame);
    }

    public void Dispose()
    {
        Plain.Dispose();
        Instanced.Dispose();
    }
}

/// <summary>One compiled program of the lit shader and where its uniforms live.</summary>
internal sealed class LitProgram : IDisposable
{
    private readonly int sunDirection, sunColor, skyAmbient, groundAmbient, viewPos, fogColor, fogRange;
    private readonly int pointPositions, pointColors;
    private readonly int lightSpace, shadowArea, shadowTexel;
    private readonly Vector4[] positions;
    private readonly Vector3[] colors;

    public LitProgram(string vertexSource, string fragmentSource, bool instanced, int pointSlots)
    {
        positions = new Vector4[pointSlots];
        colors = new Vector3[pointSlots];
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        unsafe
        {
            if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
            // The draw binds each material map's texture to the sampler at that map's location; raylib
            // finds texture0 and texture1 by name, the shadow map takes the fourth slot.
            Shader.Locs[(int)ShaderLocationIndex.MapRoughness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        }
        sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        pointPositions = Raylib.GetShaderLocation(Shader, "pointPositions");
        pointColors = Raylib.GetShaderLocation(Shader, "pointColors");
        lightSpace = Raylib.GetShaderLocation(Shader, "lightSpace");
        shadowArea = Raylib.GetShaderLocation(Shader, "shadowArea");
        shadowTexel = Raylib.GetShaderLocation(Shader, "shadowTexel");
    }

    public Shader Shader { get; }

    /// <summary>Everything in GL space.</summary>
    public void SetFrame(LightingFrame frame)
    {
        Set(sunDirection, frame.SunDirection);
        Set(sunColor, frame.SunColor);
        Set(skyAmbient, frame.SkyAmbient);
        Set(groundAmbient, frame.GroundAmbient);
        Set(viewPos, frame.ViewPosition);
        Set(fogColor, frame.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, new Vector2(frame.FogStart, frame.FogEnd), ShaderUniformDataType.Vec2);
        if (frame.Shadows)
        {
            Raylib.SetShaderValueMatrix(Shader, lightSpace, frame.LightSpace);
            Raylib.SetShaderValue(Shader, shadowArea, frame.ShadowArea, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, shadowTexel, frame.ShadowTexel, ShaderUniformDataType.Vec2);
        }
        int slots = positions.Length;
        if (slots == 0) return;
        int count = Math.Min(frame.PointCount, slots);
        frame.PointPositions.AsSpan(0, count).CopyTo(positions);
        frame.PointColors.AsSpan(0, count).CopyTo(colors);
        // An empty slot: dark, with a range of a metre far away, so its falloff is a clean 0.
        positions.AsSpan(count).Fill(new Vector4(0, -1e6f, 0, 1));
        colors.AsSpan(count).Clear();
        Raylib.SetShaderValueV(Shader, pointPositions, positions, ShaderUniformDataType.Vec4, slots);
        Raylib.SetShaderValueV(Shader, pointColors, colors, ShaderUniformDataType.Vec3, slots);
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
    public Vector3 SkyColor;
    public float FogStart;
    public float FogEnd;
    public int PointCount;
    /// <summary>Point lights the quality level applies at most: the shader is built for that many.</summary>
    public int PointSlots;
    public SurfaceDetail Surfaces;
    public bool Shadows;
    /// <summary>Reads of the shadow map per shaded pixel (2 or 4).</summary>
    public int ShadowTaps;
    /// <summary>World (GL space) to the shadow map's clip space.</summary>
    public Matrix4x4 LightSpace;
    /// <summary>The shadowed area around the viewer, in GL space: centre X, centre Z, radius.</summary>
    public Vector3 ShadowArea;
    /// <summary>One shadow-map texel: in texture coordinates, and in metres.</summary>
    public Vector2 ShadowTexel;
    public readonly Vector4[] PointPositions = new Vector4[LitShader.MaxPointLights];
    public readonly Vector3[] PointColors = new Vector3[LitShader.MaxPointLights];
}
