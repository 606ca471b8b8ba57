using System.Numerics;
using Harekat.Engine;
using Raylib_cs;
using Color = Harekat.Engine.Color;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D view through its active camera: the merged level geometry, the moving shapes
/// in one streamed mesh, billboards and particles in one sprite batch, then the first-person layer
/// over everything. The quality level picks the render scale, anti-aliasing, fog distance, particle
/// share, point-light count, how much surface pattern and sky is drawn, and the sun's shadow map.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly SceneLighting DefaultLighting = CreateDefaultLighting();

    private readonly LitShader shader = new();
    private readonly StaticGeometry level = new();
    private readonly VertexBuffer moving = new();
    private readonly VertexBuffer firstPerson = new();
    private readonly SpriteAtlas atlas = new();
    private readonly SpriteBatch sprites = new();
    private readonly PostProcess post = new();
    private readonly LightingFrame lighting = new();
    private readonly ParticleDrawer particles = new();
    private readonly SurfaceMaterials materials = new();
    private readonly SkyPass sky = new();
    private readonly SunShadow shadow = new();
    private GpuMesh movingMesh = GpuMesh.Streaming(1 << 16);
    private GpuMesh firstPersonMesh = GpuMesh.Streaming(1 << 14);
    private RenderRegistry? builtFor;
    private int builtVersion = -1;
    private ViewVolume view;

    public RenderStats Stats;

    public bool ShaderReady => shader.IsValid;

    /// <summary>The camera of the last frame drawn, in raylib's terms.</summary>
    public Camera3D LastCamera { get; private set; }
    public Material Material => shader.Material;

    /// <summary>Every mesh the last frame drew, for the bare comparison loop of the frame-rate probe.</summary>
    public void CollectMeshes(List<Mesh> into)
    {
        level.CollectMeshes(into);
        if (movingMesh.VertexCount > 0) into.Add(movingMesh.Raw);
        if (firstPersonMesh.VertexCount > 0) into.Add(firstPersonMesh.Raw);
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
        materials.Update(ref shader.Material);

        var quality = runtime.Quality.Current;
        var scene = registry.Lighting ?? DefaultLighting;
        var camera = registry.ActiveCamera;
        float scale = quality.AntiAliasing == AntiAliasing.Supersample ? quality.RenderScale : MathF.Min(quality.RenderScale, 1f);
        bool offscreen = scale != 1f || quality.AntiAliasing != AntiAliasing.None;
        int width = Math.Max(1, (int)(screenWidth * scale)), height = Math.Max(1, (int)(screenHeight * scale));

        // Everything the view needs is gathered first: the shadow map is drawn into its own target,
        // which has to happen before the view's target is bound.
        if (camera != null)
        {
            PrepareView(runtime, registry, camera, scene, quality, width, height);
            FillShapes(registry.DynamicShapes, RenderLayer.World, moving, ref movingMesh);
            FillShapes(registry.DynamicShapes, RenderLayer.FirstPerson, firstPerson, ref firstPersonMesh);
            CastShadows(scene, quality);
        }

        if (offscreen) post.Begin(width, height);
        bool openSky = camera != null && OpenSkyDrawn(scene, quality);
        Raylib.ClearBackground(ToRaylib(scene.FogColor));
        if (!openSky) Raylib.DrawRectangleGradientV(0, 0, width, height / 2 + 1, ToRaylib(scene.SkyColor), ToRaylib(scene.FogColor));
        if (camera != null) DrawWorld(runtime, registry, scene, quality, openSky, width, height);
        if (offscreen)
        {
            post.End(screenWidth, screenHeight, quality.AntiAliasing == AntiAliasing.Fxaa);
            Stats.SceneDrawCalls++;
        }
        Stats.StaticChunks = level.ChunkCount;
    }

    private Vector3 firstPersonOffset;
    private readonly NearestSlots<(Vector4 Position, Vector3 Color)> nearestLights = new(LitShader.MaxPointLights);
    private Vector3 glEye, glForward, glUp;
    private float near, far, fieldOfView;

    private void PrepareView(Runtime runtime, RenderRegistry registry, Camera camera, SceneLighting scene, QualityLevel quality, int width, int height)
    {
        var t = camera.Transform;
        // The camera rides on a body simulated at the fixed step; drawing it (and the first-person
        // layer it carries) between steps keeps the view smooth whatever the frame rate.
        firstPersonOffset = camera.GetComponentInParent<Rigidbody>()?.VisualOffset ?? Vector3.Zero;
        var eye = t.Position + firstPersonOffset;
        float fogStart = scene.FogStart * quality.FogScale, fogEnd = MathF.Max(scene.FogEnd * quality.FogScale, fogStart + 1);
        far = MathF.Min(camera.FarClip, fogEnd * 1.02f);
        near = Math.Clamp(camera.NearClip, 0.01f, far * 0.5f);
        fieldOfView = camera.FieldOfView;
        view.Set(eye, t.Rotation, camera.FieldOfView, width / (float)height, near, far);

        glEye = GlSpace.FromWorld(eye);
        glForward = GlSpace.FromWorld(t.Forward);
        glUp = GlSpace.FromWorld(t.Up);
        LastCamera = new Camera3D(glEye, glEye + glForward, glUp, camera.FieldOfView, CameraProjection.Perspective);
        PrepareLighting(registry, scene, quality, glEye, fogStart, fogEnd, runtime.Clock.Time);
    }

    private void CastShadows(SceneLighting scene, QualityLevel quality)
    {
        lighting.Shadows = scene.OpenSky && quality.ShadowMapSize > 0 && lighting.SunDirection.Y < -0.05f;
        if (!lighting.Shadows) return;
        float radius = MathF.Min(lighting.FogEnd, quality.ShadowMapSize / 25f);
        // Most of the shadowed area lies ahead, where the player looks.
        var ahead = new Vector3(glForward.X, 0, glForward.Z);
        var centre = glEye + (ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) * radius * 0.4f : Vector3.Zero);
        shadow.Begin(quality.ShadowMapSize, centre, radius, lighting.SunDirection, lighting);
        Stats.SceneDrawCalls += level.DrawAll(shadow.Material);
        if (movingMesh.VertexCount > 0)
        {
            movingMesh.Draw(shadow.Material);
            Stats.SceneDrawCalls++;
        }
        shadow.End();
        shader.BindShadowMap(shadow.Map);
    }

    private void DrawWorld(Runtime runtime, RenderRegistry registry, SceneLighting scene, QualityLevel quality, bool openSky, int width, int height)
    {
        shader.SetFrame(lighting);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(LastCamera);
        Stats.SceneDrawCalls += level.Draw(view, shader.Material);
        Stats.Vertices += level.VertexCount;
        DrawFilled(movingMesh);
        Raylib.EndMode3D();

        // The open sky goes in after the solid world, only where nothing was drawn: on a software
        // rasteriser the pixels hidden behind the ground and walls then cost nothing.
        if (openSky) DrawOpenSky(runtime, scene, width, height);

        Raylib.BeginMode3D(LastCamera);
        var right = Vector3.Normalize(Vector3.Cross(glForward, glUp));
        sprites.Begin(atlas.Texture, glEye, right, glUp, lighting.FogColor, lighting.FogStart, lighting.FogEnd);
        DrawBillboards(registry, (float)runtime.Clock.RealTime);
        particles.Draw(registry, sprites, view, runtime.Clock.Time, quality.ParticleFraction);
        Stats.Sprites = sprites.Count;
        sprites.End();
        if (Stats.Sprites > 0) Stats.SceneDrawCalls++;
        Raylib.EndMode3D();

        // The weapon and arms: drawn last with their depth squeezed in front of everything, so they
        // never sink into a wall the player stands against.
        Raylib.BeginMode3D(LastCamera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(SqueezeDepth(Rlgl.GetMatrixProjection()));
        DrawFilled(firstPersonMesh);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000);
    }

    private void FillShapes(IReadOnlyList<ShapeRenderer> shapes, RenderLayer layer, VertexBuffer buffer, ref GpuMesh mesh)
    {
        buffer.Clear();
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Layer != layer) continue;
            var t = shape.Transform;
            var position = layer == RenderLayer.FirstPerson ? t.Position + firstPersonOffset : t.Position;
            var scale = t.LossyScale;
            float radius = ShapeMeshes.BoundingRadius(shape.Shape) * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (layer == RenderLayer.World && !view.Sees(position, radius)) continue;
            buffer.AddShape(ShapeMeshes.For(shape.Shape), position, t.Rotation, scale, shape.Color, shape.Emission, shape.Surface);
            Stats.MovingShapes++;
        }
        if (buffer.Count > mesh.Capacity)
        {
            mesh.Dispose();
            mesh = GpuMesh.Streaming(Math.Max(buffer.Count, mesh.Capacity * 2));
        }
        mesh.Fill(buffer, 0, buffer.Count);
    }

    private void DrawFilled(GpuMesh mesh)
    {
        if (mesh.VertexCount == 0) return;
        mesh.Draw(shader.Material);
        Stats.SceneDrawCalls++;
        Stats.Vertices += mesh.VertexCount;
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

    private void PrepareLighting(RenderRegistry registry, SceneLighting scene, QualityLevel quality, Vector3 glEye, float fogStart, float fogEnd, double time)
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
        lighting.SkyColor = Rgb(scene.SkyColor);
        lighting.FogStart = fogStart;
        lighting.FogEnd = fogEnd;
        lighting.Surfaces = materials.Textures == null ? SurfaceDetail.Flat : quality.Surfaces;
        // The lights nearest the viewer win the few slots the quality level allows, so a muzzle
        // flash close by is never crowded out by a lamp far off.
        nearestLights.Clear(Math.Min(quality.PointLights, LitShader.MaxPointLights));
        foreach (var light in registry.Lights)
        {
            if (light.Kind != LightKind.Point) continue;
            float brightness = light.BrightnessAt(time);
            if (brightness <= 0) continue;
            var position = light.Transform.Position;
            float range = MathF.Max(light.Range, 0.01f);
            if (!view.Sees(position, range)) continue;
            var glPosition = GlSpace.FromWorld(position);
            nearestLights.Offer(Vector3.Distance(glPosition, glEye) - range, (new Vector4(glPosition, range), Rgb(light.Color) * brightness));
        }
        int count = nearestLights.Count;
        for (int i = 0; i < count; i++) (lighting.PointPositions[i], lighting.PointColors[i]) = nearestLights[i];
        lighting.PointCount = count;
    }

    private bool OpenSkyDrawn(SceneLighting scene, QualityLevel quality) =>
        scene.OpenSky && quality.Surfaces != SurfaceDetail.Flat && materials.Textures != null;

    private void DrawOpenSky(Runtime runtime, SceneLighting scene, int width, int height)
    {
        var right = Vector3.Normalize(Vector3.Cross(glForward, glUp));
        var up = Vector3.Cross(right, glForward);
        sky.Draw(materials.Textures!.Broad, width, height, new SkyView(glForward, right, up, fieldOfView, -lighting.SunDirection,
            lighting.SunColor, lighting.SkyColor, lighting.FogColor, scene.CloudCover, (float)runtime.Clock.RealTime));
        Stats.SceneDrawCalls++;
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
        movingMesh.Dispose();
        firstPersonMesh.Dispose();
        atlas.Dispose();
        post.Dispose();
        shader.Dispose();
        materials.Dispose();
        sky.Dispose();
        shadow.Dispose();
    }
}
