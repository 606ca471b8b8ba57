/*
 * Holds the English wording of the game as one key-to-text dictionary, built once when the class
 * is first used and only read after that. Texts keeps it at index 1 of its table array, matching
 * GameLanguage.English, so the order of that array and of the enum must stay in step. A lookup
 * goes from a LocalizedText label or another caller to Texts.Get, which picks the table by the
 * stored language and returns the entry, or the key itself when there is none. There is no
 * fallback to Turkish, so a key present only in TurkishTexts would appear raw to an English
 * player.
 */
namespace Harekat.Game.Localization;

/// <summary>The game's texts in English.</summary>
internal static class EnglishTexts
{
    /// <summary>
    /// Keys must match those in TurkishTexts letter for letter, as lookup is case-sensitive:
    /// "bind.moveForward" would miss "bind.MoveForward" and be shown as is. The endings kolay,
    /// normal and zor are parts of keys, so they stay untranslated here. A key written twice does
    /// not throw, because the index initializer lets the later entry win. Entries with {0} or {1}
    /// need Texts.Format; through Get the braces reach the screen. For example,
    /// "settings.autoChoseScaled" with "High" and 75 gives "Auto chose High at 75% resolution".
    /// Figures in briefings are plain words, so a changed game rule needs its sentence changed too.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Table = new Dictionary<string, string>
    {
        ["menu.newGame"] = "New Game",
        ["menu.continue"] = "Continue",
        ["menu.settings"] = "Settings",
        ["menu.quit"] = "Quit",
        ["menu.difficulty.kolay"] = "Difficulty: Easy",
        ["menu.difficulty.normal"] = "Difficulty: Normal",
        ["menu.difficulty.zor"] = "Difficulty: Hard",
        ["settings.difficulty"] = "Difficulty",
        ["difficulty.kolay"] = "Easy",
        ["difficulty.normal"] = "Normal",
        ["difficulty.zor"] = "Hard",
        ["levelOne.briefing.kolay"] = "Easy: soldiers wait a moment when they see you and often miss from afar; each hit costs 5 health.",
        ["levelOne.briefing.normal"] = "Normal: soldiers fire the moment they see you and never miss; each hit costs 10 health.",
        ["levelOne.briefing.zor"] = "Hard: soldiers never miss; each hit costs 15 health.",
        ["levelTwo.briefing.kolay"] = "Easy: soldiers wait a moment when they see you and often miss from afar; each hit costs 2.5 health, and the agent takes half the damage.",
        ["levelTwo.briefing.normal"] = "Normal: soldiers fire the moment they see you and never miss; each hit costs 5 health.",
        ["levelTwo.briefing.zor"] = "Hard: soldiers never miss; each hit costs 7.5 health.",
        ["levelThree.briefing.kolay"] = "Easy: a zombie falls after 10 hits; a zombie's blow costs 5 health.",
        ["levelThree.briefing.normal"] = "Normal: a zombie falls after 20 hits; a zombie's blow costs 10 health.",
        ["levelThree.briefing.zor"] = "Hard: a zombie falls after 30 hits; a zombie's blow costs 15 health.",
        ["levelFour.briefing.kolay"] = "Easy: soldiers wait a moment when they see you and often miss from afar; each hit costs 5 health.",
        ["levelFour.briefing.normal"] = "Normal: soldiers fire the moment they see you and never miss; each hit costs 10 health.",
        ["levelFour.briefing.zor"] = "Hard: soldiers never miss; each hit costs 15 health.",

        ["settings.title"] = "Settings",
        ["settings.musicVolume"] = "Music volume",
        ["settings.gameVolume"] = "Game volume",
        ["settings.sensitivity"] = "Look sensitivity",
        ["settings.speed"] = "Movement speed",
        ["settings.quality"] = "Graphics quality",
        ["settings.qualityLow"] = "Low",
        ["settings.qualityMedium"] = "Medium",
        ["settings.qualityHigh"] = "High",
        ["settings.qualityAuto"] = "Auto",
        ["settings.autoChose"] = "Auto chose {0}",
        ["settings.autoChoseScaled"] = "Auto chose {0} at {1}% resolution",
        ["quality.level0"] = "Very Low",
        ["quality.level1"] = "Low",
        ["quality.level2"] = "Medium",
        ["quality.level3"] = "High",
        ["quality.level4"] = "Very High",
        ["quality.level5"] = "Ultra",
        ["settings.back"] = "Back",

        ["settings.tabGame"] = "Game",
        ["settings.tabDisplay"] = "Display",
        ["settings.tabSound"] = "Sound",
        ["settings.tabKeys"] = "Keys",
        ["settings.language"] = "Language",
        ["language.name"] = "English",
        ["settings.fieldOfView"] = "Field of view",
        ["settings.mouseSensitivity"] = "Mouse sensitivity",
        ["settings.invertY"] = "Invert vertical look",
        ["settings.captions"] = "Captions",
        ["settings.fullScreen"] = "Full screen",
        ["settings.vsync"] = "Vertical sync",
        ["settings.frameCap"] = "Frame cap",
        ["settings.frameCapNone"] = "Unlimited",
        ["settings.showFps"] = "Show frame rate",
        ["settings.masterVolume"] = "Master volume",
        ["pause.settings"] = "Settings",
        ["bind.MoveForward"] = "Forward",
        ["bind.MoveBack"] = "Back",
        ["bind.MoveLeft"] = "Left",
        ["bind.MoveRight"] = "Right",
        ["bind.Fire"] = "Fire",
        ["bind.Jump"] = "Jump",
        ["bind.Reload"] = "Reload",
        ["bind.Use"] = "Door button",
        ["bind.keptArrows"] = "The arrows always move: press another key (Esc keeps the old one).",
        ["bind.keptEscape"] = "Esc always goes back and pauses.",
        ["bind.keptF11"] = "F11 always switches to full screen: press another key (Esc keeps the old one).",
        ["bind.keptF12"] = "F12 always saves a screenshot: press another key (Esc keeps the old one).",
        ["bind.waiting"] = "Press a key…",
        ["bind.conflict"] = "! One key is bound to two actions: change one of them.",
        ["bind.fixed"] = "The arrows always move; Esc goes back and pauses, F11 switches to full screen, F12 saves a screenshot.",
        ["bind.reset"] = "Reset to defaults",
        ["bind.mouseLeft"] = "Left click",
        ["bind.mouseRight"] = "Right click",
        ["bind.mouseMiddle"] = "Middle click",
        ["bind.space"] = "Space",

        ["pause.title"] = "Paused",
        ["pause.resume"] = "Resume",
        ["pause.restart"] = "Restart",
        ["pause.controls"] = "Touch Controls",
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
        ["msg.pistolPickup.1"] = "Pistol picked up: +1 magazine, +{0} rounds.",
        ["msg.pistolPickup.2"] = "Pistol picked up: +2 magazines, +{0} rounds.",
        ["msg.pistolPickup.3"] = "Pistol picked up: +3 magazines, +{0} rounds.",
        ["msg.pistolSpares.1"] = "Pistol picked up: +1 magazine.",
        ["msg.pistolSpares.2"] = "Pistol picked up: +2 magazines.",
        ["msg.pistolSpares.3"] = "Pistol picked up: +3 magazines.",
        ["hud.dead"] = "YOU DIED",
        ["hud.cause.soldier"] = "A soldier's bullet got you.",
        ["hud.cause.zombie"] = "A zombie caught you.",
        ["hud.cause.explosion"] = "You were caught in a barrel's blast.",
        ["hud.cause.alarm"] = "The alarm ran out: you did not reach the shutter.",
        ["hud.cause.agent"] = "The agent died: the mission failed.",
        ["hud.cause.boss"] = "The boss reached his exit and got away.",
        ["hud.cause.fall"] = "You fell from the heights.",
        ["hud.cause.agent.heading"] = "THE AGENT IS DEAD",
        ["hud.cause.boss.heading"] = "THE BOSS GOT AWAY",
        ["hud.cause.alarm.heading"] = "TIME IS UP",
        ["hud.notReady"] = "NOT READY",
        ["hud.retry"] = "Try Again",
        ["hud.mainMenu"] = "Main Menu",
        ["hud.continue"] = "Continue",

        ["levelOne.briefing"] =
            "Take the box in the north yard: the barricade in the gate comes down and the escape vehicle arrives. Then leave by the gate and board it.\n" +
            "Soldiers come for you when you draw near and stop to fire once they are close. One who has stopped stays there: step back a few paces and he can no longer hit you, then shoot him from there; a head shot drops one at once.\n" +
            "Red barrels explode: one close by kills you too.",
        ["levelOne.objective"] = "Objective: take the box in the north yard, then leave by the gate and board the escape vehicle.",
        ["levelOne.objectiveBox"] = "Objective: take the box in the north yard.",
        ["levelOne.objectiveVehicle"] = "Objective: leave by the gate and board the escape vehicle.",
        ["levelOne.notice"] = "Box taken! The barricade is down and the escape vehicle has arrived.",
        ["levelOne.endTitle"] = "MISSION COMPLETE",
        ["levelOne.endText"] = "You reached the escape vehicle. Next mission: the crypt.",

        ["levelTwo.briefing"] =
            "An agent waits for you in the crypt. Go to them, press the door button (E) and lead them through the halls: soldiers fire from cover, " +
            "and the ones in brown shoot the agent, so drop them first.\n" +
            "Once the halls are clear the agent walks to the last door. The guards in the corridor wake when it opens and fire where their lamps shine.\n" +
            "Do not kill the boss behind the door: shoot him once and he stops. Then drop the SWAT soldier and go to the wounded boss.",
        ["levelTwo.phase0"] =
            "Objective: go to the agent and open the door (E).",
        ["levelTwo.phase1"] =
            "Objective: clear the soldiers in the halls and keep the agent alive: the hunters fire at them.",
        ["levelTwo.phase2"] =
            "Objective: go with the agent to the last door and open it (E). The guards fire into their lights once it opens.",
        ["levelTwo.phase3"] =
            "Objective: go through the last door and stop the boss.",
        ["levelTwo.phase4"] =
            "Objective: wound the boss but do not kill him! If he reaches the exit you lose.",
        ["levelTwo.phase5"] =
            "Objective: drop the SWAT soldier, then go to the wounded boss.",
        ["levelTwo.phase6"] =
            "Objective: go to the wounded boss.",
        ["levelTwo.phase7"] =
            "Mission failed: the boss is dead.",
        ["levelTwo.notice"] =
            "The boss is running! Shoot him once, but do not kill him!",
        ["levelTwo.endTitle"] =
            "MISSION COMPLETE",
        ["levelTwo.endText"] =
            "The boss is captured.",
        ["levelTwo.agent"] =
            "AGENT",
        ["levelTwo.bossDead"] =
            "THE BOSS IS DEAD",
        ["levelTwo.bossDeadText"] =
            "Mission failed: the boss had to be taken alive.",
        ["levelTwo.doorButton"] =
            "OPEN DOOR (E)",
        ["levelTwo.finalDoorButton"] =
            "LAST DOOR (E)",
        ["levelThree.briefing"] =
            "The dungeon has three bomb sites: go to each and the bomb sets itself. Take the laptop in the study, then escape by the exit in the east.\n" +
            "The zombies wake when you enter the hall from the corridor. Shoot before they come close: a zombie beside you hurts. Green ammunition boxes give magazines, white bags give health.",
        ["levelThree.objective"] =
            "Objective: plant the bombs · take the laptop · reach the exit",
        ["levelThree.notice"] =
            "Laptop taken! The intelligence is ours.",
        ["levelThree.endTitle"] =
            "DUNGEON CLEARED",
        ["levelThree.endText"] =
            "The bombs are set and the laptop is taken.",
        ["levelThree.bomb"] =
            "BOMBS",
        ["levelThree.bombsLeft"] =
            "Objective: plant the bombs ({0} left) · take the laptop",
        ["levelThree.bombsDone"] =
            "Objective: bombs planted · take the laptop",
        ["levelThree.bombsLeftLaptopTaken"] =
            "Objective: plant the bombs ({0} left) · laptop taken",
        ["levelThree.allDone"] =
            "Objective: all set · run for the exit in the east!",

        ["levelFour.briefing"] =
            "Get out of the warehouse: the exit is the shutter in the north-east, and it opens only while the alarm rings.\n" +
            "Come within 30 metres of a soldier or shoot one in the body and the alarm goes off; a head shot is silent. " +
            "Once it rings every soldier attacks and you have 20 seconds.\n" +
            "Clear them quietly from afar, moving from cover to cover, or run: the containers in the east hide you from the middle.",
        ["levelFour.objective"] =
            "Objective: leave by the north-east shutter. It opens only while the alarm rings.",
        ["levelFour.alarmObjective"] =
            "ALARM! Run for the north-east EXIT shutter before time runs out!",
        ["levelFour.endTitle"] =
            "OUT OF THE WAREHOUSE",
        ["levelFour.endText"] =
            "The helicopter is getting away: to the roof!",
        ["levelFour.alarm"] =
            "ALARM!",
        ["levelFour.helicopter"] =
            "The helicopter is here! Run for the shutter!",
        ["final.briefing"] =
            "Last mission: bring down the escaping helicopter.\n" +
            "You have 10 seconds, counted from the moment you press Start.\n" +
            "Aim with the mouse (or the right stick); fire the missile with a left click, Space or FIRE. " +
            "The missile flies straight and the helicopter moves on, so aim a little ahead of it. A miss reloads in a few seconds.",
        ["final.briefing.kolay"] = "Easy: a missile that passes within 1 metre of the helicopter brings it down too.",
        ["final.objective"] =
            "Objective: bring the helicopter down within 10 seconds. Aim ahead: it moves on while the missile flies.",
        ["final.seconds"] =
            "SECONDS",
        ["final.fireHint"] =
            "Left click / Space",
        ["final.successTitle"] =
            "MISSION ACCOMPLISHED",
        ["final.successText"] =
            "The helicopter is down. The operation is complete.",
        ["final.failureTitle"] =
            "MISSION FAILED",
        ["final.failureText"] =
            "The helicopter got away. Try again.",
        ["final.credits"] =
            "Credits",

        ["epilogue.caption"] = "The agent is safe. Next target: the dungeon.",

        ["caption.piercing"] = "Wall-piercing shot coming",
        ["caption.gunfire"] = "Gunfire",
        ["caption.explosion"] = "Explosion",
        ["caption.alarm"] = "Alarm ringing",
        ["caption.helicopter"] = "Helicopter",
        ["caption.door"] = "Door opens",
        ["caption.ahead"] = "ahead",
        ["caption.behind"] = "behind",
        ["caption.left"] = "on the left",
        ["caption.right"] = "on the right",

        ["skip.hint"] = "Press any key to skip",

        ["ad.badge"] = "Ad",
        ["ad.rewardIn"] = "Reward in {0} s",
        ["ad.closeIn"] = "Closes in {0} s",
        ["ad.rewarded"] = "Reward earned",
        ["ad.1.advertiser"] = "Sandy Games",
        ["ad.1.headline"] = "Tower Garden",
        ["ad.1.tagline"] = "Grow your city floor by floor.",
        ["ad.1.action"] = "Play free",
        ["ad.2.advertiser"] = "Teapot Tea House",
        ["ad.2.headline"] = "Fresh tea at your door",
        ["ad.2.tagline"] = "Order in two taps, delivered in 20 minutes.",
        ["ad.2.action"] = "Order now",
        ["ad.3.advertiser"] = "Compass Maps",
        ["ad.3.headline"] = "Never lose your way",
        ["ad.3.tagline"] = "Offline maps for every journey.",
        ["ad.3.action"] = "Install",
        ["ad.4.advertiser"] = "Castle Bank",
        ["ad.4.headline"] = "Open an account today",
        ["ad.4.tagline"] = "No fees for the first year.",
        ["ad.4.action"] = "Learn more",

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
