using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat.Game.Ui;

/// <summary>
/// Works the menus without a mouse: up and down (arrows, the pad's cross or left stick) move the focus
/// a row of controls up or down on the screen on top, left and right along the row (or move a
/// focused slider), Tab and Shift+Tab through every control in reading order; Enter, Space or the
/// pad's south button press the focused control, and Esc or the pad's east button go back from the
/// screen on top. The mouse's hover lights a control the same way, and its click moves the focus there.
/// </summary>
public sealed class MenuNavigator : Component
{
    /// <summary>Seconds a held direction waits before it repeats, and between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatRate = 0.12f;
    /// <summary>Controls whose centres lie closer in height than this are one row.</summary>
    public const float RowTolerance = 12;

    /// <summary>The screens, the later ones over the earlier: the last one shown is worked.</summary>
    public List<MenuScreen> screens = new();
    /// <summary>Whether Esc goes back from here; in a level the pause key owns Esc and asks <see cref="Back"/>.</summary>
    public bool handlesBack = true;
    /// <summary>While it says so (a key being bound), the navigator leaves every key alone.</summary>
    public KeyBindingRows? bindings;

    private readonly List<Selectable> controls = new();
    private readonly List<Selectable> found = new();
    /// <summary>Where the focus was on each screen, so coming back to it lands there again.</summary>
    private readonly Dictionary<GameObject, Selectable> lastFocus = new();
    private Selectable? focused;
    private Selectable? hovered;
    private GameObject? focusedScreen;
    private Vector2 heldDirection;
    private float repeatIn;

    public override void OnCloned() => screens = new List<MenuScreen>(screens);

    public Selectable? Focused => focused;

    /// <summary>The controls of the top screen in the order the focus runs through them.</summary>
    public IReadOnlyList<Selectable> Controls => controls;

    /// <summary>The screen worked now: the last of the list that is shown.</summary>
    public MenuScreen? Top
    {
        get
        {
            for (int i = screens.Count - 1; i >= 0; i--)
                if (screens[i].Root.IsAlive() && screens[i].Root.ActiveInHierarchy) return screens[i];
            return null;
        }
    }

    /// <summary>Whether a key press this frame belongs to something else (a key being bound).</summary>
    public bool Busy => bindings != null && bindings.Busy;

    public override void Update()
    {
        var input = Runtime.Current.Input;
        Hover(input);
        if (!Refocus() || Busy || Runtime.Current.Ui.GameInputBlocked) return;
        // A control clicked with the mouse takes the focus, so the frame shows where the player is
        // and the keys go on from there.
        if (input.GetMouseButtonDown(MouseButton.Left) && hovered != null && controls.Contains(hovered)) Focus(hovered);

        var step = Direction(input);
        if (input.GetKeyDown(Key.Tab)) Move(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
        else if (step.Y != 0) MoveRow(step.Y < 0 ? 1 : -1);
        else if (step.X != 0)
        {
            if (focused is Slider slider) Nudge(slider, step.X);
            else Move(step.X > 0 ? 1 : -1);
        }
        bool acted = false;
        if (Pressed(input, Key.Enter, GamepadButton.South) || input.GetKeyDown(Key.Space))
        {
            Activate(focused);
            acted = true;
        }
        if (handlesBack && Pressed(input, Key.Escape, GamepadButton.East)) acted |= Back();
        // A screen opened or closed by this press has its focus before it is drawn.
        if (acted) Refocus();
    }

    /// <summary>Finds the top screen's controls and keeps the focus on one of them; false when no screen is up.</summary>
    public bool Refocus()
    {
        // A screen that was closed opens again at its first control; only one still open under
        // another keeps its place.
        foreach (var screen in screens)
            if (!screen.Root.IsAlive() || !screen.Root.ActiveInHierarchy) lastFocus.Remove(screen.Root);
        var top = Top;
        if (top == null)
        {
            Focus(null);
            focusedScreen = null;
            return false;
        }
        Collect(top.Root);
        if (focusedScreen != top.Root || focused == null || !controls.Contains(focused))
        {
            if (focusedScreen != null && focused != null) lastFocus[focusedScreen] = focused;
            focusedScreen = top.Root;
            Focus(lastFocus.TryGetValue(top.Root, out var back) && controls.Contains(back) ? back : controls.Count > 0 ? controls[0] : null);
        }
        return true;
    }

    /// <summary>Puts the focus on <paramref name="control"/>, one of the top screen's controls (anything else is left alone).</summary>
    public void FocusOn(Selectable control)
    {
        if (controls.Contains(control)) Focus(control);
    }

    /// <summary>Goes back from the top screen; false when it has no way back.</summary>
    public bool Back()
    {
        var back = Top?.Back;
        if (back == null) return false;
        back();
        return true;
    }

    /// <summary>Moves the focus <paramref name="by"/> places through the controls, round from the last to the first.</summary>
    public void Move(int by)
    {
        if (controls.Count == 0) return;
        int at = focused != null ? controls.IndexOf(focused) : -1;
        int next = ((at + by) % controls.Count + controls.Count) % controls.Count;
        Focus(controls[next]);
    }

    /// <summary>
    /// Moves the focus to the next row down (<paramref name="by"/> 1) or up (-1), round from the last
    /// row to the first, onto the control of that row nearest across from the focused one.
    /// </summary>
    public void MoveRow(int by)
    {
        if (controls.Count == 0) return;
        if (focused == null) { Focus(controls[0]); return; }
        var at = focused.Transform.Position;
        // Rows along the move are ahead of the focus by a positive amount; the nearest such row is
        // next, and with none, the farthest row the other way is where the move comes round to.
        float nearest = float.MaxValue, farthest = 0;
        foreach (var c in controls)
        {
            float ahead = Ahead(c, at.Y, by);
            if (ahead > RowTolerance) nearest = MathF.Min(nearest, ahead);
            else if (ahead < -RowTolerance) farthest = MathF.Min(farthest, ahead);
        }
        float row = nearest < float.MaxValue ? nearest : farthest;
        if (row == 0) return;
        Selectable? pick = null;
        foreach (var c in controls)
            if (MathF.Abs(Ahead(c, at.Y, by) - row) <= RowTolerance && (pick == null || Nearer(c, pick, at.X))) pick = c;
        Focus(pick);
    }

    /// <summary>How far <paramref name="c"/> lies below (<paramref name="by"/> 1) or above (-1) the height <paramref name="y"/>.</summary>
    private static float Ahead(Selectable c, float y, int by) => (y - c.Transform.Position.Y) * by;

    private static bool Nearer(Selectable candidate, Selectable than, float x) =>
        MathF.Abs(candidate.Transform.Position.X - x) < MathF.Abs(than.Transform.Position.X - x);

    public static void Activate(Selectable? control)
    {
        if (control == null || !control.IsInteractable) return;
        switch (control)
        {
            case Button b: b.OnClick.Invoke(); break;
            case Toggle t: t.IsOn = !t.IsOn; break;
        }
    }

    /// <summary>One step of a slider: a twentieth of its range, or one for whole numbers.</summary>
    public static void Nudge(Slider slider, float sign)
    {
        float step = slider.WholeNumbers ? 1 : (slider.MaxValue - slider.MinValue) / 20;
        slider.Value += MathF.Sign(sign) * step;
    }

    private void Focus(Selectable? control)
    {
        if (focused == control) return;
        if (focused.IsAlive()) focused!.IsFocused = false;
        focused = control;
        if (control != null) control.IsFocused = true;
    }

    private void Hover(InputState input)
    {
        Selectable? under = null;
        if (input.MousePresent && !input.CursorLocked)
            under = Runtime.Current.Ui.Raycast(input.MousePosition)?.GetComponentInParent<Selectable>();
        if (under == hovered) return;
        if (hovered.IsAlive()) hovered!.IsHovered = false;
        hovered = under;
        if (under != null) under.IsHovered = true;
    }

    private void Collect(GameObject root)
    {
        controls.Clear();
        found.Clear();
        root.GetComponentsInChildren(found);
        foreach (var c in found)
            if (c.IsInteractable && c.GameObject.ActiveInHierarchy) controls.Add(c);
        controls.Sort(ReadingOrder);
    }

    private static readonly Comparison<Selectable> ReadingOrder = static (a, b) =>
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        if (MathF.Abs(pa.Y - pb.Y) > RowTolerance) return pb.Y.CompareTo(pa.Y);
        return pa.X.CompareTo(pb.X);
    };

    /// <summary>This frame's step from the arrows, the pad's cross or its left stick: each press steps once, a held one repeats.</summary>
    private Vector2 Direction(InputState input)
    {
        var pad = input.Gamepads[0];
        var pressed = new Vector2(
            (input.GetKeyDown(Key.Right) || pad.GetButtonDown(GamepadButton.DPadRight) ? 1 : 0) -
            (input.GetKeyDown(Key.Left) || pad.GetButtonDown(GamepadButton.DPadLeft) ? 1 : 0),
            (input.GetKeyDown(Key.Up) || pad.GetButtonDown(GamepadButton.DPadUp) ? 1 : 0) -
            (input.GetKeyDown(Key.Down) || pad.GetButtonDown(GamepadButton.DPadDown) ? 1 : 0));
        var held = new Vector2(
            (input.GetKey(Key.Right) || pad.GetButton(GamepadButton.DPadRight) || pad.LeftStick.X > 0.6f ? 1 : 0) -
            (input.GetKey(Key.Left) || pad.GetButton(GamepadButton.DPadLeft) || pad.LeftStick.X < -0.6f ? 1 : 0),
            (input.GetKey(Key.Up) || pad.GetButton(GamepadButton.DPadUp) || pad.LeftStick.Y > 0.6f ? 1 : 0) -
            (input.GetKey(Key.Down) || pad.GetButton(GamepadButton.DPadDown) || pad.LeftStick.Y < -0.6f ? 1 : 0));
        if (pressed != Vector2.Zero)
        {
            heldDirection = held;
            repeatIn = RepeatDelay;
            return pressed;
        }
        if (held != heldDirection)
        {
            // A stick pushed over steps at once; letting go steps nothing.
            heldDirection = held;
            repeatIn = RepeatDelay;
            return held;
        }
        if (held == Vector2.Zero) return held;
        repeatIn -= Time.UnscaledDeltaTime;
        if (repeatIn > 0) return Vector2.Zero;
        repeatIn = RepeatRate;
        return held;
    }

    private static bool Pressed(InputState input, Key key, GamepadButton button)
    {
        if (input.GetKeyDown(key)) return true;
        foreach (var pad in input.Gamepads)
            if (pad.Connected && pad.GetButtonDown(button)) return true;
        return false;
    }
}
