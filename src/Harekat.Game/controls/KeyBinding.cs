using Harekat.Engine;

namespace Harekat.Game;

/// <summary>A level's own on-screen button as the desktop reaches it: a key, optionally a pad button, and what a press does.</summary>
public sealed record KeyBinding(Key Key, GamepadButton? PadButton, Action Press);
