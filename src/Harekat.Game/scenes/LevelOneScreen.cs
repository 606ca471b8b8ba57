using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Level one's words on the player's screen, and where its end screen leads: on to level two.</summary>
public static class LevelOneScreen
{
    public static readonly HudTexts Texts = new(
        Objective: "Görev: kuzey avludaki kutuyu al, sonra kapıdan çıkıp kaçış aracına bin.",
        Notice: "Kutu alındı! Kapıdaki engeller kalktı, kaçış aracı geldi.",
        EndTitle: "GÖREV TAMAMLANDI",
        EndText: "Kaçış aracına ulaştın. Sıradaki görev: mahzen.");

    public static Action Continue(GameObject endScreen) => endScreen.AddComponent<Levelİlk>().SahneGecis;
}
