using System.Diagnostics;
using Raylib_cs;

/// <summary>The least a Raylib-cs game does before its first frame: open the window and draw one.</summary>
internal static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkGray);
        Raylib.EndDrawing();
        var shown = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Raylib.CloseWindow();
        Console.WriteLine($"First frame shown {shown.TotalMilliseconds:F0} ms after launch");
        return 0;
    }
}
