namespace Harekat.Engine;

/// <summary>A viewpoint; the enabled camera with the highest depth draws the scene.</summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60;
    public float NearClip = 0.05f;
    public float FarClip = 500;
    public float Depth;

    /// <summary>The camera that draws this frame: enabled, on an active object, highest depth (first registered wins a tie).</summary>
    public static Camera? Main => Runtime.HasCurrent ? RenderRegistry.Of(Runtime.Current).ActiveCamera : null;

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).Cameras.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).Cameras.Remove(this);
}
