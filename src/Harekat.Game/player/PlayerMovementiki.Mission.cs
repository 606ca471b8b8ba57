using Harekat.Engine;

namespace Harekat.Game;

// The crypt's own mission steps: the trigger behind the final door.
public sealed partial class PlayerMovementiki
{
    public const float MessageLifetime = 4f;

    /// <summary>
    /// Entering the trigger behind the final door releases the boss and the final SWAT and shows the
    /// message for 4 s. The trigger stays, so entering it again does all this again while the message lasts.
    /// </summary>
    private void Tetikleyici()
    {
        Patron?.SetActive(true);
        SonSwatObje?.SetActive(true);
        if (!Yazı.IsAlive()) return;
        Yazı!.SetActive(true);
        Destroy(Yazı, MessageLifetime);
    }
}
