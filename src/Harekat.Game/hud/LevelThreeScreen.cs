using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Mission;
using Harekat.Game.Player;
using Harekat.Game.Scenery;
using Harekat.Game.Scenes;

namespace Harekat.Game.Hud;

/// <summary>
/// Level three's words on the player's screen, the bomb counter (one charge icon per bomb still to
/// plant, under the health bar) and the objective line that follows the mission.
/// </summary>
public static class LevelThreeScreen
{
    public static readonly HudTexts Texts = new(
        Objective: "levelThree.objective",
        Notice: "levelThree.notice",
        EndTitle: "levelThree.endTitle",
        EndText: "levelThree.endText");

    /// <summary>Where the end screen leads, were it shown: on to the explosion, as the exit does.</summary>
    public static Action Continue(GameObject endScreen) => () => SceneRoute.Direct(SceneIds.FinalExplosion);

    /// <summary>Where the icons begin, right of the label.</summary>
    private const float IconsFrom = 84;

    /// <summary>One charge icon per bomb site, in a row of the left column under the health bar, first on the left.</summary>
    public static List<GameObject> BombCounter(PlayerHud hud, int count)
    {
        var icons = new List<GameObject>();
        var row = hud.LeftColumn.Take(26);
        var label = UiBuilder.Text(hud.Canva, "BombaLabel", "levelThree.bomb", 18, UiAnchor.TopLeft, row, new Vector2(IconsFrom - 4, 26),
            TextAlignment.MiddleLeft).Localized().Outlined();
        hud.Objectives.clear.Add(label.Rect!);
        for (int i = 0; i < count; i++)
        {
            var icon = UiBuilder.Image(hud.Canva, "BombaIkonu" + (i + 1), Palette.Explosive, UiAnchor.TopLeft, row + new Vector2(IconsFrom + 46 * i, 0),
                new Vector2(36, 26),
                ImageShape.RoundedRectangle);
            icon.RaycastTarget = false;
            hud.Objectives.clear.Add(icon.Rect!);
            UiBuilder.Image(icon, "Bant", Palette.Tape, UiAnchor.Center, Vector2.Zero, new Vector2(36, 6)).RaycastTarget = false;
            UiBuilder.Image(icon, "Lamba", Palette.ArmedRed, UiAnchor.Center, new Vector2(10, 6), new Vector2(7, 7), ImageShape.Circle).RaycastTarget = false;
            icons.Add(icon.GameObject);
        }
        return icons;
    }

    /// <summary>
    /// Keeps the objective line in step with the bombs and the laptop, and points the marker at the
    /// nearest bomb site still to plant, then the laptop, then the exit: on the target while it is in
    /// plain line, else on the way round the walls that hide it.
    /// </summary>
    public static void FollowMission(PlayerHud hud, BombaYonetici bombs, ILevelThreePlayer player)
    {
        hud.Objective.GameObject.AddComponent(new ZindanGorevSatiri { metin = hud.Objective, bombalar = bombs, oyuncu = player });
        var eye = hud.Objectives.kamera!.Transform;
        hud.Objectives.steps.Add(new ObjectiveStep(null, () => NearestSite(bombs, eye.Position) == null, () => NearestSite(bombs, eye.Position), TargetHeight: 0));
        hud.Objectives.steps.Add(new ObjectiveStep(null, () => player.LaptopAlindi, static () => LevelThreeScene.LaptopAt, TargetHeight: 0));
        hud.Objectives.steps.Add(new ObjectiveStep(null, static () => false, static () => LevelThreeScene.ExitAt, TargetHeight: 0));
    }

    /// <summary>The bomb site nearest <paramref name="from"/> that still waits for its bomb, or null when all are planted.</summary>
    public static Vector3? NearestSite(BombaYonetici bombs, Vector3 from)
    {
        Vector3? best = null;
        foreach (var site in bombs.bombaNoktalari)
        {
            if (site.bombaKondu || site.nokta == null) continue;
            var at = site.nokta.Position;
            if (best == null || Vector3.DistanceSquared(at, from) < Vector3.DistanceSquared(best.Value, from)) best = at;
        }
        return best;
    }
}
