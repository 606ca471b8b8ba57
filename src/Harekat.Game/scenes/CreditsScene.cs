using System.Numerics;
using Harekat.Engine;

namespace Harekat.Game;

/// <summary>Builds the scene "Vorlan UI Samples/Scenes/Drag And Drop": the credits.</summary>
public static class CreditsScene
{
    private static readonly (string Name, string Licence)[] Libraries =
    [
        ("Raylib-cs / raylib — pencere, çizim, ses", "zlib lisansı"),
        ("Jitter2 — fizik", "MIT lisansı"),
        ("System.CommandLine — komut satırı", "MIT lisansı"),
        ("DejaVu yazı tipleri", "DejaVu Fonts özgür lisansı"),
        ("xunit — testler, yalnızca geliştirmede", "Apache 2.0 lisansı"),
        ("BenchmarkDotNet — ölçümler, yalnızca geliştirmede", "MIT lisansı"),
    ];

    public static void Build(Scene scene)
    {
        SceneManagers.AddTo(scene);

        var canvas = UiBuilder.Canvas("CreditsCanvas", scene);
        // Reached from the final scene's result screen, which leaves the game frozen.
        canvas.GameObject.AddComponent<Baslama>();
        var back = canvas.GameObject.AddComponent<DevamEt>();

        UiBuilder.Panel(canvas, "Background", new Color(0.03f, 0.04f, 0.04f));
        FlowUi.Title(canvas, "Title", "HAREKAT", new Vector2(0, 285), 64);
        UiBuilder.Text(canvas, "MadeBy", "Yapanlar: Harekat geliştiricileri", 30, UiAnchor.Center, new Vector2(0, 205), new Vector2(1000, 46));
        FlowUi.Title(canvas, "LibrariesTitle", "Kullanılan kütüphaneler", new Vector2(0, 140), 28);
        for (int i = 0; i < Libraries.Length; i++)
        {
            var (name, licence) = Libraries[i];
            UiBuilder.Text(canvas, "Library", $"{name}  ({licence})", 22, UiAnchor.Center, new Vector2(0, 90 - i * 42), new Vector2(1100, 36));
        }
        UiBuilder.Text(canvas, "Thanks", "Oynadığınız için teşekkürler!", 26, UiAnchor.Center, new Vector2(0, -200), new Vector2(800, 40));
        UiBuilder.Button(canvas, "BackToMenuButton", "Ana Menü", UiAnchor.Center, new Vector2(0, -275), FlowUi.ButtonSize, back.MenuyeDon);
    }
}
