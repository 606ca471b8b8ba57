using System.Collections;
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Scenes;

namespace Harekat.Game.Mission;

/// <summary>
/// Plays the dungeon's end with no input: a second after the scene starts the view cuts to the second
/// camera, time slows to half, the charges go off at every point and the zombies stagger out; the
/// blasts give way to fires, the picture fades to black and level four is loaded directly, still at
/// half speed (its player sets the time scale back).
/// </summary>
public sealed class PatlamaYoneticisi : Component
{
    public const float SlowMotion = 0.5f;

    public List<GameObject> patlamaNoktalari = new();
    public GameObject? patlamaTemplate;
    public AudioSource? PatlamaSes;
    public GameObject? Camera;
    public GameObject? Camera2;
    public GameObject? Zombiler;
    public AudioSource? ÖlmeSesi;
    public GameObject? yanginTemplate;
    public AudioSource? YangınSes;
    public Image? blackScreenImage;

    public List<GameObject> patlamaObjeleri = new();
    public Color baslangıcdeger;
    public float gecenzaman;
    public float sure;

    private bool left;

    public override void Start() => StartCoroutine(PatlamalariBaslat());

    /// <summary>The sequence's end at once, for a player who skips it: the screen black and on to level four.</summary>
    public void Skip()
    {
        if (left) return;
        StopAllCoroutines();
        if (blackScreenImage != null) blackScreenImage.Color = blackScreenImage.Color.WithAlpha(1);
        Leave();
    }

    private void Leave()
    {
        left = true;
        SceneRoute.Direct(SceneIds.LevelFour);
    }

    public IEnumerator PatlamalariBaslat()
    {
        yield return new WaitForSeconds(1f);
        Camera?.SetActive(false);
        Camera2?.SetActive(true);
        Zombiler?.SetActive(true);
        Time.TimeScale = SlowMotion;
        PatlamaSes?.Play();
        ÖlmeSesi?.Play();
        foreach (var point in patlamaNoktalari)
            if (patlamaTemplate != null && point.IsAlive()) patlamaObjeleri.Add(Instantiate(patlamaTemplate, point.Transform.Position, Quaternion.Identity));

        yield return new WaitForSeconds(3f);
        foreach (var blast in patlamaObjeleri) Destroy(blast);
        foreach (var point in patlamaNoktalari)
            if (yanginTemplate != null && point.IsAlive()) Instantiate(yanginTemplate, point.Transform.Position, Quaternion.Identity);
        YangınSes?.Play();
        StartCoroutine(SahneSiyahlaşma());
    }

    public IEnumerator SahneSiyahlaşma()
    {
        gecenzaman = 0;
        sure = 5;
        // Without its black image the scene still moves on, only without the fade.
        if (blackScreenImage != null)
        {
            baslangıcdeger = blackScreenImage.Color.WithAlpha(0);
            blackScreenImage.Color = baslangıcdeger;
            while (gecenzaman < sure)
            {
                gecenzaman += Time.DeltaTime;
                blackScreenImage.Color = baslangıcdeger.WithAlpha(Math.Clamp(gecenzaman / sure, 0f, 1f));
                yield return null;
            }
            blackScreenImage.Color = baslangıcdeger.WithAlpha(1);
        }
        Leave();
    }
}
