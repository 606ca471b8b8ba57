using Harekat.Engine;
using Harekat.Game.Scenery;

namespace Harekat.Game.Mission;

/// <summary>
/// The colour of the warehouse's objective line: calm while the alarm is silent, alarm red once it
/// rings. Its words follow the level's objective steps on the screen.
/// </summary>
public sealed class GorevSatiri : Component
{
    public Text? satir;
    public Color sessizRenk = Palette.Accent;
    public Color calarkenRenk = Palette.AlarmRed;

    public override void LateUpdate()
    {
        if (satir == null) return;
        bool ringing = AlarmKontrol.Instance is { } alarm && alarm.AlarmCalıyor();
        satir.Color = ringing ? calarkenRenk : sessizRenk;
    }
}
