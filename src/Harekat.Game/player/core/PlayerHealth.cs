using System.Collections;
using Harekat.Engine;

namespace Harekat.Game.Player.Core;

/// <summary>
/// The player's health as the slider shows it: each hit lowers the value, tints the bar's fill and
/// floods the blood overlay, which then fades. The flood is as strong as the wounds: a first scratch
/// barely reddens the edges, a player near death sees them dark. One per controller; it keeps the
/// running fade and the fill it found.
/// </summary>
public sealed class PlayerHealth
{
    /// <summary>The blood overlay's red (80 of 255); only its opacity changes.</summary>
    public const float BloodRed = 0.3137255f;

    /// <summary>The overlay's opacity after a hit at full health, and the most it ever gets, just before death.</summary>
    public const float LightestBleed = 0.35f, StrongestBleed = 0.85f;

    private Coroutine? bloodFade;
    private Image? fadeOverlay;
    private float fadeDuration, fadeElapsed, fadePeak = 1;
    private long fadeRestartedIn = -1;
    private Image? fill;
    private Slider? fillOf;

    /// <summary>Lowers the bar by <paramref name="damage"/> within its range; true when it is down to zero (and set to exactly 0).</summary>
    public static bool Lower(Slider bar, float damage)
    {
        bar.Value = Math.Clamp(bar.Value - damage, bar.MinValue, bar.MaxValue);
        if (bar.Value > 0) return false;
        bar.Value = 0;
        return true;
    }

    /// <summary>
    /// A blow: the fill takes <paramref name="tint"/> and the bar loses <paramref name="damage"/>; true when
    /// that took it to zero, else the overlay bleeds. Without a bar there is nothing more to it.
    /// </summary>
    public bool Hit(Component owner, Slider? bar, Color tint, float damage, Image? overlay, float fadeOutTime)
    {
        Tint(bar, tint);
        if (bar == null) return false;
        if (Lower(bar, damage)) return true;
        Bleed(owner, overlay, fadeOutTime, Strength(bar));
        return false;
    }

    /// <summary>How opaque a hit floods the overlay with <paramref name="bar"/> where it is now: stronger the more health is gone.</summary>
    public static float Strength(Slider? bar)
    {
        if (bar == null || !(bar.MaxValue > bar.MinValue)) return StrongestBleed;
        float lost = Math.Clamp((bar.MaxValue - bar.Value) / (bar.MaxValue - bar.MinValue), 0, 1);
        return LightestBleed + (StrongestBleed - LightestBleed) * lost;
    }

    /// <summary>Paints the bar's fill.</summary>
    public void Tint(Slider? bar, Color color)
    {
        var image = Fill(bar);
        if (image != null) image.Color = color;
    }

    /// <summary>Once <paramref name="holdFor"/> seconds have passed since <paramref name="hitAt"/> the fill shows its resting colour again.</summary>
    public void RestoreTint(Slider? bar, Color normal, float hitAt, float holdFor)
    {
        if (Time.TimeSinceStart - hitAt < holdFor) return;
        Tint(bar, normal);
    }

    /// <summary>
    /// Floods the overlay to <paramref name="strength"/> and starts its fade over from there; its first
    /// step runs at once. A fade already running is the one that starts over, so a hail of hits starts
    /// no new sequence each.
    /// </summary>
    public void Bleed(Component owner, Image? overlay, float fadeOutTime, float strength)
    {
        fadePeak = Math.Clamp(strength, 0, 1);
        if (overlay != null) overlay.Color = new Color(BloodRed, 0, 0, fadePeak);
        fadeOverlay = overlay;
        fadeDuration = fadeOutTime;
        fadeElapsed = 0;
        FadeStep();
        fadeRestartedIn = Time.FrameCount;
        if (bloodFade is not { IsRunning: true }) bloodFade = owner.StartCoroutine(FadeOutImage());
    }

    /// <summary>Stops the fade where it is: the overlay keeps its opacity.</summary>
    public void StopBleeding(Component owner)
    {
        if (bloodFade == null) return;
        owner.StopCoroutine(bloodFade);
        bloodFade = null;
    }

    /// <summary>The image on the slider's fill rectangle, else the first image below the slider.</summary>
    public Image? Fill(Slider? bar)
    {
        if (bar == null) return null;
        if (fillOf == bar && fill.IsAlive()) return fill;
        fillOf = bar;
        fill = bar.FillRect?.GameObject.GetComponent<Image>();
        if (fill != null) return fill;
        foreach (var child in bar.Transform.Children)
        {
            fill = child.GameObject.GetComponentInChildren<Image>(includeInactive: true);
            if (fill != null) break;
        }
        return fill;
    }

    private void FadeStep()
    {
        fadeElapsed += Time.DeltaTime;
        if (fadeOverlay != null) fadeOverlay.Color = new Color(BloodRed, 0, 0, fadePeak * (1 - MathF.Min(fadeElapsed / fadeDuration, 1)));
    }

    private IEnumerator FadeOutImage()
    {
        while (fadeElapsed < fadeDuration)
        {
            yield return null;
            // A fade started over during this frame has taken this frame's step already.
            if (fadeRestartedIn != Time.FrameCount) FadeStep();
        }
        if (fadeOverlay != null) fadeOverlay.Color = new Color(BloodRed, 0, 0, 0);
        bloodFade = null;
    }
}
