using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat.Game.Mission;

/// <summary>
/// One missile: fired once from the launcher, it flies straight along its own right axis (the model
/// lies along x) at a constant speed. On the helicopter it explodes; after a miss it removes itself
/// when its lifetime is up and the launcher mounts the next one.
/// </summary>
public sealed class FuzeAtesleme : Component
{
    public float hiz = 20;
    public bool ateslendi;
    public float yokOlmaSuresi = 3;
    public float zamanlayici;
    public GameObject? patlamaEfekti;
    public AudioSource? atesleme;
    public FuzeYoneticisi? yonetici;

    public override void Start()
    {
        yonetici = GameObject.FindObjectOfType<FuzeYoneticisi>();
        Widen(DifficultySetting.Rules.MissileReach);
    }

    /// <summary>
    /// Grows the missile's hit box across its line of flight by <paramref name="reach"/> on every side,
    /// so a missile passing that close to the helicopter touches it. Nothing else answers a missile's touch.
    /// </summary>
    private void Widen(float reach)
    {
        if (reach <= 0 || GetComponent<BoxCollider>() is not { } box) return;
        // The shape is taken when the collider is enabled: a new size needs it enabled afresh.
        box.Enabled = false;
        box.Size += new Vector3(0, 2 * reach, 2 * reach);
        box.Enabled = true;
    }

    /// <summary>Bound to the fire button. A missile that is already gone (flown out, or exploded) ignores the press.</summary>
    public void AtesEt()
    {
        if (ateslendi || IsDestroyed) return;
        ateslendi = true;
        atesleme?.Play();
        Transform.SetParent(null, keepWorld: true);
    }

    public override void Update()
    {
        if (!ateslendi) return;
        float t = Time.DeltaTime;
        Transform.Position += Transform.Right * (hiz * t);
        zamanlayici += t;
        if (zamanlayici >= yokOlmaSuresi) yoket();
    }

    private void yoket()
    {
        yonetici?.YeniFuzeTak();
        Destroy(GameObject);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag("Helicopter")) return;
        Debug.Log("Carptı");
        var animator = other.GetComponent<Animator>();
        if (patlamaEfekti != null) Instantiate(patlamaEfekti, other.Transform.Position, Quaternion.Identity);
        if (animator != null) animator.Enabled = false;
        Destroy(other, 3);
        Destroy(GameObject);
    }
}
