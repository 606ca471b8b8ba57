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

        var canvas = FlowWidgets.Canvas(scene, "CreditsCanvas", 0);
        // Reached from the final scene's result screen, which leaves the game frozen.
        canvas.AddComponent<Baslama>();
        var back = canvas.AddComponent<DevamEt>();

        FlowWidgets.Panel(canvas, "Background", new Color(0.03f, 0.04f, 0.04f));
        var title = FlowWidgets.Label(canvas, "Title", "HAREKAT", new Vector2(0, 280), 64);
        title.Color = FlowWidgets.AccentColor;
        FlowWidgets.Label(canvas, "MadeBy", "Yapanlar: Harekat geliştiricileri", new Vector2(0, 200), 30);
        FlowWidgets.Label(canvas, "LibrariesTitle", "Kullanılan kütüphaneler", new Vector2(0, 130), 28).Color = FlowWidgets.AccentColor;
        for (int i = 0; i < Libraries.Length; i++)
        {
            var (name, licence) = Libraries[i];
            FlowWidgets.Label(canvas, "Library", $"{name}  ({licence})", new Vector2(0, 85 - i * 42), 22, new Vector2(1100, 36));
        }
        FlowWidgets.Label(canvas, "Thanks", "Oynadığınız için teşekkürler!", new Vector2(0, -200), 26);
        FlowWidgets.Button(canvas, "BackToMenuButton", "Ana Menü", new Vector2(0, -270)).OnClick.AddListener(back.MenuyeDon);
    }
}
