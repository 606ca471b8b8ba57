using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// The crypt's objective line: it follows the crypt's mission from the closed door to the wounded boss and
/// says what to do now. The line changes only when the phase does.
/// </summary>
public sealed class MahzenGorevSatiri : Component
{
    public static readonly string[] Lines =
    [
        "Görev: ajanın yanına git, kapıyı aç (E).",
        "Görev: salonlardaki askerleri temizle, ajanı koru: avcılar ona ateş eder.",
        "Görev: ajanla son kapıya git, kapıyı aç (E). Korumalar kapı açılınca ışıklarının içini vurur.",
        "Görev: son kapıdan geç, patronu durdur.",
        "Görev: patronu yarala ama öldürme! Çıkışa ulaşırsa kaybedersin.",
        "Görev: SWAT'ı indir, sonra yaralı patronun yanına git.",
        "Görev: yaralı patronun yanına git.",
        "Görev başarısız: patron öldü.",
    ];

    public Text? yazı;
    public OotomatikKapi? kapi;
    public AjanKontrol? ajan;
    public SonKapı? sonkapı;
    public PlayerMovementiki? oyuncu;
    public GameObject? patron;

    private int shown = -1;

    /// <summary>The phase the mission is in, as an index into <see cref="Lines"/>.</summary>
    public int Phase
    {
        get
        {
            if (oyuncu != null && oyuncu.patronödlü) return 7;
            if (oyuncu != null && oyuncu.patronyaralı) return oyuncu.swatöldü ? 6 : 5;
            if (patron != null && patron.ActiveSelf) return 4;
            if (sonkapı != null && sonkapı.sonkapıkapıacıldı) return 3;
            // Once the agent is gone the halls were cleared long before.
            if (ajan == null || !ajan.IsAlive() || ajan.herkesöldü) return 2;
            return kapi != null && kapi.kapıacıldı ? 1 : 0;
        }
    }

    public override void Update()
    {
        int phase = Phase;
        if (phase == shown || yazı == null) return;
        shown = phase;
        yazı.Content = Lines[phase];
    }
}
