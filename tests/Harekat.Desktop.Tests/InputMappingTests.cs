/*
 * Checks the input rules without opening a window. The key tables are compared with the engine's
 * enums, and the stick, trigger and queued-press theories pass single readings through
 * InputBridge. The cursor lock is tested with stories, which are lists of frames holding both the
 * inputs and the answers expected. Each story runs through one CursorLock from start to end,
 * because what a frame gives depends on the frames before it. In every frame Update comes first,
 * and only then is the lock's state or the left button read.
 */
using Harekat.Desktop.Input;
using Harekat.Engine;

namespace Harekat.Desktop.Tests;

/// <summary>The window-free parts of reading input: the key tables, stick and trigger shaping, and the cursor lock's rules.</summary>
public sealed class InputMappingTests
{
    [Fact]
    public void Every_engine_key_mouse_button_and_pad_button_has_one_raylib_counterpart()
    {
        // Key.None is taken out of the expected values, so a table entry for it would fail just as
        // a missing key would.
        AssertOneToOne(KeyMap.Keys.Select(k => (k.Engine, (int)k.Raylib)), Enum.GetValues<Key>().Where(k => k != Key.None));
        AssertOneToOne(KeyMap.MouseButtons.Select(k => (k.Engine, (int)k.Raylib)), Enum.GetValues<MouseButton>());
        AssertOneToOne(KeyMap.PadButtons.Select(k => (k.Engine, (int)k.Raylib)), Enum.GetValues<GamepadButton>());
    }

    /// <summary>
    /// Sorting both sides makes the table's order irrelevant, while an engine value that is
    /// missing, extra or listed twice still breaks the equality. The second check covers the other
    /// direction: two engine values sharing one raylib code would leave fewer distinct codes than
    /// pairs.
    /// </summary>
    private static void AssertOneToOne<T>(IEnumerable<(T Engine, int Raylib)> pairs, IEnumerable<T> expected)
    {
        var list = pairs.ToList();
        Assert.Equal(expected.OrderBy(e => e), list.Select(p => p.Engine).OrderBy(e => e));
        Assert.Equal(list.Count, list.Select(p => p.Raylib).Distinct().Count());
    }

    [Fact]
    public void Letters_and_digits_line_up_with_raylib_key_codes()
    {
        // ToDictionary throws on a repeated engine key, so a duplicate fails here before any code
        // is compared.
        var keys = KeyMap.Keys.ToDictionary(k => k.Engine, k => k.Raylib);
        Assert.Equal(Raylib_cs.KeyboardKey.W, keys[Key.W]);
        Assert.Equal(Raylib_cs.KeyboardKey.Q, keys[Key.Q]);
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, keys[Key.Digit7]);
        Assert.Equal(Raylib_cs.KeyboardKey.F12, keys[Key.F12]);
    }

    /// <summary>
    /// The rows fit a dead zone of 0.15 with linear scaling beyond it: 0.575 gives (0.575 - 0.15) /
    /// (1 - 0.15) = 0.5. The corner (1, 1) has length 1.414 and is brought back to length 1, which
    /// is 0.7071 on each axis, so diagonals are no faster than straight pushes.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]        // resting in the dead zone
    [InlineData(1f, 0f, 1f, 0f)]          // full right
    [InlineData(0f, 1f, 0f, 1f)]          // full up
    [InlineData(0.575f, 0f, 0.5f, 0f)]    // half-way past the dead zone reads half
    [InlineData(1f, 1f, 0.7071f, 0.7071f)] // a corner never reads more than full
    [InlineData(float.NaN, 0f, 0f, 0f)]   // a broken reading is no push
    public void Sticks_ignore_their_rest_and_scale_from_the_dead_zone_to_full(float x, float y, float ex, float ey)
    {
        var v = InputBridge.Stick(x, y);
        Assert.Equal(ex, v.X, 3);
        Assert.Equal(ey, v.Y, 3);
    }

    /// <summary>
    /// The axis runs from -1 to 1 and is expected as (axis + 1) / 2, so 0 reads 0.5. A reading of 3
    /// would give 2 and must be held at 1, and NaN must count as released.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Triggers_read_from_released_to_fully_pulled(float axis, float expected) =>
        Assert.Equal(expected, InputBridge.Trigger(axis), 3);

    /// <summary>One frame of the lock: what the game asks, whether the window is focused, whether the player clicked.</summary>
    public sealed record Frame(bool Requested, bool Focused, bool Clicked, bool Captured, bool Settling);

    /// <summary>
    /// Captured and Settling are the values expected after that frame's Update. Each change,
    /// whether taking or letting go, settles for its own frame and the next, so a capture in frame
    /// 0 stops settling in frame 2. The second and fourth stories differ on purpose: a lock that
    /// was held and lost its focus waits for a click, but one still waiting for its first focus
    /// takes the cursor without one.
    /// </summary>
    public static TheoryData<string, Frame[]> LockStories => new()
    {
        {
            "asked with focus: held at once, its first movement and the next read as zero",
            [new(true, true, false, true, true), new(true, true, false, true, true), new(true, true, false, true, false)]
        },
        {
            "losing focus lets go; coming back does not take it until a click",
            [new(true, true, false, true, true), new(true, false, false, false, true), new(true, true, false, false, true),
             new(true, true, false, false, false), new(true, true, true, true, true)]
        },
        {
            "the game stops asking: let go",
            [new(true, true, false, true, true), new(true, true, false, true, true), new(true, true, false, true, false), new(false, true, false, false, true)]
        },
        {
            "asked before the window ever had focus: taken as soon as it gets it",
            [new(true, false, false, false, false), new(true, true, false, true, true)]
        },
        {
            "never asked: never held",
            [new(false, true, true, false, false), new(false, false, false, false, false), new(false, true, true, false, false)]
        },
    };

    /// <summary>One frame of the left button: the lock's inputs, whether the button is down, and what the game sees.</summary>
    public sealed record ClickFrame(bool Requested, bool Focused, bool Clicked, bool Down, bool Seen);

    /// <summary>
    /// Seen is the button as the game should read it, not only the moment of the press. In the
    /// first story the click in frame 3 retakes the cursor, so it is hidden there and in frame 4
    /// while still down; the release in frame 5 ends that, and the press in frame 6 passes. In the
    /// second story the cursor is taken in frame 1 under a button already down, which stays hidden
    /// until it is up in frame 3.
    /// </summary>
    public static TheoryData<string, ClickFrame[]> ClickStories => new()
    {
        {
            "the click back into the window takes the cursor and is no shot; the next press is",
            [new(true, true, false, false, false), new(true, false, false, false, false), new(true, true, false, false, false),
             new(true, true, true, true, false), new(true, true, false, true, false), new(true, true, false, false, false),
             new(true, true, true, true, true), new(true, true, false, true, true)]
        },
        {
            "a press still held from a screen's button when play begins stays hidden until let go",
            [new(false, true, true, true, true), new(true, true, false, true, false), new(true, true, false, true, false),
             new(true, true, false, false, false), new(true, true, true, true, true)]
        },
        {
            "with the cursor held, or never asked for, presses pass",
            [new(true, true, false, false, false), new(true, true, true, true, true), new(false, true, false, false, false),
             new(false, true, true, true, true)]
        },
    };

    [Theory]
    [MemberData(nameof(ClickStories))]
    public void The_left_button_reaches_the_game_except_the_press_that_was_down_when_the_cursor_was_taken(string story, ClickFrame[] frames)
    {
        var cursorLock = new CursorLock();
        for (int i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            // Update has to run before LeftButton, since the capture made in this very frame
            // decides whether the press is hidden.
            cursorLock.Update(f.Requested, f.Focused, f.Clicked);
            bool seen = cursorLock.LeftButton(f.Down);
            // The message carries the story and the frame index, because a bare comparison of two
            // booleans would not tell which step went wrong.
            Assert.True(f.Seen == seen, $"{story}: frame {i} seen {seen}");
        }
    }

    [Theory]
    [MemberData(nameof(LockStories))]
    public void The_cursor_is_held_while_asked_and_focused_and_settles_after_each_change(string story, Frame[] frames)
    {
        var cursorLock = new CursorLock();
        for (int i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            cursorLock.Update(f.Requested, f.Focused, f.Clicked);
            // Both values are read after the same Update, so a frame that takes the cursor must
            // already report itself as captured and settling.
            Assert.True(f.Captured == cursorLock.Captured, $"{story}: frame {i} captured {cursorLock.Captured}");
            Assert.True(f.Settling == cursorLock.Settling, $"{story}: frame {i} settling {cursorLock.Settling}");
        }
    }

    /// <summary>
    /// The four rows cover every pairing of heldBefore and downNow. Pressed is expected in all of
    /// them and held equals downNow. Released is expected unless the key was up before and is down
    /// now, because a new press of a held key implies that it was let go in between.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true, true)]  // pressed and let go between two frames: a tap, not lost
    [InlineData(false, true, true, true, false)]   // pressed and still down: an ordinary press
    [InlineData(true, true, true, true, true)]     // let go and pressed again between frames: both edges, still held
    [InlineData(true, false, false, true, true)]   // held, let go, tapped again: both edges, now up
    public void A_queued_press_counts_once_whatever_the_key_did_between_the_two_polls(bool heldBefore, bool downNow, bool held, bool pressed, bool released)
    {
        var input = new InputState();
        // This sets the key as the earlier poll left it; Press then adds the queued press together
        // with the key's present state.
        input.SetKey(Key.Escape, heldBefore);
        InputBridge.Press(input, Key.Escape, downNow);
        Assert.Equal((held, pressed, released), (input.GetKey(Key.Escape), input.GetKeyDown(Key.Escape), input.GetKeyUp(Key.Escape)));
    }
}
