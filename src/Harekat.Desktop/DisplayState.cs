using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop;

/// <summary>Brings the window to what the game asks for (full screen or not, vsync), changing it only when the request changes.</summary>
internal sealed class DisplayState(bool vsync)
{
    private bool fullScreen;
    private bool vsync = vsync;

    public void Apply(DisplayRequest request)
    {
        if (request.FullScreen != fullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            fullScreen = request.FullScreen;
        }
        if (request.VSync != vsync)
        {
            if (request.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            vsync = request.VSync;
        }
    }
}
