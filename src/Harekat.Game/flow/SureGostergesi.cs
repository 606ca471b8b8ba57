using Harekat.Engine;

namespace Harekat.Game;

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

    // Labels made once: the frame step only picks one.
    private static readonly string[] Seconds = BuildLabels((int)GameMan.SureSiniri);

    public override void LateUpdate()
    {
        if (gameMan == null || label == null) return;
        int left = Math.Clamp((int)MathF.Ceiling(gameMan.KalanSure), 0, Seconds.Length - 1);
        label.Content = Seconds[left];
        label.Color = left <= SonSaniyeler ? acilRenk : normalRenk;
    }

    private static string[] BuildLabels(int max)
    {
        var labels = new string[max + 1];
        for (int i = 0; i <= max; i++) labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return labels;
    }
}
