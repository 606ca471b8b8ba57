/*
 * Builds a four-page settings card in code and leaves it hidden until Open activates its root.
 * Build settles which MenuSistem to use, makes one tab and one empty page per entry, then fills
 * the pages by index. Some controls write straight to the stored settings through listeners, while
 * the sensitivity, speed, music and game sliders are handed to the MenuSistem, whose methods the
 * quality buttons also call. SettingsFill components on the root copy stored values into the
 * remaining sliders and toggles without firing those listeners.
 */
using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Hud;
using Harekat.Game.Localization;
using Harekat.Game.Menu;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Options;

/// <summary>
/// The settings screen of the main menu and the pause menu, on four pages chosen by tabs: game
/// (language, view, look and speed, captions), display (full screen, vsync, frame cap, frame rate,
/// quality), sound (master, music, game) and keys. The game's own sliders and quality buttons are
/// served by a <see cref="MenuSistem"/>, as on the main menu; the rest store the player's settings.
/// </summary>
public sealed class SettingsScreen
{
    /// <summary>
    /// Used for the card and for each page on it; as both are centred, an offset means the same
    /// place in either.
    /// </summary>
    public static readonly Vector2 CardSize = new(1000, 640);
    /// <summary>
    /// Row i sits at 130 - 48 * i from the card's centre: row 0 at 130, row 7 at -206, which still
    /// clears the Back button centred at -275.
    /// </summary>
    private const float FirstRow = 130, RowStep = 48;

    /// <summary>
    /// Parallel to tabBars: index i in both belongs to tab i, and ShowPage relies on the two having
    /// equal length.
    /// </summary>
    private readonly List<GameObject> pages = new();
    private readonly List<GameObject> tabBars = new();

    private SettingsScreen() { }

    /// <summary>The whole screen: shown to open it, hidden to close it.</summary>
    public GameObject Root { get; private set; } = null!;
    /// <summary>
    /// Either the caller's component or one added to Root. The page builders hang sliders on it and
    /// take its methods as button handlers, so it has to be set before they run.
    /// </summary>
    public MenuSistem Menu { get; private set; } = null!;
    public KeyBindingRows Keys { get; private set; } = null!;
    public Button BackButton { get; private set; } = null!;
    public IReadOnlyList<GameObject> Pages => pages;

    /// <summary>
    /// Builds the screen under <paramref name="parent"/>, hidden. <paramref name="menu"/> is the main
    /// menu's own <see cref="MenuSistem"/>; without one (the pause menu) the screen brings its own.
    /// </summary>
    public static SettingsScreen Build(Component parent, MenuSistem? menu = null)
    {
        var s = new SettingsScreen();
        var panel = UiBuilder.Panel(parent, "SettingsPanel", Palette.OpaqueBackdrop.WithAlpha(0.96f));
        s.Root = panel.GameObject;
        // Adding a second MenuSistem when the caller already has one would split the sliders and
        // the quality buttons from the one the caller uses, so a new one is made only for null.
        s.Menu = menu ?? s.Root.AddComponent<MenuSistem>();
        var card = FlowUi.Card(panel, "SettingsCard", Vector2.Zero, CardSize);
        FlowUi.Title(card, "SettingsTitle", "settings.title", new Vector2(0, 280), 40);

        string[] tabs = ["settings.tabGame", "settings.tabDisplay", "settings.tabSound", "settings.tabKeys"];
        var follow = s.Root.AddComponent<SettingsTabs>();
        follow.show = s.ShowPage;
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy for each turn of the loop. The lambda would otherwise share i, which ends at
            // 4, and each tab would then ask for page 4 and hide all the pages.
            int page = i;
            // Tab centres fall at x = -345, -115, 115 and 345; at 210 wide that leaves 20 between
            // neighbours.
            var tab = UiBuilder.Button(card, "Tab" + i, tabs[i], UiAnchor.Center, new Vector2(-345 + 230 * i, 215), new Vector2(210, 48), () => s.ShowPage(page),
                fontSize: 24).Localized();
            var bar = UiBuilder.Image(tab, "Secili", Palette.Accent, UiAnchor.Bottom, new Vector2(0, -8), new Vector2(150, 4));
            bar.RaycastTarget = false;
            s.tabBars.Add(bar.GameObject);
            var content = UiBuilder.Element(card, "Page" + i, UiAnchor.Center, Vector2.Zero, CardSize);
            s.pages.Add(content.GameObject);
            follow.tabs.Add(tab);
            follow.pages.Add(content.GameObject);
        }
        FlowUi.Rule(card, "SettingsRule", new Vector2(0, 182), 920);

        // The indexes here must follow the order of the tabs array, since a tab opens the page by
        // position alone.
        s.BuildGamePage(s.pages[0].GetComponent<RectTransform>()!);
        s.BuildDisplayPage(s.pages[1].GetComponent<RectTransform>()!);
        s.BuildSoundPage(s.pages[2].GetComponent<RectTransform>()!);
        s.BuildKeysPage(s.pages[3].GetComponent<RectTransform>()!);

        s.BackButton = UiBuilder.Button(card, "SettingsBackButton", "settings.back", UiAnchor.Center, new Vector2(0, -275), new Vector2(260, 52),
            s.Close).Localized();
        // Leaves one page and one bar active before the root is hidden, so the first Open doesn't
        // show four pages on top of each other.
        s.ShowPage(0);
        s.Root.SetActive(false);
        return s;
    }

    /// <summary>
    /// Only the root is switched; no page is chosen here, so ShowPage's last choice is not reset by
    /// closing and opening.
    /// </summary>
    public void Open() => Root.SetActive(true);

    public void Close() => Root.SetActive(false);

    /// <summary>
    /// Exactly one page and its bar stay active for an index from 0 to 3; an index outside the list
    /// throws nothing but hides them all.
    /// </summary>
    public void ShowPage(int index)
    {
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == index);
            tabBars[i].SetActive(i == index);
        }
    }

    private static Vector2 Row(int i) => new(0, FirstRow - RowStep * i);

    private void BuildGamePage(RectTransform page)
    {
        var language = Choice(page, "LanguageButton", "settings.language", Row(0), static () => Texts.Get("language.name"));
        // A two-way switch: from Türkçe to English, and from anything else to Türkçe.
        language.OnClick.AddListener(static () => Texts.Use(Texts.Current == GameLanguage.Türkçe ? GameLanguage.English : GameLanguage.Türkçe));

        var fov = FlowUi.LabelledSlider(page, "FieldOfViewSlider", "settings.fieldOfView", Row(1), PlayerSettings.MinFieldOfView,
            PlayerSettings.MaxFieldOfView, PlayerSettings.DefaultFieldOfView, SliderReadout.Format.Whole, wholeNumbers: true);
        // Added once the slider already holds its default, so building the screen does not store
        // that default as if the player had chosen it.
        fov.OnValueChanged.AddListener(static v => PlayerSettings.FieldOfView = v);
        var mouse = FlowUi.LabelledSlider(page, "MouseSensitivitySlider", "settings.mouseSensitivity", Row(2), PlayerSettings.MinMouseSensitivity,
            PlayerSettings.MaxMouseSensitivity, PlayerSettings.DefaultMouseSensitivity, SliderReadout.Format.OneDecimal);
        mouse.OnValueChanged.AddListener(static v => PlayerSettings.MouseSensitivity = v);
        // This slider and the speed one get no listener or fill here; they are only assigned to
        // Menu.
        Menu.hassasiyetSlider = FlowUi.LabelledSlider(page, "SensitivitySlider", "settings.sensitivity", Row(3), SettingRanges.MinSensitivity,
            SettingRanges.MaxSensitivity,
            MenuSistem.DefaultSensitivity, SliderReadout.Format.OneDecimal);
        Menu.hizSlider = FlowUi.LabelledSlider(page, "SpeedSlider", "settings.speed", Row(4), SettingRanges.MinSpeed, SettingRanges.MaxSpeed,
            MenuSistem.DefaultSpeed,
            SliderReadout.Format.OneDecimal);
        var invert = Flag(page, "InvertYToggle", "settings.invertY", Row(5), static v => PlayerSettings.InvertY = v);
        var captions = Flag(page, "CaptionsToggle", "settings.captions", Row(6), static v => PlayerSettings.Captions = v);
        var difficulty = Choice(page, "SettingsDifficultyButton", "settings.difficulty", Row(7),
            static () => Texts.Get(DifficultySetting.NameKey(DifficultySetting.Current)));
        // The click changes just the stored difficulty; the caption comes from the describe
        // function above, which reads it back from the store.
        difficulty.OnClick.AddListener(DifficultySetting.Cycle);

        // Root carries a separate SettingsFill for each of the game, display and sound pages, so
        // pages hidden behind the first tab are not left out.
        Root.AddComponent<SettingsFill>().Fill = () =>
        {
            fov.SetValueWithoutNotify(PlayerSettings.FieldOfView);
            mouse.SetValueWithoutNotify(PlayerSettings.MouseSensitivity);
            invert.SetIsOnWithoutNotify(PlayerSettings.InvertY);
            captions.SetIsOnWithoutNotify(PlayerSettings.Captions);
        };
    }

    private void BuildDisplayPage(RectTransform page)
    {
        var full = Flag(page, "FullScreenToggle", "settings.fullScreen", Row(0), static v => PlayerSettings.FullScreen = v);
        var vsync = Flag(page, "VSyncToggle", "settings.vsync", Row(1), static v => PlayerSettings.VSync = v);
        var cap = Choice(page, "FrameCapButton", "settings.frameCap", Row(2), static () => DescribeCap(PlayerSettings.FrameCap));
        // The getter has already snapped the stored cap to one on offer, so a stored 100 reads as
        // 120 and a press stores 144.
        cap.OnClick.AddListener(static () => PlayerSettings.FrameCap = NextCap(PlayerSettings.FrameCap));
        var fps = Flag(page, "ShowFpsToggle", "settings.showFps", Row(3), static v => PlayerSettings.ShowFps = v);

        UiBuilder.Text(page, "QualityCaption", "settings.quality", 24, UiAnchor.Center, Row(4) + new Vector2(0, -6), new Vector2(660, 40),
            color: Palette.DimText).Localized();
        // Level in the table below only tells QualityMarks which button to mark; the press itself
        // goes through Menu. A button given another handler needs its Level changed to match.
        var marks = page.GameObject.AddComponent<QualityMarks>();
        var size = new Vector2(200, 50);
        (string Name, string Key, Action Press, int Level)[] buttons =
        [
            ("AutoQualityButton", "settings.qualityAuto", Menu.AutoKalite, QualityMarks.AutoChoice),
            ("LowQualityButton", "settings.qualityLow", Menu.LowKalite, 0),
            ("MediumQualityButton", "settings.qualityMedium", Menu.MediumKalite, MenuSistem.MediumQuality),
            ("HighQualityButton", "settings.qualityHigh", Menu.HighKalite, -1),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            // Four buttons 200 wide, 215 apart, centred at x = -322, -107, 108 and 323.
            var button = UiBuilder.Button(page, b.Name, b.Key, UiAnchor.Center, Row(5) + new Vector2(-322 + 215 * i, 0), size, b.Press).Localized();
            var bar = UiBuilder.Image(button, "Secili", Palette.Accent, UiAnchor.Bottom, new Vector2(0, -9), new Vector2(140, 5));
            bar.RaycastTarget = false;
            marks.choices.Add((button, b.Level, bar.GameObject));
        }
        page.GameObject.AddComponent<AutoQualityLabel>().text = UiBuilder.Text(page, "AutoQualityText", "", 22, UiAnchor.Center,
            Row(6) + new Vector2(0, 10), new Vector2(660, 32), color: Palette.DimText);

        // Filling must not notify: a listener would store full screen and vsync, and once their
        // keys exist SettingsApplier imposes them over the host's own choice.
        Root.AddComponent<SettingsFill>().Fill = () =>
        {
            // && binds before ||, so the window's state counts only while no choice is stored.
            // With a stored "off" the box is off even if the window is still full screen.
            full.SetIsOnWithoutNotify(PlayerSettings.FullScreen || Runtime.Current.Display.FullScreen && !Store.HasKey(PlayerSettings.FullScreenKey));
            vsync.SetIsOnWithoutNotify(Store.HasKey(PlayerSettings.VSyncKey) ? PlayerSettings.VSync : Runtime.Current.Display.VSync);
            fps.SetIsOnWithoutNotify(PlayerSettings.ShowFps);
        };
    }

    private void BuildSoundPage(RectTransform page)
    {
        // Unlike the two sliders below, this one may go down to 0, the same range
        // PlayerSettings.MasterVolume clamps to.
        var master = FlowUi.LabelledSlider(page, "MasterVolumeSlider", "settings.masterVolume", Row(0), 0, 1, 1, SliderReadout.Format.Percent);
        master.OnValueChanged.AddListener(static v => PlayerSettings.MasterVolume = v);
        // Volumes stay above 0: the mixers take them as 20·log10(v) decibels.
        Menu.volumeSliderarkaplan = FlowUi.LabelledSlider(page, "BackgroundVolumeSlider", "settings.musicVolume", Row(1), SettingRanges.MinVolume, SettingRanges.MaxVolume, 1,
            SliderReadout.Format.Percent);
        // At the lowest setting, 0.001, the decibel formula gives -60; at 1 it gives 0.
        Menu.volumeSlideroyunici = FlowUi.LabelledSlider(page, "GameVolumeSlider", "settings.gameVolume", Row(2), SettingRanges.MinVolume, SettingRanges.MaxVolume, 1,
            SliderReadout.Format.Percent);
        Root.AddComponent<SettingsFill>().Fill = () => master.SetValueWithoutNotify(PlayerSettings.MasterVolume);
    }

    private void BuildKeysPage(RectTransform page)
    {
        Keys = page.GameObject.AddComponent<KeyBindingRows>();
        for (int i = 0; i < Bindings.Actions.Length; i++)
        {
            var action = Bindings.Actions[i];
            // Fills the left column with actions 0 to 3, then the right. Action 5 goes right on
            // row 1, at y = 82. The grid holds eight: index 8 would land on index 4's place.
            var at = new Vector2(i < 4 ? -240 : 240, FirstRow - RowStep * (i % 4));
            UiBuilder.Text(page, "Action" + action, "bind." + action, 24, UiAnchor.Center, at + new Vector2(-95, 0), new Vector2(210, 40),
                TextAlignment.MiddleRight).Localized();
            // Made without text, as KeyBindingRows.Refresh writes the key's name into the label,
            // or the waiting prompt after a click.
            var button = UiBuilder.Button(page, "Bind" + action, "", UiAnchor.Center, at + new Vector2(110, 0), new Vector2(180, 44), fontSize: 24);
            var keys = Keys;
            button.OnClick.AddListener(() => keys.Begin(action));
            // Refresh walks only this list, so a button left out of it would stay blank and never
            // show a clash.
            Keys.rows.Add((action, button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!));
        }
        Keys.conflictNote = UiBuilder.Text(page, "ConflictNote", "bind.conflict", 22, UiAnchor.Center, Row(4) + new Vector2(0, -4), new Vector2(900, 36),
            color: KeyBindingRows.Clash).Localized();
        // Shares the conflict note's position on purpose: Refresh shows the conflict only while
        // nothing is refused, so the two never overlap.
        Keys.refusedNote = UiBuilder.Text(page, "RefusedNote", "", 22, UiAnchor.Center, Row(4) + new Vector2(0, -4), new Vector2(900, 36),
            color: KeyBindingRows.Clash);
        Keys.refusedNote.GameObject.SetActive(false);
        UiBuilder.Text(page, "FixedKeys", "bind.fixed", 20, UiAnchor.Center, Row(5) + new Vector2(0, 6), new Vector2(900, 30), color: Palette.DimText)
            .Localized();
        UiBuilder.Button(page, "ResetBindingsButton", "bind.reset", UiAnchor.Center, Row(6), new Vector2(300, 48), Keys.ResetAll, fontSize: 24)
            .Localized();
    }

    /// <summary>A row with its caption on the left and a button on the right that shows the choice in force.</summary>
    private static Button Choice(RectTransform page, string name, string caption, Vector2 at, Func<string> describe)
    {
        // The caption's right edge is at x = -90 and the button's left edge at -70, a gap of 20;
        // Flag uses the same offsets so that both kinds of row line up.
        UiBuilder.Text(page, name + " Caption", caption, 24, UiAnchor.Center, at + new Vector2(-205, 0), new Vector2(230, 40), TextAlignment.MiddleRight)
            .Localized();
        var button = UiBuilder.Button(page, name, "", UiAnchor.Center, at + new Vector2(80, 0), new Vector2(300, 44), fontSize: 24);
        var cycle = button.GameObject.AddComponent<CycleButton>();
        cycle.label = button.Transform.Find("Label")!.GameObject.GetComponent<Text>();
        cycle.describe = describe;
        return button;
    }

    /// <summary>An on/off row: the box under the sliders' tracks, its caption where theirs are.</summary>
    private static Toggle Flag(RectTransform page, string name, string caption, Vector2 at, Action<bool> store)
    {
        UiBuilder.Text(page, name + " Caption", caption, 24, UiAnchor.Center, at + new Vector2(-205, 0), new Vector2(230, 40), TextAlignment.MiddleRight)
            .Localized();
        var toggle = UiBuilder.Toggle(page, name, "", false, UiAnchor.Center, at + new Vector2(80, 0), new Vector2(300, 36));
        // The toggle starts as false and is wired afterwards, so creating it stores nothing;
        // SettingsFill later sets the real state silently.
        toggle.OnValueChanged.AddListener(store);
        return toggle;
    }

    private static string DescribeCap(int cap) => cap == 0 ? Texts.Get("settings.frameCapNone") : FrameRateLabel.Label(cap);

    private static int NextCap(int cap)
    {
        // IndexOf gives -1 for a cap not on the list, which the next line turns into index 0. From
        // 240, the last, (5 + 1) % 6 wraps to 0, no cap.
        int i = Array.IndexOf(PlayerSettings.FrameCaps, cap);
        return PlayerSettings.FrameCaps[(i + 1) % PlayerSettings.FrameCaps.Length];
    }
}

/// <summary>Fills a settings page's controls from the store when the screen starts, without storing anything back.</summary>
public sealed class SettingsFill : Component
{
    /// <summary>
    /// Assigned after the component is added; while it is null, Start does nothing.
    /// </summary>
    public Action? Fill;

    public override void Start() => Fill?.Invoke();
}
