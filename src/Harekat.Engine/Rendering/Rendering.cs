namespace Harekat.Engine;

/// <summary>A viewpoint; the enabled camera with the highest depth draws the scene.</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60;
    public float NearClip = 0.05f;
    public float FarClip = 500;
    public float Depth;
}

public enum ShapeKind { Box, Sphere, Capsule, Cylinder }

/// <summary>Draws its object as a simple lit shape of a colour, sized by the object's scale.</summary>
public sealed class ShapeRenderer : Component
{
    public ShapeKind Shape = ShapeKind.Box;
    public Color Color = Color.White;
}

/// <summary>The list of rendering quality levels and the current one.</summary>
public sealed class QualitySettings
{
    public string[] Names { get; } = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];
    public int Count => Names.Length;
    public int Level { get; set; } = 3;
}
