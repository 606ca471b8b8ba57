using Harekat.Engine;

namespace Harekat.Game.Templates.Figures;

/// <summary>
/// Hides a figure's small weapon pieces (sights, muzzle, trigger) while it stands far from the camera,
/// where they would cover a pixel or two, and shows them again as it comes near: every piece shown is
/// drawn anew each frame, so a yard of distant soldiers costs little more than their outlines. (The
/// body's own small gear is left out by its coarser levels of detail.)
/// </summary>
public sealed class FigureDetail : Component
{
    /// <summary>Beyond this distance from the camera the pieces are hidden; they come back a little nearer.</summary>
    public float HideBeyond = 25f;
    private const float ShowMargin = 3f;

    public List<ShapeRenderer> Pieces = new();
    private bool shown = true;

    public bool Shown => shown;

    public override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        float distance = (camera.Transform.Position - Transform.Position).Length();
        bool near = distance < (shown ? HideBeyond : HideBeyond - ShowMargin);
        if (near == shown) return;
        shown = near;
        foreach (var piece in Pieces)
            if (piece.IsAlive()) piece.Enabled = near;
    }
}
