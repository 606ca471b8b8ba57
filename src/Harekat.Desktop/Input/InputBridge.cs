using System.Numerics;
using Harekat.Engine;
using Raylib_cs;

namespace Harekat.Desktop.Input;

/// <summary>
/// Copies the window's input into the engine's input state before each frame, turning raylib's
/// top-left pixel positions into the engine's bottom-left ones, and applies the cursor lock: a
/// locked cursor is hidden and captured, and losing the window's focus releases it.
/// </summary>
internal sealed class InputBridge
{
    private bool cursorCaptured;

    public void Read(InputState input, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        input.MousePosition = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.MouseDelta = new Vector2(delta.X, -delta.Y);
        ApplyCursorLock(input);
    }

    private void ApplyCursorLock(InputState input)
    {
        if (input.CursorLocked && !Raylib.IsWindowFocused()) input.CursorLocked = false;
        if (input.CursorLocked == cursorCaptured) return;
        cursorCaptured = input.CursorLocked;
        if (cursorCaptured) Raylib.DisableCursor();
        else Raylib.EnableCursor();
    }
}
