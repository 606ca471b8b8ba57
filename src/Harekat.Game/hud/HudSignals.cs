using System.Numerics;
using System.Runtime.CompilerServices;
using Harekat.Engine;

namespace Harekat.Game.Hud;

/// <summary>
/// What the shared weapon, ammunition and soldiers' guns tell the player's screen: hits landed,
/// wounds taken and where from, short messages, and the weapon's readiness.
/// Each running world has its own, starting at zero; a world lives across its scene loads, so each
/// screen part keeps the count it last showed and a new scene shows only what happens after.
/// </summary>
public sealed class HudSignals
{
    private static readonly ConditionalWeakTable<Runtime, HudSignals> signals = new();

    public static HudSignals Of(Runtime runtime) => signals.GetValue(runtime, static _ => new HudSignals());

    /// <summary>The signals of the world that is running now.</summary>
    public static HudSignals Current => Of(Runtime.Current);

    public int Hits { get; private set; }
    public bool LastHitWasHead { get; private set; }

    public int Wounds { get; private set; }
    /// <summary>Where the last shot that hurt the player came from.</summary>
    public Vector3 LastWoundFrom { get; private set; }

    /// <summary>The language tables' key of what dealt the player's last blow: the death screen names it.</summary>
    public string LastBlow { get; private set; } = "";

    /// <summary>What is about to hurt the player (a soldier's shot, a zombie, a blast, the alarm's end ...).</summary>
    public void Blow(string causeKey) => LastBlow = causeKey;

    public int Messages { get; private set; }
    /// <summary>The key of the last message (a key of the language tables) and the number shown in it.</summary>
    public string LastMessage { get; private set; } = "";
    public int LastMessageValue { get; private set; }

    /// <summary>One sound worth a caption: its key, where it came from (null: no direction), and whether it needs one only when its source is out of view.</summary>
    public readonly record struct Sound(string Key, Vector3? From, bool OutOfViewOnly);

    private const int SoundsKept = 16;
    private readonly Sound[] sounds = new Sound[SoundsKept];

    /// <summary>How many captioned sounds there have been; the last <see cref="SoundsKept"/> can be read back.</summary>
    public int Sounds { get; private set; }

    /// <summary>A sound to caption: an alarm, a door, an explosion, a shot (captioned only when its shooter is out of view).</summary>
    public void Heard(string key, Vector3? from = null, bool outOfViewOnly = false)
    {
        sounds[Sounds % SoundsKept] = new Sound(key, from, outOfViewOnly);
        Sounds++;
    }

    /// <summary>The sound number <paramref name="index"/>, or null when it is too old to be kept.</summary>
    public Sound? SoundAt(int index) => index >= 0 && index < Sounds && Sounds - index <= SoundsKept ? sounds[index % SoundsKept] : null;

    /// <summary>How far the fire cadence has run since the last shot, 0 (just fired) to 1 (ready).</summary>
    public float Readiness { get; private set; } = 1;

    public void Hit(bool head)
    {
        LastHitWasHead = head;
        Hits++;
    }

    public void Wounded(Vector3 from)
    {
        LastWoundFrom = from;
        Wounds++;
    }

    public void Message(string key, int value = 0)
    {
        LastMessage = key;
        LastMessageValue = value;
        Messages++;
    }

    /// <summary>Whether the fire button is held while the weapon is not yet ready for its next shot.</summary>
    public bool HeldTooSoon { get; private set; }

    public void Trigger(bool heldTooSoon) => HeldTooSoon = heldTooSoon;

    public void Cadence(float shootTimer, float interval) =>
        Readiness = interval > 0 && float.IsFinite(shootTimer) ? Math.Clamp(shootTimer / interval, 0, 1) : 1;
}
