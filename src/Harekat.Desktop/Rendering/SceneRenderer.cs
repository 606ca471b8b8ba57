using System.Numerics;
using Harekat.Engine;
using Raylib_cs;
using Color = Harekat.Engine.Color;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D view through its active camera: the merged level geometry, the moving shapes
/// from unit meshes on the GPU (one instanced draw per shape kind and level of detail), billboards
/// and particles in one sprite batch, then the first-person layer over everything. The quality level picks the render scale, anti-aliasing, fog distance, particle
/// share and point-light count.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly SceneLighting DefaultLighting = CreateDefaultLighting();

    private readonly LitShader shader = new();
    private readonly StaticGeometry level = new();
    private readonly ShapeInstances moving = new();
    private readonly ShapeInstances firstPerson = new();
    private readonly SpriteAtlas atlas = new();
    private readonly SpriteBatch sprites = new();
    private readonly PostProcess post = new();
    private readonly LightingFrame lighting = new();
    private readonly ParticleDrawer particles = new();
    // A still copy of the moving shapes, made only for the frame-rate probe's bare loop.
    private GpuMesh? probeCopy;
    private RenderRegistry? builtFor;
    private int builtVersion = -1;
    private ViewVolume view;

    public RenderStats Stats;

    public bool ShaderReady => shader.IsValid;

    /// <summary>The camera of the last frame drawn, in raylib's terms.</summary>
    public Camera3D LastCamera { get; private set; }
    public Material Material => shader.Material;

    /// <summary>
    /// Every mesh the last frame drew, for the bare comparison loop of the frame-rate probe: the
    /// level's, and the moving shapes of <paramref name="runtime"/> the last frame drew (those in
    /// view, at the detail drawn), merged into one.
    /// </summary>
    public void CollectMeshes(Runtime runtime, List<Mesh> into)
    {
        level.CollectMeshes(into);
        var buffer = new VertexBuffer();
        foreach (var shape in RenderRegistry.Of(runtime).DynamicShapes)
        {
            if (!Place(shape, out var position, out _, out int detail)) continue;
            var t = shape.Transform;
            buffer.AddShape(ShapeMeshes.For(shape.Shape, detail), position, t.Rotation, t.LossyScale, shape.Color, shape.Emission);
        }
        probeCopy?.Dispose();
        probeCopy = buffer.Count > 0 ? GpuMesh.Upload(buffer) : null;
        if (probeCopy != null) into.Add(probeCopy.Raw);
    }

    public void Draw(Runtime runtime, int screenWidth, int screenHeight)
    {
        Stats = default;
        var registry = RenderRegistry.Of(runtime);
        if (registry != builtFor || registry.StaticVersion != builtVersion)
        {
            level.Rebuild(registry.StaticShapes);
            builtFor = registry;
            builtVersion = registry.StaticVersion;
        }

        var quality = runtime.Quality.Current;
        var scene = registry.Lighting ?? DefaultLighting;
        var camera = registry.ActiveCamera;
        float scale = quality.AntiAliasing == AntiAliasing.Supersample ? quality.RenderScale : MathF.Min(quality.RenderScale, 1f);
        bool offscreen = scale != 1f || quality.AntiAliasing != AntiAliasing.None;
        int width = Math.Max(1, (int)(screenWidth * scale)), height = Math.Max(1, (int)(screenHeight * scale));

        if (offscreen) post.Begin(width, height);
        DrawSky(scene, width, height);
        if (camera != null) DrawWorld(runtime, registry, camera, scene, quality, width, height);
        if (offscreen)
        {
            post.End(screenWidth, screenHeight, quality.AntiAliasing == AntiAliasing.Fxaa);
            Stats.SceneDrawCalls++;
        }
        Stats.StaticChunks = level.ChunkCount;
    }

    private Vector3 firstPersonOffset;
    private Vector3 eye;

    private void DrawWorld(Runtime runtime, RenderRegistry registry, Camera camera, SceneLighting scene, QualityLevel quality, int width, int height)
    {
        var t = camera.Transform;
        // The camera rides on a body simulated at the fixed step; drawing it (and the first-person
        // layer it carries) between steps keeps the view smooth whatever the frame rate.
        firstPersonOffset = camera.GetComponentInParent<Rigidbody>()?.VisualOffset ?? Vector3.Zero;
        eye = t.Position + firstPersonOffset;
        var rotation = t.Rotation;
        float fogStart = scene.FogStart * quality.FogScale, fogEnd = MathF.Max(scene.FogEnd * quality.FogScale, fogStart + 1);
        float far = MathF.Min(camera.FarClip, fogEnd * 1.02f);
        float near = Math.Clamp(camera.NearClip, 0.01f, far * 0.5f);
        view.Set(eye, rotation, camera.FieldOfView, width / (float)height, near, far);

        var glEye = GlSpace.FromWorld(eye);
        var forward = GlSpace.FromWorld(t.Forward);
        var up = GlSpace.FromWorld(t.Up);
        var camera3D = new Camera3D(glEye, glEye + forward, up, camera.FieldOfView, CameraProjection.Perspective);
        LastCamera = camera3D;

        PrepareLighting(registry, scene, quality, glEye, fogStart, fogEnd);
        shader.SetFrame(lighting);

        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(camera3D);
        Stats.SceneDrawCalls += level.Draw(view, shader.Material);
        Stats.Vertices += level.VertexCount;
        DrawShapes(registry.DynamicShapes, RenderLayer.World, moving);

        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        sprites.Begin(atlas.Texture, glEye, right, up, lighting.FogColor, fogStart, fogEnd);
        DrawBillboards(registry, (float)runtime.Clock.RealTime);
        particles.Draw(registry, sprites, view, runtime.Clock.Time, quality.ParticleFraction);
        Stats.Sprites = sprites.Count;
        sprites.End();
        if (Stats.Sprites > 0) Stats.SceneDrawCalls++;
        Raylib.EndMode3D();

        // The weapon and arms: drawn last with their depth squeezed in front of everything, so they
        // never sink into a wall the player stands against.
        Raylib.BeginMode3D(camera3D);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(SqueezeDepth(Rlgl.GetMatrixProjection()));
        DrawShapes(registry.DynamicShapes, RenderLayer.FirstPerson, firstPerson);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000);
    }

    private void DrawShapes(IReadOnlyList<ShapeRenderer> shapes, RenderLayer layer, ShapeInstances instances)
    {
        instances.Clear();
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Layer != layer || !Place(shape, out var position, out _, out int detail)) continue;
            var t = shape.Transform;
            instances.Add(shape.Shape, detail, position, t.Rotation, t.LossyScale, shape.Color, shape.Emission);
            Stats.MovingShapes++;
        }
        if (instances.VertexCount == 0) return;
        Stats.SceneDrawCalls += instances.Draw(shader.InstancedMaterial);
        Stats.Vertices += instances.VertexCount;
    }

    /// <summary>Where a moving shape is drawn and at what detail; false when it is out of view.</summary>
    private bool Place(ShapeRenderer shape, out Vector3 position, out float radius, out int detail)
    {
        var t = shape.Transform;
        bool firstPersonLayer = shape.Layer == RenderLayer.FirstPerson;
        position = firstPersonLayer ? t.Position + firstPersonOffset : t.Position;
        var scale = t.LossyScale;
        radius = ShapeMeshes.BoundingRadius(shape.Shape) * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        // The weapon and arms stay close to the eye: always drawn, at the finest detail.
        detail = firstPersonLayer ? 0 : ShapeMeshes.DetailFor(radius, Vector3.Distance(position, eye));
        return firstPersonLayer || view.Sees(position, radius);
    }

    private void DrawBillboards(RenderRegistry registry, float time)
    {
        foreach (var billboard in registry.Billboards)
        {
            var position = billboard.Transform.Position;
            if (billboard.Bob != 0) position.Y += billboard.Bob * MathF.Sin(time * 2.5f);
            if (!view.Sees(position, billboard.Size)) continue;
            sprites.Add(GlSpace.FromWorld(position), billboard.Size, billboard.Shape, billboard.Color);
        }
    }

    private void PrepareLighting(RenderRegistry registry, SceneLighting scene, QualityLevel quality, Vector3 glEye, float fogStart, float fogEnd)
    {
        var sun = registry.Sun;
        if (sun != null)
        {
            lighting.SunDirection = GlSpace.FromWorld(sun.Transform.Forward);
            lighting.SunColor = Rgb(sun.Color) * sun.Intensity;
        }
        else
        {
            lighting.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
            lighting.SunColor = new Vector3(0.35f);
        }
        var ambient = Rgb(scene.AmbientColor);
        lighting.SkyAmbient = ambient * 1.15f;
        lighting.GroundAmbient = ambient * 0.6f;
        lighting.ViewPosition = glEye;
        lighting.FogColor = Rgb(scene.FogColor);
        lighting.FogStart = fogStart;
        lighting.FogEnd = fogEnd;
        int count = 0;
        int limit = Math.Min(quality.PointLights, LitShader.MaxPointLights);
        foreach (var light in registry.Lights)
        {
            if (count >= limit) break;
            if (light.Kind != LightKind.Point) continue;
            var position = light.Transform.Position;
            if (!view.Sees(position, light.Range)) continue;
            lighting.PointPositions[count] = new Vector4(GlSpace.FromWorld(position), MathF.Max(light.Range, 0.01f));
            lighting.PointColors[count] = Rgb(light.Color) * light.Intensity;
            count++;
        }
        lighting.PointCount = count;
    }

    private static void DrawSky(SceneLighting scene, int width, int height)
    {
        Raylib.ClearBackground(ToRaylib(scene.FogColor));
        Raylib.DrawRectangleGradientV(0, 0, width, height / 2 + 1, ToRaylib(scene.SkyColor), ToRaylib(scene.FogColor));
    }

    /// <summary>Maps the projection's depth into the nearest twentieth of the depth range.</summary>
    private static Matrix4x4 SqueezeDepth(Matrix4x4 p)
    {
        // Raylib's matrices are stored row by row in the mathematical (column-vector) sense: row 3
        // makes clip z and row 4 makes clip w, so z' = 0.05 z - 0.95 w maps depth [-1, 1] to [-1, -0.9].
        p.M31 = 0.05f * p.M31 - 0.95f * p.M41;
        p.M32 = 0.05f * p.M32 - 0.95f * p.M42;
        p.M33 = 0.05f * p.M33 - 0.95f * p.M43;
        p.M34 = 0.05f * p.M34 - 0.95f * p.M44;
        return p;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    internal static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    private static SceneLighting CreateDefaultLighting() => new();

    public void Dispose()
    {
        level.Dispose();
        moving.Dispose();
        firstPerson.Dispose();
        probeCopy?.Dispose();
        atlas.Dispose();
        post.Dispose();
        shader.Dispose();
    }
}
