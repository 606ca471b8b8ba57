using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// The hit marker at the crosshair: a white cross for a hit on a body, a larger red cross with a
/// word for a head shot, so it does not hang on colour alone; it fades in a moment.
/// </summary>
public sealed class HitMarker : Component
{
    public const float ShowTime = 0.3f;
    public static readonly Color BodyColor = new(1, 1, 1, 1);
    public static readonly Color HeadColor = new(1, 0.2f, 0.15f, 1);

    public Text? cross;
    public Text? headWord;

    private HudSignals signals = null!; // the running world's, from Start
    private int seen;
    private float left;

    public bool Showing => left > 0;

    public override void Start()
    {
        signals = HudSignals.Current;
        seen = signals.Hits;
        Hide();
    }

    public override void Update()
    {
        if (signals.Hits != seen)
        {
            seen = signals.Hits;
            Show(signals.LastHitWasHead);
        }
        if (left <= 0) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0) Hide();
        else if (cross != null) cross.Color = cross.Color with { A = Math.Clamp(left / ShowTime * 1.5f, 0, 1) };
    }

    private void Show(bool head)
    {
        left = ShowTime;
        if (cross != null)
        {
            cross.Color = head ? HeadColor : BodyColor;
            cross.FontSize = head ? 64 : 42;
        }
        headWord?.GameObject.SetActive(head);
    }

    private void Hide()
    {
        left = 0;
        if (cross != null) cross.Color = cross.Color with { A = 0 };
        headWord?.GameObject.SetActive(false);
    }
}
