using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Level one's words on the player's screen, the objective line that follows the box, and where its end screen leads: on to level two.</summary>
public static class LevelOneScreen
{
    public static readonly HudTexts Texts = new(
        Objective: "Görev: kuzey avludaki kutuyu al, sonra kapıdan çıkıp kaçış aracına bin.",
        Notice: "Kutu alındı! Kapıdaki engeller kalktı, kaçış aracı geldi.",
        EndTitle: "GÖREV TAMAMLANDI",
        EndText: "Kaçış aracına ulaştın. Sıradaki görev: mahzen.");

    /// <summary>The objective once the box is taken: the barricades are down and the vehicle waits outside the gate.</summary>
    public const string ObjectiveAfterBox = "Görev: kapıdan çık, dışarıdaki kaçış aracına bin.";

    /// <summary>Turns the objective line to the gate when <paramref name="box"/> is taken.</summary>
    public static void FollowBox(PlayerHud hud, GameObject box) =>
        hud.Objective.GameObject.AddComponent(new AvluGorevSatiri { metin = hud.Objective, kutu = box, kutudanSonra = ObjectiveAfterBox });

    public static Action Continue(GameObject endScreen) => endScreen.AddComponent<Levelİlk>().SahneGecis;
}
