using Harekat.Engine;
using Harekat.Game.Flow;

namespace Harekat.Game.Hud;

/// <summary>Level one's words on the player's screen, and where its end screen leads: on to level two.</summary>
public static class LevelOneScreen
{
    public static readonly HudTexts Texts = new(
        Objective: "levelOne.objective",
        Notice: "levelOne.notice",
        EndTitle: "levelOne.endTitle",
        EndText: "levelOne.endText");

    /// <summary>First the box in the north yard, then the escape vehicle that taking it brings.</summary>
    public static ObjectiveStep[] Steps(GameObject box, GameObject vehicleSpawn) =>
    [
        new("levelOne.objectiveBox", () => !box.IsAlive(), () => box.IsAlive() ? box.Transform.Position : null),
        new("levelOne.objectiveVehicle", static () => false, () => vehicleSpawn.Transform.Position),
    ];

    public static Action Continue(GameObject endScreen) => endScreen.AddComponent<Levelİlk>().SahneGecis;
}
