using System.Collections;
using Harekat.Engine;
using Harekat.Game.Hud;
using Harekat.Game.Player;
using Harekat.Game.Ui;

namespace Harekat.Game.Mission;

/// <summary>
/// The warehouse alarm: once raised it rings, shows its notice and counts down on screen; at zero
/// the player is killed. It rings exactly while its sound plays. One per scene, reachable by the
/// level's player and soldiers through <see cref="Instance"/>.
/// </summary>
public sealed class AlarmKontrol : Component
{
    /// <summary>Health the countdown's end takes before its blow: more than any full health bar holds.</summary>
    public const float OlumculHasar = 200;

    public static AlarmKontrol? Instance;

    public AudioSource? alarm;
    public float zaman = 20;
    public Text? zamanText;
    public GameObject? yazı;
    public PlayerMovementDort? PlayerMovementDort;

    // At creation, before anything in the scene starts and asks for the alarm. An instance left
    // behind by an earlier scene is destroyed with it and no longer counts.
    public override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    public bool AlarmCalıyor() => alarm != null && alarm.IsPlaying;

    public void AlarmiCal()
    {
        if (alarm == null || alarm.IsPlaying) return;
        alarm.Play();
        HudSignals.Current.Heard("caption.alarm");
        StartCoroutine(GeriSayim());
        yazı?.SetActive(true);
    }

    private IEnumerator GeriSayim()
    {
        // The label is written before the time goes down: the first frame shows the full count,
        // and the last second's "1" stays up once the time has run out.
        while (zaman > 0)
        {
            if (zamanText != null) zamanText.Content = NumberLabels.Of((int)MathF.Ceiling(zaman));
            zaman -= Time.DeltaTime;
            yield return null;
        }
        zaman = 0;
        var player = PlayerMovementDort;
        if (player == null) yield break;
        if (player.healthBar != null) player.healthBar.Value -= OlumculHasar;
        HudSignals.Current.Blow("hud.cause.alarm");
        player.HasarAl();
    }
}
