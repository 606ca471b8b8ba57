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
    // The level's casters are drawn into their own map only when the map moves; each frame that
    // has moving casters starts from a copy of it and draws them over it.
    private readonly DepthTarget level = new(), withMoving = new();
    private Camera3D sunCamera;
    private (int Size, Vector3 Snapped, Vector3 Sun, float Half, int LevelVersion) drawnFor;
    private Matrix4x4 lightSpace;
    private bool movingDrawn;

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

    /// <summary>The depth-only materials the casters are drawn with: merged meshes, and instanced shapes.</summary>
    public Material Material;
    public Material InstancedMaterial;

    /// <summary>The map to shade with: the level's alone, or with the moving casters drawn over it this frame.</summary>
    public Texture2D Map => movingDrawn ? withMoving.Depth : level.Depth;

    /// <summary>
    /// Places a map of <paramref name="size"/> texels over a circle of <paramref name="radius"/> around
    /// <paramref name="centre"/> (GL space), lit along <paramref name="sunDirection"/>, and fills the
    /// frame's shadow fields for the lit shader. True when the level's casters have to be drawn again
    /// (<see cref="BeginLevel"/>): the map has moved, or the level's geometry has changed.
    /// </summary>
    public bool Place(int size, Vector3 centre, float radius, Vector3 sunDirection, int levelVersion, LightingFrame frame)
    {
        var forward = Vector3.Normalize(sunDirection);
        var worldUp = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(forward, worldUp));
        var up = Vector3.Cross(right, forward);
        // The map covers a little more than the circle and moves in steps of many whole texels, so
        // shadow edges stand still and the level's casters are redrawn only every few metres walked.
        float half = radius * (1 + 1.5f * StepTexels / size);
        float texel = 2 * half / size, step = texel * StepTexels;
        float across = MathF.Round(Vector3.Dot(centre, right) / step) * step;
        float high = MathF.Round(Vector3.Dot(centre, up) / step) * step;
        var snapped = right * across + up * high + forward * MathF.Round(Vector3.Dot(centre, forward) / step) * step;

        var eye = snapped - forward * (Reach + half);
        sunCamera = new Camera3D(eye, snapped, up, 2 * half, CameraProjection.Orthographic);
        frame.ShadowArea = new Vector3(centre.X, centre.Z, radius);
        frame.ShadowTexel = new Vector2(1f / size, texel);
        movingDrawn = false;

        var key = (size, snapped, forward, half, levelVersion);
        if (level.Framebuffer != 0 && key == drawnFor)
        {
            frame.LightSpace = lightSpace;
            return false;
        }
        drawnFor = key;
        return true;
    }

    /// <summary>Starts drawing the level's casters into the level's own map; fills the frame's sun-to-map matrix.</summary>
    public void BeginLevel(LightingFrame frame)
    {
        Begin(level, drawnFor.Size);
        frame.LightSpace = lightSpace = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>Starts drawing the moving casters over a copy of the level's map.</summary>
    public void BeginMoving()
    {
        withMoving.Ensure(drawnFor.Size);
        int size = drawnFor.Size;
        Rlgl.BindFramebuffer(ReadFramebuffer, level.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, withMoving.Framebuffer);
        BlitFramebuffer(0, 0, size, size, 0, 0, size, size, DepthBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Begin(withMoving, size, clear: false);
        movingDrawn = true;
    }

    private void Begin(DepthTarget target, int size, bool clear = true)
    {
        target.Ensure(size);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(new RenderTexture2D { Id = target.Framebuffer, Texture = target.Depth, Depth = target.Depth });
        if (clear) Raylib.ClearBackground(Raylib_cs.Color.White);
        Rlgl.SetClipPlanes(1, Reach + sunCamera.FovY);
        Raylib.BeginMode3D(sunCamera);
        // Only the faces turned away from the sun are kept: a lit face then never meets its own depth.
        Rlgl.SetCullFace(0);
    }

    public static void End()
    {
        Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        Raylib.EndTextureMode();
        Rlgl.SetClipPlanes(0.01, 1000);
    }

    /// <summary>Texels the map moves by at a time.</summary>
    private const int StepTexels = 32;

    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, DepthBufferBit = 0x100;

    // Raylib-cs binds rlBlitFramebuffer without its arguments.
    [System.Runtime.InteropServices.DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>A depth texture with its framebuffer, made or remade at the size asked for.</summary>
    private sealed class DepthTarget : IDisposable
    {
        public uint Framebuffer;
        public Texture2D Depth;

        public void Ensure(int size)
        {
            if (Framebuffer != 0 && Depth.Width == size) return;
            Dispose();
            Framebuffer = Rlgl.LoadFramebuffer();
            Depth = new Texture2D
            {
                Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR32,
            };
            Rlgl.FramebufferAttach(Framebuffer, Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Raylib.SetTextureFilter(Depth, TextureFilter.Point);
            Raylib.SetTextureWrap(Depth, TextureWrap.Clamp);
        }

        public void Dispose()
        {
            if (Framebuffer == 0) return;
            // Unloading the framebuffer deletes the depth texture attached to it as well.
            Rlgl.UnloadFramebuffer(Framebuffer);
            Framebuffer = 0;
            Depth = default;
        }
    }

    public void Dispose()
    {
        level.Dispose();
        withMoving.Dispose();
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(instancedShader);
    }
}
