using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Flow;
using Harekat.Game.Localization;
using Harekat.Game.Scenery;
using Harekat.Game.Ui;

namespace Harekat.Game.Scenes;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Drag And Drop": the credits.</summary>
public static class CreditsScene
{
    private static readonly (string Name, string Licence)[] Libraries =
    [
        ("credits.raylib", "credits.zlib"),
        ("credits.jitter", "credits.mit"),
        ("credits.commandLine", "credits.mit"),
        ("credits.fonts", "credits.dejavu"),
    ];

    private static readonly (string Name, string Licence)[] DevelopmentTools =
    [
        ("credits.xunit", "credits.apache"),
        ("credits.benchmark", "credits.mit"),
    ];

    private const float RowHeight = 35;
    /// <summary>
    /// Sizes the card and, less 80, the rows inside it, so both columns follow a change here.
    /// </summary>
    private const float CardWidth = 940;

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = UiBuilder.Canvas("CreditsCanvas", scene);
        // Reached from the final scene's result screen, which leaves the game frozen.
        canvas.GameObject.AddComponent<Baslama>();
        var back = canvas.GameObject.AddComponent<DevamEt>();

        UiBuilder.Panel(canvas, "Background", Palette.OpaqueBackdrop);
        FlowUi.Title(canvas, "Title", "HAREKAT", new Vector2(0, 300), 60);
        UiBuilder.Text(canvas, "MadeBy", "credits.madeBy", 28, UiAnchor.Center, new Vector2(0, 238), new Vector2(1000, 44)).Localized();

        var card = FlowUi.Card(canvas, "CreditsCard", new Vector2(0, -20), new Vector2(CardWidth, 400));
        float y = Section(card, "LibrariesTitle", "credits.libraries", 165, Libraries);
        Section(card, "ToolsTitle", "credits.tools", y - 15, DevelopmentTools);

        UiBuilder.Text(canvas, "Thanks", "credits.thanks", 26, UiAnchor.Center, new Vector2(0, -255), new Vector2(800, 40)).Localized();
        UiBuilder.Button(canvas, "BackToMenuButton", "credits.mainMenu", UiAnchor.Center, new Vector2(0, -315), FlowUi.ButtonSize, back.MenuyeDon).Localized();
        // The one button takes the focus: Enter or the pad's south button presses it, Esc or east goes back just the same.
        canvas.GameObject.AddComponent<MenuNavigator>().screens.Add(new MenuScreen(canvas.GameObject, back.MenuyeDon));
    }

    /// <summary>A heading, a rule and one row per entry (name on the left, licence on the right); returns the y below it.</summary>
    private static float Section(Image card, string name, string heading, float y, (string Name, string Licence)[] entries)
    {
        float inner = CardWidth - 80;
        UiBuilder.Text(card, name, heading, 26, UiAnchor.Center, new Vector2(0, y), new Vector2(inner, 40), color: Palette.Accent).Localized();
        FlowUi.Rule(card, name + " Rule", new Vector2(0, y - 25), inner);
        y -= 25 + RowHeight;
        // With an inner width of 860 the name gets 516 and the licence 344; centred at -172 and
        // 258, they meet at 86 without overlapping.
        float nameWidth = inner * 0.6f, licenceWidth = inner - nameWidth;
        foreach (var (entry, licence) in entries)
        {
            UiBuilder.Text(card, "Entry", entry, 22, UiAnchor.Center, new Vector2((nameWidth - inner) / 2, y), new Vector2(nameWidth, 32),
                TextAlignment.MiddleLeft).Localized();
            UiBuilder.Text(card, "Licence", licence, 22, UiAnchor.Center, new Vector2((inner - licenceWidth) / 2, y), new Vector2(licenceWidth, 32),
                TextAlignment.MiddleRight, Palette.DimText).Localized();
            y -= RowHeight;
        }
        return y;
    }
}
