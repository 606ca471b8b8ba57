using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The health as a number beside its bar, so it never rests on the bar's colour alone.</summary>
public sealed class HealthNumber : Component
{
    private static readonly NumberLabels Labels = new("");

    public Slider? bar;
    public Text? text;

    public override void LateUpdate()
    {
        if (bar != null && text != null) text.Content = Labels.For(bar.Value);
    }
}
