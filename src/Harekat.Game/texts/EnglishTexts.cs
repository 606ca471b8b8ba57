/*
 * Maps text keys to the English wording shown on screen, from the menus and settings through the
 * HUD and level one to the credits. The part of a key before the dot groups texts by screen or
 * use. TurkishTexts holds the same keys, so a key added, renamed or removed here needs the same
 * change there, or one language is left without that text. The table is filled once, when the
 * class is first used, and is exposed read-only.
 */
namespace Harekat.Game;

/// <summary>The game's texts in English.</summary>
internal static class EnglishTexts
{
    /// <summary>
    /// Keys are case-sensitive, and a key written twice raises no error: the index initializer lets
    /// the later line win. Reading an absent key through the indexer throws. Keep {0} in the two
    /// msg texts, since it marks where the number goes: with 5, the refusal reads "5 rounds still
    /// in the magazine". That text also spells out the limit of 3, so a changed reload rule means
    /// editing it in both languages. Don't merge keys that read alike: menu.continue and
    /// hud.continue are both "Continue" here but differ in Turkish.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["menu.newGame"] = "New Game",
        ["menu.continue"] = "Continue",
        ["menu.settings"] = "Settings",
        ["menu.quit"] = "Quit",

        ["settings.title"] = "Settings",
        ["settings.musicVolume"] = "Music volume",
        ["settings.gameVolume"] = "Game volume",
        ["settings.sensitivity"] = "Look sensitivity",
        ["settings.speed"] = "Movement speed",
        ["settings.quality"] = "Graphics quality",
        ["settings.qualityLow"] = "Low",
        ["settings.qualityMedium"] = "Medium",
        ["settings.qualityHigh"] = "High",
        ["settings.back"] = "Back",

        ["pause.title"] = "Paused",
        ["pause.resume"] = "Resume",
        ["pause.restart"] = "Restart",
        ["pause.controls"] = "Control Settings",
        ["pause.mainMenu"] = "Main Menu",
        ["pause.hint"] = "Esc: back to the game",

        ["touch.title"] = "Touch Controls",
        ["touch.radius"] = "Left stick radius",
        ["touch.sticky"] = "Left stick appears where touched",
        ["touch.moveBase"] = "Left stick follows the finger",
        ["touch.restartLevel"] = "Restart Level",
        ["touch.back"] = "Back",

        ["briefing.title"] = "Mission",
        ["briefing.start"] = "Start",

        ["loading.label"] = "Loading...",
        ["loading.tip"] = "Tip: Esc pauses the game; press it again to play on.",

        ["hud.fire"] = "FIRE",
        ["hud.jump"] = "JUMP",
        ["hud.reload"] = "RELOAD",
        ["hud.health"] = "HEALTH",
        ["hud.ammunition"] = "ROUNDS / MAGAZINES",
        ["hud.changeMagazine"] = "Change magazine! (R)",
        ["hud.headshot"] = "HEADSHOT!",
        ["msg.reloadRefused"] = "{0} rounds still in the magazine: reload at 3 or fewer.",
        ["msg.pistolPickup"] = "Pistol picked up: +{0} rounds.",
        ["hud.dead"] = "YOU DIED",
        ["hud.retry"] = "Try Again",
        ["hud.mainMenu"] = "Main Menu",
        ["hud.continue"] = "Continue",

        ["levelOne.briefing"] =
            "Take the box in the north yard: the barricade in the gate comes down and the escape vehicle arrives. Then leave by the gate and board it.\n" +
            "Soldiers open fire when you come close; shoot them from afar, a head shot drops one at once.\n" +
            "Red barrels explode: one close by kills you too.",
        ["levelOne.objective"] = "Objective: take the box in the north yard, then leave by the gate and board the escape vehicle.",
        ["levelOne.objectiveBox"] = "Objective: take the box in the north yard.",
        ["levelOne.objectiveVehicle"] = "Objective: leave by the gate and board the escape vehicle.",
        ["levelOne.notice"] = "Box taken! The barricade is down and the escape vehicle has arrived.",
        ["levelOne.endTitle"] = "MISSION COMPLETE",
        ["levelOne.endText"] = "You reached the escape vehicle. Next mission: the crypt.",

        ["epilogue.caption"] = "The agent is safe. Next target: the dungeon.",

        ["credits.madeBy"] = "Made by the Harekat developers",
        ["credits.libraries"] = "Libraries used",
        ["credits.tools"] = "Tools used in development",
        ["credits.thanks"] = "Thank you for playing!",
        ["credits.mainMenu"] = "Main Menu",
        ["credits.raylib"] = "Raylib-cs / raylib — window, drawing, sound",
        ["credits.jitter"] = "Jitter2 — physics",
        ["credits.commandLine"] = "System.CommandLine — command line",
        ["credits.fonts"] = "DejaVu fonts",
        ["credits.xunit"] = "xunit — tests",
        ["credits.benchmark"] = "BenchmarkDotNet — measurements",
        ["credits.zlib"] = "zlib licence",
        ["credits.mit"] = "MIT licence",
        ["credits.dejavu"] = "DejaVu Fonts free licence",
        ["credits.apache"] = "Apache 2.0 licence",
    };
}
