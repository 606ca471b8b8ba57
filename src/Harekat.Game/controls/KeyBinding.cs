using Harekat.Engine;

namespace Harekat.Game.Controls;

/// <summary>
/// A level's own on-screen button as the desktop reaches it: a key, optionally a pad button and a
/// mouse button (which counts only while the mouse is captured for play), and what a press does.
/// With its <paramref name="Button"/> object given, a press counts only while that button is on
/// screen, as a finger could only press a button it sees; so buttons shown one at a time may share a key.
/// Given one of the player's actions as <paramref name="Bound"/>, its key is that action's binding, as
/// the player set it on the keys page, instead of <paramref name="Key"/>.
/// </summary>
public sealed record KeyBinding(Key Key, GamepadButton? PadButton, Action Press, MouseButton? Mouse = null, GameObject? Button = null,
    PlayerAction? Bound = null)
{
    public bool Pressable => Button == null || Button.ActiveInHierarchy;

    public bool KeyPressed(InputState input) => Bound is { } action ? Bindings.Pressed(input, action) : input.GetKeyDown(Key);
}
