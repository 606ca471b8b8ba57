using System.Runtime.CompilerServices;

namespace Harekat.Engine;

/// <summary>
/// Everything of one world that can be drawn right now: components register while they are enabled
/// on an active object, so the renderer walks only what is visible and never searches the scene.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly ConditionalWeakTable<Runtime, RenderRegistry> registries = new();

    private readonly List<ShapeRenderer> dynamicShapes = new();
    private readonly List<ShapeRenderer> staticShapes = new();

    public static RenderRegistry Of(Runtime runtime) => registries.GetValue(runtime, static _ => new RenderRegistry());

    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<SceneLighting> Lightings { get; } = new();
    public List<Billboard> Billboards { get; } = new();
    public List<ParticleLook> Particles { get; } = new();
    /// <summary>Figures drawn as skinned bodies.</summary>
    public List<SkinnedBody> SkinnedBodies { get; } = new();

    /// <summary>Shapes that move: drawn from their current transforms every frame.</summary>
    public IReadOnlyList<ShapeRenderer> DynamicShapes => dynamicShapes;
    /// <summary>Shapes merged into the level meshes.</summary>
    public IReadOnlyList<ShapeRenderer> StaticShapes => staticShapes;
    /// <summary>Changes whenever the set of static shapes does, so merged meshes know to rebuild.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>Enabled camera with the highest depth; the earliest enabled wins a tie.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Cameras)
                if (best == null || camera.Depth > best.Depth) best = camera;
            return best;
        }
    }

    /// <summary>The first active directional light.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var light in Lights)
                if (light.Kind == LightKind.Directional) return light;
            return null;
        }
    }

    public SceneLighting? Lighting => Lightings.Count > 0 ? Lightings[0] : null;

    internal void AddShape(ShapeRenderer shape)
    {
        // Only world shapes merge: the first-person layer always follows the camera.
        if (shape.Static && shape.Layer == RenderLayer.World)
        {
            staticShapes.Add(shape);
            StaticVersion++;
        }
        else dynamicShapes.Add(shape);
    }

    internal void RemoveShape(ShapeRenderer shape)
    {
        if (Remove(staticShapes, shape)) StaticVersion++;
        else Remove(dynamicShapes, shape);
    }

    /// <summary>Order does not matter to the renderer, so removal swaps the last item in.</summary>
    private static bool Remove(List<ShapeRenderer> list, ShapeRenderer shape)
    {
        int i = list.LastIndexOf(shape);
        if (i < 0) return false;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
        return true;
    }
}
