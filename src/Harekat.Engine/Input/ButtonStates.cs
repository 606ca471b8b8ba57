namespace Harekat.Engine;

/// <summary>Held state and this frame's press and release edges of a fixed set of buttons or keys.</summary>
internal sealed class ButtonStates(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] pressed = new bool[count];
    private readonly bool[] released = new bool[count];

    public bool Held(int i) => InRange(i) && held[i];
    public bool Pressed(int i) => InRange(i) && pressed[i];
    public bool Released(int i) => InRange(i) && released[i];

    /// <summary>Sets the held state; a change records the matching edge for this frame.</summary>
    public void Set(int i, bool down)
    {
        if (!InRange(i) || held[i] == down) return;
        held[i] = down;
        if (down) pressed[i] = true;
        else released[i] = true;
    }

    public void ReleaseAll()
    {
        for (int i = 0; i < held.Length; i++) Set(i, false);
    }

    public void ClearEdges()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    private bool InRange(int i) => (uint)i < (uint)held.Length;
}
