using Harekat.Engine;

namespace Harekat.Desktop.TestApp.Showcase;

/// <summary>Ends the showcase when Q is pressed, saying so, so a driven window test can finish when its script does.</summary>
public sealed class QuitKey : Component
{
    public const string Line = "Q basıldı, çıkılıyor";

    public override void Update()
    {
        if (!Engine.Input.GetKeyDown(Key.Q)) return;
        Debug.Log(Line);
        Application.Quit();
    }
}
