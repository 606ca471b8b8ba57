using Harekat.Engine;
using Harekat.Game.Localization;

namespace Harekat.Game.Controls;

/// <summary>What the player does with keys and buttons on the desktop.</summary>
public enum PlayerAction { MoveForward, MoveBack, MoveLeft, MoveRight, Fire, Jump, Reload, Use }

/// <summary>
/// The player's key bindings, one per action, kept in the store under "key." and the action's
/// name. A binding is a key, or a mouse button counted from <see cref="MouseBase"/>. A stored value
/// that names neither (an edited save) reads as the action's default. The arrows keep moving the
/// player whatever the bindings are, and Esc, F11 and F12 are the game's own: no action takes them.
/// Use presses a level's own button (the crypt's doors).
/// </summary>
public static class Bindings
{
    public const int MouseBase = 1000;
    public const string KeyPrefix = "key.";

    public static readonly PlayerAction[] Actions = Enum.GetValues<PlayerAction>();
    private static readonly string[] StoreKeys = Array.ConvertAll(Actions, a => KeyPrefix + a);
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static int Mouse(MouseButton button) => MouseBase + (int)button;

    public static int Default(PlayerAction action) => action switch
    {
        PlayerAction.MoveForward => (int)Key.W,
        PlayerAction.MoveBack => (int)Key.S,
        PlayerAction.MoveLeft => (int)Key.A,
        PlayerAction.MoveRight => (int)Key.D,
        PlayerAction.Fire => Mouse(MouseButton.Left),
        PlayerAction.Jump => (int)Key.Space,
        PlayerAction.Reload => (int)Key.R,
        _ => (int)Key.E,
    };

    /// <summary>Keys no action may take: the arrows move, Esc goes back and pauses, F11 flips full screen, F12 saves a screenshot.</summary>
    public static bool Reserved(int binding) => ReservedFor(binding) != null || binding == (int)Key.None;

    /// <summary>The key of the language tables that says what a reserved key always does; null for a key an action may take.</summary>
    public static string? ReservedFor(int binding) => (Key)binding switch
    {
        Key.Left or Key.Right or Key.Up or Key.Down => "bind.keptArrows",
        Key.Escape => "bind.keptEscape",
        Key.F11 => "bind.keptF11",
        Key.F12 => "bind.keptF12",
        _ => null,
    };

    public static bool Valid(int binding) =>
        !Reserved(binding) && (Enum.IsDefined((Key)binding) || binding >= MouseBase && binding <= MouseBase + (int)MouseButton.Middle);

    public static int Get(PlayerAction action)
    {
        int stored = Store.GetInt(StoreKeys[(int)action], Default(action));
        return Valid(stored) ? stored : Default(action);
    }

    /// <summary>Binds <paramref name="action"/>; false (nothing stored) for a reserved or unknown key.</summary>
    public static bool Set(PlayerAction action, int binding)
    {
        if (!Valid(binding)) return false;
        Store.SetInt(StoreKeys[(int)action], binding);
        return true;
    }

    public static void ResetAll()
    {
        foreach (var key in StoreKeys) Store.DeleteKey(key);
    }

    /// <summary>Whether another action has the same binding as <paramref name="action"/>.</summary>
    public static bool InConflict(PlayerAction action)
    {
        int mine = Get(action);
        foreach (var other in Actions)
            if (other != action && Get(other) == mine) return true;
        return false;
    }

    public static bool Held(InputState input, PlayerAction action)
    {
        int b = Get(action);
        return b >= MouseBase ? input.GetMouseButton((MouseButton)(b - MouseBase)) : input.GetKey((Key)b);
    }

    public static bool Pressed(InputState input, PlayerAction action)
    {
        int b = Get(action);
        return b >= MouseBase ? input.GetMouseButtonDown((MouseButton)(b - MouseBase)) : input.GetKeyDown((Key)b);
    }

    /// <summary>The first key or mouse button that went down this frame, or null.</summary>
    public static int? PressedNow(InputState input)
    {
        foreach (var key in AllKeys)
            if (key != Key.None && input.GetKeyDown(key)) return (int)key;
        for (int m = 0; m <= (int)MouseButton.Middle; m++)
            if (input.GetMouseButtonDown((MouseButton)m)) return MouseBase + m;
        return null;
    }

    /// <summary>How a binding reads on screen: the key's name, or the mouse button in the chosen language.</summary>
    public static string Describe(int binding) => binding switch
    {
        >= MouseBase => Texts.Get("bind.mouse" + (MouseButton)(binding - MouseBase)),
        (int)Key.Space => Texts.Get("bind.space"),
        _ => KeyName((Key)binding),
    };

    private static string KeyName(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString(),
    };
}
