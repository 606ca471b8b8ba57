using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// Where the heads-up display's parts go, so that none covers another in any window from 800x600
/// up and in either language: a band across the top for the objective, clear of the pause button's
/// corner; under it a column on the left (health and the level's own gauges), a column in the
/// middle (a level's alarm, the final scene's timer) and one on the right under the pause button
/// (the frame rate); and a stack up from the bottom (ammunition, captions, messages, prompts). A
/// part takes the next free place of its region, so a new part finds room without moving the rest.
/// Positions are in the canvas's reference units; the narrowest canvas (a 5:4 window) is 1073 wide
/// and the lowest (16:9) 720 high.
/// </summary>
public static class HudLayout
{
    /// <summary>Distance of the parts from the screen's edges.</summary>
    public const float Edge = 24;
    /// <summary>Space left between two parts of one region.</summary>
    public const float Gap = 4;

    /// <summary>The objective band: this far from the top, this high (two lines), and this far in from each side (the pause button's corner).</summary>
    public const float BandTop = 12, BandHeight = 58, BandSide = 120;
    /// <summary>Where the columns under the band begin, from the top.</summary>
    public const float UnderBand = BandTop + BandHeight + 8;
    /// <summary>The left column's distance from the left edge, and the width of its gauges (with a number beside them, 330 in all).</summary>
    public const float LeftColumnX = 30, GaugeWidth = 250;
    /// <summary>The widest part of the middle column: at the narrowest canvas it stays clear of the left column.</summary>
    public const float MiddleColumnWidth = 300;
    /// <summary>The right column begins under the pause button (72 high, 24 in from the corner).</summary>
    public const float RightColumnTop = 104;
    /// <summary>The bottom stack begins this far up from the bottom edge.</summary>
    public const float BottomStart = 10;

    public static HudStack LeftColumn() => new(UiAnchor.TopLeft, LeftColumnX, UnderBand, down: true);
    public static HudStack MiddleColumn() => new(UiAnchor.Top, 0, UnderBand, down: true);
    public static HudStack RightColumn() => new(UiAnchor.TopRight, -Edge, RightColumnTop, down: true);
    public static HudStack Bottom() => new(UiAnchor.Bottom, 0, BottomStart, down: false);
    /// <summary>Up from just above the crosshair's own marks (the head-shot word reaches 61 over its centre).</summary>
    public static HudStack AboveCrosshair() => new(UiAnchor.Center, 0, 66, down: false);

    /// <summary>The dark edge of a label or number drawn straight over the view.</summary>
    public static readonly Color Outline = new(0, 0, 0, 0.9f);
    /// <summary>The dark plate behind a line of words over the view.</summary>
    public static readonly Color Plate = new(0, 0, 0, 0.6f);

    /// <summary>Gives <paramref name="text"/> a dark edge, so it reads on sand and sky alike.</summary>
    public static Text Outlined(this Text text)
    {
        text.Outline = Outline;
        return text;
    }

    /// <summary>Puts <paramref name="text"/> on a dark plate as wide as its words.</summary>
    public static Text Plated(this Text text)
    {
        text.Backdrop = Plate;
        return text;
    }

    /// <summary>
    /// Stretches <paramref name="rect"/> across the top band: anchored to both top corners, so it is as wide
    /// as the window allows, whatever its size.
    /// </summary>
    public static void InBand(RectTransform rect)
    {
        rect.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(-2 * BandSide, BandHeight);
        rect.AnchoredPosition = new Vector2(0, -BandTop);
    }
}

/// <summary>
/// One region of the heads-up display: parts placed one after another from its start, downwards from
/// the top or upwards from the bottom, each <see cref="HudLayout.Gap"/> clear of the last. A position
/// taken is the anchored position for a part built at the region's anchor (whose pivot is that anchor).
/// </summary>
public sealed class HudStack(UiAnchor anchor, float x, float start, bool down)
{
    private float next = start;

    public UiAnchor Anchor => anchor;

    /// <summary>The place for the next part, <paramref name="height"/> high, moved <paramref name="across"/> sideways from the region's line.</summary>
    public Vector2 Take(float height, float across = 0)
    {
        float at = next;
        next += height + HudLayout.Gap;
        return new Vector2(x + across, down ? -at : at);
    }
}
