using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Level one's words on the player's screen, and where its end screen leads: on to level two.</summary>
public static class LevelOneScreen
{
    public static readonly HudTexts Texts = new(
        Objective: "levelOne.objective",
        Notice: "levelOne.notice",
        EndTitle: "levelOne.endTitle",
        EndText: "levelOne.endText");

    public static Action Continue(GameObject endScreen) => endScreen.AddComponent<Levelİlk>().SahneGecis;
}
