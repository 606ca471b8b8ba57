using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The crypt's automatic door, on the object tagged "OtoKapı". The agent offers its button; pressing
/// it plays the door sound and slides the leaves apart. From the first step of the slide
/// <see cref="kapıacıldı"/> is true: the agent follows the player and the cover soldiers may fire.
/// </summary>
public sealed class OotomatikKapi : Component, ISlidingDoor
{
    public GameObject? kapiSol;
    public GameObject? kapiSag;
    public float hareketSuresi = 5;
    public Vector3 solBaslangic;
    public Vector3 sagBaslangic;
    public bool kapıacıldı;
    public AudioSource? kapısesi;

    public override void Start()
    {
        if (kapiSol != null) solBaslangic = kapiSol.Transform.Position;
        if (kapiSag != null) sagBaslangic = kapiSag.Transform.Position;
    }

    /// <summary>The door button's action.</summary>
    public void KapiAc()
    {
        kapısesi?.Play();
        KapiyiAc();
    }

    public void KapiyiAc() => StartCoroutine(SlidingLeaves.Open(this));

    GameObject? ISlidingDoor.LeftLeaf => kapiSol;
    GameObject? ISlidingDoor.RightLeaf => kapiSag;
    Vector3 ISlidingDoor.LeftClosed => solBaslangic;
    Vector3 ISlidingDoor.RightClosed => sagBaslangic;
    float ISlidingDoor.SlideDuration => hareketSuresi;
    void ISlidingDoor.OnSlideStep() => kapıacıldı = true;
}
