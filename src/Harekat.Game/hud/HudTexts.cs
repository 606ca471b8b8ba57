namespace Harekat.Game.Hud;

/// <summary>
/// The words a level puts on the player's screen, as keys of the language tables: the objective line,
/// the notice that a level event shows for a while, and the end screen's title and line.
/// </summary>
public sealed record HudTexts(string Objective, string Notice, string EndTitle, string EndText, string ContinueLabel = "hud.continue");
