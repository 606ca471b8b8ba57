using Harekat.Engine;
using Harekat.Game.Ui;

namespace Harekat.Game.Hud;

/// <summary>The health as a number beside its bar, so it never rests on the bar's colour alone.</summary>
public sealed class HealthNumber : Component
{
    public Slider? bar;
    public Text? text;
    private int shown = -1;

    public override void LateUpdate()
    {
        if (bar == null || text == null) return;
        int now = (int)MathF.Round(bar.Value);
        if (now == shown) return;
        shown = now;
        text.Content = NumberLabels.Of(now);
    }
}
