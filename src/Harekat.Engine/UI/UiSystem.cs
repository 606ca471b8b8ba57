namespace Harekat.Engine;

/// <summary>The screen-space canvas: turns pointer input into pointer events on UI objects.</summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>
    /// While set (an advertisement covering the screen, say), only this canvas receives pointer events
    /// and the game's own input is held back (<see cref="GameInputBlocked"/>).
    /// </summary>
    public Canvas? ModalCanvas { get; set; }

    /// <summary>True while a modal canvas covers the game: keyboard, mouse and gamepad must not drive it.</summary>
    public bool GameInputBlocked => ModalCanvas.IsAlive();

    internal void DispatchPointerEvents(InputState input) { }
}
