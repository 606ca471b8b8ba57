namespace Harekat.Engine;

public enum BillboardShape { Disc, Ring, Diamond, Square }

/// <summary>A flat marker that always faces the camera: pickups, objectives, lamps. Unlit, drawn through fog.</summary>
public sealed class Billboard : Component
{
    public BillboardShape Shape = BillboardShape.Disc;
    public Color Color = Color.White;
    /// <summary>Width and height in world units.</summary>
    public float Size = 0.5f;
    /// <summary>Bobbing height in world units, so pickups catch the eye; 0 keeps it still.</summary>
    public float Bob;

    public override void OnEnable() => RenderRegistry.Of(Runtime.Current).Billboards.Add(this);
    public override void OnDisable() => RenderRegistry.Of(Runtime.Current).Billboards.Remove(this);
}
