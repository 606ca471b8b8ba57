using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Hud;

/// <summary>A short message under the crosshair for a few seconds: a pickup, a reload the weapon refused.</summary>
public sealed class MessageLine : Component
{
    public const float ShowTime = 2.5f;

    public Text? text;

    private HudSignals signals = null!; // the running world's, from Start
    private int seen;
    private float left;

    public override void Start()
    {
        signals = HudSignals.Current;
        seen = signals.Messages;
        text?.GameObject.SetActive(false);
    }

    public override void Update()
    {
        if (text == null) return;
        if (signals.Messages != seen)
        {
            seen = signals.Messages;
            // Made once per message, not per frame.
            text.Content = Texts.Format(signals.LastMessage, signals.LastMessageValue);
            text.GameObject.SetActive(true);
            left = ShowTime;
        }
        if (left <= 0) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0) text.GameObject.SetActive(false);
    }
}
