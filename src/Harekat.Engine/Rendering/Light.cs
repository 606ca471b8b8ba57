namespace Harekat.Engine;

public enum LightKind { Directional, Point }

/// <summary>
/// A light. A directional light shines along its object's forward axis (the first active one is
/// the sun); a point light lights what lies within <see cref="Range"/> of its object.
/// </summary>
public sealed class Light : Component
{
    public LightKind Kind = LightKind.Directional;
    public Color Color = Color.White;
    public float Intensity = 1;
    public float Range = 10;

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).Lights.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).Lights.Remove(this);
}
