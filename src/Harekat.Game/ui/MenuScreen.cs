using Harekat.Engine;

namespace Harekat.Game.Ui;

/// <summary>A screen of controls the keyboard and gamepad can work, and what going back from it does (null: nothing, it has no way back).</summary>
public sealed record MenuScreen(GameObject Root, Action? Back = null);
