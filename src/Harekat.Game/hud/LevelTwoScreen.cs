using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Enemies;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Mission;
using Harekat.Game.Ui;

namespace Harekat.Game.Hud;

/// <summary>
/// Level two's words and screens beyond the shared ones: the briefing, the message when the boss
/// is released, the agent's health bar under the player's, the screen shown when the boss is killed,
/// and the door buttons the agent offers.
/// </summary>
public static class LevelTwoScreen
{
    public const string Briefing = "levelTwo.briefing";

    public static readonly HudTexts Texts = new(
        Objective: MahzenGorevSatiri.Lines[0],
        Notice: "levelTwo.notice",
        EndTitle: "levelTwo.endTitle",
        EndText: "levelTwo.endText");

    /// <summary>
    /// Where the marker points as the crypt's mission goes on (its line is the crypt's own): the agent
    /// and the door beside them, the nearest soldier still standing while the halls are cleared (or,
    /// while a wall stands between, the way round it), the last door, then the boss.
    /// </summary>
    public static ObjectiveStep[] Markers(OotomatikKapi door, AjanKontrol agent, SonKapı finalDoor, GameObject boss, Transform player) =>
    [
        new(null, () => door.kapıacıldı, () => agent.IsAlive() ? agent.Transform.Position : null),
        new(null, () => !agent.IsAlive() || agent.herkesöldü, () => NearestFoe(player.Position), TargetHeight: ChestHeight.Y),
        new(null, () => finalDoor.sonkapıkapıacıldı, () => finalDoor.Transform.Position),
        new(null, static () => false, () => boss.IsAlive() && boss.ActiveInHierarchy ? boss.Transform.Position : null),
    ];

    /// <summary>
    /// The soldier tagged "Dusman" nearest to <paramref name="from"/> that still stands, as high as his
    /// chest; null when none is left. The halls' soldiers are what the agent waits for.
    /// </summary>
    public static Vector3? NearestFoe(Vector3 from)
    {
        var objects = Runtime.Current.Objects;
        Vector3? best = null;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.CompareTag("Dusman") || !o.ActiveInHierarchy || SoldierGun.Fallen(o.GetComponent<Animator>())) continue;
            var at = o.Transform.Position;
            float d = Vector3.DistanceSquared(at, from);
            if (d >= nearest) continue;
            nearest = d;
            best = at + ChestHeight;
        }
        return best;
    }

    private static readonly Vector3 ChestHeight = new(0, 1.3f, 0);

    /// <summary>Level two ends by the watcher's load of the epilogue, never on the shared end screen.</summary>
    public static Action NoEndScreen(GameObject endScreen) => static () => { };

    /// <summary>The agent's health under the player's: blue, and as long as the agent can take hits.</summary>
    public static Slider AgentHealth(PlayerHud hud, float hits)
    {
        var label = UiBuilder.Text(hud.Canva, "AjanSaglikLabel", "levelTwo.agent", 18, UiAnchor.TopLeft, hud.LeftColumn.Take(26), new Vector2(200, 26),
            TextAlignment.MiddleLeft).Localized().Outlined();
        var bar = UiBuilder.Slider(hud.Canva, "AjanSaglik", 0, hits * AjanKontrol.DamagePerHit, hits * AjanKontrol.DamagePerHit, UiAnchor.TopLeft,
            hud.LeftColumn.Take(18), new Vector2(HudLayout.GaugeWidth, 18), handle: false, fillColor: new Color(0.35f, 0.6f, 1f));
        bar.Interactable = false;
        hud.Objectives.clear.Add(label.Rect!);
        hud.Objectives.clear.Add(bar.GetComponent<RectTransform>()!);
        return bar;
    }

    /// <summary>The screen over the view when the boss is killed: the mission has failed, and the player may retry.</summary>
    public static GameObject BossDead(PlayerHud hud, LevelFlowUi flow)
    {
        var screen = UiBuilder.Panel(hud.Screens, "PatronBlur", new Color(0.1f, 0.04f, 0.02f, 0.8f));
        UiBuilder.Text(screen, "PatronOlduBaslik", "levelTwo.bossDead", 80, UiAnchor.Center, new Vector2(0, 130), new Vector2(1000, 110),
            color: new Color(0.95f, 0.35f, 0.15f)).Localized();
        UiBuilder.Text(screen, "PatronOlduAciklama", "levelTwo.bossDeadText", 30, UiAnchor.Center, new Vector2(0, 40),
            new Vector2(1000, 50)).Localized();
        var retry = screen.GameObject.AddComponent<RestratButton>();
        var menu = screen.GameObject.AddComponent<DevamEt>();
        UiBuilder.Button(screen, "PatronTekrarButonu", "hud.retry", UiAnchor.Center, new Vector2(0, -60), new Vector2(340, 64), retry.Rsetart).Localized();
        UiBuilder.Button(screen, "PatronMenuButonu", "hud.mainMenu", UiAnchor.Center, new Vector2(0, -140), new Vector2(340, 64), menu.MenuyeDon).Localized();
        flow.Navigator.screens.Add(new MenuScreen(screen.GameObject));
        screen.GameObject.SetActive(false);
        hud.Desktop.screens.Add(screen.GameObject);
        flow.PauseGate.screens.Add(screen.GameObject);
        return screen.GameObject;
    }
}
