namespace Harekat.Engine;

/// <summary>Ending the program, as a quit control asks for it; the host stops after the current frame.</summary>
public static class Application
{
    public static void Quit() => Runtime.Current.QuitRequested = true;
    public static bool IsQuitRequested => Runtime.HasCurrent && Runtime.Current.QuitRequested;
}
