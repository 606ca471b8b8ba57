using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat.Game.Hud;

/// <summary>The frame rate in a corner while the player asks for it, averaged over half a second.</summary>
public sealed class FrameRateLabel : Component
{
    public const float Window = 0.5f;
    private static readonly UnitLabels Labels = new(" FPS");

    public Text? text;
    private float elapsed;
    private int frames;

    public override void Update()
    {
        if (text == null) return;
        bool show = PlayerSettings.ShowFps;
        if (text.GameObject.ActiveSelf != show) text.GameObject.SetActive(show);
        if (!show) return;
        elapsed += Time.UnscaledDeltaTime;
        frames++;
        if (elapsed < Window) return;
        text.Content = Label(frames / elapsed);
        elapsed = 0;
        frames = 0;
    }

    /// <summary>"60 FPS".</summary>
    public static string Label(float fps) => Labels.For(fps);
}
