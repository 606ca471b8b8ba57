/*
 * Checks that the Turkish and English tables match key for key, and that real scenes show the
 * chosen language. Boot stores the language, starts a scene without a window and takes one step,
 * after which the tests read the labels' contents. Later changes are made by writing the stored
 * language number and stepping once, since the labels follow the store frame by frame.
 */
using Harekat.Engine;
using Harekat.Game.Ads;
using Harekat.Game.Localization;
using Harekat.Game.Scenes;
using Harekat.Game.Ui;

namespace Harekat.Game.Tests.Localization;

/// <summary>The two language tables and the screens that read them.</summary>
public sealed class LanguageTablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and no stored language
    /// carries over.
    /// </summary>
    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "harekat-tests", Guid.NewGuid().ToString("N"));
    private HeadlessHost? host;

    /// <summary>
    /// The host stays null in the test that only compares tables. The folder may then never have
    /// been created; deleting it throws a DirectoryNotFoundException, which is an IOException and
    /// is swallowed here.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        try { Directory.Delete(dataDirectory, true); } catch (IOException) { }
    }

    [Fact]
    public void Every_key_has_a_text_in_both_languages()
    {
        var turkish = Harekat.Game.Localization.Texts.Table(GameLanguage.Türkçe);
        var english = Harekat.Game.Localization.Texts.Table(GameLanguage.English);
        // Except works one way, so both directions are needed to find a key missing from either
        // table.
        Assert.Empty(turkish.Keys.Except(english.Keys));
        Assert.Empty(english.Keys.Except(turkish.Keys));
        Assert.All(turkish.Concat(english), pair => Assert.False(string.IsNullOrWhiteSpace(pair.Value), pair.Key));
    }

    private HeadlessHost Boot(string scene, GameLanguage language)
    {
        host = new HeadlessHost(new RuntimeOptions { Scenes = GameScenes.CreateTable(), DataDirectory = dataDirectory, CaptureLog = true, LogToConsole = false });
        host.Runtime.Scenes.BuildOnWorker = false;
        // Written before the scene boots, so the labels are already in this language when the
        // first step ends.
        host.Runtime.Store.SetInt(Harekat.Game.Localization.Texts.LanguageKey, (int)language);
        Assert.True(host.Boot(scene));
        host.Step();
        return host;
    }

    /// <summary>Every label of the scene, shown or hidden (pause menu, death and end screens among them).</summary>
    private static List<string> Labels(HeadlessHost h) =>
        h.Runtime.Objects.Where(o => !o.IsDestroyed).Select(o => o.GetComponent<Text>()).OfType<Text>().Select(t => t.Content).Where(c => c.Length > 0).ToList();

    /// <summary>Turkish texts that English does not share (a name like "HAREKAT" is the same in both).</summary>
    private static HashSet<string> TurkishOnly()
    {
        var english = Harekat.Game.Localization.Texts.Table(GameLanguage.English).Values.ToHashSet();
        // Each text goes in twice, as written and wrapped at 62 characters, because a label
        // holding the wrapped form would not equal the table's text. Values are compared whole, so
        // Turkish inside a longer label is not found.
        return Harekat.Game.Localization.Texts.Table(GameLanguage.Türkçe).Values.Where(v => !english.Contains(v)).SelectMany(v => new[] { v, TextWrap.Wrap(v, 62) }).ToHashSet();
    }

    [Theory]
    [InlineData(SceneIds.MainMenu)]
    [InlineData(SceneIds.Loading)]
    [InlineData(SceneIds.LevelOne)]
    [InlineData(SceneIds.LevelTwoEpilogue)]
    [InlineData(SceneIds.Credits)]
    [InlineData(SceneIds.LevelTwo)]
    [InlineData(SceneIds.LevelThree)]
    [InlineData(SceneIds.LevelFour)]
    [InlineData(SceneIds.Final)]
    public void In_English_a_scene_shows_no_Turkish_text_and_no_raw_key(string scene)
    {
        var labels = Labels(Boot(scene, GameLanguage.English));
        var turkish = TurkishOnly();
        var keys = Harekat.Game.Localization.Texts.Table(GameLanguage.English).Keys.ToHashSet();
        // Without this, a scene with no labels would pass both checks below.
        Assert.NotEmpty(labels);
        Assert.DoesNotContain(labels, l => turkish.Contains(l));
        // A label equal to a key means the lookup gave back the key instead of its text.
        Assert.DoesNotContain(labels, l => keys.Contains(l));
    }

    [Fact]
    public void Turkish_is_the_default_and_a_change_of_language_rewrites_the_labels_already_on_screen()
    {
        var h = Boot(SceneIds.MainMenu, GameLanguage.Türkçe);
        // Removing the stored choice leaves the game to fall back on its default, which must be
        // Turkish.
        h.Runtime.Store.DeleteKey(Harekat.Game.Localization.Texts.LanguageKey);
        h.Step();
        // The same Text object is read to the end of the test, so a changed content proves that
        // the label was rewritten in place.
        var newGame = h.Find("NewGameButton")!.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        Assert.Equal("Yeni Oyun", newGame.Content);
        h.Runtime.Store.SetInt(Harekat.Game.Localization.Texts.LanguageKey, (int)GameLanguage.English);
        h.Step();
        Assert.Equal("New Game", newGame.Content);
        h.Runtime.Objects.First(o => o.Name == "SettingsPanel").SetActive(true);
        h.Step();
        var value = h.Find("SensitivitySlider Value")!.GetComponent<Text>()!;
        Assert.Equal("2.0", value.Content); // English writes a decimal point

        // A number that names no language (an edited save) reads as Turkish.
        h.Runtime.Store.SetInt(Harekat.Game.Localization.Texts.LanguageKey, 7);
        h.Step();
        Assert.Equal("Yeni Oyun", newGame.Content);
        Assert.Equal("2,0", value.Content);
    }

    [Fact]
    public void An_advertisement_s_frame_speaks_the_chosen_language()
    {
        var h = Boot(SceneIds.LevelOne, GameLanguage.English);
        h.StepSeconds(2); // the ads load
        AdManager.Instance!.ShowRewarded(null, null);
        h.StepSeconds(0.1f);
        var card = h.Runtime.Ads.ShowingCard!;
        var texts = card.Canvas.GameObject.Transform.Find("Ad body")!;
        Assert.Equal("Ad", texts.Find("Ad badge")!.GameObject.GetComponent<Text>()!.Content);
        // Only the start is compared, since the seconds that follow it count down.
        Assert.StartsWith("Reward in ", card.CountdownText.Content);
    }
}
