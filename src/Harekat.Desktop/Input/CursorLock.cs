namespace Harekat.Desktop.Input;

/// <summary>
/// Decides when the window holds the cursor: while the game asks for it and the window has focus.
/// Losing focus lets the cursor go, and it is taken again only when the player clicks back into the
/// window, so switching back to the game does not snatch the pointer. Capturing or releasing makes
/// the pointer jump, so the movement of the frame that does it and of the one after reads as zero.
/// </summary>
internal sealed class CursorLock
{
    private const int SettleFrames = 2;
    private bool waitingForClick;
    private int settling;

    /// <summary>Whether the cursor is held now.</summary>
    public bool Captured { get; private set; }

    /// <summary>
    /// Takes this frame's request, focus and left-button press; returns true when the capture state
    /// changed, so the host hides and holds the cursor or gives it back.
    /// </summary>
    public bool Update(bool requested, bool focused, bool clicked)
    {
        if (!focused) waitingForClick = Captured || waitingForClick;
        else if (clicked) waitingForClick = false;
        bool want = requested && focused && !waitingForClick;
        if (!requested) waitingForClick = false;
        if (want == Captured)
        {
            if (settling > 0) settling--;
            return false;
        }
        Captured = want;
        settling = SettleFrames;
        return true;
    }

    /// <summary>Whether this frame's mouse movement is the jump of a capture or release rather than the player's.</summary>
    public bool Settling => settling > 0;
}
