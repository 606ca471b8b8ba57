using Harekat.Engine;

namespace Harekat.Game.Mission;

/// <summary>
/// The missile launcher: mounts a new missile on the launcher after a miss and points the fire
/// button at it. The first missile comes mounted and bound with the scene.
/// </summary>
public sealed class FuzeYoneticisi : Component
{
    public GameObject? fuzeTemplate;
    public GameObject? fuzeTakilacakNokta;
    public AudioSource? reload;
    public Button? atesEtButonu;
    public FuzeAtesleme? aktifFuze;
    public GameObject? roketatar;

    // The listener the last mount added; earlier ones are dropped, the scene's own binding stays.
    private Action? mountedFire;

    public void YeniFuzeTak()
    {
        if (fuzeTemplate == null || fuzeTakilacakNokta == null) return;
        var point = fuzeTakilacakNokta.Transform;
        var copy = Instantiate(fuzeTemplate, point.Position, point.Rotation);
        copy.Transform.SetParent(roketatar?.Transform, keepWorld: true);
        aktifFuze = copy.GetComponent<FuzeAtesleme>();

        if (atesEtButonu != null)
        {
            if (mountedFire != null) atesEtButonu.OnClick.RemoveListener(mountedFire);
            mountedFire = aktifFuze == null ? null : aktifFuze.AtesEt;
            if (mountedFire != null) atesEtButonu.OnClick.AddListener(mountedFire);
        }
        reload?.Play();
    }
}
