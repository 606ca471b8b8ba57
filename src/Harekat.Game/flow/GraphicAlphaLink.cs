using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Lets a picture made of several UI graphics fade as one: this graphic's alpha follows the alpha of
/// <see cref="source"/>, scaled by its own alpha as built.
/// </summary>
public sealed class GraphicAlphaLink : Component
{
    public Graphic? source;

    private Graphic? own;
    private float builtAlpha = 1f;

    public override void Awake()
    {
        own = GetComponent<Graphic>();
        if (own != null) builtAlpha = own.Color.A;
    }

    public override void LateUpdate()
    {
        if (own == null || source == null) return;
        own.Color = own.Color.WithAlpha(builtAlpha * source.Color.A);
    }
}
