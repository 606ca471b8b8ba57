using System.Numerics;

namespace Harekat.Game.Hud;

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

    /// <summary>One sound worth a caption: its key, where it came from (null: no direction), and whether it needs one only when its source is out of view.</summary>
    public readonly record struct Sound(string Key, Vector3? From, bool OutOfViewOnly);

    private const int SoundsKept = 16;
    private static readonly Sound[] sounds = new Sound[SoundsKept];

    /// <summary>How many captioned sounds there have been; the last <see cref="SoundsKept"/> can be read back.</summary>
    public static int Sounds { get; private set; }

    /// <summary>A sound to caption: an alarm, a door, an explosion, a shot (captioned only when its shooter is out of view).</summary>
    public static void Heard(string key, Vector3? from = null, bool outOfViewOnly = false)
    {
        sounds[Sounds % SoundsKept] = new Sound(key, from, outOfViewOnly);
        Sounds++;
    }

    /// <summary>The sound number <paramref name="index"/>, or null when it is too old to be kept.</summary>
    public static Sound? SoundAt(int index) => index >= 0 && index < Sounds && Sounds - index <= SoundsKept ? sounds[index % SoundsKept] : null;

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
