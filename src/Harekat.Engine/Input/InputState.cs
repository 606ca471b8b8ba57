using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// This frame's keyboard, mouse, touch and gamepad state, written by the host before each frame
/// (or by a test). Held states last until changed; the pressed and released edges, the mouse
/// delta and wheel, and lifted touches last one frame and are cleared by <see cref="EndFrame"/>.
/// </summary>
public sealed class InputState
{
    public const int MaxGamepads = 4;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly ButtonStates keys = new(KeyCount);
    private readonly ButtonStates mouseButtons = new(3);
    private readonly List<TouchPoint> touches = new();

    public InputState()
    {
        Gamepads = new GamepadState[MaxGamepads];
        for (int i = 0; i < MaxGamepads; i++) Gamepads[i] = new GamepadState();
    }

    // ---- Keyboard ----

    public bool GetKey(Key key) => keys.Held((int)key);
    public bool GetKeyDown(Key key) => keys.Pressed((int)key);
    public bool GetKeyUp(Key key) => keys.Released((int)key);

    /// <summary>Sets a key's held state; hosts call it for every key they poll, edges follow from changes.</summary>
    public void SetKey(Key key, bool down) => keys.Set((int)key, down);
    public void PressKey(Key key) => SetKey(key, true);
    public void ReleaseKey(Key key) => SetKey(key, false);

    /// <summary>A press and release inside one frame: the key reads as pressed and released this frame, not held.</summary>
    public void TapKey(Key key)
    {
        SetKey(key, true);
        SetKey(key, false);
    }

    // ---- Mouse ----

    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner.</summary>
    public Vector2 MousePosition { get; set; }
    /// <summary>Mouse movement this frame in pixels (up is +Y); with a locked cursor the raw motion.</summary>
    public Vector2 MouseDelta { get; set; }
    /// <summary>Wheel movement this frame, in notches (away from the user is +Y).</summary>
    public Vector2 MouseWheel { get; set; }
    /// <summary>Whether the mouse is over the window at all; off, it produces no pointer events.</summary>
    public bool MousePresent { get; set; } = true;

    public bool GetMouseButton(MouseButton b) => mouseButtons.Held((int)b);
    public bool GetMouseButtonDown(MouseButton b) => mouseButtons.Pressed((int)b);
    public bool GetMouseButtonUp(MouseButton b) => mouseButtons.Released((int)b);
    public void SetMouseButton(MouseButton b, bool down) => mouseButtons.Set((int)b, down);

    /// <summary>Moves the pointer, adding the movement to this frame's delta.</summary>
    public void MoveMouse(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>A left click at <paramref name="position"/> within one frame.</summary>
    public void Click(Vector2 position)
    {
        MoveMouse(position);
        SetMouseButton(MouseButton.Left, true);
        SetMouseButton(MouseButton.Left, false);
    }

    // ---- Cursor lock and focus ----

    /// <summary>What the game asks for: the cursor hidden and held at the window's centre.</summary>
    public bool CursorLockRequested { get; set; }
    /// <summary>Whether the host has actually locked it (a window without focus cannot).</summary>
    public bool CursorLocked { get; set; }
    /// <summary>Whether the window has the keyboard focus; losing it releases every key and button.</summary>
    public bool HasFocus
    {
        get => hasFocus;
        set
        {
            if (hasFocus == value) return;
            hasFocus = value;
            if (!value) ReleaseEverything();
        }
    }
    private bool hasFocus = true;

    // ---- Touch ----

    /// <summary>The fingers on the screen this frame, including those that lifted during it.</summary>
    public IReadOnlyList<TouchPoint> Touches => touches;

    public void TouchDown(int id, Vector2 position)
    {
        int i = IndexOfTouch(id);
        if (i >= 0 && !touches[i].Ended) { TouchMove(id, position); return; }
        var touch = new TouchPoint(id, position, Vector2.Zero, TouchPhase.Began) { BeganThisFrame = true };
        if (i >= 0) touches[i] = touch;
        else touches.Add(touch);
    }

    public void TouchMove(int id, Vector2 position)
    {
        int i = IndexOfTouch(id);
        if (i < 0 || touches[i].Ended) return;
        var t = touches[i];
        var delta = t.Delta + (position - t.Position);
        var phase = t.BeganThisFrame ? TouchPhase.Began : (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        touches[i] = t with { Position = position, Delta = delta, Phase = phase };
    }

    public void TouchUp(int id, bool canceled = false)
    {
        int i = IndexOfTouch(id);
        if (i < 0 || touches[i].Ended) return;
        touches[i] = touches[i] with { Phase = canceled ? TouchPhase.Canceled : TouchPhase.Ended };
    }

    /// <summary>
    /// For hosts that poll the touch points each frame: fingers listed are touched down or moved,
    /// fingers no longer listed are lifted.
    /// </summary>
    public void SetTouches(ReadOnlySpan<(int Id, Vector2 Position)> current)
    {
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            bool listed = false;
            foreach (var c in current) if (c.Id == touches[i].Id) { listed = true; break; }
            if (!listed) TouchUp(touches[i].Id);
        }
        foreach (var c in current)
        {
            int i = IndexOfTouch(c.Id);
            if (i >= 0 && !touches[i].Ended) TouchMove(c.Id, c.Position);
            else TouchDown(c.Id, c.Position);
        }
    }

    private int IndexOfTouch(int id)
    {
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].Id == id) return i;
        return -1;
    }

    // ---- Gamepads ----

    public GamepadState[] Gamepads { get; }

    // ---- Recording and replay ----

    internal ButtonStates KeyStates => keys;
    internal ButtonStates MouseButtonStates => mouseButtons;
    internal List<TouchPoint> TouchList => touches;

    /// <summary>Sets the focus as a recording had it, without the release a real focus loss makes.</summary>
    internal void RestoreFocus(bool focused) => hasFocus = focused;

    // ---- Frame end ----

    /// <summary>
    /// Clears this frame's edges and motion; lifted touches go, the rest become stationary. The world
    /// does it after each frame; a host that reads input of its own (a replay's viewer) does it itself.
    /// </summary>
    public void EndFrame()
    {
        keys.ClearEdges();
        mouseButtons.ClearEdges();
        foreach (var pad in Gamepads) pad.EndFrame();
        MouseDelta = Vector2.Zero;
        MouseWheel = Vector2.Zero;
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            var t = touches[i];
            if (t.Ended) touches.RemoveAt(i);
            else touches[i] = t with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary, BeganThisFrame = false };
        }
    }

    private void ReleaseEverything()
    {
        keys.ReleaseAll();
        mouseButtons.ReleaseAll();
    }
}
