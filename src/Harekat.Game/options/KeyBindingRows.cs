using Harekat.Engine;
using Harekat.Game.Controls;
using Harekat.Game.Localization;

namespace Harekat.Game.Options;

/// <summary>
/// The key bindings page: a row per action with its key on a button; pressing the button waits for
/// the next key or mouse button (Esc cancels); a key the game keeps for itself (an arrow, F11, F12)
/// is refused with the reason in a note and the wait goes on; a key shared by two actions is marked
/// on both rows and named in a note below them. Reset puts every default back.
/// </summary>
public sealed class KeyBindingRows : Component
{
    public static readonly Color Normal = Color.White;
    public static readonly Color Clash = new(1, 0.4f, 0.3f, 1);

    public readonly List<(PlayerAction Action, Text Label)> rows = new();
    public Text? conflictNote;
    /// <summary>Why the key just pressed can't be bound; in the conflict note's place while it shows.</summary>
    public Text? refusedNote;

    private PlayerAction? waiting;
    private string? refused;
    private long begunFrame = -1, endedFrame = -1;
    private GameLanguage shownIn = (GameLanguage)(-1);

    public PlayerAction? Waiting => waiting;

    /// <summary>A key is being waited for, or one was taken this very frame: no one else may act on it.</summary>
    public bool Busy => waiting != null || endedFrame == Time.FrameCount;

    public override void Start() => Refresh();

    public void Begin(PlayerAction action)
    {
        waiting = action;
        refused = null;
        begunFrame = Time.FrameCount;
        Refresh();
    }

    public void ResetAll()
    {
        waiting = null;
        refused = null;
        Bindings.ResetAll();
        Refresh();
    }

    public override void OnDisable()
    {
        waiting = null;
        refused = null;
    }

    public override void Update()
    {
        if (Texts.Current != shownIn) Refresh();
        // The press that began the wait is not the key to bind.
        if (waiting is not { } action || Time.FrameCount == begunFrame) return;
        if (Bindings.PressedNow(Runtime.Current.Input) is not { } pressed) return;
        if (pressed != (int)Key.Escape && Bindings.ReservedFor(pressed) is { } reason)
        {
            // Refused, and said why; the row keeps waiting for another key.
            refused = reason;
            Refresh();
            return;
        }
        if (pressed != (int)Key.Escape) Bindings.Set(action, pressed);
        waiting = null;
        refused = null;
        endedFrame = Time.FrameCount;
        Refresh();
    }

    /// <summary>Rewrites every row's key, marking the clashes; made only when something changed.</summary>
    public void Refresh()
    {
        shownIn = Texts.Current;
        bool anyClash = false;
        foreach (var (action, label) in rows)
        {
            bool clash = Bindings.InConflict(action);
            anyClash |= clash;
            label.Content = waiting == action ? Texts.Get("bind.waiting")
                : clash ? "! " + Bindings.Describe(Bindings.Get(action)) + " !"
                : Bindings.Describe(Bindings.Get(action));
            label.Color = clash && waiting != action ? Clash : Normal;
        }
        if (refusedNote != null)
        {
            refusedNote.GameObject.SetActive(refused != null);
            if (refused != null) refusedNote.Content = Texts.Get(refused);
        }
        if (conflictNote != null) conflictNote.GameObject.SetActive(anyClash && refused == null);
    }
}
