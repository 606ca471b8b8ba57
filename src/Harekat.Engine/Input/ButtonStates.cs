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

    /// <summary>The three states as bit masks, for recording a frame's input (at most 64 buttons).</summary>
    public (ulong Held, ulong Pressed, ulong Released) Bits => (Pack(held), Pack(pressed), Pack(released));

    /// <summary>Puts back states saved by <see cref="Bits"/>.</summary>
    public void Load(ulong heldBits, ulong pressedBits, ulong releasedBits)
    {
        for (int i = 0; i < held.Length && i < 64; i++)
        {
            held[i] = (heldBits >> i & 1) != 0;
            pressed[i] = (pressedBits >> i & 1) != 0;
            released[i] = (releasedBits >> i & 1) != 0;
        }
    }

    private static ulong Pack(bool[] states)
    {
        ulong bits = 0;
        for (int i = 0; i < states.Length && i < 64; i++)
            if (states[i]) bits |= 1UL << i;
        return bits;
    }

    private bool InRange(int i) => (uint)i < (uint)held.Length;
}
