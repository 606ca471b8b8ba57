using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The final door at the end of the sentries' corridor. The agent offers its button once the halls are
/// clear; the slide hides the button and raises <see cref="sonkapıkapıacıldı"/>, which wakes the
/// sentries and sends the agent to its escape.
/// </summary>
public sealed class SonKapı : Component, ISlidingDoor
{
    public GameObject? kapiSol;
    public GameObject? kapiSag;
    public float hareketSuresi = 5;
    public Vector3 solBaslangic;
    public Vector3 sagBaslangic;
    public bool sonkapıkapıacıldı;
    public GameObject? kapıbuton;

    public override void Start()
    {
        if (kapiSol != null) solBaslangic = kapiSol.Transform.Position;
        if (kapiSag != null) sagBaslangic = kapiSag.Transform.Position;
    }

    /// <summary>The final door button's action: no sound, only the slide.</summary>
    public void KapiAc() => KapiyiAc();

    public void KapiyiAc() => StartCoroutine(SlidingLeaves.Open(this));

    GameObject? ISlidingDoor.LeftLeaf => kapiSol;
    GameObject? ISlidingDoor.RightLeaf => kapiSag;
    Vector3 ISlidingDoor.LeftClosed => solBaslangic;
    Vector3 ISlidingDoor.RightClosed => sagBaslangic;
    float ISlidingDoor.SlideDuration => hareketSuresi;

    void ISlidingDoor.OnSlideStep()
    {
        sonkapıkapıacıldı = true;
        kapıbuton?.SetActive(false);
    }
}
