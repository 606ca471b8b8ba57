using System.Numerics;
using Harekat.Desktop.Diagnostics;
using Harekat.Engine;
using Raylib_cs;
using Color = Harekat.Engine.Color;

namespace Harekat.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D view through its active camera: the merged level geometry, the moving shapes
/// from unit meshes on the GPU (one instanced draw per shape kind and level of detail), billboards
/// and particles in one sprite batch, the open sky where nothing else was drawn, then the
/// first-person layer over everything. The quality level picks the render scale, anti-aliasing, fog
/// distance, particle share, point-light count, how much surface pattern and sky is drawn, and the
/// sun's shadow map.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly SceneLighting DefaultLighting = CreateDefaultLighting();

    private readonly LitShader shader = new();
    private readonly StaticGeometry level = new();
    private readonly ShapeInstances moving = new();
    private readonly ShapeInstances firstPerson = new();
    private readonly SkinnedBodies bodies = new();
    private readonly SkinnedBodies firstPersonBodies = new();
    private readonly SpriteAtlas atlas = new();
    private readonly SpriteBatch sprites = new();
    private readonly PostProcess post = new();
    private readonly LightingFrame lighting = new();
    private readonly SurfaceMaterials materials = new();
    private readonly SkyPass sky = new();
    // Made when a level first asks for shadows: its programs are not compiled at start for nothing.
    private SunShadow? shadow;
    private readonly NearestSlots<(Vector4 Position, Vector3 Color)> nearestLights = new(LitShader.MaxPointLights);
    // A still copy of the moving shapes, made only for the frame-rate probe's bare loop.
    private GpuMesh? probeCopy;
    private RenderRegistry? builtFor;
    private int builtVersion = -1;
    // Counts the level geometry's rebuilds: a new scene's registry may start from the same version number.
    private int levelBuilds;
    private ViewVolume view;

    public RenderStats Stats;

    /// <summary>Set by the frame-rate probe to time the passes apart; null in the game.</summary>
    public PassTimer? Timer;

    public bool ShaderReady => shader.IsValid;

    /// <summary>The camera of the last frame drawn, in raylib's terms.</summary>
    public Camera3D LastCamera { get; private set; }
    public Material Material => shader.Material;

    /// <summary>
    /// Every mesh the last frame drew, for the bare comparison loop of the frame-rate probe: the
    /// level's chunks in view, the figures as last skinned, and the moving shapes of <paramref name="runtime"/> the last frame drew (those in
    /// view, at the detail drawn), merged into one.
    /// </summary>
    public void CollectMeshes(Runtime runtime, List<Mesh> into)
    {
        level.CollectInView(view, into);
        bodies.CollectMeshes(into);
        var buffer = new VertexBuffer();
        foreach (var shape in RenderRegistry.Of(runtime).DynamicShapes)
        {
            if (!Place(shape, out var position, out _, out int detail)) continue;
            var t = shape.Transform;
            buffer.AddShape(ShapeMeshes.For(shape.Shape, detail), position, t.Rotation, t.LossyScale, shape.Color, shape.Emission, shape.Surface);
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
            levelBuilds++;
        }
        materials.Update(shader);

        var quality = runtime.Quality.Current;
        var scene = registry.Lighting ?? DefaultLighting;
        var camera = registry.ActiveCamera;
        float scale = quality.AntiAliasing == AntiAliasing.Supersample ? runtime.Quality.RenderScale : MathF.Min(runtime.Quality.RenderScale, 1f);
        bool offscreen = scale != 1f || quality.AntiAliasing != AntiAliasing.None;
        int width = Math.Max(1, (int)(screenWidth * scale)), height = Math.Max(1, (int)(screenHeight * scale));

        // Everything the view needs is gathered first: the shadow map is drawn into its own target,
        // which has to happen before the view's target is bound.
        if (camera != null)
        {
            PrepareView(runtime, registry, camera, scene, quality, width, height);
            FillShapes(registry.DynamicShapes, RenderLayer.World, moving);
            FillShapes(registry.DynamicShapes, RenderLayer.FirstPerson, firstPerson);
            bodies.Fill(registry.SkinnedBodies, RenderLayer.World, view, lighting.SunColor, lighting.SkyAmbient, lighting.FogColor);
            firstPersonBodies.Fill(registry.SkinnedBodies, RenderLayer.FirstPerson, view, lighting.SunColor, lighting.SkyAmbient, lighting.FogColor, firstPersonOffset);
            CastShadows(scene, quality);
        }
        Timer?.Mark(FramePart.Shadow);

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
        Timer?.Mark(FramePart.Post);
        Stats.StaticChunks = level.ChunkCount;
    }

    private Vector3 firstPersonOffset;
    private Vector3 eye;
    private Vector3 glEye, glForward, glUp;
    private float near, far, fieldOfView;

    private void PrepareView(Runtime runtime, RenderRegistry registry, Camera camera, SceneLighting scene, QualityLevel quality, int width, int height)
    {
        var t = camera.Transform;
        // The camera rides on a body simulated at the fixed step; drawing it (and the first-person
        // layer it carries) between steps keeps the view smooth whatever the frame rate.
        firstPersonOffset = camera.GetComponentInParent<Rigidbody>()?.VisualOffset ?? Vector3.Zero;
        eye = t.Position + firstPersonOffset;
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

    /// <summary>How far outside the shadowed area a caster is still drawn into the shadow map, in metres.</summary>
    private const float ShadowReach = 24f;

    private void CastShadows(SceneLighting scene, QualityLevel quality)
    {
        lighting.Shadows = scene.OpenSky && quality.ShadowMapSize > 0 && lighting.SunDirection.Y < -0.05f;
        if (!lighting.Shadows) return;
        lighting.ShadowTaps = quality.ShadowTaps;
        float radius = MathF.Min(lighting.FogEnd, quality.ShadowMapSize / 25f);
        // Most of the shadowed area lies ahead, where the player looks: ahead in one of sixteen
        // headings, so that turning moves the map only now and then.
        var centre = glEye + Heading(glForward) * radius * 0.4f;
        shadow ??= new SunShadow();
        if (shadow.Place(quality.ShadowMapSize, centre, radius, lighting.SunDirection, levelBuilds, lighting))
        {
            shadow.BeginLevel(lighting);
            // Casters beyond the shadowed area can still throw a long shadow into it.
            Stats.SceneDrawCalls += level.DrawNear(shadow.Material, GlSpace.FromWorld(centre), radius + ShadowReach);
            SunShadow.End();
        }
        if (moving.VertexCount > 0 || bodies.VertexCount > 0)
        {
            shadow.BeginMoving();
            Stats.SceneDrawCalls += moving.Draw(shadow.InstancedMaterial);
            Stats.SceneDrawCalls += bodies.Draw(shadow.Material);
            SunShadow.End();
        }
        shader.BindShadowMap(shadow.Map);
    }

    /// <summary>The level direction nearest <paramref name="forward"/> of sixteen; zero looking straight up or down.</summary>
    private static Vector3 Heading(Vector3 forward)
    {
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-6f) return Vector3.Zero;
        float step = MathF.PI / 8, angle = MathF.Round(MathF.Atan2(forward.Z, forward.X) / step) * step;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    private void DrawWorld(Runtime runtime, RenderRegistry registry, SceneLighting scene, QualityLevel quality, bool openSky, int width, int height)
    {
        shader.SetFrame(lighting);
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(LastCamera);
        // The moving shapes mostly stand in front of the level's walls and ground: drawn first, they
        // hide what lies behind them before it is shaded.
        DrawFilled(moving);
        Stats.SceneDrawCalls += bodies.Draw(shader.Material);
        Stats.Vertices += bodies.VertexCount;
        Stats.SceneDrawCalls += level.Draw(view, shader.Material);
        Stats.Vertices += level.VertexCount;
        Raylib.EndMode3D();
        Timer?.Mark(FramePart.Solid);

        // The open sky goes in after the solid world, only where nothing was drawn: on a software
        // rasteriser the pixels hidden behind the ground and walls then cost nothing.
        if (openSky) DrawOpenSky(runtime, scene, width, height);
        Timer?.Mark(FramePart.Sky);

        Raylib.BeginMode3D(LastCamera);
        var right = Vector3.Normalize(Vector3.Cross(glForward, glUp));
        sprites.Begin(atlas.Texture, glEye, right, glUp, lighting.FogColor, lighting.FogStart, lighting.FogEnd);
        DrawBillboards(registry, (float)runtime.Clock.RealTime);
        ParticleDrawer.Draw(registry, sprites, view, runtime.Clock.Time, quality.ParticleFraction);
        Stats.Sprites = sprites.Count;
        SpriteBatch.End();
        if (Stats.Sprites > 0) Stats.SceneDrawCalls++;
        Raylib.EndMode3D();
        Timer?.Mark(FramePart.Sprites);

        // The weapon and arms: drawn last with their depth squeezed in front of everything, so they
        // never sink into a wall the player stands against.
        Raylib.BeginMode3D(LastCamera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(SqueezeDepth(Rlgl.GetMatrixProjection()));
        DrawFilled(firstPerson);
        Stats.SceneDrawCalls += firstPersonBodies.Draw(shader.Material);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000);
        Timer?.Mark(FramePart.FirstPerson);
    }

    private void FillShapes(IReadOnlyList<ShapeRenderer> shapes, RenderLayer layer, ShapeInstances instances)
    {
        instances.Clear();
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Layer != layer || !Place(shape, out var position, out _, out int detail)) continue;
            var t = shape.Transform;
            instances.Add(shape.Shape, detail, position, t.Rotation, t.LossyScale, shape.Color, shape.Emission, shape.Surface);
            Stats.MovingShapes++;
        }
    }

    private void DrawFilled(ShapeInstances instances)
    {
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
        lighting.PointSlots = Math.Clamp(quality.PointLights, 0, LitShader.MaxPointLights);
        nearestLights.Clear(lighting.PointSlots);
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
        moving.Dispose();
        firstPerson.Dispose();
        bodies.Dispose();
        firstPersonBodies.Dispose();
        probeCopy?.Dispose();
        atlas.Dispose();
        post.Dispose();
        shader.Dispose();
        materials.Dispose();
        sky.Dispose();
        shadow?.Dispose();
    }
}
