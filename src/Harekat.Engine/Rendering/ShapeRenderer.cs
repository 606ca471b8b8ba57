namespace Harekat.Engine;

public enum ShapeKind { Box, Sphere, Capsule, Cylinder }

/// <summary>Where a shape is drawn: in the world, or over it as the first-person weapon and arms.</summary>
public enum RenderLayer { World, FirstPerson }

/// <summary>
/// Draws its object as a simple lit shape of a colour, sized by the object's scale: a unit box, a
/// sphere of diameter 1, a capsule or cylinder of height 2 and diameter 1.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Shape = ShapeKind.Box;
    public Color Color = Color.White;
    /// <summary>Never moves once its scene is built: merged with the level geometry into a few meshes.</summary>
    public bool Static;
    public RenderLayer Layer = RenderLayer.World;
    /// <summary>0 is fully lit by the lights; 1 glows in its own colour (flames, lamps, screens).</summary>
    public float Emission;
    /// <summary>The material its colour is drawn with; plain by default.</summary>
    public Surface Surface;

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).AddShape(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).RemoveShape(this);
}
