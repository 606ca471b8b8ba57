using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Ads;

namespace Harekat.Game.Player.Core;

/// <summary>
/// The steps a player's death is made of. Each level's controller runs its own selection of them in
/// its own order; what one step does is the same everywhere.
/// </summary>
public static class PlayerDeath
{
    public const float TimeScale = 0.5f;
    public const float ThrowImpulse = 100f;

    /// <summary>The full-screen advertisement of a death, a moment after it, when an ad manager is there to show it.</summary>
    public static void ShowInterstitial()
    {
        var ads = AdManager.Instance;
        if (ads.IsAlive()) ads!.ShowInterstitialAfterDeath();
    }

    /// <summary>The body stops dead and is moved only by the program from now on.</summary>
    public static void FreezeBody(Rigidbody? rb)
    {
        if (rb == null) return;
        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        rb.UseGravity = false;
        rb.IsKinematic = true;
    }

    /// <summary>Gravity off and a push upward: the body drifts away.</summary>
    public static void ThrowUp(Rigidbody? rb)
    {
        if (rb == null) return;
        rb.UseGravity = false;
        rb.AddForce(Vector3.UnitY * ThrowImpulse, ForceMode.Impulse);
    }

    /// <summary>The body may tumble: no position or rotation held any more.</summary>
    public static void Loosen(Rigidbody? rb)
    {
        if (rb != null) rb.Constraints = RigidbodyConstraints.None;
    }

    /// <summary>The death screen over the view.</summary>
    public static void ShowScreen(Image? blur) => blur?.GameObject.SetActive(true);

    /// <summary>Nothing touches the body any more.</summary>
    public static void DisableCapsule(Component player)
    {
        var capsule = player.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
    }

    /// <summary>The world slows to half speed around the dead player.</summary>
    public static void SlowTime() => Time.TimeScale = TimeScale;

    /// <summary>Every death's last steps: the death screen up, the capsule off, the world slowed.</summary>
    public static void EndScreen(Component player, Image? blur)
    {
        ShowScreen(blur);
        DisableCapsule(player);
        SlowTime();
    }

    /// <summary>The floating death: the body thrown up, the advertisement, the body loosened, the last steps.</summary>
    public static void FloatAway(Component player, Rigidbody? rb, Image? blur)
    {
        ThrowUp(rb);
        ShowInterstitial();
        Loosen(rb);
        EndScreen(player, blur);
    }
}
