using Harekat.Engine;
using Harekat.Game.Localization;
using Harekat.Game.Player;

namespace Harekat.Game.Mission;

/// <summary>
/// The crypt's objective line: it follows the crypt's mission from the closed door to the wounded boss and
/// says what to do now. The line changes only when the phase (or the player's language) does.
/// </summary>
public sealed class MahzenGorevSatiri : Component
{
    /// <summary>The line of each phase, as keys of the language tables.</summary>
    public static readonly string[] Lines =
    [
        "levelTwo.phase0", "levelTwo.phase1", "levelTwo.phase2", "levelTwo.phase3",
        "levelTwo.phase4", "levelTwo.phase5", "levelTwo.phase6", "levelTwo.phase7",
    ];

    public Text? yazı;
    public OotomatikKapi? kapi;
    public AjanKontrol? ajan;
    public SonKapı? sonkapı;
    public PlayerMovementiki? oyuncu;
    public GameObject? patron;

    private int shown = -1;
    private GameLanguage shownIn = (GameLanguage)(-1);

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
        if (phase == shown && Texts.Current == shownIn || yazı == null) return;
        shown = phase;
        shownIn = Texts.Current;
        yazı.Content = Texts.Get(Lines[phase]);
    }
}
