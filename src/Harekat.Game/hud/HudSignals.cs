using System.Numerics;

namespace Harekat.Game;

/// <summary>
/// What the shared weapon, ammunition and soldiers' guns tell the player's screen: hits landed,
/// wounds taken and where from, short messages, and the weapon's readiness. Like the sticks' values
/// they are published for the whole run; each screen part keeps the count it last showed, so a new
/// scene starts from what is already there and shows only what happens after.
/// </summary>
public static class HudSignals
{
    public static int Hits { get; private set; }
    public static bool LastHitWasHead { get; private set; }

    public static int Wounds { get; private set; }
    /// <summary>Where the last shot that hurt the player came from.</summary>
    public static Vector3 LastWoundFrom { get; private set; }

    public static int Messages { get; private set; }
    /// <summary>The key of the last message (a key of the language tables) and the number shown in it.</summary>
    public static string LastMessage { get; private set; } = "";
    public static int LastMessageValue { get; private set; }

    /// <summary>How far the fire cadence has run since the last shot, 0 (just fired) to 1 (ready).</summary>
    public static float Readiness { get; private set; } = 1;

    public static void Hit(bool head)
    {
        LastHitWasHead = head;
        Hits++;
    }

    public static void Wounded(Vector3 from)
    {
        LastWoundFrom = from;
        Wounds++;
    }

    public static void Message(string key, int value = 0)
    {
        LastMessage = key;
        LastMessageValue = value;
        Messages++;
    }

    public static void Cadence(float shootTimer, float interval) =>
        Readiness = interval > 0 && float.IsFinite(shootTimer) ? Math.Clamp(shootTimer / interval, 0, 1) : 1;
}
