using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>
/// Level three's words on the player's screen, the bomb counter (one charge icon per bomb still to
/// plant, under the health bar) and the objective line that follows the mission.
/// </summary>
public static class LevelThreeScreen
{
    public static readonly HudTexts Texts = new(
        Objective: "Görev: bombaları yerleştir · laptopu al · çıkışa ulaş",
        Notice: "Laptop alındı! İstihbarat elimizde.",
        EndTitle: "ZİNDAN TEMİZLENDİ",
        EndText: "Bombalar kuruldu, laptop alındı.");

    /// <summary>Where the end screen leads, were it shown: on to the explosion, as the exit does.</summary>
    public static Action Continue(GameObject endScreen) => () => SceneRoute.Direct(SceneIds.FinalExplosion);

    /// <summary>One charge icon per bomb site, in a row under the health bar, first on the left.</summary>
    public static List<GameObject> BombCounter(PlayerHud hud, int count)
    {
        var icons = new List<GameObject>();
        UiBuilder.Text(hud.Canva, "BombaLabel", "BOMBA", 18, UiAnchor.TopLeft, new Vector2(30, -102), new Vector2(120, 26), TextAlignment.MiddleLeft);
        for (int i = 0; i < count; i++)
        {
            var icon = UiBuilder.Image(hud.Canva, "BombaIkonu" + (i + 1), Palette.Explosive, UiAnchor.TopLeft, new Vector2(110 + 46 * i, -100), new Vector2(36, 26),
                ImageShape.RoundedRectangle);
            icon.RaycastTarget = false;
            UiBuilder.Image(icon, "Bant", Palette.Tape, UiAnchor.Center, Vector2.Zero, new Vector2(36, 6)).RaycastTarget = false;
            UiBuilder.Image(icon, "Lamba", Palette.ArmedRed, UiAnchor.Center, new Vector2(10, 6), new Vector2(7, 7), ImageShape.Circle).RaycastTarget = false;
            icons.Add(icon.GameObject);
        }
        return icons;
    }

    /// <summary>Keeps the objective line in step with the bombs and the laptop.</summary>
    public static void FollowMission(PlayerHud hud, BombaYonetici bombs, ILevelThreePlayer player) =>
        hud.Objective.GameObject.AddComponent(new ZindanGorevSatiri { metin = hud.Objective, bombalar = bombs, oyuncu = player });
}
