namespace Harekat.Desktop.Input;

/// <summary>
/// Decides when the window holds the cursor: while the game asks for it and the window has focus.
/// Losing focus lets the cursor go, and it is taken again only when the player clicks back into the
/// window, so switching back to the game does not snatch the pointer. Capturing or releasing makes
/// the pointer jump, so the movement of the frame that does it and of the one after reads as zero.
/// A left press that is down when the cursor is taken (the click back into the window, or one still
/// held from a screen's button) was aimed at the window: the game does not see it until it is let go.
/// </summary>
internal sealed class CursorLock
{
    private const int SettleFrames = 2;
    private bool waitingForClick;
    private int settling;
    private bool takenThisFrame;
    private bool hidingLeft;

    /// <summary>Whether the cursor is held now.</summary>
    public bool Captured { get; private set; }

    /// <summary>
    /// Takes this frame's request, focus and left-button press; returns true when the capture state
    /// changed, so the host hides and holds the cursor or gives it back.
    /// </summary>
    public bool Update(bool requested, bool focused, bool clicked)
    {
        takenThisFrame = false;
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
        takenThisFrame = want;
        settling = SettleFrames;
        return true;
    }

    /// <summary>The left button as the game is to see it this frame, given whether it is down; call after <see cref="Update"/>.</summary>
    public bool LeftButton(bool down)
    {
        if (!down) hidingLeft = false;
        else if (takenThisFrame) hidingLeft = true;
        return down && !hidingLeft;
    }

    /// <summary>Whether this frame's mouse movement is the jump of a capture or release rather than the player's.</summary>
    public bool Settling => settling > 0;
}
