using System.Numerics;
using Raylib_cs;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: the depth of everything around the viewer as seen from the sun, drawn
/// before the view itself so the lit shader can tell which surfaces the sun does not reach. The
/// map follows the viewer in whole texels, so shadow edges stand still as the player walks.
/// </summary>
internal sealed class SunShadow : IDisposable
{
    /// <summary>How far towards the sun casters are looked for, in metres beyond the shadowed area.</summary>
    private const float Reach = 120f;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string InstancedVertexSource = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            // The bottom row carries colour and surface, not placement.
            mat4 place = instanceTransform;
            place[0][3] = 0.0; place[1][3] = 0.0; place[2][3] = 0.0; place[3][3] = 1.0;
            gl_Position = mvp * (place * vec4(vertexPosition, 1.0));
        }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly Shader shader, instancedShader;
    private uint framebuffer;
    private Texture2D depth;

    public SunShadow()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
        instancedShader = Raylib.LoadShaderFromMemory(InstancedVertexSource, FragmentSource);
        unsafe { instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instancedShader, "instanceTransform"); }
        InstancedMaterial = Raylib.LoadMaterialDefault();
        InstancedMaterial.Shader = instancedShader;
    }

    /// <summary>The depth-only materials the casters are drawn with between <see cref="Begin"/> and <see cref="End"/>: merged meshes, and instanced shapes.</summary>
    public Material Material;
    public Material InstancedMaterial;

    public Texture2D Map => depth;

    /// <summary>
    /// Starts drawing casters into a map of <paramref name="size"/> texels covering a circle of
    /// <paramref name="radius"/> around <paramref name="centre"/> (GL space), lit along
    /// <paramref name="sunDirection"/>; fills the frame's shadow fields for the lit shader.
    /// </summary>
    public void Begin(int size, Vector3 centre, float radius, Vector3 sunDirection, LightingFrame frame)
    {
        EnsureTarget(size);
        var forward = Vector3.Normalize(sunDirection);
        var worldUp = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(forward, worldUp));
        var up = Vector3.Cross(right, forward);
        float texel = 2 * radius / size;
        float across = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        float high = MathF.Round(Vector3.Dot(centre, up) / texel) * texel;
        var snapped = right * across + up * high + forward * Vector3.Dot(centre, forward);

        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(new RenderTexture2D { Id = framebuffer, Texture = depth, Depth = depth });
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Rlgl.SetClipPlanes(1, Reach + 2 * radius);
        var eye = snapped - forward * (Reach + radius);
        Raylib.BeginMode3D(new Camera3D(eye, snapped, up, 2 * radius, CameraProjection.Orthographic));
        frame.LightSpace = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        frame.ShadowArea = new Vector3(centre.X, centre.Z, radius);
        frame.ShadowTexel = new Vector2(1f / size, texel);
        // Only the faces turned away from the sun are kept: a lit face then never meets its own depth.
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        Raylib.EndTextureMode();
    }

    private void EnsureTarget(int size)
    {
        if (framebuffer != 0 && depth.Width == size) return;
        Release();
        framebuffer = Rlgl.LoadFramebuffer();
        depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32,
        };
        Rlgl.FramebufferAttach(framebuffer, depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        Raylib.SetTextureFilter(depth, TextureFilter.Point);
        Raylib.SetTextureWrap(depth, TextureWrap.Clamp);
    }

    private void Release()
    {
        if (framebuffer == 0) return;
        // Unloading the framebuffer deletes the depth texture attached to it as well.
        Rlgl.UnloadFramebuffer(framebuffer);
        framebuffer = 0;
        depth = default;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(instancedShader);
    }
}
