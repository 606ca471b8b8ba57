using Harekat.Engine;

namespace Harekat.Game;

// Stand-ins for the soldier and the ad manager until their own code lands; only the members the
// player reaches are here. Delete this file when merging their work.

public sealed class Dusman : Component
{
    public float saglık = 5;
    public bool vuruldu;
}

public sealed class AdManager : Component
{
    public static AdManager? Instance { get; private set; }
    public override void Awake() => Instance ??= this;
    public override void OnDestroy() { if (Instance == this) Instance = null; }
    public void ShowInterstitial() => Debug.Log("[pending] ShowInterstitial");
    public void ShowRewarded(Action? onClosed, Action? onReward) => onClosed?.Invoke();
}
