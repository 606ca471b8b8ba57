using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// A thin bar under the crosshair that fills while the weapon gets ready for its next shot; gone once
/// it is. A press of the fire button that comes too soon is answered at once: the bar turns amber and
/// a word under it says the weapon is not ready yet, so the click is not taken for a shot that vanished.
/// </summary>
public sealed class ReadinessBar : Component
{
    public static readonly Color Filling = new(1, 1, 1, 0.85f);
    public static readonly Color Waiting = new(1f, 0.7f, 0.15f, 0.95f);

    public GameObject? bar;
    public RectTransform? fill;
    public Image? fillImage;
    /// <summary>The "not ready" word shown while the button is held too soon.</summary>
    public GameObject? notReady;
    public float width = 44;

    private HudSignals signals = null!; // the running world's, from Start

    public override void Start() => signals = HudSignals.Current;

    public override void Update()
    {
        if (bar == null) return;
        float r = signals.Readiness;
        bool show = r < 1;
        if (bar.ActiveSelf != show) bar.SetActive(show);
        if (show && fill != null) fill.SizeDelta = fill.SizeDelta with { X = width * r };
        bool waiting = show && signals.HeldTooSoon;
        if (fillImage != null) fillImage.Color = waiting ? Waiting : Filling;
        if (notReady != null && notReady.ActiveSelf != waiting) notReady.SetActive(waiting);
    }
}
