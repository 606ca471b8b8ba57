using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The full-screen card of an ad on screen: a canvas above everything else, kept across scene changes,
/// with the creative, a countdown in real time and a close control. Clicking the body is a click on
/// the ad. Once the close control is there, Esc or the pad's east button close the card, and Enter or
/// the pad's south button press the close control, which has the focus. Tests drive it through <see cref="CloseButton"/> and <see cref="BodyButton"/> as a player
/// would, and may cut the wait short with <see cref="SkipCountdown"/>.
/// </summary>
public sealed class AdCard
{
    /// <summary>Above every canvas the game builds.</summary>
    public const int SortOrder = 32000;

    /// <summary>
    /// Real seconds from the card's appearance during which it takes no press: a tap or click the
    /// viewer began for the game (a shot, a jump) must not land on the ad. A press made in that time
    /// does not become a click when it is released later either.
    /// </summary>
    public const float InputGuard = 0.5f;

    private readonly GameObject root;
    private readonly string[] countdownLabels;
    private readonly string doneLabel;
    private int shownSecond = -1;
    private bool finished;
    private float age;

    internal AdCard(Scene scene, FullScreenAd ad, AdCreative creative, float countdownSeconds, AdCardLabels? labels = null)
    {
        Ad = ad;
        Creative = creative;
        SecondsLeft = countdownSeconds;
        bool rewarded = ad.Kind == AdKind.Rewarded;

        // Built once per show, so the per-frame countdown only swaps prepared labels.
        int whole = (int)MathF.Ceiling(countdownSeconds);
        countdownLabels = new string[whole + 1];
        labels ??= AdCardLabels.Turkish;
        for (int s = 0; s <= whole; s++)
            countdownLabels[s] = labels.Countdown(rewarded, s);
        doneLabel = rewarded ? labels.Rewarded : "";

        Canvas = UiBuilder.Canvas("Ad card", scene, SortOrder);
        root = Canvas.GameObject;

        var body = UiBuilder.Panel(Canvas, "Ad body", creative.Background);
        BodyButton = body.GameObject.AddComponent<Button>();

        UiBuilder.Text(body, "Ad badge", labels.Badge, 20, UiAnchor.TopLeft, new Vector2(24, -16), new Vector2(100, 32), TextAlignment.MiddleLeft);
        CountdownText = UiBuilder.Text(body, "Ad countdown", "", 24, UiAnchor.TopLeft, new Vector2(24, -52), new Vector2(320, 40), TextAlignment.MiddleLeft);
        UiBuilder.Text(body, "Ad advertiser", creative.Advertiser, 26, UiAnchor.Center, new Vector2(0, 150), new Vector2(900, 40));
        UiBuilder.Text(body, "Ad headline", creative.Headline, 64, UiAnchor.Center, new Vector2(0, 60), new Vector2(1000, 90));
        UiBuilder.Text(body, "Ad tagline", creative.Tagline, 30, UiAnchor.Center, new Vector2(0, -20), new Vector2(1000, 50));
        var cta = UiBuilder.Image(body, "Ad call to action", Color.White, UiAnchor.Center, new Vector2(0, -140), new Vector2(320, 80), ImageShape.RoundedRectangle);
        cta.RaycastTarget = false; // a press on it is a press on the body
        UiBuilder.Text(cta, "Ad call to action label", creative.CallToAction, 32, UiAnchor.Center, Vector2.Zero, new Vector2(320, 80), color: creative.Background);

        CloseButton = UiBuilder.Button(body, "Ad close", "X", UiAnchor.TopRight, new Vector2(-14, -14), new Vector2(72, 72), fontSize: 40,
            color: new Color(0, 0, 0, 0.6f));
        // An interstitial can be closed once its countdown is over (its close control appears then);
        // a rewarded ad at any time, at the cost of the reward.
        CloseButton.Interactable = rewarded;
        CloseButton.GameObject.SetActive(rewarded);
        // Switched off, the controls have no press to begin: what is pressed now finds no handler and
        // cannot turn into a click once they are on.
        BodyButton.Enabled = false;
        CloseButton.Enabled = false;
        // The close control is the card's one control for the keys and the pad: focused once it can be pressed.
        CloseButton.IsFocused = rewarded;

        ShowLabel();
    }

    public FullScreenAd Ad { get; }
    public AdCreative Creative { get; }
    public Canvas Canvas { get; }
    public Button BodyButton { get; }
    public Button CloseButton { get; }
    public Text CountdownText { get; }
    /// <summary>Real seconds until the interstitial may be closed or the rewarded ad has been watched.</summary>
    public float SecondsLeft { get; private set; }
    public bool CountdownDone => SecondsLeft <= 0;
    /// <summary>Whether the card takes presses yet (its first <see cref="InputGuard"/> seconds are over).</summary>
    public bool TakesInput => age >= InputGuard;
    public bool IsOnScreen => root.IsAlive();

    /// <summary>Test hook: ends the countdown; the network acts on it in its next frame.</summary>
    public void SkipCountdown() => SecondsLeft = 0;

    /// <summary>Advances the countdown; true in the frame it reaches its end.</summary>
    internal bool Tick(float realSeconds)
    {
        age += realSeconds;
        if (TakesInput && !BodyButton.Enabled)
        {
            BodyButton.Enabled = true;
            CloseButton.Enabled = true;
        }
        if (SecondsLeft > 0) SecondsLeft = MathF.Max(0, SecondsLeft - realSeconds);
        ShowLabel();
        if (finished || !CountdownDone) return false;
        finished = true;
        CloseButton.Interactable = true;
        CloseButton.GameObject.SetActive(true);
        CloseButton.IsFocused = true;
        return true;
    }

    internal void Remove() => GameObject.Destroy(root);

    private void ShowLabel()
    {
        int second = (int)MathF.Ceiling(SecondsLeft);
        if (second == shownSecond) return;
        shownSecond = second;
        CountdownText.Content = second == 0 ? doneLabel : countdownLabels[Math.Min(second, countdownLabels.Length - 1)];
    }
}
