/*
 * Checks the controls that a level carries for its flow: the pause menu, the joystick options, the
 * briefing and the pause button. Most tests boot level one in a FlowWorld and look objects up by
 * name, then compare their words with the text tables or their screen rectangles with each other.
 * The difficulty note is tested on LevelFlowUi.AddTo alone, in a bare ControlsWorld, so that the
 * briefing key can be varied. AssertLaidOut is the layout rule shared by the card tests and the
 * note test.
 */
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Options;
using Harekat.Game.Scenes;
using Harekat.Game.Tests.Controls;

namespace Harekat.Game.Tests.Flow;

/// <summary>The flow controls every level carries: their words, where they sit, and the briefing's difficulty note.</summary>
public sealed class LevelFlowUiTests
{
    // The controls of the pause menu, the joystick options and the briefing, and the keys their words come from.
    private static readonly (string Control, string Key)[] Words =
    [
        ("PauseTitle", "pause.title"),
        ("ResumeButton", "pause.resume"),
        ("RestartButton", "pause.restart"),
        ("PauseSettingsButton", "pause.settings"),
        ("JoystickOptionsButton", "pause.controls"),
        ("MainMenuButton", "pause.mainMenu"),
        ("PauseHint", "pause.hint"),
        ("JoystickOptionsTitle", "touch.title"),
        ("LeftStickMovementTrashold Caption", "touch.radius"),
        ("LeftSticky", "touch.sticky"),
        ("LeftMoveBaseOnDrag", "touch.moveBase"),
        ("RestartSceneButton", "touch.restartLevel"),
        ("JoystickOptionsBackButton", "touch.back"),
        ("BriefingTitle", "briefing.title"),
        ("StartButton", "briefing.start"),
    ];

    /// <summary>
    /// Does not ask whether the object is active, so it also reaches panels that are still hidden.
    /// Destroyed objects are skipped, and a missing name fails the test with that name in the
    /// message.
    /// </summary>
    private static GameObject Named(FlowWorld world, string name)
    {
        var found = world.Runtime.Objects.FirstOrDefault(o => o.Name == name && !o.IsDestroyed);
        Assert.True(found != null, $"no '{name}' in the level");
        return found!;
    }

    [Theory]
    [InlineData(GameLanguage.Türkçe)]
    [InlineData(GameLanguage.English)]
    public void Every_word_of_the_pause_menu_the_joystick_options_and_the_briefing_reads_in_the_player_s_language(GameLanguage language)
    {
        using var dir = new TempDataDirectory();
        // The language goes into the store before the boot, so the level's words are already built
        // in it.
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne, beforeBoot: r => r.Store.SetInt(Texts.LanguageKey, (int)language));
        world.Step();
        foreach (var (control, key) in Words)
        {
            var shown = Named(world, control);
            // The words sit either on the control itself, as with a title, or on its child named
            // Label, as with a button.
            var text = shown.GetComponent<Text>() ?? shown.Transform.Find("Label")?.GameObject.GetComponent<Text>();
            Assert.True(text != null, $"'{control}' shows no words");
            var expected = Texts.Get(key, language);
            // Guards the next check: if the lookup gave back the key itself, a control showing the
            // bare key would match it and pass.
            Assert.NotEqual(key, expected);
            Assert.Equal(expected, text!.Content);
        }
    }

    // A card's own controls: each one's middle on the card, none over another.
    [Theory]
    [InlineData("PauseMenu", "PauseCard")]
    [InlineData("JoystickOptions", "JoystickOptionsCard")]
    [InlineData("StartPanel", "BriefingCard")]
    public void A_card_s_controls_lie_on_it_and_none_covers_another(string panel, string cardName)
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne);
        // The panels are switched on directly, without clicking through the menus. For the
        // PauseMenu case the second call just repeats the first.
        Named(world, "PauseMenu").SetActive(true);
        Named(world, panel).SetActive(true);
        world.Step();
        AssertLaidOut(Named(world, cardName));
    }

    /// <summary>
    /// Looks at the card's direct children. A child may stick out over the edge as long as its
    /// middle is on the card, but no two children may overlap; each pair is compared once.
    /// </summary>
    private static void AssertLaidOut(GameObject cardObject)
    {
        var card = cardObject.GetComponent<RectTransform>()!.ScreenRect;
        var parts = cardObject.Transform.Children
            .Select(c => (c.GameObject.Name, Rect: c.GameObject.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        // With no children both loops below would pass without checking anything.
        Assert.NotEmpty(parts);
        foreach (var (name, rect) in parts)
            Assert.True(card.Contains(rect.Center), $"'{name}' lies off its card");
        for (int i = 0; i < parts.Count; i++)
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].Rect, parts[j].Rect), $"'{parts[i].Name}' and '{parts[j].Name}' overlap");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that just touch do not overlap: if one ends at X
    /// 200 and the other starts at X 200, 200 &lt; 200 is false.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    [Fact]
    public void The_pause_button_shows_its_bars_whole_on_the_screen_in_its_top_right_corner()
    {
        using var dir = new TempDataDirectory();
        using var world = new FlowWorld(dir.Path, boot: SceneIds.LevelOne);
        world.Step();
        Assert.Equal("II", world.Control<Button>("PauseButton").Transform.Find("Label")!.GameObject.GetComponent<Text>()!.Content);
        var rect = world.Control<RectTransform>("PauseButton").ScreenRect;
        var screen = new ScreenRect(0, 0, world.Runtime.Options.ScreenWidth, world.Runtime.Options.ScreenHeight);
        Assert.True(screen.Contains(rect.Min) && screen.Contains(rect.Max), $"the pause button at {rect} is not whole on the screen");
        // Screen Y grows upwards here, so a larger Y than the middle means the upper half.
        Assert.True(rect.Center.X > screen.Center.X && rect.Center.Y > screen.Center.Y, $"the pause button at {rect} is not top right");
    }

    // The note is wrapped to its box: its words read the same on one line.
    private static string OneLine(string text) => text.Replace('\n', ' ');

    /// <summary>
    /// The first two briefings are text keys with a note for the difficulty. The third is plain
    /// text without an entry, so no note object may be made at all.
    /// </summary>
    [Theory]
    [InlineData("levelOne.briefing", true)]
    [InlineData("levelThree.briefing", true)]
    [InlineData("A level of its own", false)]
    public void The_briefing_carries_the_difficulty_s_note_where_the_tables_have_one(string briefing, bool noted)
    {
        using var world = new ControlsWorld(scene => LevelFlowUi.AddTo(scene, briefing));
        var note = world.Host.Runtime.FindByName("BriefingDifficulty");
        Assert.Equal(noted, note != null);
        if (noted)
        {
            // The note's key depends on both the briefing and the difficulty in force, so the
            // expected words follow whatever setting is current.
            var key = DifficultySetting.BriefingKey(briefing, DifficultySetting.Current);
            Assert.Equal(Texts.Get(key), OneLine(note!.GetComponent<Text>()!.Content));
        }
        // Runs with and without the note, so the note must fit among the card's other controls.
        AssertLaidOut(world.Host.Runtime.FindByName("BriefingCard")!);
    }
}
