namespace Harekat.Engine;

/// <summary>The screen-space canvas: turns pointer input into pointer events on UI objects.</summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    internal void DispatchPointerEvents(InputState input) { }
}
