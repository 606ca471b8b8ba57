using Harekat.Engine;
using Harekat.Game.Controls;

namespace Harekat.Game.Hud;

/// <summary>
/// A level's own on-screen button (a door): its object name, label, the player's action whose key
/// presses it (the keys page rebinds it), optional pad button and what it does.
/// </summary>
public sealed record HudButton(string Name, string Label, PlayerAction Bound, Action Press, GamepadButton? PadButton = null);
