using System.Collections;
using Harekat.Engine;
using Harekat.Game.Scenes;

namespace Harekat.Game.Flow;

/// <summary>Fades a picture in over 25 s, then sends the player on to level three.</summary>
public sealed class ImageFadeIn : Component
{
    public const float FadeSeconds = 25f;

    public Image? resim;

    public Image? iressim;
    public float sure;
    public float timer;
    public Color baslangıcdeger;
    public Color bitisdeger;

    public override void Start()
    {
        if (resim == null) return;
        resim.Color = resim.Color.WithAlpha(0);
        StartCoroutine(FadeIn(resim, FadeSeconds));
    }

    private bool left;

    /// <summary>The fade's end at once: the picture full and on to level three, as the fade would have done.</summary>
    public void Skip()
    {
        if (left) return;
        StopAllCoroutines();
        if (iressim != null) iressim.Color = bitisdeger;
        Leave();
    }

    public IEnumerator FadeIn(Image iressim, float sure)
    {
        this.iressim = iressim;
        this.sure = sure;
        timer = 0;
        baslangıcdeger = iressim.Color;
        bitisdeger = baslangıcdeger.WithAlpha(1);
        while (timer < sure)
        {
            timer += Time.DeltaTime;
            iressim.Color = Blend(baslangıcdeger, bitisdeger, Math.Clamp(timer / sure, 0f, 1f));
            yield return null;
        }
        iressim.Color = bitisdeger;
        Leave();
    }

    private void Leave()
    {
        left = true;
        SceneRoute.ThroughLoading(SceneIds.LevelThree);
    }

    private static Color Blend(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);
}
