using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// The weapon's readiness, drawn on the crosshair itself: a thin ring round it that fills clockwise
/// from the top while the weapon gets ready for its next shot, gone once it is. Kept on the crosshair,
/// and round like it, it reads as the gun's state, never as a figure's health bar. A press of the fire
/// button that comes too soon is answered at once: the ring turns amber and a word beside the
/// crosshair says the weapon is not ready yet, so the click is not taken for a shot that vanished.
/// </summary>
public sealed class ReadinessRing : Component
{
    public static readonly Color Filling = new(1, 1, 1, 0.85f);
    public static readonly Color Waiting = new(1f, 0.7f, 0.15f, 0.95f);

    /// <summary>The ring's faint whole track, under the filling arc; shown while the weapon readies.</summary>
    public GameObject? ring;
    /// <summary>The part filled so far, an arc from the top.</summary>
    public Image? arc;
    /// <summary>The "not ready" word shown while the button is held too soon.</summary>
    public GameObject? notReady;

    private HudSignals signals = null!; // the running world's, from Start

    public override void Start() => signals = HudSignals.Current;

    /// <summary>How much of the ring is filled, in degrees, at a readiness of <paramref name="readiness"/> (0 to 1).</summary>
    public static float Span(float readiness) => 360 * Math.Clamp(readiness, 0, 1);

    public override void Update()
    {
        if (ring == null) return;
        float r = signals.Readiness;
        bool show = r < 1;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        bool waiting = show && signals.HeldTooSoon;
        if (show && arc != null)
        {
            arc.ArcSpan = Span(r);
            // Centred half its span clockwise from the top, the arc starts at the top.
            arc.ArcAngle = arc.ArcSpan * 0.5f;
            arc.Color = waiting ? Waiting : Filling;
        }
        if (notReady != null && notReady.ActiveSelf != waiting) notReady.SetActive(waiting);
    }
}
