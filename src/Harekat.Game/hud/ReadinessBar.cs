using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>A thin bar under the crosshair that fills while the weapon gets ready for its next shot; gone once it is.</summary>
public sealed class ReadinessBar : Component
{
    public GameObject? bar;
    public RectTransform? fill;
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
    }
}
