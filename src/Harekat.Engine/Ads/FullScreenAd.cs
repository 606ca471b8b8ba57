namespace Harekat.Engine;

/// <summary>
/// A loaded full-screen ad. It can be shown once; afterwards (or once it has expired, failed or been
/// destroyed) <see cref="CanShowAd"/> is false. Its events are raised on the main loop only.
/// </summary>
public abstract class FullScreenAd
{
    private enum State { Ready, Showing, Used, Destroyed }

    private readonly double loadedAt;
    private State state = State.Ready;

    private protected FullScreenAd(AdNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
        loadedAt = network.RealTime;
    }

    public string AdUnitId { get; }
    internal AdNetwork Network { get; }
    public abstract AdKind Kind { get; }

    public event Action<AdValue>? Paid;
    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? FullScreenOpened;
    public event Action? FullScreenClosed;
    public event Action<AdError>? FullScreenFailed;

    public bool IsDestroyed => state == State.Destroyed;
    public bool IsShowing => state == State.Showing;
    public bool IsExpired => Network.RealTime - loadedAt >= Network.AdLifetime;

    public bool CanShowAd() => state == State.Ready && !IsExpired;

    /// <summary>Releases the ad: no further events; an ad on screen is taken down without a closed event.</summary>
    public void Destroy()
    {
        if (state == State.Destroyed) return;
        bool wasShowing = state == State.Showing;
        state = State.Destroyed;
        Paid = null;
        ImpressionRecorded = null;
        Clicked = null;
        FullScreenOpened = null;
        FullScreenClosed = null;
        FullScreenFailed = null;
        if (wasShowing) Network.TakeDown(this);
    }

    /// <summary>Starts showing; the outcome arrives as events on a later pass of the main loop.</summary>
    private protected void BeginShow()
    {
        string? refusal = state switch
        {
            State.Destroyed => "The ad has been destroyed",
            State.Showing => "The ad is already showing",
            State.Used => "The ad has already been shown",
            _ when IsExpired => "The ad has expired",
            _ => null,
        };
        if (refusal != null)
        {
            Network.Post(() => RaiseFailed(new AdError(refusal)));
            return;
        }
        state = State.Used;
        var failure = Network.TryPresent(this);
        if (failure != null) Network.Post(() => RaiseFailed(failure));
        else state = State.Showing;
    }

    internal void OnTakenDown() { if (state == State.Showing) state = State.Used; }

    // Raising skips destroyed ads: a handler may destroy the ad it is handling.
    internal void RaisePaid(AdValue value) { if (!IsDestroyed) Paid?.Invoke(value); }
    internal void RaiseImpression() { if (!IsDestroyed) ImpressionRecorded?.Invoke(); }
    internal void RaiseClicked() { if (!IsDestroyed) Clicked?.Invoke(); }
    internal void RaiseOpened() { if (!IsDestroyed) FullScreenOpened?.Invoke(); }
    internal void RaiseClosed() { if (!IsDestroyed) FullScreenClosed?.Invoke(); }
    internal void RaiseFailed(AdError error) { if (!IsDestroyed) FullScreenFailed?.Invoke(error); }
}

public enum AdKind { Interstitial, Rewarded }
