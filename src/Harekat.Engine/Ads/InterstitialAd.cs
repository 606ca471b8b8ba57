namespace Harekat.Engine;

/// <summary>A full-screen ad the viewer can close after a few seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdNetwork network, string adUnitId) : base(network, adUnitId) { }

    public override AdKind Kind => AdKind.Interstitial;

    public void Show() => BeginShow();
}
