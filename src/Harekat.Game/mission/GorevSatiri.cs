using Harekat.Engine;

namespace Harekat.Game;

/// <summary>The objective line of the warehouse: what to do while the alarm is silent, and what once it rings.</summary>
public sealed class GorevSatiri : Component
{
    public Text? satir;
    public string sessizken = "";
    public string calarken = "";
    public Color sessizRenk = Palette.Accent;
    public Color calarkenRenk = Palette.AlarmRed;

    public override void LateUpdate()
    {
        if (satir == null) return;
        bool ringing = AlarmKontrol.Instance is { } alarm && alarm.AlarmCalıyor();
        satir.Content = ringing ? calarken : sessizken;
        satir.Color = ringing ? calarkenRenk : sessizRenk;
    }
}
