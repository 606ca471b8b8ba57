using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>A level's own on-screen button (a door, the launcher's trigger): its object name, label, key, optional pad button and what it does.</summary>
public sealed record HudButton(string Name, string Label, Key Key, Action Press, GamepadButton? PadButton = null);
