namespace Harekat.Engine;

/// <summary>
/// The in-process stand-in for a mobile advertising network. It loads interstitial and rewarded ads
/// by ad unit id after a short delay in real time, shows them as a full-screen card over the game and
/// reports what happens through the ads' events. Every result, reward and event is queued and
/// delivered from <see cref="Frame"/>, on the main loop, never from inside the call that caused it.
/// </summary>
public sealed class AdNetwork : IFrameService
{
    public const string Currency = "USD";
    public const string NoFillMessage = "No fill";
    public const string OfflineMessage = "Network error: the ad server could not be reached";
    public const string ShowFailMessage = "The ad could not be shown: its full-screen view failed to open";
    public const string AlreadyShowingMessage = "Another ad is already showing";

    private readonly record struct Delivery(double At, Action Deliver);

    private readonly Runtime runtime;
    private readonly GameRandom random;
    private readonly List<Delivery> queue = new();
    private readonly List<Action> due = new();

    internal AdNetwork(Runtime runtime, string behaviour)
    {
        this.runtime = runtime;
        // Its own stream, so ads never shift the game's random numbers.
        random = new GameRandom(unchecked(runtime.Options.Seed * 7919 + 104_729));
        Behaviour = behaviour;
    }

    /// <summary>The behaviour by its command-line name; an unknown name is logged and means normal.</summary>
    public string Behaviour
    {
        get => AdNetworkModes.NameOf(Mode);
        set
        {
            if (!AdNetworkModes.TryParse(value, out var mode))
                runtime.Log.Error($"Unknown ad behaviour '{value}': ads behave normally");
            Mode = mode;
        }
    }

    /// <summary>Applies to loads and shows requested from now on.</summary>
    public AdNetworkMode Mode { get; set; }

    // Delays and durations, in real seconds.
    public float InitializeDelay { get; set; } = 0.3f;
    public float MinLoadDelay { get; set; } = 0.4f;
    public float MaxLoadDelay { get; set; } = 1.5f;
    public float InterstitialCountdown { get; set; } = 5f;
    public float RewardedDuration { get; set; } = 15f;
    /// <summary>A loaded ad that waits longer than this can no longer be shown.</summary>
    public float AdLifetime { get; set; } = 3600f;

    /// <summary>What a rewarded ad watched to its end grants.</summary>
    public Reward Reward { get; set; } = new("Reward", 1);

    /// <summary>The card on screen, or null.</summary>
    public AdCard? ShowingCard { get; private set; }
    /// <summary>The words of the cards' frames, in the player's language.</summary>
    public AdCardLabels CardLabels { get; set; } = AdCardLabels.Turkish;
    /// <summary>What the cards advertise, in the player's language; one is drawn for each show.</summary>
    public AdCreative[] Creatives { get; set; } = AdCreative.Catalogue;
    /// <summary>Load requests whose result has not been delivered yet.</summary>
    public int LoadsInFlight { get; private set; }

    internal double RealTime => runtime.Clock.RealTime;

    public void Initialize(Action<InitializationStatus>? onComplete)
    {
        bool reachable = Mode != AdNetworkMode.Offline;
        Post(() => onComplete?.Invoke(new InitializationStatus(reachable)), InitializeDelay);
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?>? onLoaded) =>
        Load(adUnitId, request, onLoaded, static (network, id) => new InterstitialAd(network, id));

    public void LoadRewarded(string adUnitId, AdRequest request, Action<RewardedAd?, LoadAdError?>? onLoaded) =>
        Load(adUnitId, request, onLoaded, static (network, id) => new RewardedAd(network, id));

    /// <summary>Advances the card's countdown, then delivers what is due.</summary>
    public void Frame()
    {
        if (ShowingCard != null) TickCard(ShowingCard);
        DeliverDue();
    }

    private void Load<T>(string adUnitId, AdRequest? request, Action<T?, LoadAdError?>? onLoaded, Func<AdNetwork, string, T> create)
        where T : FullScreenAd
    {
        var failure = LoadFailure(adUnitId, request);
        LoadsInFlight++;
        Post(() =>
        {
            LoadsInFlight--;
            if (failure != null) onLoaded?.Invoke(null, failure);
            else onLoaded?.Invoke(create(this, adUnitId), null);
        }, random.Range(MinLoadDelay, MaxLoadDelay));
    }

    private LoadAdError? LoadFailure(string adUnitId, AdRequest? request)
    {
        if (request == null) return new LoadAdError("Missing ad request");
        if (!AdUnitId.IsValid(adUnitId)) return new LoadAdError($"Invalid ad unit id '{adUnitId}'");
        return Mode switch
        {
            AdNetworkMode.Offline => new LoadAdError(OfflineMessage),
            AdNetworkMode.NoFill => new LoadAdError(NoFillMessage),
            _ => null,
        };
    }

    /// <summary>Puts the ad's card on screen; the error when it can't be.</summary>
    internal AdError? TryPresent(FullScreenAd ad)
    {
        if (Mode == AdNetworkMode.ShowFail) return new AdError(ShowFailMessage);
        if (ShowingCard != null) return new AdError(AlreadyShowingMessage);

        var creatives = Creatives.Length > 0 ? Creatives : AdCreative.Catalogue;
        var creative = creatives[random.Range(0, creatives.Length)];
        float countdown = ad.Kind == AdKind.Rewarded ? RewardedDuration : InterstitialCountdown;
        var card = new AdCard(runtime.Scenes.KeptScene, ad, creative, countdown, CardLabels);
        card.CloseButton.OnClick.AddListener(() => OnCloseClicked(card));
        card.BodyButton.OnClick.AddListener(() => OnBodyClicked(card));
        ShowingCard = card;
        runtime.Ui.ModalCanvas = card.Canvas;

        var paid = new AdValue(PaidMicros(ad.Kind), Currency);
        Post(ad.RaiseOpened);
        Post(ad.RaiseImpression);
        Post(() => ad.RaisePaid(paid));
        return null;
    }

    /// <summary>Takes a destroyed ad's card down without any event.</summary>
    internal void TakeDown(FullScreenAd ad)
    {
        if (ShowingCard?.Ad == ad) RemoveCard(ShowingCard);
    }

    internal void Post(Action deliver, float delay = 0) => queue.Add(new Delivery(RealTime + delay, deliver));

    // One impression's worth at a plausible eCPM: about $4-14 for interstitials, $8-25 for rewarded video.
    private long PaidMicros(AdKind kind) => kind == AdKind.Rewarded ? random.Range(8_000, 25_001) : random.Range(4_000, 14_001);

    private void TickCard(AdCard card)
    {
        if (!card.IsOnScreen)
        {
            // Something else removed the card: the viewer can no longer see the ad, so it has closed.
            RemoveCard(card);
            Post(card.Ad.RaiseClosed);
            return;
        }
        if (card.Tick(runtime.Clock.UnscaledDeltaTime) && card.Ad is RewardedAd rewarded) PostReward(rewarded);
        // The game's own controls are blocked under the card, so the card reads the keys and pads itself.
        if (card.CloseButton.Interactable && ClosePressed(runtime.Input)) OnCloseClicked(card);
    }

    /// <summary>Esc or Enter, or a pad's east or south button, pressed this frame.</summary>
    private static bool ClosePressed(InputState input)
    {
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter)) return true;
        foreach (var pad in input.Gamepads)
            if (pad.Connected && (pad.GetButtonDown(GamepadButton.East) || pad.GetButtonDown(GamepadButton.South))) return true;
        return false;
    }

    // Kept apart from TickCard: a lambda's captures there would cost an allocation every frame.
    private void PostReward(RewardedAd ad)
    {
        var reward = Reward;
        Post(() => ad.GrantReward(reward));
    }

    private void OnCloseClicked(AdCard card)
    {
        if (ShowingCard != card || !card.CloseButton.Interactable) return;
        RemoveCard(card);
        Post(card.Ad.RaiseClosed);
    }

    private void OnBodyClicked(AdCard card)
    {
        if (ShowingCard == card) Post(card.Ad.RaiseClicked);
    }

    private void RemoveCard(AdCard card)
    {
        card.Remove();
        if (runtime.Ui.ModalCanvas == card.Canvas) runtime.Ui.ModalCanvas = null;
        card.Ad.OnTakenDown();
        ShowingCard = null;
    }

    private void DeliverDue()
    {
        if (queue.Count == 0) return;
        double now = RealTime;
        for (int i = 0; i < queue.Count;)
        {
            if (queue[i].At <= now)
            {
                due.Add(queue[i].Deliver);
                queue.RemoveAt(i);
            }
            else i++;
        }
        // What the handlers post now waits for the next frame.
        foreach (var deliver in due)
        {
            try { deliver(); }
            catch (Exception e) { runtime.Log.Error($"Error in an ad handler: {e.GetType().Name}: {e.Message}"); }
        }
        due.Clear();
    }
}
