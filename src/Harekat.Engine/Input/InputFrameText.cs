/*
 * Stores a frame as space-separated fields without names, so only a field's position says what it
 * is. Write and Read walk the same sequence, with touches and gamepads each led by a count; a
 * field added or moved on one side must change on the other too. LineWriter ends each field with a
 * space, and LineReader hands the split fields out one at a time. InputRecorder and InputReplay
 * use the pair, one line per frame.
 */
using System.Globalization;
using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// One frame's whole input state as one line of text, and back: the frame time, keys, mouse, focus,
/// touches and connected gamepads, with every number written so that it reads back to the same bits.
/// </summary>
internal static class InputFrameText
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Write(TextWriter to, InputState input, float frameTime)
    {
        var w = new LineWriter(to);
        w.Float(frameTime);
        w.Buttons(input.KeyStates);
        w.Float(input.MousePosition.X); w.Float(input.MousePosition.Y);
        w.Float(input.MouseDelta.X); w.Float(input.MouseDelta.Y);
        w.Float(input.MouseWheel.X); w.Float(input.MouseWheel.Y);
        // Four yes-or-no values share one hex field: mouse present and focus without any lock give
        // 1 + 2, written as 3; all four give f.
        w.Bits((input.MousePresent ? 1UL : 0) | (input.HasFocus ? 2UL : 0) | (input.CursorLockRequested ? 4UL : 0) | (input.CursorLocked ? 8UL : 0));
        w.Buttons(input.MouseButtonStates);
        w.Int(input.TouchList.Count);
        foreach (var t in input.TouchList)
        {
            w.Int(t.Id);
            w.Float(t.Position.X); w.Float(t.Position.Y); w.Float(t.Delta.X); w.Float(t.Delta.Y);
            w.Int((int)t.Phase);
            // Kept apart from the phase: a finger that touches down and lifts within one frame has
            // phase Ended with this still true.
            w.Int(t.BeganThisFrame ? 1 : 0);
        }
        // The count must precede the entries, so connected pads are counted first. Pads in slots 0
        // and 2 give a count of 2, then entries led by 0 and 2.
        int pads = 0;
        foreach (var pad in input.Gamepads) if (pad.Connected) pads++;
        w.Int(pads);
        for (int i = 0; i < input.Gamepads.Length; i++)
        {
            var pad = input.Gamepads[i];
            if (!pad.Connected) continue;
            w.Int(i);
            w.Float(pad.LeftStick.X); w.Float(pad.LeftStick.Y); w.Float(pad.RightStick.X); w.Float(pad.RightStick.Y);
            w.Float(pad.LeftTrigger); w.Float(pad.RightTrigger);
            w.Buttons(pad.ButtonStates);
        }
        to.WriteLine();
    }

    /// <summary>Puts the recorded state into <paramref name="input"/>; returns the frame time.</summary>
    /// <exception cref="FormatException">The line is not a recorded frame.</exception>
    public static float Read(string line, InputState input)
    {
        // Fields go into the input as they are parsed, so a line that throws midway leaves it
        // partly overwritten.
        var r = new LineReader(line);
        float frameTime = r.Float();
        r.Buttons(input.KeyStates);
        input.MousePosition = new Vector2(r.Float(), r.Float());
        input.MouseDelta = new Vector2(r.Float(), r.Float());
        input.MouseWheel = new Vector2(r.Float(), r.Float());
        ulong flags = r.Bits();
        input.MousePresent = (flags & 1) != 0;
        // Setting HasFocus to false would release the keys loaded above, so focus is restored
        // without that effect.
        input.RestoreFocus((flags & 2) != 0);
        input.CursorLockRequested = (flags & 4) != 0;
        input.CursorLocked = (flags & 8) != 0;
        r.Buttons(input.MouseButtonStates);
        input.TouchList.Clear();
        for (int n = r.Count(64); n > 0; n--)
        {
            int id = r.Int();
            var position = new Vector2(r.Float(), r.Float());
            var delta = new Vector2(r.Float(), r.Float());
            var phase = (TouchPhase)r.Int();
            input.TouchList.Add(new TouchPoint(id, position, delta, phase) { BeganThisFrame = r.Int() != 0 });
        }
        // The line lists only connected pads, so those it leaves out must end up disconnected.
        foreach (var pad in input.Gamepads) pad.Connected = false;
        for (int n = r.Count(input.Gamepads.Length); n > 0; n--)
        {
            int index = r.Int();
            // As unsigned, -1 becomes 4294967295, so one comparison refuses negative and too large
            // slots alike.
            if ((uint)index >= (uint)input.Gamepads.Length) throw new FormatException($"no gamepad {index}");
            var pad = input.Gamepads[index];
            pad.Connected = true;
            pad.LeftStick = new Vector2(r.Float(), r.Float());
            pad.RightStick = new Vector2(r.Float(), r.Float());
            pad.LeftTrigger = r.Float();
            pad.RightTrigger = r.Float();
            r.Buttons(pad.ButtonStates);
        }
        r.End();
        return frameTime;
    }

    private readonly struct LineWriter(TextWriter to)
    {
        private void Separator() => to.Write(' ');
        public void Float(float v) { to.Write(v.ToString("R", Invariant)); Separator(); }
        public void Int(int v) { to.Write(v.ToString(Invariant)); Separator(); }
        public void Bits(ulong v) { to.Write(v.ToString("x", Invariant)); Separator(); }
        public void Buttons(ButtonStates b)
        {
            var (held, pressed, released) = b.Bits;
            Bits(held); Bits(pressed); Bits(released);
        }
    }

    private ref struct LineReader(string line)
    {
        /// <summary>
        /// The space after the last field would otherwise yield an empty part, and End would refuse
        /// the line.
        /// </summary>
        private readonly string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        private int next;

        private string Next() => next < parts.Length ? parts[next++] : throw new FormatException("the frame ends early");
        public float Float() => float.Parse(Next(), NumberStyles.Float, Invariant);
        /// <summary>
        /// A number too large for int throws OverflowException, which InputReplay.Next reports as a
        /// damaged frame, as it does a FormatException.
        /// </summary>
        public int Int() => int.Parse(Next(), NumberStyles.Integer, Invariant);
        public ulong Bits() => ulong.Parse(Next(), NumberStyles.HexNumber, Invariant);
        public int Count(int max)
        {
            int n = Int();
            return n >= 0 && n <= max ? n : throw new FormatException($"{n} is not a count up to {max}");
        }
        /// <summary>
        /// C# evaluates arguments left to right, so the three fields are taken in the order
        /// written: held, pressed, released.
        /// </summary>
        public void Buttons(ButtonStates b) => b.Load(Bits(), Bits(), Bits());
        public readonly void End()
        {
            if (next != parts.Length) throw new FormatException("the frame has more fields than it should");
        }
    }
}
