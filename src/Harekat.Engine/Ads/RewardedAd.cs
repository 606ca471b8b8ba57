namespace Harekat.Engine;

/// <summary>A full-screen ad that grants its reward when watched to its end.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private Action<Reward>? onReward;

    internal RewardedAd(AdNetwork network, string adUnitId) : base(network, adUnitId) { }

    public override AdKind Kind => AdKind.Rewarded;

    /// <summary>Shows the ad; <paramref name="onReward"/> is called once, when the viewer has watched it to the end.</summary>
    public void Show(Action<Reward>? onReward)
    {
        this.onReward = onReward;
        BeginShow();
    }

    internal void GrantReward(Reward reward)
    {
        var handler = onReward;
        onReward = null;
        if (!IsDestroyed) handler?.Invoke(reward);
    }
}
