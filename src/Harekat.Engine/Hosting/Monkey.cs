using System.Numerics;

namespace Harekat.Engine;

/// <summary>
/// Feeds seeded random player input to a running world: walking and strafing keys, jumps, reloads,
/// pauses, mouse looks and fire, clicks (half of them on a button it can see) and finger drags.
/// Its own random numbers are apart from the world's, so the world's draws stay as they would be.
/// </summary>
public sealed class Monkey(int seed)
{
    private static readonly Key[] MoveKeys = [Key.W, Key.A, Key.S, Key.D];
    private const int FingerId = 7;

    private readonly Random random = new(seed);
    private float intentLeft;
    private Vector2 lookSpeed;
    private bool fire;
    private int fingerFrames;
    private Vector2 finger;

    /// <summary>Writes the coming frame's input into the input of <paramref name="runtime"/>.</summary>
    public void Feed(Runtime runtime, float frameTime)
    {
        var input = runtime.Input;
        intentLeft -= frameTime;
        if (intentLeft <= 0) NewIntent(input);

        input.MouseDelta = lookSpeed + new Vector2(Noise(4), Noise(4));
        input.SetMouseButton(MouseButton.Left, fire);
        if (Chance(0.01)) input.TapKey(Key.Space);
        if (Chance(0.004)) input.TapKey(Key.R);
        if (Chance(0.0004)) input.TapKey(Key.Escape);
        if (Chance(0.01)) Click(runtime);
        Drag(runtime);
    }

    private void NewIntent(InputState input)
    {
        intentLeft = 0.3f + (float)random.NextDouble() * 1.7f;
        foreach (var key in MoveKeys) input.SetKey(key, Chance(0.4));
        lookSpeed = Chance(0.3) ? Vector2.Zero : new Vector2(Noise(30), Noise(12));
        fire = Chance(0.3);
    }

    /// <summary>A click anywhere, or on the middle of a usable button, as a person looking at the screen would.</summary>
    private void Click(Runtime runtime)
    {
        var input = runtime.Input;
        Vector2 at = RandomPoint(runtime);
        if (Chance(0.5))
        {
            var buttons = runtime.FindComponents<Button>().FindAll(static b => b.IsInteractable);
            if (buttons.Count > 0 && buttons[random.Next(buttons.Count)].GetComponent<RectTransform>() is { } rect) at = rect.ScreenRect.Center;
        }
        input.MoveMouse(at);
        input.MouseDelta = Vector2.Zero;
        input.SetMouseButton(MouseButton.Left, true);
        input.SetMouseButton(MouseButton.Left, false);
    }

    /// <summary>Now and then a finger goes down, wanders for a while and lifts: the touch sticks' way in.</summary>
    private void Drag(Runtime runtime)
    {
        var input = runtime.Input;
        if (fingerFrames > 0)
        {
            finger += new Vector2(Noise(25), Noise(25));
            if (--fingerFrames == 0) input.TouchUp(FingerId);
            else input.TouchMove(FingerId, finger);
        }
        else if (Chance(0.004))
        {
            finger = RandomPoint(runtime);
            fingerFrames = 10 + random.Next(120);
            input.TouchDown(FingerId, finger);
        }
    }

    private Vector2 RandomPoint(Runtime runtime) =>
        new((float)random.NextDouble() * runtime.Screen.Width, (float)random.NextDouble() * runtime.Screen.Height);

    private bool Chance(double p) => random.NextDouble() < p;
    private float Noise(float size) => ((float)random.NextDouble() * 2 - 1) * size;
}
