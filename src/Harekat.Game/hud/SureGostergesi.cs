using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Ui;

namespace Harekat.Game.Hud;

/// <summary>
/// The final scene's countdown on screen: the whole seconds the player has left to hit the
/// helicopter, turning red for the last three.
/// </summary>
public sealed class SureGostergesi : Component
{
    public const int SonSaniyeler = 3;

    public GameMan? gameMan;
    public Text? label;
    public Color normalRenk = Color.White;
    public Color acilRenk = new(1f, 0.3f, 0.2f);

    public override void LateUpdate()
    {
        if (gameMan == null || label == null) return;
        int left = (int)MathF.Ceiling(gameMan.KalanSure);
        label.Content = NumberLabels.Of(left);
        label.Color = left <= SonSaniyeler ? acilRenk : normalRenk;
    }
}
