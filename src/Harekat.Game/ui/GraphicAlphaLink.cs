using Harekat.Engine;

namespace Harekat.Game.Ui;

/// <summary>
/// Lets a graphic's alpha follow the alpha of <see cref="source"/>, scaled by its own alpha as built;
/// with <see cref="inverse"/> it goes the other way, clearing as the source appears (a veil over a picture).
/// </summary>
public sealed class GraphicAlphaLink : Component
{
    public Graphic? source;
    public bool inverse;
    /// <summary>
    /// The alpha at a fully shown source, for a graphic built invisible so it cannot show before its
    /// first update; unset, the alpha it was built with.
    /// </summary>
    public float? alpha;

    private Graphic? own;
    private float builtAlpha = 1f;

    public override void Awake()
    {
        own = GetComponent<Graphic>();
        if (own != null) builtAlpha = alpha ?? own.Color.A;
    }

    public override void LateUpdate()
    {
        if (own == null || source == null) return;
        float a = source.Color.A;
        own.Color = own.Color.WithAlpha(builtAlpha * (inverse ? 1 - a : a));
    }
}
