using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// The full-screen card of an ad on screen: a canvas above everything else, kept across scene changes,
/// with the creative, a countdown in real time and a close control. Clicking the body is a click on
/// the ad. Tests drive it through <see cref="CloseButton"/> and <see cref="BodyButton"/> as a player
/// would, and may cut the wait short with <see cref="SkipCountdown"/>.
/// </summary>
public sealed class AdCard
{
    /// <summary>Above every canvas the game builds.</summary>
    public const int SortOrder = 32000;

    private readonly GameObject root;
    private readonly string[] countdownLabels;
    private readonly string doneLabel;
    private int shownSecond = -1;
    private bool finished;

    internal AdCard(Scene scene, FullScreenAd ad, AdCreative creative, float countdownSeconds)
    {
        Ad = ad;
        Creative = creative;
        SecondsLeft = countdownSeconds;
        bool rewarded = ad.Kind == AdKind.Rewarded;

        // Built once per show, so the per-frame countdown only swaps prepared labels.
        int whole = (int)MathF.Ceiling(countdownSeconds);
        countdownLabels = new string[whole + 1];
        for (int s = 0; s <= whole; s++)
            countdownLabels[s] = rewarded ? $"Reward in {s} s" : $"Close in {s}";
        doneLabel = rewarded ? "Reward earned" : "";

        root = new GameObject("Ad card", scene);
        Canvas = root.AddComponent<Canvas>();
        Canvas.SortOrder = SortOrder;
        Stretch(root.AddComponent<RectTransform>());

        var body = Child("Ad body", root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        body.AddComponent<Image>().Color = creative.Background;
        BodyButton = body.AddComponent<Button>();

        Label(body, "Ad badge", "Ad", 20, new Vector2(0, 1), new Vector2(60, 32), new Vector2(50, -30));
        CountdownText = Label(body, "Ad countdown", "", 24, new Vector2(0, 1), new Vector2(260, 40), new Vector2(180, -70));
        Label(body, "Ad advertiser", creative.Advertiser, 26, new Vector2(0.5f, 0.5f), new Vector2(900, 40), new Vector2(0, 150));
        Label(body, "Ad headline", creative.Headline, 64, new Vector2(0.5f, 0.5f), new Vector2(1000, 90), new Vector2(0, 60));
        Label(body, "Ad tagline", creative.Tagline, 30, new Vector2(0.5f, 0.5f), new Vector2(1000, 50), new Vector2(0, -20));
        var cta = Child("Ad call to action", body, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(320, 80), new Vector2(0, -140));
        var ctaImage = cta.AddComponent<Image>();
        ctaImage.Color = Color.White;
        ctaImage.RaycastTarget = false; // a press on it is a press on the body
        Label(cta, "Ad call to action label", creative.CallToAction, 32, new Vector2(0.5f, 0.5f), new Vector2(320, 80), Vector2.Zero).Color = creative.Background;

        var close = Child("Ad close", body, Vector2.One, Vector2.One, new Vector2(72, 72), new Vector2(-50, -50));
        close.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        CloseButton = close.AddComponent<Button>();
        Label(close, "Ad close label", "X", 40, new Vector2(0.5f, 0.5f), new Vector2(72, 72), Vector2.Zero);
        // An interstitial can be closed once its countdown is over; a rewarded ad at any time, at the cost of the reward.
        CloseButton.Interactable = rewarded;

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
    public bool IsOnScreen => root.IsAlive();

    /// <summary>Test hook: ends the countdown; the network acts on it in its next frame.</summary>
    public void SkipCountdown() => SecondsLeft = 0;

    /// <summary>Advances the countdown; true in the frame it reaches its end.</summary>
    internal bool Tick(float realSeconds)
    {
        if (SecondsLeft > 0) SecondsLeft = MathF.Max(0, SecondsLeft - realSeconds);
        ShowLabel();
        if (finished || !CountdownDone) return false;
        finished = true;
        CloseButton.Interactable = true;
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

    private static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    private static GameObject Child(string name, GameObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position)
    {
        var obj = new GameObject(name, parent.Scene);
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    private static Text Label(GameObject parent, string name, string content, float fontSize, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var text = Child(name, parent, anchor, anchor, size, position).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.RaycastTarget = false;
        return text;
    }
}
