using System.Collections;
using Harekat.Engine;
using Harekat.Game.Mission;

namespace Harekat.Game.Flow;

/// <summary>
/// Decides how the final scene ends: the helicopter hit within <see cref="SureSiniri"/> seconds of
/// game time is a success, anything else a failure. Either ending slows time to a standstill and
/// fades its picture in, both in real time, then shows its one control (credits or restart).
/// </summary>
public sealed class GameMan : Component
{
    /// <summary>Seconds of game time the player has to bring the helicopter down.</summary>
    public const float SureSiniri = 10f;

    public HelicopterSes? HelicopterSes;
    public Image? fadeImagebasarılı;
    public bool oyunbitti;
    public float fadeSpeed = 0.2f;
    public float oyunhızı = 1;
    public float zamanlayıcı;
    public Image? fadeImagebasarısız;
    public GameObject? restartbutton;
    public GameObject? credıtsbutton;

    // The colour each ending's fade works on.
    private Color color;
    private Color alphadegeri;

    /// <summary>Seconds of the limit not yet used, for the on-screen timer.</summary>
    public float KalanSure => MathF.Max(0, SureSiniri - zamanlayıcı);

    public override void Start() => Time.TimeScale = 1;

    public override void Update()
    {
        zamanlayıcı += Time.DeltaTime;
        // A hit always wins, even in the frame the time runs out.
        bool vuruldu = HelicopterSes != null && HelicopterSes.vuruldu;
        if (vuruldu && !oyunbitti)
        {
            oyunbitti = true;
            StartCoroutine(OyunuSonlandirBasarılı());
        }
        if (!vuruldu && !oyunbitti && zamanlayıcı >= SureSiniri)
        {
            oyunbitti = true;
            StartCoroutine(OyunuSonlandirBasarısız());
        }
    }

    private IEnumerator OyunuSonlandirBasarılı()
    {
        yield return Yavasla();
        if (fadeImagebasarılı != null)
        {
            color = fadeImagebasarılı.Color;
            while (color.A < 1)
            {
                color = Belirginlestir(fadeImagebasarılı, color);
                yield return null;
            }
        }
        credıtsbutton?.SetActive(true);
    }

    private IEnumerator OyunuSonlandirBasarısız()
    {
        yield return Yavasla();
        if (fadeImagebasarısız != null)
        {
            alphadegeri = fadeImagebasarısız.Color;
            while (alphadegeri.A < 1)
            {
                alphadegeri = Belirginlestir(fadeImagebasarısız, alphadegeri);
                yield return null;
            }
        }
        restartbutton?.SetActive(true);
    }

    /// <summary>Drives the game speed down to a standstill, never below 0.</summary>
    private IEnumerator Yavasla()
    {
        while (oyunhızı > 0)
        {
            oyunhızı -= Time.UnscaledDeltaTime * fadeSpeed;
            Time.TimeScale = MathF.Max(oyunhızı, 0);
            yield return null;
        }
    }

    /// <summary>One frame of the fade: the alpha rises, capped at fully opaque; the hue stays.</summary>
    private Color Belirginlestir(Image image, Color c)
    {
        c = c.WithAlpha(MathF.Min(c.A + Time.UnscaledDeltaTime * fadeSpeed, 1));
        image.Color = c;
        return c;
    }
}
