using System.Numerics;
using Harekat.Engine;
using Harekat.Game.Options;

namespace Harekat.Game.Controls;

/// <summary>
/// Keyboard, mouse and gamepad play. They write the same published values as the touch sticks, and
/// through the sticks' own operations: WASD or the arrows (or the left pad stick) hold a finger on
/// the left stick, mouse motion with the cursor captured (or the right pad stick) drags a finger on
/// the right stick, so its sensitivity applies to every device, times the mouse's own sensitivity
/// and turned over when the player inverts the view. The keys are the player's <see cref="Bindings"/>
/// (the left button, Space, R by default; right trigger, south and west button on a pad), and a
/// level's own buttons have keys of their own (<see cref="buttons"/>). The cursor is captured while playing
/// and released while a screen with buttons is up, an advertisement covers the game, time stands
/// still, or the window has lost focus. For a moment after an advertisement's card leaves, the
/// buttons press nothing in the game: the click that closed the card, or a second one just after it,
/// is meant for the card, not a shot. A fire button still held once the moment is over fires.
/// </summary>
public sealed class DesktopInput : Component
{
    public const float PadDeadZone = 0.2f;
    /// <summary>Real seconds after a card over the game (an advertisement) leaves in which presses are still the card's.</summary>
    public const float AfterCardQuiet = AdCard.InputGuard;

    public JoystickLeft? joystickLeft;
    public JoystickRight? joystickRight;
    public IPlayerControls? player;
    /// <summary>The level's own on-screen buttons (a door, the launcher's trigger) with the keys that press them.</summary>
    public List<KeyBinding> buttons = new();
    /// <summary>Screens with buttons (death, end, pause, start): while one is up the mouse works them.</summary>
    public List<GameObject> screens = new();
    /// <summary>Pixels a full right pad stick drags the look finger per second.</summary>
    public float padLookSpeed = 900;

    private readonly PointerEventData finger = new();
    private bool captured;
    private bool looking;
    private bool moving;
    private bool firing;
    private Vector2 lookFinger;
    private bool cardBefore;
    private float quietLeft;

    public override void OnCloned()
    {
        screens = new List<GameObject>(screens);
        buttons = new List<KeyBinding>(buttons);
    }

    public override void Update()
    {
        var input = Runtime.Current.Input;
        QuietAfterCard();
        bool play = Playable(input);
        // The click that starts play (a start panel's button) is not yet a press on a level's button.
        bool capturedBefore = captured;
        Capture(input, play);
        if (!play)
        {
            Rest();
            return;
        }

        var pad = FirstPad(input);
        Walk(input, pad);
        Look(input, pad);
        // The mouse fires only once it is captured: the click that captures it is not a shot.
        bool fireBinding = Bindings.Get(PlayerAction.Fire) >= Bindings.MouseBase ? captured && Bindings.Held(input, PlayerAction.Fire) : Bindings.Held(input, PlayerAction.Fire);
        bool fire = fireBinding || pad != null && (pad.RightTrigger > 0.5f || pad.GetButton(GamepadButton.RightShoulder));
        Fire(fire && quietLeft <= 0);
        if (quietLeft > 0) return;
        if (Bindings.Pressed(input, PlayerAction.Jump) || pad != null && pad.GetButtonDown(GamepadButton.South)) player?.Jump();
        if (Bindings.Pressed(input, PlayerAction.Reload) || pad != null && pad.GetButtonDown(GamepadButton.West)) player?.Reload();
        foreach (var b in buttons)
            if ((b.KeyPressed(input) || pad != null && b.PadButton is { } p && pad.GetButtonDown(p)
                || capturedBefore && b.Mouse is { } m && input.GetMouseButtonDown(m)) && b.Pressable) b.Press();
    }

    public override void OnDisable()
    {
        Rest();
        if (Runtime.HasCurrent) Capture(Runtime.Current.Input, false);
    }

    /// <summary>Counts down the moment after a card over the game has left, in real time.</summary>
    private void QuietAfterCard()
    {
        bool card = Runtime.Current.Ui.GameInputBlocked;
        if (cardBefore && !card) quietLeft = AfterCardQuiet;
        else if (quietLeft > 0) quietLeft -= Time.UnscaledDeltaTime;
        cardBefore = card;
    }

    private bool Playable(InputState input)
    {
        if (!input.HasFocus || Runtime.Current.Ui.GameInputBlocked || Time.TimeScale == 0) return false;
        foreach (var screen in screens)
            if (screen.IsAlive() && screen.ActiveInHierarchy) return false;
        return true;
    }

    private void Capture(InputState input, bool want)
    {
        input.CursorLockRequested = want;
        input.CursorLocked = want;
        captured = want;
    }

    private void Walk(InputState input, GamepadState? pad)
    {
        if (joystickLeft?.backgroundImage == null) return;
        var dir = new Vector2(Axis(input, PlayerAction.MoveRight, Key.Right, PlayerAction.MoveLeft, Key.Left),
            Axis(input, PlayerAction.MoveForward, Key.Up, PlayerAction.MoveBack, Key.Down));
        if (dir != Vector2.Zero) dir = Vector2.Normalize(dir);
        else if (pad != null && pad.LeftStick.Length() > PadDeadZone) dir = pad.LeftStick.Length() > 1 ? Vector2.Normalize(pad.LeftStick) : pad.LeftStick;

        if (dir == Vector2.Zero)
        {
            if (moving) joystickLeft.ReturnToNormalPosition();
            moving = false;
            return;
        }
        var b = joystickLeft.backgroundImage.Transform.Position;
        finger.Position = new Vector2(b.X, b.Y) + dir * joystickLeft.stickMovement;
        joystickLeft.Move(finger);
        moving = true;
    }

    private void Look(InputState input, GamepadState? pad)
    {
        if (joystickRight?.backgroundImage == null) return;
        // Every release lifts the look finger, so the first motion after a capture (the host's warp
        // of the cursor to the centre among it) is the first move of a new drag, which turns nothing.
        var motion = captured ? input.MouseDelta * PlayerSettings.MouseSensitivity : Vector2.Zero;
        if (pad != null && pad.RightStick.Length() > PadDeadZone) motion += pad.RightStick * (padLookSpeed * Time.UnscaledDeltaTime);
        if (motion == Vector2.Zero) return;
        if (PlayerSettings.InvertY) motion.Y = -motion.Y;

        var home = joystickRight.backgroundImage.Transform.Position;
        if (!looking)
        {
            lookFinger = new Vector2(home.X, home.Y);
            finger.Position = lookFinger;
            joystickRight.OnStickyPointerDown(finger);
            joystickRight.OnStartMoving(finger);
            looking = true;
        }
        lookFinger += motion;
        finger.Position = lookFinger;
        joystickRight.Move(finger);
        // The drag carries the stick's base along; keep the drawn stick where it sits on screen.
        joystickRight.backgroundImage.Transform.Position = home;
    }

    private void Fire(bool held)
    {
        if (held == firing || joystickRight == null) return;
        firing = held;
        if (held) joystickRight.ShotPress(finger);
        else joystickRight.ShotRelease();
    }

    /// <summary>Lifts every virtual finger this component put down.</summary>
    private void Rest()
    {
        if (moving) joystickLeft?.ReturnToNormalPosition();
        moving = false;
        if (looking && joystickRight != null)
        {
            finger.Position = lookFinger;
            joystickRight.OnStickyPointerUp(finger);
        }
        looking = false;
        Fire(false);
    }

    private static float Axis(InputState input, PlayerAction plus, Key plusArrow, PlayerAction minus, Key minusArrow) =>
        (Bindings.Held(input, plus) || input.GetKey(plusArrow) ? 1 : 0) - (Bindings.Held(input, minus) || input.GetKey(minusArrow) ? 1 : 0);

    private static GamepadState? FirstPad(InputState input)
    {
        foreach (var pad in input.Gamepads)
            if (pad.Connected) return pad;
        return null;
    }
}
